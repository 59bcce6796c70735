/*
 * Checks the two holiday pack managers, their offers and windows. Load reads the stored state of
 * both packs, and MapStart then runs their rows of the map start table, which expire or open
 * offers by level and clock. A test therefore sets level, clock and any stored keys first, then
 * calls Load and MapStart. Open state, end time and the record of periods already had are kept in
 * the preferences, so they outlast a reload.
 */
using Cubefall.App;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Home;
using Cubefall.Platform;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Shop;

public class HolidayPackTests : IDisposable
{
    private readonly HomeFixture _f = new();
    private static FatherDayPackManager Father => FatherDayPackManager.GetInstance();
    private static MotherDayPackManager Mother => MotherDayPackManager.GetInstance();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    public HolidayPackTests()
    {
        CommodityManager.GetInstance().Init();
        ShopManager.GetInstance().Load();
        GameInterfaceManager.Create();
        Services.Store!.Answer = StoreAnswer.Buy;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Parses with the invariant culture, so the dates mean the same on a machine with other
    /// regional settings.
    /// </summary>
    private void At(string local) => _f.World.Clock.SetUtc(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture));

    private static void Load()
    {
        Mother.Load();
        Father.Load();
    }

    // The map start's rows for the packs, in their order.
    private static void MapStart()
    {
        // Runs the production table's own rows, picked by the manager name's ending, so a changed
        // order or call there is tested too.
        foreach (var row in MapStartEvents.Table.Where(r => r.Manager.EndsWith("DayPackManager", StringComparison.Ordinal)))
            foreach (var call in row.Calls) call.Run();
    }

    /// <summary>
    /// Both ends of the period are exclusive: 00:00:00 on 1 September is still closed and one
    /// second later open, while 23:59:59 on the 17th is already closed. Level 29 fails on any date.
    /// </summary>
    [Theory]
    [InlineData(29, "2023-09-05 10:00:00", false)]
    [InlineData(30, "2023-09-05 10:00:00", true)]
    [InlineData(30, "2023-09-01 00:00:00", false)]
    [InlineData(30, "2023-09-01 00:00:01", true)]
    [InlineData(30, "2023-09-17 23:59:58", true)]
    [InlineData(30, "2023-09-17 23:59:59", false)]
    [InlineData(30, "2023-09-18 10:00:00", false)]
    public void The_holiday_pack_opens_inside_its_period_from_level_30(int level, string now, bool opens)
    {
        _f.ReachLevel(level);
        At(now);
        Load();
        MapStart();
        Assert.Equal(opens, Father.IsValid);
        // The record gains one entry with a trailing comma when the offer opens, and stays empty
        // when it does not.
        Assert.Equal(opens ? "zvh_FatherDayPack_2023_9_1_to_9_17," : "", Father.OpenRecord);
        if (!opens) return;
        Assert.Equal(new DateTime(2023, 9, 17, 23, 59, 59), Father.EndTime);
        Assert.Equal(new DateTime(2023, 9, 17, 23, 59, 59) - _f.World.Clock.LocalNow, TimeSpan.FromSeconds(Father.GetRemainingSeconds()));
    }

    [Fact]
    public void A_closed_offer_stays_closed_for_the_rest_of_its_period_and_its_state_survives_a_restart()
    {
        _f.ReachLevel(30);
        At("2023-09-05 10:00:00");
        Load();
        MapStart();
        Assert.True(Father.IsValid);
        // A restart reads the open offer back.
        Father.Load();
        Assert.True(Father.IsValid);
        Assert.Equal(new DateTime(2023, 9, 17, 23, 59, 59), Father.EndTime);

        At("2023-09-18 08:00:00");
        // The expiry happens in the map start's calls; moving the clock alone changes nothing
        // stored.
        MapStart();
        Assert.False(Father.IsValid);
        // The clock set back into the period: the period was had already.
        At("2023-09-10 08:00:00");
        // The date is inside the period again, but the period's entry in OpenRecord prevents a
        // second opening. The entry must also not be added twice.
        MapStart();
        Assert.False(Father.IsValid);
        Assert.Equal("zvh_FatherDayPack_2023_9_1_to_9_17,", Father.OpenRecord);
    }

    [Fact]
    public void An_unreadable_stored_end_closes_the_offer_at_the_next_expiry_test()
    {
        _f.ReachLevel(30);
        At("2023-09-05 10:00:00");
        // The keys are written before Load so that it reads an offer marked open with an end that
        // cannot be parsed. Such an offer must close, otherwise it would have no end.
        Services.Prefs.SetInt(Father.KeyIsValid, 1);
        Services.Prefs.SetString(Father.KeyEndTime, "17.09.2023 23:59:59 garbled");
        Load();
        Assert.False(Father.IsValid);
    }

    [Fact]
    public void The_open_offer_pops_up_once_a_day()
    {
        _f.ReachLevel(30);
        At("2023-09-05 10:00:00");
        Load();
        MapStart();
        Assert.True(Father.ShouldPopUp());
        Father.AddPopCount();
        // A second map start on the same day must not clear the pop count; only the change of date
        // does.
        MapStart();
        Assert.False(Father.ShouldPopUp());
        At("2023-09-06 09:00:00");
        MapStart();
        Assert.True(Father.ShouldPopUp());
    }

