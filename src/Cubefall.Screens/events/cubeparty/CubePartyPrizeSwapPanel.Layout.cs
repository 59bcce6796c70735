/*
 * Builds the swap panel's tree and gives both prize elements the collect burst and the three
 * points of their flight. The old prize climbs from (0, -200) to (0, 160) bending left, and the
 * new one comes down between the same ends bending right. Each element finds its path through its
 * own object name, so the names in the tree are part of the wiring.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

public sealed partial class CubePartyPrizeSwapPanel
{
    public const int SortingOrder = 320;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(CubePartyPrizeSwapPanel), () =>
        GameUi.Window(nameof(CubePartyPrizeSwapPanel), SortingOrder).Controller<CubePartyPrizeSwapPanel>().Children(
            Ui.Blocker("mBG", 0.7f),
            Path("mOldPrize_Path", new(0, -200), new(-240, 60), new(0, 160)),
            Path("mNewPrize_Path", new(0, 160), new(240, 60), new(0, -200)),
            Ui.Panel("mOldPrize", 80, 80).Active(false).Controller<CubePartyOldPrizeElement>().Children(
                Ui.Panel("mLeft", 0, 0).At(-30, 0), Ui.Panel("mMid", 0, 0), Ui.Panel("mRight", 0, 0).At(30, 0),
                Ui.Panel("mPrizeGroup", 80, 80).Children(
                    Ui.Image("mPrizeIcon").Size(64, 64).RaycastTarget(false),
                    CubePartyLook.Number("mTextPrize", 16).Size(60, 22).At(22, -22)),
                GameUi.Image("mDoubleObj", SpriteNames.qm_shopItem_Double).Size(30, 30).RaycastTarget(false).Active(false)),
            Ui.Panel("mNewPrize", 80, 80).Active(false).Controller<CubePartyNewPrizeElement>().Children(
                Ui.Image("mPrizeIcon").Size(64, 64).RaycastTarget(false),
                CubePartyLook.Number("mTextPrize", 16).Size(60, 22).At(22, -22)))
        .AfterChildren(go =>
        {
            var t = go.Transform;
            // Both elements start inactive, so the search has to include inactive objects, or
            // neither would get its points.
            foreach (var element in go.GetComponentsInChildren<CubePartyPrizeElement>(true))
            {
                element.mEffect_Collect = AnniversaryEventWindow.CollectBurst;
                var points = t.Find(element.GameObject.Name + "_Path")!;
                // The order counts: PrizeCurveFlight takes P0 as start, P1 as the bend and P2 as
                // end.
                element.mPosList = Enumerable.Range(0, 3).Select(i => points.Find("P" + i)!).ToList();
            }
        }));

    /// <summary>
    /// The path panel gets no offset of its own, so its points' local positions also fit the prize
    /// elements beside it, which use them unconverted.
    /// </summary>
    private static UiNode Path(string name, Vector2 p0, Vector2 p1, Vector2 p2) =>
        Ui.Panel(name, 0, 0).Children(Ui.Panel("P0", 0, 0).At(p0.X, p0.Y), Ui.Panel("P1", 0, 0).At(p1.X, p1.Y), Ui.Panel("P2", 0, 0).At(p2.X, p2.Y));
}
