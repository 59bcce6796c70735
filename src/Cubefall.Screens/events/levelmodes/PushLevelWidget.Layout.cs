using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public sealed partial class PushLevelWidget
{
    /// <summary>An unearned crown: the same crown, greyed and faint.</summary>
    public static readonly Color EmptyCrown = new(0.35f, 0.32f, 0.45f, 0.55f);

    /// <summary>The panel in the goals' place: "Rewards", three crown places, the bar with "n/3" and the info button.</summary>
    public static UiNode Layout() =>
        Ui.Panel("mPushLevelWidget", 560, 250).Controller<PushLevelWidget>().Active(false).Children(
            GameUi.Image("Plate", "ui_panel_inner", sliced: true).Stretch().RaycastTarget(false),
            WidgetText.Label("mTextReward", "Rewards", 34).Size(360, 46).At(0, 92),
            GameUi.Image("mButtonDetail", "ui_info").Size(56, 56).At(236, 92),
            Ui.Panel("mPic_Group", 420, 110).At(0, 14).Children(
                Crowns("Pic_0", 0), Crowns("Pic_1", 1), Crowns("Pic_2", 2), Crowns("Pic_3", 3)),
            Ui.Panel("mEffectContent", 10, 10).At(0, 14),
            GameUi.Image("Bar", "ui_progress_frame", sliced: true).Size(400, 44).At(0, -82).RaycastTarget(false).Children(
                GameUi.Image("mProgressFG", ArtNames.ProgressFillGold, sliced: true).Size(390, 34).RaycastTarget(false)
                    .Filled(FillMethod.Horizontal, 0f),
                WidgetText.Caption("mTextProgress", "0/3", 28).Stretch()));

    /// <summary>Three crown places, the first <paramref name="won"/> of them gold.</summary>
    public static UiNode Crowns(string name, int won, float size = 100, float gap = 130) =>
        Ui.Panel(name, gap * 3, size).Active(false).Children(Enumerable.Range(0, PushLevelStreakManager.MaxCrowns).Select(i =>
            GameUi.Image("Crown" + i, ArtNames.Crown, i < won ? null : EmptyCrown).Size(size, size).At((i - 1) * gap, 0).RaycastTarget(false)).ToArray());

    /// <summary>Binds what the builder cannot name one by one: the four crown pictures and the title.</summary>
    public static void Bind(PushLevelWidget w)
    {
        var t = w.Transform;
        w.mPic_Group = t.Find("mPic_Group");
        w.mPicList = Enumerable.Range(0, 4).Select(i => w.mPic_Group!.Find("Pic_" + i)!.GameObject).ToList();
        w.mTextReward_List = new List<Text> { t.Find("mTextReward")!.GameObject.GetComponent<Text>()! };
        w.mProgressFG = t.Find("Bar/mProgressFG")!.GameObject.GetComponent<Image>();
        w.mTextProgress = t.Find("Bar/mTextProgress")!.GameObject.GetComponent<Text>();
        w.mButtonDetail = t.Find("mButtonDetail")!.GameObject;
        w.mEffectContent = t.Find("mEffectContent");
    }
}