    /// <summary>
    /// The limit is 0.1, which already counts as paid: 0.09 still gets commodity 67, and 0.1 gets
    /// 68.
    /// </summary>
    [Theory]
    [InlineData(0f, 67)]
    [InlineData(0.09f, 67)]
    [InlineData(0.1f, 68)]
    [InlineData(4.99f, 68)]
    public void A_player_who_paid_less_than_a_dime_is_offered_the_small_pack(float paid, int offered)
    {
        Load();
        Data.SetTotalCash(paid);
        Assert.Equal(offered, Father.GetOfferCommodity()!.Id);
    }

    [Fact]
    public void The_small_pack_bought_through_the_store_gives_gold_the_three_boosters_and_half_an_hour_of_lives()
    {
        _f.ReachLevel(30);
        Load();
        _f.EnterMap();
        var gold = Data.GetGold();
        // HammerNum is included as a control: three boosters rise by one, and the hammer count
        // must stay the same.
        var boosters = (Data.RandomPosRocket, Data.RandomPosBomb, Data.RandomPosBall, Data.HammerNum);
        ShopPurchases.BuyProduct(FatherDayPackManager.FirstOffer);
        _f.Host.RunFrames(60);
        Assert.Equal(gold + 150, Data.GetGold());
        Assert.Equal((boosters.RandomPosRocket + 1, boosters.RandomPosBomb + 1, boosters.RandomPosBall + 1, boosters.HammerNum),
            (Data.RandomPosRocket, Data.RandomPosBomb, Data.RandomPosBall, Data.HammerNum));
        var left = PlayerDataManager.GetInstance().GetInfiniteLivesEndTime() - _f.World.Clock.UtcNow;
        // Clock time may pass while the frames run, so the half hour is checked as a range of 29
        // to 30 minutes.
        Assert.InRange(left.TotalMinutes, 29, 30);
        Assert.Equal(0.99f, Data.GetTotalCash(), 3);
        Assert.True(_f.IsOpen("MultiItemGetWindow"));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(2000)]
    public void The_mothers_day_pack_never_opens_even_inside_its_period(int level)
    {
        _f.ReachLevel(Math.Min(level, 60));
        // ReachLevel is capped at 60, and the wanted level is then set directly, so level 2000 is
        // tested without playing up to it.
        ProgressManager.GetInstance().CurrentLevel = level;
        At("2022-12-28 12:00:00");
        Load();
        MapStart();
        Assert.False(Mother.IsValid);
        Assert.Null(Mother.GetOfferCommodity());
    }

    [Fact]
    public void A_stored_open_mothers_day_pack_blocks_the_holiday_pack_until_it_expires()
    {
        _f.ReachLevel(30);
        At("2023-09-05 10:00:00");
        Services.Prefs.SetInt(Mother.KeyIsValid, 1);
        // The end is written through TimeText, the format the manager reads back; a differently
        // formatted text would count as unreadable and close the offer.
        TimeText.Set(Services.Prefs, Mother.KeyEndTime, new DateTime(2023, 9, 6, 0, 0, 0, DateTimeKind.Local));
        Load();
        MapStart();
        Assert.True(Mother.IsValid);
        Assert.False(Father.IsValid);
        // PackOfferOpen is true here for the Mother's Day pack. Below it is false although the
        // other pack is valid, so it does not report that one.
        Assert.True(HolidayOffers.PackOfferOpen());

        // The time equals the stored end exactly, which already counts as expired. One map start
        // then closes the first pack and opens the second.
        At("2023-09-06 00:00:00");
        MapStart();
        Assert.False(Mother.IsValid);
        Assert.True(Father.IsValid);
        Assert.False(HolidayOffers.PackOfferOpen());
    }

    [Fact]
    public void The_mothers_day_pack_window_without_an_offer_closes_at_once_and_runs_its_close_action()
    {
        _f.EnterMap();
        var closed = 0;
        PanelHelper.GetInstance()!.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()!.Window<MotherDayPackWindow>(), w => w!.SetCloseCallback(() => closed++));
        // No frames have run yet, so the window must close within the opening call itself. The
        // frames that follow make sure the close action does not run a second time.
        Assert.False(_f.IsOpen(nameof(MotherDayPackWindow)));
        Assert.Equal(1, closed);
        _f.Host.RunFrames(30);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Half an hour is 0.5 × 60 = 30 minutes, 23 hours stay hours, and 48 hours become 48 / 24 = 2
    /// days.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "30m")]
    [InlineData(23f, "23h")]
    [InlineData(48f, "2d")]
    public void The_pack_window_writes_infinite_lives_in_minutes_hours_or_days(float hours, string text) =>
        Assert.Equal(text, MotherDayPackWindow.LifeText(hours));

    [Fact]
    public void The_level_previews_event_entry_shows_while_the_holiday_pack_is_open()
    {
        _f.ReachLevel(30);
        At("2023-09-05 10:00:00");
        Load();
        _f.EnterMap();
        // The widget is created inactive and switched on afterwards, since it decides on
        // activation whether to stay visible.
        var widget = ActivityEntryWidget.Layout().ToTemplate().InstantiateInactive(PanelHelper.GetInstance()!.Transform).GetComponent<ActivityEntryWidget>()!;
        widget.GameObject.SetActive(true);
        Assert.True(Father.IsValid);
        Assert.True(widget.GameObject.ActiveSelf);

        At("2023-09-18 10:00:00");
        // CheckExpiry closes the offer without a whole map start. The widget is then switched off
        // and on to make it decide again, and it ends inactive despite SetActive(true).
        Father.CheckExpiry();
        widget.GameObject.SetActive(false);
        widget.GameObject.SetActive(true);
        Assert.False(widget.GameObject.ActiveSelf);
    }
}
