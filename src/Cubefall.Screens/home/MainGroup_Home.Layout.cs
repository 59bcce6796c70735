using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.Rewards;
using Cubefall.Events.Races;

namespace Cubefall.Home;

public partial class MainGroup_Home
{
    // Not named for their fields: the main screen binds objects of those names of its own.
    private const string TopName = "HomeTop", BottomName = "HomeBottom";

    private static readonly Color Outline = Color.FromBytes(16, 30, 80);

    /// <summary>Where the race banners stand: above the shop's remove-ads bar (150 high) over the tab bar.</summary>
    public const float RaceBannerY = MainGroupWindow.BarHeight + 150 + 100;

    /// <summary>
    /// What the home tab lays over the map: the top bar, the two columns of entry buttons under it, the floor the
    /// columns must keep clear of (the main screen's tab bar) and the more button with its fold-out.
    /// </summary>
    public static UiNode[] Content() => new[]
    {
        Ui.Panel(TopName).Anchor(UiAnchor.StretchTop).Size(0, 120).Children(
            GameUi.Image("Band", "home_top_band").Anchor(UiAnchor.StretchTop).Size(0, 150).RaycastTarget(false),
            TopBarWidget.Layout("mTopBarWidget", mainGroupHome: true).At(0, -12)),
        // The buttons wait in the left column; the tab moves each to its column and place as the entry table orders.
        Column("mLeft", UiAnchor.TopLeft, 16, EntryButtons.Select(b => Slot(b.Slot, b.Button())).ToArray()),
        Column("mRight", UiAnchor.TopRight, -16),
        // The holiday groups between the columns; each shows only while its holiday does.
        Events.HolidayEventGroups.Area().Anchor(UiAnchor.Top).At(0, -240),
        SkyRaceWidgets.JoinWidget("mSkyRaceJoinWidget").Anchor(UiAnchor.Bottom).At(0, RaceBannerY),
        SkyRaceWidgets.CollectWidget("mSkyRaceCollectWidget"),
        CupRaceCollectWidget.Layout("mCupRaceCollectWidget"),
        PassTicketCollectWidget.Layout("mPassTicketCollectWidget"),
        TeamTreasureCollectWidget.Layout("mTeamTreasureCollectWidget"),
        TeamBattleCollectWidget.Layout("mTeamBattleCollectWidget"),
        // The mission and the sky race never run together: their banners share the place.
        SpaceMissionWidgets.JoinWidget("mSpaceMissionJoinWidget").Anchor(UiAnchor.Bottom).At(0, RaceBannerY),
        SpaceMissionWidgets.CollectWidget("mSpaceMissionCollectWidget"),
        Events.CubePartyGetPrizeWidget.Layout("mCubePartyGetPrizeWidget"),
        Ui.Panel(BottomName).Anchor(UiAnchor.StretchBottom).Size(0, MainGroupWindow.BarHeight),
        // The more button joins the column it closes; its fold-out lies over everything else of the tab.
        MoreSlot(),
        MoreFold(),
    };

    /// <summary>
    /// The look of every entry button the tab draws, by its slot; <see cref="HomeEntryTable"/> says which column
    /// holds it, where, and when it shows.
    /// </summary>
    private static readonly (string Slot, Func<UiNode> Button)[] EntryButtons =
    {
        ("Slot_StarPrize", StarPrize), ("Slot_Pass", Pass), ("Slot_LevelChest", LevelChest), ("Slot_PiggyBank", PiggyBank),
        ("Slot_TurnTable", TurnTable), ("Slot_EndlessTreasure", EndlessTreasure), ("Slot_FreeReward", FreeReward),
        ("Slot_SmallGame", SmallGame), ("Slot_RemoveAds", RemoveAds), ("Slot_CupRace", CupRace), ("Slot_TeamTreasure", TeamTreasure),
        ("Slot_TeamBattle", TeamBattle), ("Slot_SkyRace", SkyRace), ("Slot_SpaceMission", SpaceMission), ("Slot_Lava", Lava),
    };

    /// <summary>The slots the tab has a button look for.</summary>
    public static IEnumerable<string> EntrySlotNames => EntryButtons.Select(b => b.Slot);

