/*
 * Builds the winter snowman window as a tree of nodes in code: a dark blocker, falling snow, the
 * mUI part with title, prize boxes, progress bar and buttons, the snowman's own holder and the
 * bottom progress panel. Node names are the binding contract, since the controllers' fields are
 * filled by name, so renaming a node here means renaming its field too. PrizeBox makes one box per
 * stage and ProgressPanel makes the panel, each with its own controller. Once the children exist,
 * a closing step hands over the references that names do not supply.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

public sealed partial class SnowmanActivityWindow
{
    /// <summary>
    /// The snow, the blocker mBG, mUI and SnowmanHolder are siblings, so closing can hide the first
    /// three while the snowman stays visible and jumps. The children of mBoxList must stay in stage
    /// order from 0, because Refresh shows the one whose index equals the current stage. Claim and
    /// Play start inactive and Continue active, which is only the starting look until Refresh picks
    /// one of the three. The bars start with a fill of 0 and get their share from the controllers.
    /// SnowmanSpot starts at -200, the height Pose also uses for stages 0 and 1.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SnowmanActivityWindow), () =>
        GameUi.Window(nameof(SnowmanActivityWindow), SnowmanActivityWindow.SortingOrder).Controller<SnowmanActivityWindow>().With<CanvasGroup>().Children(
            Ui.Blocker("mBG", 0.85f),
            Snowman2021Window.DropSnowLayout("mDropSnowWidget", SnowmanArt.Flake, Color.White),
            Ui.Panel("mUI", 0, 0).Stretch().Children(
                Ui.Panel("mTop", 660, 130).Anchor(UiAnchor.Top).At(0, -90).Children(
                    GameUi.Image("Ribbon", ArtNames.Ribbon, sliced: true).Size(560, 124).Children(
                        WidgetText.Caption("mTextTitle", "Snowman", 48).Size(440, 90).At(0, 8)),
                    GameUi.Image("mButtonClose", ArtNames.Close).Size(88, 88).At(300, 0)),
                // Clear of the ribbon above and the snowman's hat below, on two lines where the language needs them.
                WidgetText.Caption("mText_1", "Win levels to build the snowman!", 32).Size(620, 84).At(0, 372),
                Ui.Panel("mBoxList", 160, 160).At(230, 200).Children(Enumerable.Range(0, SnowmanManager.StageCount).Select(PrizeBox).ToArray()),
                Ui.Image("mBlock", null, new Color(0, 0, 0, 0.01f)).Size(4000, 4000).Active(false),
                WidgetText.Caption("mText_2", "Win 55 levels to grow the snowman.", 30).Size(600, 70).At(0, -90),
                GameUi.Image("Frame", ArtNames.ProgressFrame, sliced: true).Size(460, 56).At(0, -150).RaycastTarget(false).Children(
                    GameUi.Image("mProgressFG", ArtNames.ProgressFillGold, sliced: true).Size(448, 44).RaycastTarget(false).Filled(FillMethod.Horizontal, 0f),
                    LevelModeLook.Number("mTextProgress", 32, "0/0").Stretch()),
                Ui.Panel("Buttons", 320, 120).At(0, -250).Children(
                    LevelModeLook.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonOrange, "Claim").Active(false),
                    LevelModeLook.Button("mButtonPlay", "mTextPlay", ArtNames.ButtonGreen, "Play").Active(false),
                    LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue"))),
            // The snowman stays when the rest hides for its jump.
            // The snowman rests 275 below its spot, which stands 200 to 275 below this holder as it grows.
            Ui.Panel("SnowmanHolder", 0, 0).At(0, 530).Children(
                Ui.Panel("SnowmanSpot", 0, 0).At(0, -200).Children(
                    GameUi.Image("mSnowman", SnowmanArt.Snowman(0)).Size(240, 320).Pivot(0.5f, 0f).RaycastTarget(false)
                        .Controller<SkeletonAnimation>().Controller<SnowmanJumpToMap>())),
            ProgressPanel())
        .AfterChildren(go =>
        {
            // The controller was attached to this same root above, so the lookup is taken as
            // non-null.
            var w = go.GetComponent<SnowmanActivityWindow>()!;
            // OnEnable fades the whole window through this group, so it has to be the one on the
            // root.
            w.mCanvasGroup = go.GetComponent<CanvasGroup>();
            // A box closes the other boxes' details through this window; without mRoot its
            // CloseOthers does nothing.
            foreach (var box in go.GetComponentsInChildren<SnowManPrizeDetailElement>(true)) box.mRoot = w;
            // These get the window's transform as their root, where the prize boxes get the window
            // component.
            foreach (var flyer in go.GetComponentsInChildren<FlyToMap>(true)) flyer.mRoot = go.Transform;
        }));

    /// <summary>
    /// Makes the gift of one stage, counted from 0, with a hidden bubble listing its prize. All
    /// boxes share one place inside mBoxList, so only one may be visible at a time; Refresh sees to
    /// that. The bubble's size, icons and amounts are fixed when the node is built.
    /// </summary>
    private static UiNode PrizeBox(int stage)
    {
        // Claiming breaks a prize into items with the same call, so the bubble lists it in the
        // same way as it is paid.
        var items = StagePrizeItems.Of(SnowmanManager.PrizeOf(stage));
        // Each item takes 110 and the edges 20 together, but never less than 220: one item gives
        // 130 and so becomes 220, two give 240, three give 350.
        var width = Math.Max(220, 110 * items.Count + 20);
        // The shift of -width / 2 + 60 keeps the bubble's right edge at 60 whatever its width, so
        // it grows to the left: 220 is centred at -50, 350 at -115. Amounts and icons use the same
        // formula for x and so line up in columns; three items stand at -110, 0 and 110.
        return Ui.Panel("Box_" + stage, 160, 160).Controller<SnowManPrizeDetailElement>().Children(
            GameUi.Image("mButtonBox", ArtNames.Gift).Size(140, 140),
            // Above the gift and left of it, its tail down at the gift.
            GameUi.Image("mDetailObj", ArtNames.SpeechRight, sliced: true).Size(width, 150).At(-width / 2 + 60, 150).Active(false).Children(
                Ui.Panel("mTextNum_List", 0, 0).Children(items.Select((item, i) =>
                    LevelModeLook.Number("Num_" + i, 26, CountText.Marker(item.amountText)).Size(110, 34).At(-55 * (items.Count - 1) + 110 * i, -22)).ToArray()),
                Ui.Panel("Icons", 0, 0).Children(items.Select((item, i) =>
                    GameUi.Image("Icon_" + i, item.iconName).Size(76, 76).At(-55 * (items.Count - 1) + 110 * i, 28).RaycastTarget(false)).ToArray())));
    }

    // The bottom panel: the stage's ticks and wins, a small snowman, and the remove-ads offer.
    private static UiNode ProgressPanel() =>
        Ui.Panel("mProgressPanel", 0, 0).Stretch().Controller<SnowmanProgressPanel>().Children(
            Ui.Panel("mBottom", 720, 0).Anchor(UiAnchor.Bottom).Active(false).Children(
                GameUi.Image("mBG", ArtNames.Panel, sliced: true).Size(690, 160).At(0, 100).Children(
                    GameUi.Image("Frame", ArtNames.ProgressFrame, sliced: true).Size(SnowmanProgressPanel.BarWidth * 0.75f + 12, 44).At(40, 30)
                        .RaycastTarget(false).Children(
                        GameUi.Image("mSnowmanProgressFG", ArtNames.ProgressFill, sliced: true).Size(SnowmanProgressPanel.BarWidth * 0.75f, 32)
                            .RaycastTarget(false).Filled(FillMethod.Horizontal, 0f),
                        Ui.Panel("mV_LineList", SnowmanProgressPanel.BarWidth, 32).Pivot(0f, 0.5f).At(-SnowmanProgressPanel.BarWidth * 0.375f, 0).Scale(0.75f)
                            .Children(Enumerable.Range(0, 34).Select(i =>
                                Ui.Image("Line_" + i, null, new Color(1, 1, 1, 0.6f)).Size(3, 30).Anchor(UiAnchor.Left).Active(false).RaycastTarget(false)).ToArray()),
                        LevelModeLook.Number("mTextSnowmanProgress", 26, "0/0").Stretch()),
                    GameUi.Image("mSnowman", SnowmanArt.Snowman(0)).Size(90, 120).At(-290, 20).RaycastTarget(false).Controller<SkeletonAnimation>(),
                    Ui.Panel("mShopItemGroup", 640, 70).At(0, -40).Active(false).Children(
                        GameUi.Image("NoAds", SpriteNames.remove_ads).Size(64, 64).At(-180, 0).RaycastTarget(false),
                        WidgetText.Label("mText_1", "No Ads", 30).Size(220, 50).At(-20, 0),
                        Ui.Panel("mButtonBuy", 200, 70).At(200, 0).Children(
                            GameUi.Image("Image", ArtNames.ButtonOrange, sliced: true).Stretch().Children(
                                LevelModeLook.Number("mTextPrice", 30, "").Stretch()))))));
}
