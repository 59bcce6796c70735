/*
 * Pins down the small helpers of GameTools with tables of inputs and results, mostly at the values
 * where the answer changes. The second class covers switches and settings that depend on the
 * clock, saved preferences, player progress or the screen, and so works through TestWorld or a
 * host. Sprite names and suffixes are compared as exact strings, so renaming one in the code must
 * be matched here.
 */
using System.Numerics;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Tests.Core;

public class GameToolsTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Negative time shows as zero. Hours appear from 3600 seconds, or earlier when forced, and do
    /// not roll over into days: 360000 / 3600 gives 100 hours.
    /// </summary>
    [Theory]
    [InlineData(-1, false, "00:00")]
    [InlineData(0, false, "00:00")]
    [InlineData(59, false, "00:59")]
    [InlineData(600, false, "10:00")]
    [InlineData(3599, false, "59:59")]
    [InlineData(3600, false, "01:00:00")]
    [InlineData(3600, true, "01:00:00")]
    [InlineData(36000, false, "10:00:00")]
    [InlineData(86399, false, "23:59:59")]
    [InlineData(360000, false, "100:00:00")]
    [InlineData(59, true, "00:00:59")]
    public void Countdowns(long seconds, bool forceHours, string text) =>
        Assert.Equal(text, GameTools.FormatCountdown(seconds, forceHours));

    /// <summary>
    /// The limits belong to the higher count: 0.32 already gives one star and 0.99 three, while
    /// 0.31 and 0.9899 fall just short.
    /// </summary>
    [Theory]
    [InlineData(0.31f, 0)]
    [InlineData(0.32f, 1)]
    [InlineData(0.71f, 2)]
    [InlineData(0.9899f, 2)]
    [InlineData(0.99f, 3)]
    public void Star_counts_of_a_score_ratio(float ratio, int stars) => Assert.Equal(stars, GameTools.GetStarCount(ratio));

    /// <summary>
    /// Sizes below 5, negative ones included, give no suffix. The rows at 8 and 9 mark where the
    /// bomb ends and the colour suffix begins.
    /// </summary>
    [Theory]
    [InlineData(-3, "")]
    [InlineData(4, "")]
    [InlineData(5, "_Rocket")]
    [InlineData(8, "_Bomb")]
    [InlineData(9, "_Color")]
    public void Special_suffixes(int size, string suffix) => Assert.Equal(suffix, GameTools.GetSpecialSuffix(size));

    /// <summary>
    /// The colour can decide whether there is a sprite at all: autoMax gives a cube none but a box
    /// its own. A kind without a target sprite gives an empty name.
    /// </summary>
    [Theory]
    [InlineData(Cubefall.Level.EItemType.cube, Cubefall.Level.EColorType.red, "qm_cube_red")]
    [InlineData(Cubefall.Level.EItemType.cube, Cubefall.Level.EColorType.autoMax, "")]
    [InlineData(Cubefall.Level.EItemType.box, Cubefall.Level.EColorType.red, "qm_box_1")]
    [InlineData(Cubefall.Level.EItemType.box, Cubefall.Level.EColorType.autoMax, "qm_muxiang_caise")]
    [InlineData(Cubefall.Level.EItemType.ice_breaker_left, Cubefall.Level.EColorType.none, "gameTarget_ice")]
    [InlineData(Cubefall.Level.EItemType.key, Cubefall.Level.EColorType.none, "")]
    public void Target_sprite_names(Cubefall.Level.EItemType kind, Cubefall.Level.EColorType colour, string name) =>
        Assert.Equal(name, GameTools.GetTargetSpriteName(kind, colour));

    /// <summary>
    /// Odd numbers are entrances and even ones exits, and both halves of a pair share the number (n
    /// + 1) / 2: 17 and 18 both give 9. Anything outside 1 to 18 gives an empty name.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "tpIn_1")]
    [InlineData(2, "tpOut_1")]
    [InlineData(17, "tpIn_9")]
    [InlineData(18, "tpOut_9")]
    [InlineData(19, "")]
    public void Portal_sprite_names(int pair, string name) => Assert.Equal(name, GameTools.GetPortalSpriteName(pair));

    [Fact]
    public void Unix_seconds_and_odd_weeks_ignore_the_zone()
    {
        // One day after the epoch is 86400 seconds whether the kind is Local or Utc, so the result
        // does not depend on the machine's time zone.
        Assert.Equal(86400, GameTools.ToUnixSeconds(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Local)));
        Assert.Equal(86400, GameTools.ToUnixSeconds(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc)));
        // Weeks turn between Sunday and Monday: the last minute of Sunday is still in even week 0,
        // and the next day opens week 1.
        Assert.False(GameTools.IsOddWeek(new DateTime(1970, 1, 11, 23, 59, 0)));
        Assert.True(GameTools.IsOddWeek(new DateTime(1970, 1, 12)));
        // In C# -1 % 2 is -1, so a test for a remainder of 1 would call this week even.
        Assert.True(GameTools.IsOddWeek(new DateTime(1970, 1, 4))); // the week before counts as -1
    }

    [Fact]
    public void Text_checks_and_small_tables()
    {
        // Empty text passes, so a caller that needs at least one digit has to check the length
        // itself.
        Assert.True(GameTools.IsDigitsOnly(""));
        Assert.False(GameTools.IsDigitsOnly("12a"));
        Assert.True(GameTools.IsAlphanumericOnly("Ab9"));
        Assert.False(GameTools.IsAlphanumericOnly("a b"));
        Assert.Equal("", GameTools.GetPropSpriteName(RewardKind.prop_bomb));
        Assert.Equal("qm_shopItem_ColorBall", GameTools.GetPropSpriteName(RewardKind.prop_RandomPosBall));
        // The name is picked at random, so only its form and the range 1 to 6 can be checked.
        Assert.Matches("^AD_win0[1-6]$", GameTools.GetRandomWinAdName());
        Assert.Equal(1f, GameTools.ColorFromBytes(255, 0, 0).R);
        Assert.Equal(GameTools.ColorFromBytes(36, 133, 217), GameTools.GetColor(Cubefall.Level.EColorType.blue));
        // A colour value with no colour of its own falls back to white.
        Assert.Equal(Cubefall.Engine.Color.White, GameTools.GetColor(Cubefall.Level.EColorType.autoMax));
    }
}

