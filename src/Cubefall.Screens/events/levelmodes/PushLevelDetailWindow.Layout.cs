/*
 * Builds the crown detail window: a ribbon with three looks, a description, four stage pictures
 * and the two buttons. BuildInto builds Layout and then collects the nodes into lists for the
 * controller, which switches looks by difficulty and stages by crown count. The paths used there
 * must match the names in Layout.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public sealed partial class PushLevelDetailWindow
{
    /// <summary>
    /// Lower than the 115 of the mother's-day notice and the 120 of its level window.
    /// </summary>
    public const int SortingOrder = 110;

    [WindowTemplate]
    public static Template Template { get; } = new(nameof(PushLevelDetailWindow), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private static void BuildInto(GameObject root)
    {
        Layout().BuildInto(root);
        var w = root.GetComponent<PushLevelDetailWindow>()!;
        var ui = root.Transform.Find("mUI")!;
        // The controller works on lists, so single nodes are wrapped in lists of one; another text
        // or look can be added here without touching the code that loops over them.
        w.mTextTitle_List = new List<Text> { ui.Find("Ribbon/TextTitle")!.GameObject.GetComponent<Text>()! };
        w.mTextDesc_List = new List<Text> { ui.Find("TextDesc")!.GameObject.GetComponent<Text>()! };
        // The list index is the crown count, 0 to 3, so a stage added in Layout also needs this
        // range raised.
        w.mStageList = Enumerable.Range(0, 4).Select(i => ui.Find("Stages/Stage_" + i)!.GameObject).ToList();
        // The three looks lie on top of each other in the ribbon, and Setup leaves one of them
        // active.
        w.mNormal_Obj_List = new List<GameObject> { ui.Find("Ribbon/NormalLook")!.GameObject };
        w.mHard_Obj_List = new List<GameObject> { ui.Find("Ribbon/HardLook")!.GameObject };
        w.mVeryHard_Obj_List = new List<GameObject> { ui.Find("Ribbon/VeryHardLook")!.GameObject };
    }

    /// <summary>
    /// The normal look starts active and the other two hidden, which holds until Setup runs; the
    /// stages start hidden until OnEnable picks one. Stage(2) passes no tint for the first two
    /// bombs and the EmptyCrown tint for those after them. The bomb offset (i - 1) * 150 centres a
    /// row of three, at -150, 0 and 150, so another MaxCrowns needs a new offset as well as more
    /// stages.
    /// </summary>
    private static UiNode Layout() =>
        GameUi.Window(nameof(PushLevelDetailWindow), SortingOrder).Controller<PushLevelDetailWindow>().Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Panel("mUI", 640, 760).At(0, 40).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                Ui.Panel("Ribbon", 520, 124).At(0, 366).Children(
                    GameUi.Image("NormalLook", "ui_ribbon_blue", sliced: true).Stretch(),
                    GameUi.Image("HardLook", "ui_ribbon", sliced: true).Stretch().Active(false),
                    GameUi.Image("VeryHardLook", "ui_ribbon_purple", sliced: true).Stretch().Active(false),
                    WidgetText.Caption("TextTitle", "Rewards", 50).Size(420, 90).At(0, 8)),
                WidgetText.Label("TextDesc", "", 30).Size(560, 150).At(0, 230),
                Ui.Panel("Stages", 560, 300).At(0, -20).Children(
                    Stage(0), Stage(1), Stage(2), Stage(3)),
                GameUi.Image("mButtonPlay", "ui_btn_green", sliced: true).Size(340, 120).At(0, -290).Children(
                    WidgetText.Caption("mTextPlay", "Play", 52).Stretch().At(0, 4)),
                GameUi.Image("mButtonClose", "ui_btn_close").Size(88, 88).At(286, 336)));

    // The streak's crowns, and under them the free bombs the next start brings, one per crown.
    private static UiNode Stage(int crowns) =>
        Ui.Panel("Stage_" + crowns, 560, 300).Active(false).Children(
            GameUi.Image("Plate", "ui_panel_inner", sliced: true).Stretch().RaycastTarget(false),
            PushLevelWidget.Crowns("Crowns", crowns, 110, 150).At(0, 70).Active(true),
            Ui.Panel("Bombs", 420, 110).At(0, -70).Children(Enumerable.Range(0, PushLevelStreakManager.MaxCrowns).Select(i =>
                GameUi.Image("Bomb" + i, "qm_UI_daoju_bomb", i < crowns ? null : PushLevelWidget.EmptyCrown).Size(96, 96)
                    .At((i - 1) * 150, 0).RaycastTarget(false)).ToArray()));
}
