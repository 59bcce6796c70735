/*
 * Declares the home window's template: the tree of top bar, slot columns, festival pieces and
 * bottom row, put together from small helpers. Column stacks the slots that Entry builds, and
 * Caption makes the text used throughout, in the festival pieces too. Node names link this tree to
 * the rest of the class, since the fields are bound by name and some children are looked up by
 * name. At run time the refresh routines switch whole slots on and off, and the column closes up
 * around the hidden ones.
 */
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Home;

public sealed partial class MainWindow
{
    public const int SortingOrder = 10;
    /// <summary>
    /// Column multiplies this by its slot count, so the left column's 14 slots reserve 1960. With
    /// zero spacing, a smaller value makes neighbouring entries overlap, because Entry's button and
    /// label sizes are fixed and nearly fill the slot.
    /// </summary>
    public const float SlotHeight = 140f;
    /// <summary>
    /// Must stay taller than the 100-unit round buttons, which sit 4 above the row's middle and so
    /// reach 54 up from it, within the half height of 65.
    /// </summary>
    public const float BottomHeight = 130f;
    /// <summary>
    /// Static initialisers run in textual order, so this colour and the hidden set below are ready
    /// before the Template property is initialised; keep them above it.
    /// </summary>
    private static readonly Color Outline = Color.FromBytes(16, 30, 80);

    // The entries that keep the template's visibility (no routine) belong to events long over: they start hidden.
    private static readonly HashSet<string> HiddenByTemplate = new(StringComparer.Ordinal)
        { "mButtonChristmasPack", "mButtonEasterPack", "mButtonHallowCollect", "mButtonHallowPack" };

