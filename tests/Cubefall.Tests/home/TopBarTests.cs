/*
 * Checks the bar at the top of the home tab that shows lives, gold and the time to the next life.
 * HomeFixture supplies the world and the headless host, and EnterMap must run before Bar is used.
 * Tests change the player's data and then read the bar, either at once, where a change must show
 * by itself, or after RefreshLives or some frames for the countdown. The last tests tap the bar's
 * parts and check which tab or window opens.
 */
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Tests.Home;

public class TopBarTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose() => _f.Dispose();

    private TopBarWidget Bar => _f.Home.mTopBarWidget!;
    private static PlayerDataManager Data => PlayerDataManager.GetInstance();

    /// <summary>
    /// Sets the last restore to a moment in the past by the world's clock. A life takes 15 minutes,
    /// so 100 seconds leaves 800, shown as 13:20.
    /// </summary>
    private void SetLives(int lives, int secondsSinceRestore)
    {
        Data.GetData().Live = lives;
        Data.mLiveRestoreTime = _f.World.Clock.UtcNow.AddSeconds(-secondsSinceRestore);
    }

    [Fact]
    public void The_next_life_counts_down_once_a_second()
    {
        _f.EnterMap();
        SetLives(4, 100);
        _f.Host.RunFrames(60);
        var first = Bar.mTextCountDown!.Value;
        // Half a second later the text must be the same. The next 35 frames bring the total to 65,
        // just over one second, so by then it must have changed.
        _f.Host.RunFrames(30);
        Assert.Equal(first, Bar.mTextCountDown.Value);
        _f.Host.RunFrames(35);
        Assert.NotEqual(first, Bar.mTextCountDown.Value);
        Assert.Matches(@"^1[34]:\d\d$", Bar.mTextCountDown.Value);
        Assert.Equal("4", Bar.mTextLive!.Value);
        Assert.True(Bar.mAdd_Live!.ActiveSelf);
        Assert.False(Bar.mTextIsFull!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(4, 1000, "00:00", false)]
    [InlineData(4, 0, "15:00", false)]
    [InlineData(5, 0, "", true)]
    [InlineData(6, 0, "", true)]
    public void Lives_without_infinite_lives(int lives, int since, string countdown, bool full)
    {
        _f.EnterMap();
        SetLives(lives, since);
        Bar.RefreshLives();
        Assert.Equal(countdown, Bar.mTextCountDown!.Value);
        Assert.Equal(full, Bar.mTextIsFull!.GameObject.ActiveSelf);
        Assert.Equal(!full, Bar.mAdd_Live!.ActiveSelf);
        Assert.False(Bar.mLiveIsfinite!.ActiveSelf);
    }

    [Theory]
    [InlineData(27.0, "1d3h", false)]
    [InlineData(59.0 / 60, "59:00", false)]
    [InlineData(3650 * 24.0, "", true)]
    public void Infinite_lives_show_their_time_left(double hours, string countdown, bool noEnd)
    {
        _f.EnterMap();
        // The clock is stopped so that passing frames cannot take a second off the exact text
        // expected below.
        _f.Host.ClockFollowsFrames = false;
        SetLives(2, 0);
        Data.AddInfiniteLivesHours((float)hours);
        Bar.RefreshLives();
        Assert.Equal(countdown, Bar.mTextCountDown!.Value);
        Assert.Equal(noEnd, Bar.mTimeIsInfinite!.ActiveSelf);
        Assert.True(Bar.mLiveIsfinite!.ActiveSelf);
        Assert.Equal("", Bar.mTextLive!.Value);
        Assert.False(Bar.mAdd_Live!.ActiveSelf);
        Assert.False(Bar.mTextIsFull!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_gold_change_rewrites_the_count_and_restarts_one_shake()
    {
        _f.EnterMap();
        // The shop tab's bar shakes with the home tab's: both are there before the tweens are counted.
        Assert.True(_f.Host.RunUntil(() => MainGroupWindow.GetInstance() is { TabsBuilt: true }, 1f), "the main screen's tabs were not built");
        var slot = Bar.mButtonGold!.Transform.Parent!;
        Data.GetData().Gold = 1234567;
        Assert.Equal("1,234,567", Bar.mTextGold!.Value);
        // Three frames leave the first shake still running, so the second gold change meets it
        // halfway. An equal tween count then shows that the shake was replaced, not doubled.
        _f.Host.RunFrames(3);
        var tweens = TweenManager.Current.ActiveCount;
        Data.GetData().Gold = 5;
        Assert.Equal("5", Bar.mTextGold.Value);
        Assert.Equal(tweens, TweenManager.Current.ActiveCount);
        Assert.True(Tween.IsTweening(slot));
        _f.Host.RunFrames(20);
        // A shake cut short must still end at normal scale, or repeated changes would leave the
        // slot at a wrong size.
        Assert.Equal(1f, slot.LocalScale.X, 3);
    }

    /// <summary>
    /// The changes are kept as actions because they must run inside the test, after the map is
    /// entered and the starting values are read.
    /// </summary>
    public static TheoryData<string, Action> WalletChanges => new()
    {
        { "version prize", () =>
            {
                Services.Prefs.SetString(VersionUpdateManager.KeyPrizeInfo, "{\"version_code\":100,\"goldNum\":50}");
                VersionUpdateManager.GetInstance().Load();
                Assert.Equal(50, VersionUpdateManager.GetInstance().ClaimPrize().goldNum);
            } },
        { "free reward", () => FreeRewardManager.GetInstance().ApplyReward(out _, out _) },
        { "lives for gold", () => Data.BuyLivesWithGold(30, 2) },
        { "a life lost", () => Data.LoseLife() },
        { "cloud archive", () => Data.MergeArchive(new PlayerArchive { Coin = 777, Life = 4 }) },
        { "cloud values", () => Data.MergeCloudValues(888, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0) },
        { "plain set", () => { Data.GetData().Gold = 3; Data.GetData().Live = 1; } },
    };

    [Theory]
    [MemberData(nameof(WalletChanges))]
    public void Every_change_of_gold_or_lives_shows_on_the_bar_at_once_whoever_makes_it(string road, Action change)
    {
        _f.EnterMap();
        // Three lives leave room both to gain and to lose one, so neither kind of change is
        // swallowed by a limit.
        Data.GetData().Live = 3;
        var gold = Data.GetData().Gold;
        var lives = Data.GetData().Live;

        change();

        var d = Data.GetData();
        // Guards against an empty pass: a change that did nothing would leave the bar correct
        // without testing it.
        Assert.True(d.Gold != gold || d.Live != lives, road + " changed nothing");
        Assert.Equal(d.Gold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), Bar.mTextGold!.Value);
        Assert.Equal(d.Live.ToString(System.Globalization.CultureInfo.InvariantCulture), Bar.mTextLive!.Value);
    }

    [Fact]
    public void Infinite_lives_show_on_the_bar_at_once()
    {
        _f.EnterMap();
        // No refresh is called and no frame runs, so the bar has to react to the change itself.
        Data.AddInfiniteLivesHours(1);
        Assert.True(Bar.mLiveIsfinite!.ActiveSelf);
        Assert.Equal("", Bar.mTextLive!.Value);
    }

    [Fact]
    public void A_coin_flight_counts_the_bar_up_while_the_gold_changes_underneath()
    {
        _f.EnterMap();
        Data.GetData().Gold = 100;
        // While the shown gold is held, only NotifyGoldChanged moves the text. The bar shows 40
        // although the real gold goes from 100 to 160, and the release brings it to 160.
        Data.HoldShownGold();
        Data.NotifyGoldChanged(40);
        Data.GetData().Gold = 160;
        Assert.Equal("40", Bar.mTextGold!.Value);
        Data.ReleaseShownGold();
        Assert.Equal("160", Bar.mTextGold.Value);
    }

    [Fact]
    public void The_home_gold_button_switches_to_the_shop_tab_and_coins_land_on_the_gold_picture()
    {
        _f.EnterMap();
        // Popups that open on entering the map could cover the button, so the tap waits up to two
        // seconds for them to be done.
        _f.Host.RunUntil(() => Cubefall.Map.LongMapLoaded.GetInstance()?.PopupsDone == true, 2f);
        var main = MainGroupWindow.GetInstance()!;
        // Read while the home tab is current, before the tap changes the tab.
        var target = main.GetGoldTargetPosition();
        Assert.Equal(Bar.GetCoinScreenPosition(), target);
        Assert.InRange(target.X, 360, 720);
        Assert.True(_f.Host.Click("UIRoot/MainGroupWindow/mContent/Slot_home/mHome/HomeTop/mTopBarWidget/Gold/mButtonGold"));
        Assert.Equal(MainGroupTab.shop, main.GetCurrentTab());
    }

    [Theory]
    [InlineData("Lives/Heart", "TeamLivesJoinWindow")]
    [InlineData("Lives/mButtonLive", "TeamLivesJoinWindow")]
    [InlineData("Gold/mCoin", null)]
    public void A_tap_on_the_heart_or_the_coin_is_a_tap_on_its_plate(string part, string? window)
    {
        _f.EnterMap();
        _f.Host.RunUntil(() => Cubefall.Map.LongMapLoaded.GetInstance()?.PopupsDone == true, 2f);
        var main = MainGroupWindow.GetInstance()!;
        Assert.True(_f.Host.Click("UIRoot/MainGroupWindow/mContent/Slot_home/mHome/HomeTop/mTopBarWidget/" + part));
        _f.Host.RunFrames(2);
        if (window == null) Assert.Equal(MainGroupTab.shop, main.GetCurrentTab());
        else Assert.True(Cubefall.Core.Windows.PanelHelper.GetInstance()!.FindWindow(window) is { ActiveInHierarchy: true }, window + " did not open");
    }
}
