/*
 * Plays time-limited levels on a headless board, one frame at a time, and checks the clock
 * overlay, the mine cart's drill, the music and the end windows against each other. A test starts
 * a level through the fixture, which also closes the opening guide that would hold the clock, then
 * taps or lets frames pass at 60 to the second. Two boards steer the outcome: one cannot reach its
 * goal unless yellow drops in, the other meets it with a single tap. After a win the clock stops
 * and the player must press Stop; after time up a short delay leads to the fail window, and
 * timings in the tests are chosen to fall on either side of these delays.
 */
using Cubefall.Board.Harness;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;
using Cubefall.Tests.Board.Launchers;
using Cubefall.MiniGames.Windows;
using Cubefall.Player;

namespace Cubefall.Tests.MiniGames;

public class TimeLimitedLevelTests : IDisposable
{
    private readonly TimeLimitedFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Two colours that never meet the yellow goal: the level can only end by its clock.</summary>
    private const string Endless = "RRBBR\nBBRRB\nRRBBR\nBBRRB\nRRBBR";

    /// <summary>Three reds in the top row meet the goal in one tap.</summary>
    private const string OneTap = "RRR\nBYB\nYBY";

    /// <summary>
    /// Looked up on each use and throws when no overlay exists, so it can be read only after a
    /// level has started.
    /// </summary>
    private TimeLimitedLevelGamingWindow Overlay => _f.Overlay;
    private GameStatus Status => _f.H.Status;

    /// <summary>
    /// Compares local positions with a small tolerance, as the drill gets there by movement and may
    /// differ by rounding.
    /// </summary>
    private void AtRightMark() => Assert.True(Vector3.Distance(_f.Mine.mRight!.LocalPosition, _f.Mine.mDrill!.LocalPosition) < 1e-3f, "the drill is not at the right mark");

    /// <summary>
    /// Waits until the board accepts play and is at rest, since the tap must be a legal one. Rows
    /// count from the bottom, so in the three-row picture y = 2 is the top row of reds.
    /// </summary>
    private void TapRedRow()
    {
        Assert.True(_f.H.Host.RunUntil(() => _f.H.Game.Stage == GamePlay.StartStage.playing && _f.H.IsAtRest(), 5f));
        Assert.True(_f.H.Tap(0, 2));
    }

    [Fact]
    public void A_time_limited_level_plays_on_black_and_a_main_line_level_after_it_on_the_backdrops_own_picture()
    {
        Cubefall.App.GamePlayScene.AddBackdrop(new GameObject("GameCamera"), "BoardBackground");
        var backdrop = Cubefall.Core.Widgets.BGImageSize.GetInstance()!;
        var picture = backdrop.GetComponent<SpriteRenderer>()!;
        // Takes only ReportStart from the real board wiring and keeps the rest of the fixture's
        // environment, including its in-game flag.
        _f.H.Game.Env = _f.H.Game.Env with { ReportStart = Cubefall.App.BoardWiring.Environment().ReportStart };
        _f.Start(Endless, "cube,yellow,5\n");
        Assert.True(backdrop.ShowsBlack);
        Assert.Equal(Color.Black, picture.Color);
        // Loaded without a level record, so the same picture now counts as a main-line level. The
        // white tint shows the sprite in its own colours.
        Assert.True(_f.H.Load(Endless, targets: "cube,yellow,5\n"));
        Assert.False(backdrop.ShowsBlack);
        Assert.Equal(Color.White, picture.Color);
    }

    [Fact]
    public void The_board_replaces_moves_and_the_gift_box_and_never_offers_more_moves()
    {
        // The fixture's usual drop brings yellow, which would meet the goal during forty taps; red
        // and blue keep it out of reach, and 600 seconds keep the clock out of the way.
        _f.Start(Endless, "cube,yellow,5\n", seconds: 600, drop: "cube,red,1,100\ncube,blue,1,100\n");
        Assert.Equal(GamePlay.TimeLimitedMoves, Status.moveLimit);
        // One below the largest int, a threshold that play cannot reach.
        Assert.Equal(2147483646, Status.giftBoxThreshold);
        Assert.Equal(GamePlay.StartStage.playing, _f.H.Game.Stage);
        Assert.False(_f.IsOpen("MissionTargetWindow"));
        Assert.False(_f.IsOpen("StartPropWindow"));
        Assert.False(_f.IsOpen("GameWindow"));
        Assert.True(_f.IsOpen(nameof(TimeLimitedLevelGamingWindow)));
        Assert.True(_f.Mine.IsShown);

        for (int taps = 0; taps < 40; taps++)
        {
            // The board must settle before legal taps are read, or falling cubes would make the
            // list stale. First throws if no legal tap is left, so a dead board fails the test
            // here.
            Assert.True(_f.H.RunUntilSettled());
            var cell = _f.H.LegalTaps().First();
            _f.H.Tap(cell.x, cell.y);
        }
        Assert.True(Status.movesUsed >= 40);
        Assert.DoesNotContain("MovesUseOutWindow", _f.H.Game.Outcomes.Opened);
        Assert.False(Status.levelEnded);

        // The guide comes at every start, at the time-limited tip height.
        Assert.Equal(GuideStep.TimeLimitedTipY, _f.H.Game.LoadLevelGuide()?.tipY);
        Assert.Equal(GuideStep.TimeLimitedTipY, _f.H.Game.LoadLevelGuide()?.tipY);
    }

