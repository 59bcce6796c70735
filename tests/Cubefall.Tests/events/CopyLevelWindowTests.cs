/*
 * Follows a won mother's-day level from the return to the map, through the event's window, to the
 * prize window and its claim, with smaller checks of item layout, amount texts, the countdown and
 * the level elements. The constructor sets the clock and level 31 and opens the event, which must
 * come before a win is recorded. ReturnFromCopyLevel then records the win, enters the map and
 * hands back the open window. Windows and animations move on as the fixture's host runs, so tests
 * poll with RunUntil instead of reading at once.
 */
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Events.LevelModes;
using Cubefall.Player;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events;

public class CopyLevelWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public CopyLevelWindowTests()
    {
        _f.World.Clock.SetUtc(new DateTime(2023, 5, 10, 10, 0, 0));
        _f.ReachLevel(31);
        foreach (var e in new CopyLevelEvent[] { Mother, FatherDayCopyManager.GetInstance(), SummerDayCopyManager.GetInstance() }) e.Load();
        // Needs the clock, level and loaded state set above. The check after it makes a failed
        // opening show here and not as a missing window later.
        Mother.TryOpen();
        Assert.True(Mother.IsValidNow);
    }

    public void Dispose() => _f.Dispose();

    private static MotherDayCopyManager Mother => MotherDayCopyManager.GetInstance();
    /// <summary>
    /// Finds a window by its type name. The null-forgiving marks check nothing, so the window must
    /// be open before this is called.
    /// </summary>
    private static T Window<T>() where T : Engine.Component => PanelHelper.GetInstance()!.FindWindow(typeof(T).Name)!.GetComponent<T>()!;

    /// <summary>Back on the map after a won mother's-day level: its window instead of the pop-ups.</summary>
    private MotherDayCopyWindow ReturnFromCopyLevel(int index, int stars)
    {
        // Set before the map is entered, because this is how the map learns which level was
        // played. Entering the map clears it to null, so the return is handled once.
        GamePlay.mLevelInfo = Mother.GetLevel(index);
        CopyLevels.RecordWin(Mother.GetLevel(index)!, stars);
        _f.EnterMap();
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen(nameof(MotherDayCopyWindow)), 3f), "the copy window did not open");
        Assert.False(_f.Root.PopupsDone);
        Assert.Null(GamePlay.mLevelInfo);
        return Window<MotherDayCopyWindow>();
    }

    [Fact]
    public void A_won_copy_level_opens_its_window_which_offers_the_prize_once_it_is_ready()
    {
        var w = ReturnFromCopyLevel(0, 3);
        Assert.Equal(1, Mother.CurrentIndex);
        var second = w.mLevelElement_List[1];
        Assert.True(second.IsCurrent);
        Assert.True(w.mLevelElement_List[2].IsLocked);
        // Just after opening the window is not ready and no prize is offered; the prize window
        // follows within two seconds.
        Assert.False(w.Ready);
        Assert.False(_f.IsOpen(nameof(MotherDayCopyGetPrizeWindow)));
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen(nameof(MotherDayCopyGetPrizeWindow)), 2f), "no prize window");
        Assert.True(w.Ready);

        // The hammer comes, then the first egg opens prize 0: one item, in the middle; a second egg does nothing.
        var prize = Window<MotherDayCopyGetPrizeWindow>();
        // Escape must not close the window while a prize is waiting to be taken.
        prize.OnEscape();
        Assert.True(_f.IsOpen(nameof(MotherDayCopyGetPrizeWindow)));
        Assert.True(_f.Host.RunUntil(() => prize.EggsTappable, 2f));
        Assert.Equal("Appear", prize.HammerAnimation);
        // Read before the first egg, so the later gold + 100 proves that two clicks paid a single
        // prize.
        var gold = PlayerDataManager.GetInstance().GetData().Gold;
        prize.OnEggClicked();
        prize.OnEggClicked();
        Assert.Equal("Open", prize.HammerAnimation);
        Assert.True(_f.Host.RunUntil(() => prize.mButtonClaim!.ActiveSelf, 2f));
        Assert.Equal(gold + 100, PlayerDataManager.GetInstance().GetData().Gold);
        Assert.Equal(1, Mother.GetPrizeCount);
        var shown = prize.mElementList.Where(e => e.GameObject.ActiveSelf).ToList();
        Assert.Single(shown);
        // The hammer is gone once the prize is out, so it never covers a prize card.
        Assert.False(prize.mHammerEffectList[0].GameObject.ActiveSelf);
        // The item flies to its place, so frames are run before its position is compared, to three
        // decimals.
        _f.Host.RunFrames(30);
        Assert.Equal(0, shown[0].Transform.LocalPosition.X, 3);

        prize.OnClaimClicked();
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(MotherDayCopyGetPrizeWindow)), 2f));
        // Prize 0 alone is marked as taken, and the event's window is still open beneath.
        Assert.True(w.mPrizeDetail_List[0].mHasGet!.ActiveSelf);
        Assert.False(w.mPrizeDetail_List[1].mHasGet!.ActiveSelf);
        Assert.True(_f.IsOpen(nameof(MotherDayCopyWindow)));
    }

    /// <summary>
    /// Four items stand 160 apart around the middle: (index - 1.5) * 160 gives -240, -80, 80 and
    /// 240. A single item lands at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(0, 4, -240f)]
    [InlineData(1, 4, -80f)]
    [InlineData(2, 4, 80f)]
    [InlineData(3, 4, 240f)]
    public void Prize_items_land_in_the_middle_alone_or_four_across(int index, int count, float x) =>
        Assert.Equal(x, MotherDayCopyGetPrizeElement.LandingX(index, count));

    [Fact]
    public void The_booster_prizes_split_into_four_items_with_their_counts()
    {
        var items = CopyPrizeItems.Split(MotherDayCopyManager.PrizeList[1]);
        Assert.Equal(new[] { RewardKind.gold, RewardKind.prop_RandomPosRocket, RewardKind.prop_RandomPosBomb, RewardKind.prop_RandomPosBall }, items.Select(i => i.Kind));
        Assert.Equal("×100", CopyPrizeItems.EggText(items[0]));
        // Minutes are cut down to whole hours or days: 90 gives 1h, 1440 gives 1d, and 2000, a day
        // and over nine hours, still gives 1d.
        Assert.Equal(new[] { "1h", "1d", "1d" }, new[] { 90, 1440, 2000 }.Select(m => CopyPrizeItems.RewardRows(CopyLevelPrize.None() with { infiniteMinutes = m })[0].amountText));
    }

    /// <summary>
    /// Exactly 86400 seconds still uses the clock format; 86401 is the first value to read as days,
    /// 1d 0h. The -1 of a closed event goes through the clock format too.
    /// </summary>
    [Theory]
    [InlineData(86400, false)]
    [InlineData(86401, true)]
    [InlineData(3 * 86400 + 5 * 3600 + 7, true)]
    [InlineData(-1, false)]
    public void The_time_left_reads_days_and_hours_beyond_one_day(int seconds, bool days)
    {
        var text = CopyEventWindow.CountdownText(seconds);
        if (days) Assert.Equal($"{seconds / 86400}d {seconds % 86400 / 3600}h", text);
        else Assert.Equal(GameTools.FormatCountdown(seconds, false), text);
    }

    [Fact]
    public void An_element_past_the_list_shows_the_empty_locked_look()
    {
        var w = ReturnFromCopyLevel(0, 1);
        var e = w.mLevelElement_List[0];
        // Index 16 is one past the last level. The same element is then set up with index 0, so
        // Setup must undo the empty look as well; the shown name is the index plus one.
        e.Setup(Mother, 16);
        Assert.Null(e.Record);
        Assert.True(e.IsLocked);
        Assert.True(e.mLockBG!.ActiveSelf);
        Assert.False(e.mBG!.ActiveSelf);
        Assert.Equal("", e.mNameList[0].Value);
        e.Setup(Mother, 0);
        Assert.True(e.mBG.ActiveSelf);
        Assert.Equal("1", e.mNameList[0].Value);
    }
}
