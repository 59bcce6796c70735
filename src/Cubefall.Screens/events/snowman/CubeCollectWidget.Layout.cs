/*
 * Lays out the collecting animation shown over the victory window, with one hidden prize bubble
 * per snowman stage. Layout builds the nodes and then sets by hand the references the controllers
 * need; Detail sizes each bubble to its stage's prizes.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

public sealed partial class CubeCollectWidget
{
    /// <summary>The fly-in over the victory window: the black, the flying target, and the stage's icon, bar and prize box at the top.</summary>
    public static UiNode Layout(string name) =>
        Ui.Panel(name, 0, 0).Stretch().Controller<CubeCollectWidget>().Children(
            Ui.Panel("mGroup", 0, 0).Stretch().With<CanvasGroup>().Active(false).Children(
                Ui.Image("mImageBlack", null, new Color(0, 0, 0, 0.8f)).Stretch().RaycastTarget(false),
                GameUi.Image("Plate", ArtNames.PanelInner, sliced: true).Size(600, 120).Anchor(UiAnchor.Top).At(0, -170).RaycastTarget(false).Children(
                    GameUi.Image("IconPlate", "home_entry_base").Size(110, 110).At(-230, 0).RaycastTarget(false).Children(
                        GameUi.Image("mTargetIcon", ArtNames.Cube(4)!).Size(76, 76).RaycastTarget(false)),
                    GameUi.Image("Frame", ArtNames.ProgressFrame, sliced: true).Size(330, 54).At(0, 0).RaycastTarget(false).Children(
                        GameUi.Image("mProgressFG", ArtNames.ProgressFillGold, sliced: true).Size(318, 42).RaycastTarget(false)
                            .Filled(FillMethod.Horizontal, 0f),
                        LevelModeLook.Number("mTextProgress", 32, "0/0").Stretch()),
                    GameUi.Image("mButtonBox", ArtNames.Gift).Size(96, 96).At(230, 0),
                    Ui.Panel("mDetailList", 0, 0).At(120, -150).Children(Enumerable.Range(0, Snowman2021Window.Stages).Select(Detail).ToArray())),
                Ui.Panel("mElementContent", 0, 0).Stretch().Children(
                    GameUi.Image("mFlyCube", ArtNames.Cube(4)!).Size(110, 110).At(0, 100).RaycastTarget(false).Controller<CubeCollectElement>())))
        .AfterChildren(go =>
        {
            var w = go.GetComponent<CubeCollectWidget>()!;
            w.mEffect_Collect = AnniversaryEventWindow.CollectBurst;
            // The CanvasGroup is on mGroup, not on the widget's root, so it is looked up by name;
            // renaming that node breaks this line.
            w.mCanvasGroup = go.Transform.Find("mGroup")!.GameObject.GetComponent<CanvasGroup>();
            // The search must include inactive objects, because the flying cube sits under mGroup,
            // which starts inactive.
            foreach (var flyer in go.GetComponentsInChildren<CubeCollectElement>(true)) flyer.mRoot = w;
        });

    /// <summary>
    /// The prizes are read when the layout is built, so the bubble keeps that list afterwards.
    /// </summary>
    private static UiNode Detail(int stage)
    {
        var items = Snowman2021Rewards.Base(Snowman2021Manager.PrizeOf(stage));
        // Each item takes 110 plus a margin of 20 in all, but never under 220: one item gives 220,
        // two give 240, three give 350.
        var width = Math.Max(220, 110 * items.Count + 20);
        // Items are spaced 110 apart and centred: three stand at -110, 0 and 110, two at -55 and
        // 55.
        return GameUi.Image("Detail_" + stage, ArtNames.Speech, sliced: true).Size(width, 150).Active(false).Controller<CubeCollectPrizeDetail>()
            .Children(items.Select((item, i) => GameUi.Image("Item_" + i, item.iconName).Size(80, 80).At(-55 * (items.Count - 1) + 110 * i, -8)
                .RaycastTarget(false).Children(LevelModeLook.Number("Num", 26, CountText.Marker(item.amountText)).Size(110, 34).At(0, -48))).ToArray());
    }
}