    // The window over the map: the top row with the bar, two columns of event slots (a hidden slot takes no room),
    // and the bottom row with the settings and assist buttons above the banner's black strip.
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(MainWindow), () =>
        GameUi.Window(nameof(MainWindow), SortingOrder).Controller<MainWindow>().Children(
            Ui.Panel("mTop").Anchor(UiAnchor.StretchTop).Size(0, 120).Children(
                GameUi.Image("Band", "home_top_band").Anchor(UiAnchor.StretchTop).Size(0, 150).RaycastTarget(false),
                TopBarWidget.Layout("mTopBarWidget", mainGroupHome: false).At(0, -12)),
            Column("Left", UiAnchor.TopLeft, 16,
                Entry("mButtonStarPrize", null, "mTextStarPrize", "mImageStarPercent", "",
                    GameUi.Image("normal", "home_star_chest").Size(92, 92).At(0, 4).RaycastTarget(false),
                    GameUi.Image("active", "home_star_chest_open").Size(96, 96).At(0, 6).RaycastTarget(false).Active(false),
                    GameUi.Image("mStarIsFull", "ui_btn_green", sliced: true).Size(100, 42).At(0, 52).RaycastTarget(false).Active(false).Children(
                        Caption("Text", "Open", 26).Stretch())),
                Entry("mButtonFbPrize", "ui_gift", "Text", null, "Free"),
                Entry("mButtonSign", "ui_chest", "Text", null, "Daily bonus"),
                Entry("mButtonMonthSign", "ui_chest", "Text", null, "Gift bag", Ui.Panel("sign", 10, 10)),
                Entry("mButtonEveryDay", "ui_check_badge", "mTextEveryDayCountDown", "mEveryDayProgress", "",
                    Ui.Panel("0", 10, 10).At(-40, -60), Ui.Panel("1", 10, 10).At(0, -60), Ui.Panel("2", 10, 10).At(40, -60),
                    Ui.Panel("mEveryDaySignList", 60, 60).At(40, 40).Children(EveryDaySigns())),
                Entry("mButtonKey", "elem_key", "mTextKeyCountDown", "mKeyProgress", ""),
                Wobbling(Entry("mButtonGiftPackage", "ui_gift", "mTextGiftPackageCountDown", null, ""), "mButtonGiftPackage/Icon"),
                Entry("mButtonPiggyBank", "qm_coin", "mTextPiggyBank_CountDown", null, "",
                    Caption("mTextPiggyBank_GoldNum", "", 24).Size(110, 36).At(0, 40), Ui.Panel("ImageNormal", 10, 10), Ui.Panel("ImageDark", 10, 10).Active(false)),
                Entry("mButtonSnowman", "ui_icon_event", "Text", null, ""),
                Entry("mButtonMotherDayPack", "ui_gift", "Text", null, ""),
                Entry("mButtonMotherDayPushLv", "ui_crown", "Text", null, ""),
                Entry("mButtonEasterPushLv", "ui_crown", "Text", null, ""),
                Entry("mButtonEasterPack", "ui_gift", "Text", null, ""),
                Entry("mButtonChristmasPack", "ui_gift", "Text", null, "")),
            Column("Right", UiAnchor.TopRight, -16,
                Entry("mButtonFreeReward", "ui_video", "mTextFreeReward_CountDown", null, "Free"),
                Entry("mButtonTurnTable", Art.WheelArt.Small, "mTextTurnTableCountDown", null, ""),
                Entry("mButtonPass", "ui_crown", "mTextPass", "mImagePassPercent", "", GameUi.Image("Badge", "ui_badge").Size(44, 44).At(46, 46).RaycastTarget(false).Active(false).Children(
                        Caption("mTextPassPrizeNum", "", 24).Stretch())),
                Entry("mButtonCollectActivity", "ui_icon_event", "mTextCollectActivity_CountDown", null, ""),
                Entry("mButtonCollect_NewYear_2023", "ui_icon_event", "mTextCollect_NewYear_2023_CountDown", null, ""),
                Entry("mButtonZoo", Cubefall.Art.ZooArt.Target, "mTextZoo", null, ""),
                Entry("mButtonStarCollect", "ui_star", "mTextStarCollect_CountDown", null, ""),
                Entry("mButtonEndlessTreasure", "ui_chest", "mTextEndlessTreasure", null, ""),
                Entry("mButtonChristmas", "ui_icon_event", "mTextChristmas", null, ""),
                Entry("mButtonMotherCopy", "ui_icon_event", "mTextMotherCopy_CountDown", null, ""),
                Entry("mButtonHallowCollect", "ui_icon_event", "mTextHallowCollect_CountDown", null, ""),
                Entry("mButtonHallowPack", "ui_gift", "mTextHallowPack_CountDown", null, "", Ui.Panel("mHallowPack_Discount_10", 10, 10), Ui.Panel("mHallowPack_Discount_20", 10, 10))),
            Festival(),
            GameUi.Image("mBannerBlack", "ui_panel_dark", Color.Black).Anchor(UiAnchor.StretchBottom).Size(0, 100).RaycastTarget(false).Active(false),
            Ui.Panel("mBottom").Anchor(UiAnchor.StretchBottom).Size(0, BottomHeight).Children(
                GameUi.Image("Bar", "home_bottom_bar", sliced: true).Stretch().RaycastTarget(false),
                Round("mButtonConfig", "ui_gear").Anchor(UiAnchor.Left).At(80, 4),
                Round("mButtonAssist", "qm_pencil").Anchor(UiAnchor.Right).At(-80, 4)),
            Ui.Panel("mBlock").Stretch().Active(false),
            Ui.Panel("mLoading", 120, 120).Active(false)));

    /// <summary>
    /// The height allows for every slot being visible. The layout group skips inactive slots and
    /// packs the rest from the top, so the order of the arguments is the order on screen. The x
    /// offset points inward, positive on the left and negative on the right, and -130 starts the
    /// column just below the 120-high top row.
    /// </summary>
    private static UiNode Column(string name, UiAnchor anchor, float x, params UiNode[] slots) =>
        Ui.Panel(name, 150, slots.Length * SlotHeight).Anchor(anchor).At(x, -130)
            .With<VerticalLayoutGroup>(g => { g.Spacing = 0; g.ChildAlignment = TextAnchor.UpperCenter; })
            .Children(slots);

    // One event slot: the button on its base with an icon, the label on a plate (anchored by "pos") or a bar.
    // One badge per daily-task kind, in the kinds' order; the button shows the running task's.
    private static UiNode[] EveryDaySigns() =>
        Enumerable.Range(0, (int)DailyTaskKind.autoMax).Select(k => (DailyTaskKind)k).Select(k =>
            GameUi.Image(k.ToString(), EveryDayTasks.IconOf(k)!).Size(56, 56).RaycastTarget(false).Active(false)).ToArray();

    /// <summary>
    /// The button, label and bar arguments become node names and must match the window's fields
    /// where code updates them; a label named plain "Text" just keeps the text given here. A null
    /// icon suits an entry that brings its own pictures in the extra nodes, as the star chest does,
    /// and a null bar gives a plain plate instead.
    /// </summary>
    private static UiNode Entry(string button, string? icon, string label, string? bar, string text, params UiNode[] more)
    {
        // The order of adding is the drawing order, so backgrounds must go in before what lies on
        // them.
        var children = new List<UiNode>();
        // The name "Icon" is looked up elsewhere: the lucky wheel's spin and the gift package's
        // wobble both find it by that name. It ignores raycasts so that taps reach the button
        // beneath.
        if (icon != null) children.Add(GameUi.Image("Icon", icon).Size(84, 84).At(0, 6).RaycastTarget(false));
        children.Add(Ui.Panel("pos", 10, 10).At(0, -56));
        // The fill starts at 5 percent as a placeholder until the entry's progress is refreshed,
        // and the frame comes after it so that its edge covers the fill.
        if (bar != null)
            children.Add(Ui.Panel("Bar", 136, 34).At(0, -56).Children(
                GameUi.Image(bar, "ui_progress_fill_gold").Stretch(3).Filled(FillMethod.Horizontal, 0.05f).RaycastTarget(false),
                GameUi.Image("Frame", "ui_progress_frame", sliced: true).Stretch().RaycastTarget(false)));
        else
            children.Add(GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(132, 40).At(0, -56).RaycastTarget(false));
        // Added after the bar or plate so the text stays readable on top; both share its -56
        // offset.
        children.Add(Caption(label, text, 24).Size(128, 36).At(0, -56));
        // Extras come last and lie over the label and icon. They are direct children of the
        // button, which the month sign relies on when it finds "sign" there.
        children.AddRange(more);
        // Cuts the seven-letter prefix, so "mButtonZoo" gives "Slot_Zoo". The prefix itself is not
        // checked, and a shorter name would throw. The hidden set is matched on the full button
        // name, not on the shortened one.
        var slot = Ui.Panel("Slot_" + button.Substring("mButton".Length), 150, SlotHeight).Active(!HiddenByTemplate.Contains(button));
        // The button sits inside the slot so that hiding the slot also gives up its height in the
        // column. At 116 high and 12 up, its top edge reaches 70, exactly the slot's upper edge,
        // which leaves the space below for the label.
        return slot.Children(
            GameUi.Image(button, "home_entry_base").Size(116, 116).At(0, 12).Children(children.ToArray()));
    }

    // An entry whose icon wobbles every few seconds while it shows, to draw the eye to the offer.
    private static UiNode Wobbling(UiNode slot, string icon) =>
        slot.AfterChildren(go => go.AddComponent<FreeAnimation>().mObj = go.Transform.Find(icon));

    /// <summary>
    /// Leaves anchor and position to the caller. The name must be that of the button field, since
    /// the tap is attached to that field.
    /// </summary>
    private static UiNode Round(string name, string icon) =>
        GameUi.Image(name, "home_entry_base").Size(100, 100).Children(
            GameUi.Image("Icon", icon).Size(64, 64).RaycastTarget(false));

    /// <summary>
    /// Text shrinks from the given size down to 12 to fit its box, so pass a size of at least 12.
    /// Raycasts are off so a caption never swallows the tap of the button under it. The font is
    /// fetched inside the callback, when the object exists, and not while the tree is being
    /// described.
    /// </summary>
    private static UiNode Caption(string name, string text, float size) =>
        Ui.Text(name, text, size, Color.White).Align(TextAnchor.MiddleCenter).Bold().Outline(Outline, 2.5f).BestFit(12, size)
            .Set<Text>(t => t.RaycastTarget = false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display());
}
