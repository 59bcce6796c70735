/*
 * Describes the window as a tree of nodes and connects its parts once they are built. Node names
 * matter, because fields are bound to them by name; the AfterChildren steps then set references
 * between components and the stage numbers. Eggs, boxes and paints are laid out in stage order, so
 * an index means the same stage in all of them. The doubling offer and the falling petals are
 * built by helpers, and DropSnowLayout also serves the snow windows.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

public sealed partial class Snowman2021Window
{
    public const int SortingOrder = 121;
    /// <summary>
    /// Stages are numbered from 0, hence the one added. EggColours is indexed by the same number
    /// and needs an entry for each stage, or building the eggs fails.
    /// </summary>
    public const int Stages = Snowman2021Manager.LastStage + 1;
    /// <summary>
    /// Six slots, 110 apart from -275 to 275, fill the 660 wide row in AdsLayout; another count
    /// needs new positions there.
    /// </summary>
    public const int AdsSlots = 6;

    // Each stage's egg is painted in the colour of what it asks for.
    private static readonly Color[] EggColours =
    [
        Palette.Rgb(120, 220, 120), Palette.Rgb(190, 140, 240), Palette.Rgb(255, 130, 120), Palette.Rgb(120, 190, 255), Palette.Rgb(255, 220, 90),
    ];
    /// <summary>
    /// The grey of an unpainted egg. It lies over the paint in the small eggs and under it in the
    /// big one, where the rising fill covers it.
    /// </summary>
    private static readonly Color Unpainted = new(0.78f, 0.78f, 0.82f, 1f);

    /// <summary>
    /// Renaming a node here breaks the field or lookup that expects its name. Later children lie
    /// over earlier ones, which places mBlock above the eggs but below the boxes: with a detail
    /// open, a tap beside the boxes reaches the catcher, while the boxes stay in reach. The
    /// progress group and the message plate share one spot, and Refresh shows one of them at a
    /// time. The nodes marked Active(false) wait for the window's code to show them.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(Snowman2021Window), () =>
        GameUi.Window(nameof(Snowman2021Window), SortingOrder).Controller<Snowman2021Window>().With<CanvasGroup>().Children(
            Ui.Blocker("mBG", 0.8f),
            Ui.Panel("mUI", 0, 0).Stretch().Children(
                Ui.Panel("mCenterGroup", 660, 860).At(0, 10).Children(
                    GameUi.Image("Panel", ArtNames.Panel, sliced: true).Stretch(),
                    Ui.Panel("mEggList_1", 600, 120).At(0, 320).Children(
                        Enumerable.Range(0, Stages).Select(i => SmallEgg(i).At(-240 + 120 * i, 0)).ToArray()),
                    // The big egg can fly to its spot on the map as the snowman of 2021 did; nothing flies it now.
                    Ui.Panel("mEggList_2", 240, 300).At(-140, 90).Controller<Snowman2021JumpToMap>().Children(Enumerable.Range(0, Stages).Select(BigEgg).ToArray()),
                    // The catcher behind an open prize detail covers the whole screen.
                    Ui.Image("mBlock", null, new Color(0, 0, 0, 0.01f)).Size(4000, 4000).Active(false),
                    Ui.Panel("mBoxList", 220, 220).At(160, 90).Children(Enumerable.Range(0, Stages).Select(PrizeBox).ToArray()),
                    WidgetText.Label("mText_1", "Collect the target in new levels to paint the eggs!", 30).Size(580, 100).At(0, -120),
                    Ui.Panel("mProgressGroup", 560, 100).At(0, -240).Children(
                        GameUi.Image("TargetPlate", "home_entry_base").Size(100, 100).At(-230, 0).RaycastTarget(false).Children(
                            GameUi.Image("mTargetIcon", ArtNames.Cube(4)!).Size(72, 72).RaycastTarget(false)),
                        GameUi.Image("Frame", ArtNames.ProgressFrame, sliced: true).Size(420, 56).At(50, 0).RaycastTarget(false).Children(
                            GameUi.Image("mProgressFG", ArtNames.ProgressFillGold, sliced: true).Size(408, 44).RaycastTarget(false)
                                .Filled(FillMethod.Horizontal, 0f),
                            LevelModeLook.Number("mTextProgress", 34, "0/0").Stretch())),
                    GameUi.Image("MessagePlate", ArtNames.PanelInner, sliced: true).Size(560, 100).At(0, -240).Active(false).Children(
                        WidgetText.Caption("mText_2", "See you tomorrow!", 36).Size(520, 80))),
                Ui.Panel("mTopGroup", 0, 0).Stretch().Children(
                    Ui.Panel("mTop", 660, 130).Anchor(UiAnchor.Top).At(0, -120).Children(
                        GameUi.Image("Ribbon", ArtNames.Ribbon, sliced: true).Size(560, 124).Children(
                            WidgetText.Caption("mTextTitle", "Paint the Eggs", 48).Size(440, 90).At(0, 8)),
                        GameUi.Image("mButtonClose", ArtNames.Close).Size(88, 88).At(300, 0))),
                Ui.Panel("mBottomGroup", 0, 0).Stretch().Children(
                    Ui.Panel("Buttons", 320, 120).Anchor(UiAnchor.Bottom).At(0, 150).Children(
                        LevelModeLook.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonOrange, "Claim").Active(false),
                        LevelModeLook.Button("mButtonPlay", "mTextPlay", ArtNames.ButtonGreen, "Play").Active(false),
                        LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue")))),
            DropSnowLayout("mDropSnowWidget", SpriteNames.icon_sakura, Palette.Rgb(255, 200, 220)).Active(false),
            AdsLayout("mAdsWidget").Active(false),
            Ui.Image("mBlock_StageAdd", null, new Color(0, 0, 0, 0.01f)).Stretch().Active(false))
        .AfterChildren(go =>
        {
            // From here on, the references that name binding does not supply are set on the built
            // window.
            var w = go.GetComponent<Snowman2021Window>()!;
            // The window fades through this group when it opens and closes.
            w.mCanvasGroup = go.GetComponent<CanvasGroup>();
            go.GetComponentInChildren<Snowman2021JumpToMap>(true)!.mRoot = go.Transform;
            w.mEffect_Collect = AnniversaryEventWindow.CollectBurst;
            var eggs = go.Transform.Find("mUI/mCenterGroup/mEggList_2")!;
            // Collects the coloured image of each big egg in child order, so entry i is the paint
            // of stage i, whose fill PaintEggs sets.
            w.mMaterial_List = Enumerable.Range(0, eggs.ChildCount)
                .Select(i => eggs.GetChild(i).Find("mColorObj")!.GameObject.GetComponent<Image>()!).ToList();
            // Covers the small and the big eggs alike: both parents hold nothing but eggs in stage
            // order, so the place among the siblings is the stage number.
            foreach (var egg in go.GetComponentsInChildren<EasterEgg2022>(true))
                egg.mIndex = egg.Transform.GetSiblingIndex();
            // A box closes the other details through this reference; without it CloseOthers would
            // do nothing.
            foreach (var box in go.GetComponentsInChildren<Snowman2021PrizeDetailElement>(true)) box.mRoot = w;
        }));

    // A stage in the row: painted once passed, grey over its paint while it is the stage being played.
    private static UiNode SmallEgg(int stage) =>
        Ui.Panel("Egg_" + stage, 80, 100).Controller<EasterEgg2022>().Children(
            GameUi.Image("mColorObj", CopyLevelArt.Egg).Size(80, 100).Color(EggColours[stage]).RaycastTarget(false),
            GameUi.Image("mDecolorObj", CopyLevelArt.Egg).Size(80, 100).Color(Unpainted).RaycastTarget(false));

    // The stage's big egg: grey below, its paint rising from the bottom as the stage fills.
    private static UiNode BigEgg(int stage) =>
        Ui.Panel("Egg_" + stage, 240, 300).Controller<EasterEgg2022>().Children(
            GameUi.Image("mDecolorObj", CopyLevelArt.Egg).Size(240, 300).Color(Unpainted).RaycastTarget(false),
            GameUi.Image("mColorObj", CopyLevelArt.Egg).Size(240, 300).Color(EggColours[stage]).RaycastTarget(false)
                .Filled(FillMethod.Vertical, 0f));

    // A stage's prize box; its detail lists the prize over a speech plate.
    private static UiNode PrizeBox(int stage)
    {
        // The detail lists the plain prize of the stage, not the doubled one.
        var items = Snowman2021Rewards.Base(Snowman2021Manager.PrizeOf(stage));
        // Allows 110 for an item and 20 for the edges, but never less than the box's own 220: one
        // item gives 220, three give 350. The items are centred by the same spacing, so three of
        // them sit at -110, 0 and 110.
        var width = Math.Max(220, 110 * items.Count + 20);
        return Ui.Panel("Box_" + stage, 220, 220).Controller<Snowman2021PrizeDetailElement>().Children(
            GameUi.Image("mButtonBox", ArtNames.Gift).Size(170, 170),
            GameUi.Image("mDetailObj", ArtNames.SpeechDown, sliced: true).Size(width, 150).At(0, 170).Active(false).Children(
                items.Select((item, i) => GameUi.Image("Item_" + i, item.iconName).Size(80, 80).At(-55 * (items.Count - 1) + 110 * i, 12)
                    .RaycastTarget(false).Children(LevelModeLook.Number("Num", 26, CountText.Marker(item.amountText)).Size(110, 34).At(0, -48))).ToArray()));
    }

    /// <summary>
    /// Builds what Snowman2021AdsWidget drives. The star is looked up by the name "effect_dj_star"
    /// and comes before the icon so that it glows behind it. Each button is a panel around a child
    /// named "Image", the part that Pop scales, so the panel itself keeps its size. Slots and
    /// buttons start hidden because the widget brings them in on a timer.
    /// </summary>
    private static UiNode AdsLayout(string name) =>
        Ui.Panel(name, 0, 0).Stretch().Controller<Snowman2021AdsWidget>().Children(
            Ui.Blocker("Dim", 0.75f),
            GameUi.Image("Banner", ArtNames.Banner, sliced: true).Size(640, 120).At(0, 300).RaycastTarget(false).Children(
                WidgetText.Caption("Title", "Congratulations", 40).Key("Congratulations").Size(580, 90).At(0, 6)),
            Ui.Panel("mElementList", 660, 160).At(0, 100).Children(Enumerable.Range(0, AdsSlots).Select(i =>
                Ui.Panel("Slot_" + i, 110, 160).At(-275 + 110 * i, 0).Active(false).Controller<Snowman2021AdsElement>().Children(
                    GameUi.Image("effect_dj_star", ArtNames.Glow).Size(150, 150).RaycastTarget(false).Active(false),
                    GameUi.Image("mIcon", SpriteNames.qm_coin2).Size(90, 90).RaycastTarget(false),
                    LevelModeLook.Number("mTextNum", 28).Size(120, 40).At(0, -66))).ToArray()),
            Ui.Panel("mButtonAds", 320, 120).At(0, -120).Active(false).Children(
                LevelModeLook.Button("Image", "mTextAds", ArtNames.ButtonGreen, "Double", video: true).Stretch()),
            Ui.Panel("mButtonNoThanks", 320, 80).At(0, -250).Active(false).Children(
                Ui.Panel("Image", 320, 80).Children(
                    WidgetText.Caption("mTextNoThanks", "No thanks", 34).Size(240, 70))));

    /// <summary>Falling flakes (or petals) over a whole window.</summary>
    public static UiNode DropSnowLayout(string name, string sprite, Color tint, float size = 60) =>
        Ui.Panel(name, 0, 0).Stretch().Controller<DropSnowWidget>().Children(
            Ui.Panel("mTop", 0, 0).At(0, 700), Ui.Panel("mBottom", 0, 0).At(0, -700),
            Ui.Panel("mSnowElementList", 0, 0).Children(Enumerable.Range(0, 12).Select(i =>
                Ui.Panel("Flake_" + i, size, size).At(-330 + 60 * i, 700 - 120 * i).Scale(0.3f + 0.025f * i).Controller<DropSnowElement>().Children(
                    GameUi.Image("mSnow", sprite).Size(size, size).Color(tint).RaycastTarget(false))).ToArray()))
        .AfterChildren(go =>
        {
            // The twelve flakes start spread out, from (-330, 700) down to (330, -620), so the
            // fall looks under way from the first frame. Their scales of 0.3 to 0.575 lie within
            // the range that recycling picks from. At 100 units a second the way from top line to
            // bottom line takes 14 seconds.
            var widget = go.GetComponent<DropSnowWidget>()!;
            // A flake reads its stop line through mRoot and stays still while that is null.
            foreach (var flake in go.GetComponentsInChildren<DropSnowElement>(true)) flake.mRoot = widget;
        });
}