    private static UiNode Column(string name, UiAnchor anchor, float x, params UiNode[] slots) =>
        Ui.Panel(name, 150, 4 * SlotHeight).Anchor(anchor).At(x, -130)
            .With<VerticalLayoutGroup>(g => { g.Spacing = 0; g.ChildAlignment = TextAnchor.UpperCenter; })
            .Children(slots);

    private static UiNode Slot(string name, UiNode button) => Ui.Panel(name, 150, SlotHeight).Children(button);

    private static UiNode Base(string name) => GameUi.Image(name, "home_entry_base").Size(124, 124).At(0, 14);

    private static UiNode StarPrize() =>
        Base("mButtonStarPrize").Children(
            GameUi.Image("mStarPrize_Normal", "home_star_chest").Size(92, 92).At(0, 4).RaycastTarget(false),
            GameUi.Image("mStarPrize_Active", "home_star_chest_open").Size(96, 96).At(0, 6).RaycastTarget(false).Active(false),
            Bar("mImageStarPercent", "mTextStarPrize", "ui_progress_fill_gold"),
            GameUi.Image("mStarPrize_Star", "ui_star").Size(50, 50).At(-66, -58).RaycastTarget(false),
            GameUi.Image("mStarIsFull", "ui_btn_green", sliced: true).Size(100, 42).At(0, 52).RaycastTarget(false).Active(false).Children(
                Caption("mTextStarIsFull", "Open", 26).Stretch()));

    private static UiNode LevelChest() =>
        Base("mButtonLevelChest").Children(
            GameUi.Image("mLevelChest_Normal", "map_chest").Size(96, 86).At(0, 4).RaycastTarget(false),
            // The chest that can be opened wiggles to draw the eye.
            GameUi.Image("mLevelChest_Active", "ui_chest_open").Size(100, 100).At(0, 6).RaycastTarget(false).Active(false)
                .Controller<BoxShake>().Do(go => go.GetComponent<BoxShake>()!.mBox = go.Transform),
            Bar("mProgressLevelChest", "mTextLevelChest", "ui_progress_fill"));

    private static UiNode FreeReward() =>
        Base("mButtonFreeReward").Children(
            GameUi.Image("Icon", "ui_video").Size(84, 84).At(0, 6).RaycastTarget(false),
            GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(132, 44).At(0, -60).RaycastTarget(false).Children(
                Caption("mTextFreeReward_CountDown", "Free", 26).Stretch()));

    private static UiNode SmallGame() =>
        Base("mButtonSmallGame").Children(
            GameUi.Image("Icon", "sg_entry").Size(88, 88).At(0, 6).RaycastTarget(false),
            GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(140, 44).At(0, -60).RaycastTarget(false).Children(
                Caption("mTextSmallGame", "Mini games", 24).Stretch(4)));

    private static UiNode RemoveAds() =>
        Base("mButtonRemoveAds").Children(
            GameUi.Image("Icon", "remove_ads").Size(88, 88).At(0, 6).RaycastTarget(false),
            GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(132, 44).At(0, -60).RaycastTarget(false).Children(
                Caption("mTextRemoveAds", "No Ads", 26).Stretch(4)));

    private static UiNode Lava() =>
        Base("mButtonLava").Children(
            GameUi.Image("Icon", Art.LavaArt.Stone).Size(104, 58).At(0, -6).RaycastTarget(false),
            GameUi.Image("Flame", Art.LavaArt.Prize).Size(70, 60).At(0, 30).RaycastTarget(false),
            GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(132, 44).At(0, -60).RaycastTarget(false).Children(
                Caption("mTextLava_CountDown", "", 26).Stretch(4)));

    // A progress bar under a button: frame, fill and the count on it.
    private static UiNode Bar(string fill, string text, string fillSprite) =>
        Ui.Panel("Bar", 136, 34).At(0, -60).Children(
            GameUi.Image(fill, fillSprite).Stretch(3).Filled(FillMethod.Horizontal, 0.09f).RaycastTarget(false),
            GameUi.Image("Frame", "ui_progress_frame", sliced: true).Stretch().RaycastTarget(false),
            Caption(text, "", 24).Stretch());

    private static UiNode Caption(string name, string text, float size) =>
        Ui.Text(name, text, size, Color.White).Align(TextAnchor.MiddleCenter).Bold().Outline(Outline, 2.5f).BestFit(MathF.Min(GameUi.MinTextSize, size), size)
            .Set<Text>(t => t.RaycastTarget = false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display());
}