    [Fact]
    public void A_level_left_alone_counts_down_alerts_at_ten_seconds_and_fails_about_62_seconds_in()
    {
        _f.Start(Endless, "cube,yellow,5\n");
        // Starts the track by hand, because pitches are logged only while the device has music.
        Cubefall.Core.Audio.AudioManager.GetInstance()!.PlayMusic(TimeLimitedLevelGamingWindow.Music);
        var pitches = new List<float>();
        var texts = new List<string>();
        float alertAt = -1, failAt = -1;
        // Gives up after 64 seconds of frames, so a level that never fails ends the loop with
        // failAt still at -1 and misses its range below.
        for (int frame = 0; frame < 64 * 60 && failAt < 0; frame++)
        {
            _f.H.Host.Step();
            var t = Overlay.mTextCountDown!.Value;
            // Stores a text only when it changes, so each second shown gives one entry: 60 down to
            // 0 makes 61, and entry 50 is 60 - 50 = 10 seconds.
            if (texts.Count == 0 || texts[^1] != t) texts.Add(t);
            if (_f.Device.Music != null && (pitches.Count == 0 || pitches[^1] != _f.Device.MusicPitch)) pitches.Add(_f.Device.MusicPitch);
            if (alertAt < 0 && Overlay.mAlertEffect!.IsShown) alertAt = frame / 60f;
            if (_f.IsOpen("SmallGameFailWindow")) failAt = frame / 60f;
        }
        Assert.Equal("01:00", texts[0]);
        Assert.Equal("00:00", texts[^1]);
        Assert.Equal(61, texts.Count);
        Assert.InRange(alertAt, 49.5f, 51f);
        Assert.Equal("00:10", texts[50]);
        // Time runs out at about 60 seconds; the rest is the delay before the fail window opens.
        Assert.InRange(failAt, 61.3f, 62.5f);
        Assert.True(Overlay.IsTimeUp());
        // The music speeds up as the time runs out, to 1.2 at the end.
        Assert.Equal(pitches.OrderBy(p => p), pitches);
        Assert.InRange(pitches[^1], 1.19f, 1.21f);
        // Half way through, the pitch is about 1.05, less than the 1.1 a straight line from 1 to
        // 1.2 would give, so most of the rise comes late.
        Assert.InRange(TimeLimitedLevelGamingWindow.MusicPitch(0.5f), 1.049f, 1.051f);
        // No life for a time-limited level, and no fail count.
        Assert.Equal(0, _f.H.Game.Outcomes.LivesLost);
    }

    /// <summary>
    /// Red climbs over the first half of the time and green falls over the second, each at twice
    /// the rate of f. At 0.75 red is 2 × (1 - 0.75) = 0.5, and at 0.25 green is 2 × 0.25 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.75f, 0.5f, 1f)]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(0.25f, 1f, 0.5f)]
    [InlineData(0f, 1f, 0f)]
    public void The_bar_turns_from_green_through_yellow_to_red(float f, float red, float green)
    {
        var c = TimeLimitedLevelGamingWindow.BarColour(f);
        Assert.Equal((red, green, 0f, 1f), (c.R, c.G, c.B, c.A));
    }

