using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

public sealed partial class DeepSeaWindow
{
    public const int SortingOrder = 290;
    public const float TurtleX = 170, RowX = -130, ContentWidth = 720;
    private const float TopBand = 200, BottomBand = 330;
    /// <summary>The column reaches below the deepest step by half a screen.</summary>
    public const float ColumnHeight = 8150 + 700;

    [WindowTemplate]
    public static Template Template { get; } = new(nameof(DeepSeaWindow), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private static void BuildInto(GameObject root)
    {
        Layout().BuildInto(root);
        var w = root.GetComponent<DeepSeaWindow>()!;
        var content = root.Transform.Find("mCanvasGroup/mScrollRect/mViewport/mContent")!;
        var group = content.Find("mElementGroup")!;
        w.mElementList = Enumerable.Range(0, DeepSeaManager.MaxSteps).Select(i => group.Find("Step_" + i)!.GameObject.GetComponent<DeepSeaElement>()!).ToList();
        var bar = root.Transform.Find("mCanvasGroup/mBottomGroup/mAllPrizeGroup/mPrizeBG")!;
        w.mElementList_2 = Enumerable.Range(0, DeepSeaElement2.Slots).Select(i => bar.Find("Slot_" + i)!.GameObject.GetComponent<DeepSeaElement2>()!).ToList();
        w.mSeaTurtleAnimation = content.Find("mSeaTurtle")!.GameObject.GetComponent<SkeletonAnimation>();
    }

    private static UiNode Layout()
    {
        var depths = Depths();
        return GameUi.Window(nameof(DeepSeaWindow), SortingOrder).Controller<DeepSeaWindow>().Children(
            Ui.Image("mBG", null, Palette.Rgb(8, 30, 70)).Stretch(),
            Ui.Panel("mCanvasGroup").Stretch().With<CanvasGroup>().Children(
                // The column scrolls above the bottom band, so the prizes so far never lie over its steps.
                Ui.Panel("mScrollRect").Stretch().Do(go => ((RectTransform)go.Transform).OffsetMin = new Vector2(0, BottomBand)).With<ScrollRect>(s =>
                {
                    s.Horizontal = false;
                    s.Vertical = true;
                    s.Movement = ScrollMovement.Clamped;
                }).Children(
                    Ui.Panel("mViewport").Stretch().With<RectMask>().Children(
                        Ui.Panel("mContent", ContentWidth, ColumnHeight).Anchor(UiAnchor.Top).Pivot(0.5f, 1f).Children(
                            GameUi.Image("Water", DeepSeaArt.Sea).Size(ContentWidth, ColumnHeight).Anchor(UiAnchor.Top).Pivot(0.5f, 1f).RaycastTarget(false),
                            Ui.Panel("mElementGroup", ContentWidth, ColumnHeight).Anchor(UiAnchor.Top).Pivot(0.5f, 1f).Children(
                                Enumerable.Range(0, DeepSeaManager.MaxSteps).Select(i => StepNode("Step_" + i).Anchor(UiAnchor.Top).At(RowX, depths[i + 1])).ToArray()),
                            GameUi.Image("mSeaTurtle", DeepSeaArt.Turtle).Size(220, 184).Anchor(UiAnchor.Top).At(TurtleX, depths[0]).RaycastTarget(false)
                                .With<SkeletonAnimation>(a => a.StartingAnimation = "idle"))))
                    .AfterChildren(WireScroll),
                Ui.Panel("mTopGroup", 720, TopBand).Anchor(UiAnchor.Top).Pivot(0.5f, 1f).Children(
                    GameUi.Image("mTitleBG", ArtNames.Ribbon, sliced: true).Size(520, 120).At(0, -20).Children(
                        WidgetText.Caption("mTextTitle", "Deep-sea treasure", 48).Size(420, 86).At(0, 8)),
                    GameUi.Image("mButtonRule", ArtNames.Info).Size(76, 76).At(-300, -20),
                    GameUi.Image("mButtonClose", ArtNames.Close).Size(88, 88).At(300, -20)),
                Ui.Panel("mBottomGroup", 720, BottomBand).Anchor(UiAnchor.Bottom).Pivot(0.5f, 0f).Children(
                    Ui.Panel("mAllPrizeGroup", 700, 210).At(0, 60).Children(
                        GameUi.Image("Plate", ArtNames.Panel, sliced: true).Stretch(),
                        WidgetText.Label("mTextCurrentReward", "Collected so far", 28).Size(600, 38).At(0, 62),
                        GameUi.Image("mPrizeBG", ArtNames.PanelInner, sliced: true).Size(664, 116).At(0, -30).RaycastTarget(false).Children(
                            Enumerable.Range(0, DeepSeaElement2.Slots).Select(i => SlotNode(i))
                                // Said in the empty bar until the first prize lands.
                                .Append(WidgetText.Label("mTextNoPrize", "Dive deeper to collect prizes!", 30).Size(620, 100).Active(false)).ToArray())),
                    LevelModeLook.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonGreen, "Claim").At(0, -110),
                    LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").At(0, -110))),
            Ui.Blocker("mBlock", 0f).Active(false));
    }

    /// <summary>A step of the column: its plate, the prize and the tick over it once passed.</summary>
    private static UiNode StepNode(string name) =>
        GameUi.Image(name, DeepSeaArt.Plate, sliced: true).Size(230, 104).RaycastTarget(false).Controller<DeepSeaElement>().Children(
            GameUi.Image("mIcon", SpriteNames.qm_shopItem_Coin2).Size(76, 76).At(-50, 0).RaycastTarget(false),
            LevelModeLook.Number("mTextDesc", 36).Size(120, 50).At(52, 0).Align(TextAnchor.MiddleLeft),
            GameUi.Image("mTick", DeepSeaArt.Tick).Size(48, 48).At(96, 34).RaycastTarget(false).Active(false));

    private static UiNode SlotNode(int i) =>
        Ui.Panel("Slot_" + i, 94, 110).At((i - (DeepSeaElement2.Slots - 1) / 2f) * 94, 0).Active(false).Controller<DeepSeaElement2>().Children(
            GameUi.Image("mIcon", SpriteNames.qm_shopItem_Coin2).Size(64, 64).At(0, 14).RaycastTarget(false),
            LevelModeLook.Number("mTextDesc", 26).Size(94, 34).At(0, -36));

    private static void WireScroll(GameObject go)
    {
        var scroll = go.GetComponent<ScrollRect>()!;
        scroll.Viewport = go.Transform.Find("mViewport") as RectTransform;
        scroll.Content = scroll.Viewport?.Find("mContent") as RectTransform;
    }
}