public class SmallSwitchesTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_cooldown_is_over_before_a_stamp_and_more_than_30_seconds_after()
    {
        // With no stamp yet there is nothing to wait for. After one, exactly 30 seconds is still
        // too early; 30.5 is enough.
        Assert.True(CooldownStamp.IsOver());
        CooldownStamp.Stamp();
        _w.Clock.AdvanceSeconds(30);
        Assert.False(CooldownStamp.IsOver());
        _w.Clock.AdvanceSeconds(0.5);
        Assert.True(CooldownStamp.IsOver());
    }

    [Fact]
    public void The_fps_switch_toggles_and_persists()
    {
        var f = FPSManager.GetInstance();
        f.Load();
        f.Toggle();
        // The test saves nothing itself, so the value found after the restart shows that Toggle
        // stores it.
        _w.Restart();
        f = FPSManager.GetInstance();
        f.Load();
        Assert.True(f.IsShowFps());
        f.Toggle();
        Assert.False(f.IsShowFps());
        // A stored value that is neither on nor off is left as it is by Toggle instead of being
        // forced to one of them.
        Services.Prefs.SetInt(FPSManager.KeyShowFps, 7);
        f.Load();
        f.Toggle();
        Assert.Equal(7, f.Value);
    }

    [Fact]
    public void Without_a_campaign_banners_start_at_10_and_interstitials_at_15()
    {
        var p = ProgressManager.GetInstance();
        p.Load();
        Assert.Equal(10, AdConfig.GetBannerLevel());
        // Stars on index 13 make the current level 14, one short of the interstitial limit; index
        // 14 makes it 15.
        p.SetStars(13, 1);
        Assert.False(AdConfig.IsInterstitialLevelReached());
        p.SetStars(14, 1);
        Assert.True(AdConfig.IsInterstitialLevelReached());
        Assert.Equal((20, 5), (AdConfig.GetIapUserValueA(), AdConfig.GetIapUserValueB()));
        // The campaign override is set inside a developer run, which the using declaration ends
        // when the test returns. With it both values rise to 60.
        using var _ = DevRun.Start();
        OnlineParamDebugManager.GetInstance().SetCampaignOverride("FB-IAP-test");
        Assert.Equal((60, 60), (AdConfig.GetIapUserValueA(), AdConfig.GetIapUserValueB()));
        Assert.Equal(1, AdConfig.IsValidateTimeEnabled());
    }

    [Fact]
    public void The_safe_area_of_a_whole_screen_gives_no_insets()
    {
        // The screen is 540 x 960 pixels and the UI 720 x 1280 units, the same 9:16 shape. The
        // safe area is given in pixels, the reference size in units.
        var host = new Cubefall.Engine.HeadlessHost(_w.Clock, 540, 960);
        var go = Cubefall.Engine.GameObject.CreateWith<Cubefall.Engine.RectTransform>("ui");
        ((Cubefall.Engine.RectTransform)go.Transform).SizeDelta = new Vector2(720, 1280);
        var s = go.AddComponent<SafeAreaManager>();
        // Frames have to run before reading, so that the component has been started and has
        // measured the screen.
        host.RunFrames(2);
        Assert.Same(s, SafeAreaManager.GetInstance());
        Assert.Equal(new Vector2(720, 1280), s.ReferenceSize);
        Assert.Equal(new Cubefall.Engine.Rect(0, 0, 540, 960), s.GetSafeRect());
        Assert.Equal((0f, 0f), (s.GetTopOffset(), s.GetBottomOffset()));
    }

    // The checks answer as the patterns they stand for, line breaks and characters outside ASCII included.
    [Theory]
    [InlineData("")]
    [InlineData("0123456789")]
    [InlineData("12\n")]
    [InlineData("12\n\n")]
    [InlineData("\n")]
    [InlineData("1\n2")]
    [InlineData("12\r\n")]
    [InlineData("Ab9")]
    [InlineData("Ab9\n")]
    [InlineData("a b")]
    [InlineData("\u0663\u0664")]
    [InlineData("\u00e9t\u00e9")]
    [InlineData("x_1")]
    public void Text_checks_agree_with_their_patterns(string text)
    {
        // In .NET $ also matches before one final line feed, so "12\n" passes while "12\n\n" and
        // "12\r\n" do not. [0-9] takes ASCII digits only, whereas char.IsDigit would also accept
        // the Arabic-Indic ones among the rows.
        Assert.Equal(System.Text.RegularExpressions.Regex.IsMatch(text, "^[0-9]*$"), GameTools.IsDigitsOnly(text));
        Assert.Equal(System.Text.RegularExpressions.Regex.IsMatch(text, "^[a-zA-Z0-9]*$"), GameTools.IsAlphanumericOnly(text));
    }
}