    [Fact]
    public void Targets_met_with_five_seconds_left_stop_the_clock_and_offer_stop_which_wins_two_seconds_later()
    {
        _f.Start(OneTap, "cube,red,3\n", seconds: 10);
        // Stops half way between two ticks: after 5.5 of 10 seconds five whole ones are gone, so a
        // frame more or less does not change the 5.
        _f.Seconds(5.5f);
        Assert.Equal(5, Overlay.Remaining);
        Assert.False(Overlay.mButtonStop!.ActiveSelf);
        Assert.True(_f.H.Tap(0, 2));
        Assert.True(_f.H.Host.RunUntil(() => Status.levelWon, 5f));
        // Three more seconds would take a running clock to 2, so the 5 below proves that it
        // stopped.
        _f.Seconds(3f);
        Assert.Equal(5, Overlay.Remaining);
        Assert.Equal("00:05", Overlay.mTextCountDown!.Value);
        Assert.True(Overlay.mHandTip!.ActiveSelf);
        Assert.False(Overlay.mButtonClose!.ActiveSelf);
        Assert.True(Overlay.mButtonStop!.ActiveSelf);
        Assert.True(Overlay.mButtonStop.GetComponent<Image>()!.RaycastTarget);
        Assert.DoesNotContain("EndRocketWindow", _f.H.Game.Outcomes.Opened);
        Assert.DoesNotContain("VictoryWindow", _f.H.Game.Outcomes.Opened);
        // Nothing is written to the main line.
        Assert.Equal(40, ProgressManager.GetInstance().CurrentLevel);
        Assert.Equal(0, ProgressManager.GetInstance().GetLevel(0)!.stars);

        Overlay.OnStopClicked();
        Assert.False(Overlay.mHandTip!.ActiveSelf);
        // Checked at one second and again at 2.05 seconds after Stop: the drill is already parked
        // at the first, while the window appears only by the second.
        _f.Seconds(1f);
        AtRightMark();
        Assert.False(_f.Mine.mDrillAnimator!.Enabled);
        Assert.False(_f.IsOpen("SmallGameWinWindow"));
        _f.Seconds(1.05f);
        Assert.True(_f.IsOpen("SmallGameWinWindow"));
        Assert.Equal(5, Overlay.Remaining);
        Assert.Equal("3/3", Overlay.mTextTargetNum!.Value);
    }

    [Fact]
    public void The_win_window_waits_for_the_last_trails_so_the_goal_reads_met_under_it()
    {
        _f.Start(OneTap, "cube,red,3\n", seconds: 30);
        Assert.True(_f.H.Tap(0, 2));
        Assert.True(_f.H.Host.RunUntil(() => Status.levelWon, 5f));
        _f.Seconds(3f);
        // A trail still in the air when Stop is pressed holds the win window back until it lands.
        Overlay.flyingTrailCount++;
        Overlay.OnStopClicked();
        // Longer than the two seconds the win window normally takes, so only the raised trail
        // count can be holding it back.
        _f.Seconds(2.5f);
        Assert.False(_f.IsOpen("SmallGameWinWindow"));
        Overlay.flyingTrailCount--;
        _f.Seconds(0.1f);
        Assert.True(_f.IsOpen("SmallGameWinWindow"));
        Assert.Equal("3/3", Overlay.mTextTargetNum!.Value);
    }

    [Fact]
    public void The_auto_player_presses_stop_and_ends_its_run_on_the_win_window()
    {
        _f.Start(OneTap, "cube,red,3\n", seconds: 30);
        var player = Cubefall.App.ScreenAutoPlayer.Begin(1);
        // ExitCode stays null while the auto-player runs. The limit of 20 seconds is shorter than
        // the level's 30, so the run cannot end by waiting for time up.
        Assert.True(_f.H.Host.RunUntil(() => player.ExitCode != null, 20f), "the auto-player waited on the Stop button");
        Assert.Equal(0, player.ExitCode);
        Assert.True(_f.IsOpen("SmallGameWinWindow"));
    }

    [Fact]
    public void Targets_met_in_the_second_after_time_up_bring_no_stop_and_the_level_fails()
    {
        _f.Start(OneTap, "cube,red,3\n", seconds: 3);
        // Falls in the gap after the 3 second clock has ended and before the fail window opens,
        // when the board still takes a tap.
        _f.Seconds(4.2f);
        Assert.True(Overlay.IsTimeUp());
        Assert.True(_f.H.Tap(0, 2));
        Assert.True(_f.H.Host.RunUntil(() => Status.levelWon, 3f));
        Assert.False(Overlay.mHandTip!.ActiveSelf);
        // Called directly although the button is not offered, to show that the handler itself
        // cannot turn a lost level into a win.
        Overlay.OnStopClicked();
        _f.Seconds(1.5f);
        Assert.True(_f.IsOpen("SmallGameFailWindow"));
        Assert.False(_f.IsOpen("SmallGameWinWindow"));
    }

