/*
 * Builds the level preview in code: a dimmed background, a panel with title ribbon, goal row and
 * booster slots, and a play button below. Template creates the root and passes it to BuildInto,
 * which first builds the node tree from Layout and then looks nodes up by path to fill the
 * controller's lists. The paths in BuildInto and the node names in the layout helpers must
 * therefore change together. Goal and booster nodes start as shells that LevelPreviewTargetElement
 * and LevelPreviewElement fill later.
 */
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Map;

public sealed partial class LevelPreviewWindow
{
    public const int SortingOrder = 100;
    /// <summary>
    /// Both the layout and the lookup loop run to this count, and the row's spacing is fixed for
    /// it: a fifth goal would sit at x = -195 + 4 * 130 = 325, beyond the edge of the 560 wide row
    /// at 280.
    /// </summary>
    public const int GoalViews = 4;

    private static readonly Color Ink = Color.FromBytes(122, 72, 40);
    private static readonly Color RibbonOutline = Color.FromBytes(90, 24, 40);

    [WindowTemplate]
    public static Template Template { get; } = new(nameof(LevelPreviewWindow), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private static void BuildInto(GameObject root)
    {
        // The tree has to exist first, since the component and the lookups below come from it.
        Layout().BuildInto(root);
        var w = root.GetComponent<LevelPreviewWindow>()!;
        var ui = root.Transform.Find("mUI")!;
        // Hard and very hard pair a ribbon with a badge; normal has the ribbon alone.
        w.mNormal_Obj_List = Objects(ui, "Header/NormalLook");
        w.mHard_Obj_List = Objects(ui, "Header/HardLook", "Header/HardBadge");
        w.mVeryHard_Obj_List = Objects(ui, "Header/VeryHardLook", "Header/VeryHardBadge");
        w.mTextTitle_List = new List<Text> { ui.Find("Header/mImage_bg/TextTitle")!.GameObject.GetComponent<Text>()! };
        w.mTextGoal_List = new List<Text> { ui.Find("mTargetGroup/TextGoal")!.GameObject.GetComponent<Text>()! };
        for (int i = 0; i < GoalViews; i++)
            w.mTargetElementList.Add(ui.Find($"mTargetGroup/Goals/Goal{i}")!.GameObject.GetComponent<LevelPreviewTargetElement>()!);
        for (int i = 0; i < 3; i++)
        {
            var slot = ui.Find($"Boosters/Slot{i}")!.GameObject.GetComponent<LevelPreviewElement>()!;
            // Without mRoot a click on the slot plays its sound and stops there, neither toggling
            // the booster nor offering to buy it.
            slot.mRoot = w;
            w.mPropList.Add(slot);
        }
    }

    /// <summary>
    /// A path that finds nothing is dropped, so a renamed look leaves its list short instead of
    /// throwing.
    /// </summary>
    private static List<GameObject> Objects(Transform ui, params string[] paths) =>
        paths.Select(p => ui.Find(p)?.GameObject).Where(g => g != null).Select(g => g!).ToList();

    private static UiNode Layout() =>
        GameUi.Window(nameof(LevelPreviewWindow), SortingOrder).Controller<LevelPreviewWindow>().Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Image("mImageBlack", null, new Color(0, 0, 0, 0)).Stretch().RaycastTarget(false),
            Ui.Panel("mUI", 640, 780).At(0, 90).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                Header(),
                GoalArea(),
                Label("mTextSelectBoosters", "Select boosters", 32).Size(560, 44).At(0, -150),
                Boosters(),
                GameUi.Image("mButtonClose", "ui_btn_close").Size(88, 88).At(286, 356)),
            Ui.Panel("mBottom").Anchor(UiAnchor.StretchBottom).Size(0, 300).Children(
                Ui.Panel("mBottomGroup", 400, 140).At(0, 160).Children(
                    GameUi.Image("mButtonPlay", "ui_btn_green", sliced: true).Size(380, 128).Children(
                        Caption("mTextPlay", "Play", 56).Stretch().At(0, 4)))));

    /// <summary>
    /// The ribbons share one place and only the blue one starts active. The title is a node of its
    /// own, so it stays when the look changes.
    /// </summary>
    private static UiNode Header() =>
        Ui.Panel("Header", 600, 0).At(0, 258).Children(
            GameUi.Image("NormalLook", "ui_ribbon_blue", sliced: true).Size(520, 124).At(0, 108),
            GameUi.Image("HardLook", "ui_ribbon", sliced: true).Size(520, 124).At(0, 108).Active(false),
            GameUi.Image("VeryHardLook", "ui_ribbon_purple", sliced: true).Size(520, 124).At(0, 108).Active(false),
            Ui.Panel("mImage_bg", 420, 90).At(0, 108).Children(
                Caption("TextTitle", "Level", 50).Stretch().At(0, 8)),
            Badge("HardBadge", "mTextHard", "Hard", "map_badge_hard"),
            Badge("VeryHardBadge", "mTextVeryHard", "Very hard", "map_badge_veryhard"));

    private static UiNode Badge(string name, string textName, string text, string sprite) =>
        GameUi.Image(name, sprite, sliced: true).Size(220, 50).At(0, 36).Active(false).Children(
            Caption(textName, text, 28).Size(200, 30).At(0, 2));

    private static UiNode GoalArea()
    {
        var row = Ui.Panel("Goals", 560, 150).At(0, -26);
        for (int i = 0; i < GoalViews; i++)
            row.Children(Ui.Panel($"Goal{i}", 120, 150).At(-195 + i * 130, 0).Active(false).Controller<LevelPreviewTargetElement>().Children(
                Ui.Image("mIcon", null).Size(96, 96).At(0, 18).RaycastTarget(false),
                Caption("mTextNum", "0", 36).Size(120, 46).At(0, -52)));
        return Ui.Panel("mTargetGroup", 580, 270).At(0, 60).Children(
            GameUi.Image("GoalPlate", "ui_panel_inner", sliced: true).Stretch(),
            Label("TextGoal", "Goal", 34).Size(400, 46).At(0, 100),
            row);
    }

    private static UiNode Boosters()
    {
        var row = Ui.Panel("Boosters", 560, 170).At(0, -262);
        // Centres fall at -180, 0 and 180, and the count must match the slot loop in BuildInto.
        // LevelPreviewElement.Refresh finds UnlockLevel by name directly under mLock and hides the
        // countdown through the parent of its text, so keep both nestings. The tick can share the
        // badges' place because a selected slot hides them.
        for (int i = 0; i < 3; i++)
            row.Children(Ui.Panel($"Slot{i}", 150, 150).At(-180 + i * 180, 0).Controller<LevelPreviewElement>().Children(
                GameUi.Image("mBG", "map_booster_slot", sliced: true).Stretch(),
                Ui.Image("mIcon", null).Size(104, 104).RaycastTarget(false),
                GameUi.Image("mLock", "ui_lock").Size(60, 74).At(0, 12).RaycastTarget(false).Active(false).Children(
                    Caption("UnlockLevel", "Level 7", 24).Size(136, 34).At(0, -62)),
                Ui.Panel("Group", 60, 60).At(52, -50).Children(
                    GameUi.Image("mNumBG_Yellow", "map_count_badge").Size(56, 56).RaycastTarget(false),
                    GameUi.Image("mNumBG_Red", "map_plus_badge").Size(56, 56).RaycastTarget(false).Active(false),
                    Caption("mTextNum", "", 30).Size(56, 40)),
                GameUi.Image("mTick", "ui_check_badge").Size(60, 60).At(52, -50).RaycastTarget(false).Active(false),
                Ui.Panel("CountDown", 140, 36).At(0, 60).Active(false).Children(Caption("mTextCountDown", "", 24).Stretch())));
        return row;
    }

    /// <summary>
    /// Raycasts are off so that the text does not catch a tap meant for the image behind it, such
    /// as mButtonPlay.
    /// </summary>
    private static UiNode Caption(string name, string text, float size) =>
        Ui.Text(name, text, size, Color.White).Align(TextAnchor.MiddleCenter).Bold().Outline(RibbonOutline, 3f)
            .BestFit(14, size).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display()).Set<Text>(t => t.RaycastTarget = false);

    private static UiNode Label(string name, string text, float size) =>
        Ui.Text(name, text, size, Ink).Align(TextAnchor.MiddleCenter).Bold().BestFit(14, size)
            .Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display());
}
