/*
 * Builds the retry window's node tree and then fills the controller's fields that need a lookup by
 * path or a helper. The template calls BuildInto with the root object; the tree has to stand
 * before the lookups below it can find anything. Node names and paths used here must change
 * together with the lookups.
 */
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.InGame.Endings;

public sealed partial class ReplayWindow
{
    /// <summary>
    /// Used both to build the goal views and to collect them again, so the two calls agree on the
    /// count.
    /// </summary>
    public const int GoalViews = 4;

    [WindowTemplate]
    public static Template Template { get; } = new(nameof(ReplayWindow), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private static void BuildInto(GameObject root)
    {
        GameUi.Window(nameof(ReplayWindow), EndingsLayout.EndOrder).Controller<ReplayWindow>().Children(
            Ui.Blocker("mBG", 0.7f),
            Ui.Panel("mUI", 640, 860).At(0, 40).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                EndingsLayout.Header(392, "TextTitle"),
                GoalsHeader.Build("mImage_bg", 250, "TextGoal", 34, 94, -24, GoalViews).At(0, 143),
                EndingsLayout.Label("mTextSelectBoosters", "Select boosters", 32).Size(540, 44).At(0, -28),
                BoosterSlotRow.Build<ReplayElement>(-150),
                EndingsLayout.Button("mButtonReplay", "mTextReplay", "ui_btn_green", "Try again", 300, 116, 46).At(-135, -336),
                EndingsLayout.Button("mButtonAds", "mTextAds", "ui_btn_orange", "Free", 250, 116, 40).At(160, -336).Active(false)
                    .Children(EndingsLayout.VideoIcon()),
                GameUi.Image("mButtonClose", "ui_btn_close").Size(88, 88).At(286, 396))).BuildInto(root);
        // The Controller call above put the component on the root, so this lookup only works after
        // the build.
        var w = root.GetComponent<ReplayWindow>()!;
        var ui = root.Transform.Find("mUI")!;
        EndingsLayout.BindHeader(ui, w.mNormal_Obj_List, w.mHard_Obj_List, w.mVeryHard_Obj_List, w.mTextTitle_List, "TextTitle");
        // A missing badge leaves the field null here, while a missing TextGoal below throws during
        // the build.
        w.mTextHard = ui.Find("Header/HardBadge/mTextHard")?.GameObject.GetComponent<Text>();
        w.mTextVeryHard = ui.Find("Header/VeryHardBadge/mTextVeryHard")?.GameObject.GetComponent<Text>();
        w.mTextGoal_List = new List<Text> { ui.Find("mImage_bg/TextGoal")!.GameObject.GetComponent<Text>()! };
        w.mTargetElementList = GoalsHeader.Views(ui.Find("mImage_bg")!, GoalViews);
        // Passes the window along with the slots, since it is the BoosterSlotOwner they belong to.
        w.mPropList = BoosterSlotRow.Bind<ReplayElement>(ui, w);
    }
}