    [Fact]
    public void The_guide_of_every_start_holds_the_clock_until_next()
    {
        _f.Start(Endless, "cube,yellow,5\n", keepGuide: true);
        _f.Seconds(10f);
        Assert.Equal(60, Overlay.Remaining);
        _f.CloseGuide();
        // The extra 0.2 seconds keep the check clear of a tick: 60 becomes 58 here, and two
        // further running seconds after the second guide give 56.
        _f.Seconds(2.2f);
        Assert.Equal(58, Overlay.Remaining);

        // A step shown again later holds it as well.
        var guide = _f.OpenNamed("GuideWindow_Simple");
        _f.Seconds(10f);
        Assert.Equal(58, Overlay.Remaining);
        guide.SetActive(false);
        _f.Seconds(2f);
        Assert.Equal(56, Overlay.Remaining);
    }

    [Fact]
    public void A_collected_ball_hops_off_the_board_as_its_trail_leaves()
    {
        // The ball replaces the yellow cube right under the middle red, so clearing the red row
        // collects it. It is the second target line, hence index 1 below.
        _f.Start(OneTap, "cube,red,3\nball,none,1\n", seconds: 60, patch: f => f.Put(1, 1, EItemType.ball));
        var started = _f.H.Effects().Started;
        Assert.Equal(0, started.GetValueOrDefault("ball_destroy"));
        TapRedRow();
        Assert.Equal(1, started.GetValueOrDefault("ball_destroy"));
        Assert.Equal(1, _f.H.Game.mTargetList[1].removedCount);
    }

    [Fact]
    public void Items_collected_at_once_move_the_marker_at_once_and_the_win_waits_for_the_last_trail()
    {
        _f.Start(OneTap, "cube,red,3\n", seconds: 60);
        Assert.Equal("0/3", Overlay.mTextTargetNum!.Value);
        TapRedRow();
        // Taken straight after the tap: the text still reads 0/3 because it follows the landing
        // trails, while the marker is already at its full span because it follows the collected
        // count.
        var shown = new List<string> { Overlay.mTextTargetNum!.Value };
        bool wonWhileFlying = false;
        Assert.Equal(new Vector2(TimeLimitedLevelGamingWindow.MarkerSpan, 0), Overlay.mTargetObject!.AnchoredPosition);
        Assert.True(Overlay.HasFlyingTrails());
        for (int i = 0; i < 240; i++)
        {
            _f.H.Host.Step();
            if (shown[^1] != Overlay.mTextTargetNum.Value) shown.Add(Overlay.mTextTargetNum.Value);
            // Latches over the 240 frames, so even one frame that is won with a trail in the air
            // fails the test.
            if (Status.levelWon && Overlay.HasFlyingTrails()) wonWhileFlying = true;
        }
        // Trails that land on the same frame raise the count together.
        Assert.Equal(new[] { "0/3", "1/3" }, shown.Take(2));
        Assert.Equal("3/3", shown[^1]);
        // Ordinal order matches the counts 0 to 3, so a sorted list means the number never went
        // down.
        Assert.Equal(shown.OrderBy(t => t, StringComparer.Ordinal), shown);
        Assert.False(wonWhileFlying);
        Assert.True(Status.levelWon);
    }

    [Fact]
    public void Retry_after_time_up_restarts_the_clock_the_drill_the_alert_and_the_music()
    {
        _f.Start(Endless, "cube,yellow,5\n", seconds: 12);
        // Covers the 12 seconds and the delay before the fail window. With ten seconds or less
        // left the alert is on, and the music has stopped.
        _f.Seconds(14.5f);
        Assert.True(_f.IsOpen("SmallGameFailWindow"));
        Assert.True(Overlay.mAlertEffect!.IsShown);
        Assert.Null(_f.Device.Music);

        _f.Window<SmallGameFailWindow>("SmallGameFailWindow").OnRetry();
        _f.Seconds(0.5f);
        Assert.False(_f.IsOpen("SmallGameFailWindow"));
        Assert.Equal((1f, TimeLimitedLevelGamingWindow.BarColour(1f)), (Overlay.mTimeProgress!.FillAmount, Overlay.mTimeProgress.Color));
        AtRightMark();
        Assert.False(Overlay.mAlertEffect.IsShown);
        Assert.Equal("00:12", Overlay.mTextCountDown!.Value);
        Assert.False(Overlay.IsTimeUp());
        Assert.Equal((PlayState.running, false), (Status.playState, Status.levelEnded));
        Assert.True(_f.Mine.IsShown);
        Assert.Null(_f.Device.Music);
        // The music does not come back with the board: it is still silent half a second after the
        // retry and playing by 3.1 seconds.
        _f.Seconds(2.6f);
        Assert.Equal(TimeLimitedLevelGamingWindow.Music, _f.Device.Music);
        Assert.Equal(0, _f.H.Game.Outcomes.LivesLost);
    }
}
