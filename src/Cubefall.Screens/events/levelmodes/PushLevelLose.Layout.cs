/*
 * Builds the loss streak panel as a tree of named nodes and, once the children exist, fills the
 * controller's fields by looking the same names up again. The visible parts hang under mGroup,
 * which starts inactive, while the panel that carries the controller is left active, so its
 * OnEnable can decide whether the group shows. A node that is renamed or moved here must be
 * changed in Bind too.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public sealed partial class PushLevelLose
{
    /// <summary>The streak panel of the fail window, in the broken heart's place: "Rewards", the crowns and the bar.</summary>
    public static UiNode Layout() =>
        Ui.Panel("mPushLevelLose", 460, 200).Controller<PushLevelLose>().Children(
            Ui.Panel("mGroup", 460, 200).Active(false).Children(
                GameUi.Image("Plate", ArtNames.PanelInner, sliced: true).Stretch().RaycastTarget(false),
                WidgetText.Label("mTextReward", "Rewards", 30).Size(320, 40).At(0, 72),
                Ui.Panel("mPic_Group", 360, 90).At(0, 10).Children(
                    PushLevelWidget.Crowns("Pic_0", 0, 80, 110), PushLevelWidget.Crowns("Pic_1", 1, 80, 110),
                    PushLevelWidget.Crowns("Pic_2", 2, 80, 110), PushLevelWidget.Crowns("Pic_3", 3, 80, 110)),
                GameUi.Image("Bar", ArtNames.ProgressFrame, sliced: true).Size(340, 40).At(0, -66).RaycastTarget(false).Children(
                    GameUi.Image("mProgressFG", ArtNames.ProgressFillGold, sliced: true).Size(330, 30).RaycastTarget(false)
                        .Filled(FillMethod.Horizontal, 0f),
                    WidgetText.Caption("mTextProgress", "0/3", 26).Stretch())))
        .AfterChildren(go => Bind(go.GetComponent<PushLevelLose>()!));

    /// <summary>
    /// Runs from AfterChildren because the lookups need the finished tree.
    /// </summary>
    private static void Bind(PushLevelLose p)
    {
        var g = p.Transform.Find("mGroup")!;
        p.mGroup = g.GameObject;
        p.mPic_Group = g.Find("mPic_Group");
        // The list index is the number of gold crowns: Pic_0 has none and Pic_3 has three. Draw
        // relies on this when it shows only the picture at index crowns.
        p.mPicList = Enumerable.Range(0, 4).Select(i => p.mPic_Group!.Find("Pic_" + i)!.GameObject).ToList();
        p.mTextReward_List = new List<Text> { g.Find("mTextReward")!.GameObject.GetComponent<Text>()! };
        p.mProgressFG = g.Find("Bar/mProgressFG")!.GameObject.GetComponent<Image>();
        p.mTextProgress = g.Find("Bar/mTextProgress")!.GameObject.GetComponent<Text>();
    }
}
