/*
 * Builds the node tree of the lost-level window and connects it to its controller. Template passes
 * BuildInto on as the builder; BuildInto declares the nodes with FailWindow as controller, creates
 * them under the given root, then fetches the parts that are bound by hand. Those fetches go by
 * node name or path, so renaming a node here means changing its lookup as well.
 */
using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.InGame.Endings;

public sealed partial class FailWindow
{
    [WindowTemplate]
    public static Template Template { get; } = new(nameof(FailWindow), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private static void BuildInto(GameObject root)
    {
        // The heart and the streak crowns lie nearly on the same spot (y 112 and 126), because
        // FailWindow hides the heart while the streak is open. The video button starts inactive.
        GameUi.Window(nameof(FailWindow), EndingsLayout.EndOrder).Controller<FailWindow>().Children(
            Ui.Blocker("mBG", 0.7f),
            Ui.Panel("mUI", 640, 860).At(0, 40).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                EndingsLayout.Header(392, "TextTitle"),
                EndingsLayout.Label("mTextFailed", "Level failed!", 52).Size(560, 70).At(0, 252),
                GameUi.Image("Heart", EndingsArt.BrokenHeart).Size(190, 176).At(0, 112).RaycastTarget(false),
                Events.LevelModes.PushLevelLose.Layout().At(0, 126),
                GameUi.Image("Plate", "ui_panel_inner", sliced: true).Size(580, 300).At(0, -118).RaycastTarget(false),
                EndingsLayout.Label("mTextSelectBoosters", "Select boosters", 32).Size(540, 44).At(0, -6),
                BoosterSlotRow.Build<FailElement>(-150),
                EndingsLayout.Button("mButtonReplay", "mTextReplay", "ui_btn_green", "Try again", 300, 116, 46).At(-135, -346),
                EndingsLayout.Button("mButtonAds", "mTextAds", "ui_btn_orange", "Free", 250, 116, 40).At(160, -346).Active(false)
                    .Children(EndingsLayout.VideoIcon()),
                GameUi.Image("mButtonClose", "ui_btn_close").Size(88, 88).At(286, 396))).BuildInto(root);
        // These lookups have to follow BuildInto(root), which creates the component and the nodes
        // they search.
        var w = root.GetComponent<FailWindow>()!;
        var ui = root.Transform.Find("mUI")!;
        EndingsLayout.BindHeader(ui, w.mNormal_Obj_List, w.mHard_Obj_List, w.mVeryHard_Obj_List, w.mTextTitle_List, "TextTitle");
        // A missing badge text just leaves its field null, whereas a missing "Heart" or
        // "mPushLevelLose" node throws here.
        w.mTextHard = ui.Find("Header/HardBadge/mTextHard")?.GameObject.GetComponent<Text>();
        w.mTextVeryHard = ui.Find("Header/VeryHardBadge/mTextVeryHard")?.GameObject.GetComponent<Text>();
        w.mPropList = BoosterSlotRow.Bind<FailElement>(ui, w);
        w.mHeart = ui.Find("Heart")!.GameObject;
        w.mPushLevelLose = ui.Find("mPushLevelLose")!.GameObject.GetComponent<Events.LevelModes.PushLevelLose>();
    }
}
