/*
 * Tests how command line arguments become a LaunchOptions value, and which message a bad command
 * line gets. Parse and ParseError wrap the real parser for the two outcomes: an options object, or
 * null together with a reason. Checks come in two stages: the parser refuses what is wrong for any
 * level, and CellOffLevelBoard later compares the cells with the size of the level actually
 * opened. The last tests cover the start time given with --clock and the shifted clock made from
 * it.
 */
using Cubefall.Core.Dev;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

public class LaunchOptionsTests
{
    /// <summary>
    /// The parser's own message is passed to the assert, so an unexpected refusal shows its reason
    /// in the test output.
    /// </summary>
    private static LaunchOptions Parse(params string[] args)
    {
        var o = LaunchOptions.Parse(args, out var error);
        Assert.True(o != null, error);
        return o!;
    }

    /// <summary>
    /// A refusal must give both signs: no options object and a message that is not blank.
    /// </summary>
    private static string ParseError(params string[] args)
    {
        var o = LaunchOptions.Parse(args, out var error);
        Assert.Null(o);
        Assert.False(string.IsNullOrWhiteSpace(error));
        return error;
    }

    [Fact]
    public void A_developer_social_account_is_read_as_id_and_name()
    {
        var o = LaunchOptions.Parse(new[] { "--dev", "--social-account", "1001,Robin Hood" }, out var error);
        // On success the error is an empty string, not null.
        Assert.Equal("", error);
        Assert.Equal(new Cubefall.Platform.SocialProfile("1001", "Robin Hood"), o!.SocialAccount);
    }

    [Fact]
    public void A_stick_puzzle_is_opened_by_its_number()
    {
        Assert.Equal(2, Parse("--dev", "--small-game", "2").SmallGame);
        // Null stands for "not given", because 0 is a valid puzzle number and could not serve as
        // the default.
        Assert.Null(Parse("--dev").SmallGame);
    }

    [Fact]
    public void No_arguments_means_a_plain_run()
    {
        // The whole object is compared with a fresh one, so a default that the parser alters shows
        // up here without being named.
        Assert.Equal(new LaunchOptions(), Parse());
    }

    [Fact]
    public void Every_flag_is_read_values_as_next_word_or_after_equals()
    {
        // Both spellings are mixed on purpose: --frames takes the next word, while --screenshot
        // and --level take what follows the equals sign.
        var o = Parse("--frames", "240", "--screenshot=shots/a.png", "--data", "d", "--dev", "--stats", "--slow-frames",
            "--clock", "2026-02-14T09:30:00Z", "--show", "VictoryWindow", "--level=12", "--autoplay", "3", "--autoplay-hold", "40");

        Assert.Equal(240, o.Frames);
        // Relative paths are expected back as absolute ones, resolved against the current
        // directory.
        Assert.Equal(Path.GetFullPath("shots/a.png"), o.ScreenshotPath);
        Assert.Equal(Path.GetFullPath("d"), o.DataDir);
        Assert.True(o.Dev);
        Assert.True(o.Stats);
        Assert.True(o.SlowFrames);
        Assert.Equal(new DateTimeOffset(2026, 2, 14, 9, 30, 0, TimeSpan.Zero), o.ClockStart);
        Assert.Equal("VictoryWindow", o.Show);
        Assert.Equal(12, o.Level);
        Assert.Equal(3, o.Autoplay);
        Assert.Equal(40, o.AutoplayHold);
        Assert.False(o.Help);
    }

    /// <summary>
    /// Several lines have two faults, and the expected reason fixes which comes first: "--autoplay
    /// 0" lacks --dev too, yet the bad value is reported. The frame count 99999999999 is beyond a
    /// 32-bit integer and gets the same message as a word. The level cases sit just outside the
    /// valid ranges, such as 3676, 10031 and 20004. For a plain http backend only the numeric
    /// loopback address is accepted, not the name localhost.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "unknown option --frobnicate")]
    [InlineData("-x", "unknown option -x")]
    [InlineData("level", "unexpected argument 'level'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames=", "--frames needs a value")]
    [InlineData("--frames 0", "--frames needs a whole number")]
    [InlineData("--frames -3", "--frames needs a whole number")]
    [InlineData("--frames 2.5", "--frames needs a whole number")]
    [InlineData("--frames 99999999999", "--frames needs a whole number")]
    [InlineData("--level abc", "--level needs a level number")]
    [InlineData("--autoplay 0", "--autoplay needs a number")]
    [InlineData("--dev --autoplay 1 --autoplay-hold 0", "--autoplay-hold needs a number of frames")]
    [InlineData("--dev --autoplay-hold 30", "--autoplay-hold works only together with --autoplay")]
    [InlineData("--dev=yes", "--dev takes no value")]
    [InlineData("--clock 2026-02-14T09:30:00", "--clock works only together with --dev")]
    [InlineData("--autoplay 3", "--autoplay works only together with --dev")]
    [InlineData("--level 3", "--level works only together with --dev")]
    [InlineData("--click 10,10@5", "--click works only together with --dev")]
    [InlineData("--drag 10,10>10,400@5", "--drag works only together with --dev")]
    [InlineData("--level-shots shots", "--level-shots works only together with --dev")]
    [InlineData("--social-account 1001,Robin", "--social-account works only together with --dev")]
    [InlineData("--dev --social-account abc,Robin", "--social-account needs ID,NAME")]
    [InlineData("--dev --small-game 3", "--small-game needs a stick puzzle's number, 0, 1 or 2, not '3'")]
    [InlineData("--dev --small-game -1", "--small-game needs a stick puzzle's number")]
    [InlineData("--small-game 1", "--small-game works only together with --dev")]
    [InlineData("--dev --social-account 1001", "--social-account needs ID,NAME")]
    [InlineData("--dev --social-account 1001,", "--social-account needs ID,NAME")]
    [InlineData("--dev --clock tomorrow", "--clock needs an ISO time")]
    [InlineData("--dev --clock 14/02/2026", "--clock needs an ISO time")]
    [InlineData("--dev --clock 2026-13-01T00:00", "--clock needs an ISO time")]
    [InlineData("--dev --level 3676", "--level 3676 is past the last level, 3675")]
    [InlineData("--dev --level 99999", "--level 99999 is past the last level, 3675")]
    [InlineData("--dev --level 21003", "--level 21003 is past the last level, 3675 (the time-limit levels are 21001 and 21002, the copy levels 10001 to 10030 and 11001 to 11030, the gold levels 20001 to 20003)")]
    [InlineData("--dev --level 21000", "--level 21000 is past the last level")]
    [InlineData("--dev --level 20004", "--level 20004 is past the last level")]
    [InlineData("--dev --level 10031", "--level 10031 is past the last level")]
    [InlineData("--dev --level 11000", "--level 11000 is past the last level")]
    [InlineData("--dev --tap 99,99@10", "--tap 99,99@10: cell 99,99 is outside the 9 x 9 board (X from 0 to 8, Y from 0 to 8)")]
    [InlineData("--dev --tap 3,9@10", "cell 3,9 is outside the 9 x 9 board")]
    [InlineData("--dev --put 99,99=bomb", "--put 99,99=bomb: cell 99,99 is outside the 9 x 9 board")]
    [InlineData("--dev --put 9,0=rocket_h", "cell 9,0 is outside the 9 x 9 board")]
    [InlineData("--backend http://example.com:8080", "--backend needs an https URL, or http on 127.0.0.1")]
    [InlineData("--backend http://localhost:8080", "--backend needs an https URL, or http on 127.0.0.1")]
    [InlineData("--backend ftp://127.0.0.1:21", "--backend needs an https URL")]
    [InlineData("--backend https://host.example/zarnitServer/", "--backend names the server alone")]
    [InlineData("--backend on", "--backend needs off or a URL")]
    public void Bad_command_lines_are_refused_with_a_reason(string line, string reason)
    {
        // The line is cut at each space, so no argument in these cases can contain one.
        var error = ParseError(line.Split(' '));
        // Only a part of the message has to match, which lets a case quote just the words that
        // matter.
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// These values are accepted without --dev and come back exactly as typed.
    /// </summary>
    [Theory]
    [InlineData("off")]
    [InlineData("http://127.0.0.1:5080")]
    [InlineData("https://backend.example:4523")]
    public void A_backend_is_off_or_an_https_url_or_plain_http_on_loopback(string value) =>
        Assert.Equal(value, Parse("--backend", value).Backend);

    [Fact]
    public void The_last_level_and_the_boards_corner_cells_are_accepted()
    {
        // With nine columns and rows counted from 0, 8 is the highest index, so these cells are
        // corners of the largest board the parser allows.
        var o = Parse("--dev", "--level", "3675", "--tap", "8,8@1", "--put", "0,8=bomb", "--put", "8,0=colorBall");
        Assert.Equal(3675, o.Level);
        Assert.Null(o.CellOffLevelBoard(9, 9, "3675"));
        // The time-limit levels have numbers far above the last ordinary level, so a simple upper
        // limit would wrongly refuse this one.
        Assert.Equal(21002, Parse("--dev", "--level", "21002").Level);
    }

    [Fact]
    public void A_tap_or_put_off_the_levels_own_board_is_named_with_the_boards_size()
    {
        // All three cells pass the parser, which knows only the 9 x 9 limit. On a 6 x 6 board the
        // tap has Y = 6 and is off, as is the second put, but only the tap is named. With seven
        // rows the tap fits and the put with X = 6 is named; on 7 x 7 everything fits and the
        // answer is null.
        var o = Parse("--dev", "--level", "1", "--put", "1,1=bomb", "--tap", "2,6@30", "--put", "6,0=bomb");
        Assert.Equal("--tap 2,6@30: cell 2,6 is outside level 1's 6 x 6 board (X from 0 to 5, Y from 0 to 5)", o.CellOffLevelBoard(6, 6, "1"));
        Assert.Equal("--put 6,0=bomb: cell 6,0 is outside level 1's 6 x 7 board (X from 0 to 5, Y from 0 to 6)", o.CellOffLevelBoard(6, 7, "1"));
        Assert.Null(o.CellOffLevelBoard(7, 7, "1"));
    }

    [Fact]
    public void Help_is_recognised()
    {
        Assert.True(Parse("--help").Help);
        Assert.True(Parse("-h").Help);
        Assert.Contains("--screenshot FILE", LaunchOptions.Usage);
    }

    [Fact]
    public void Every_option_the_usage_lists_is_one_the_parser_knows()
    {
        // Options are read from the start of each usage line after its indentation; Multiline
        // makes the ^ match at every line and not just at the start of the text.
        var listed = System.Text.RegularExpressions.Regex.Matches(LaunchOptions.Usage, @"^\s+(--[a-z-]+)", System.Text.RegularExpressions.RegexOptions.Multiline)
            .Select(m => m.Groups[1].Value).ToArray();
        // If the layout of the usage text changed and the pattern matched nothing, the loop below
        // would pass without testing anything.
        Assert.True(listed.Length > 20, $"only {listed.Length} options read from the usage");
        foreach (var option in listed)
        {
            // Each option is given alone, so other errors, such as a missing value, are expected
            // and ignored. Only "unknown option" shows that the parser does not know it.
            LaunchOptions.Parse(new[] { option }, out var error);
            Assert.False(error.StartsWith("unknown option", StringComparison.Ordinal), $"{option}: {error}");
        }
    }

    [Fact]
    public void Clock_times_without_offset_are_local_with_offset_are_pinned()
    {
        var local = Parse("--dev", "--clock", "2026-07-01T08:15").ClockStart!.Value;
        Assert.Equal(new DateTime(2026, 7, 1, 8, 15, 0), local.DateTime);
        // The offset is looked up for the given day, not for today, because daylight saving can
        // make the two differ.
        Assert.Equal(TimeZoneInfo.Local.GetUtcOffset(new DateTime(2026, 7, 1, 8, 15, 0)), local.Offset);

        var tokyo = Parse("--dev", "--clock", "2026-07-01T08:15:00+09:00").ClockStart!.Value;
        // Nine hours are taken off 08:15, which lands at 23:15 UTC on the day before.
        Assert.Equal(new DateTime(2026, 6, 30, 23, 15, 0), tokyo.UtcDateTime);

        // A date without a time means midnight at its start.
        Assert.Equal(new DateTime(2026, 7, 1), Parse("--dev", "--clock", "2026-07-01").ClockStart!.Value.DateTime);
    }

    [Fact]
    public void The_clock_is_shifted_so_it_reads_the_given_time_now()
    {
        var machine = new FakeClock(new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc));
        var o = Parse("--dev", "--clock", "2026-02-14T09:30:00Z");

        var clock = o.CreateClock(machine);

        // The clock keeps running from the machine's time with a fixed shift added. Here the shift
        // is 40 days less two and a half hours, that is 39 days, 21 hours and 30 minutes.
        Assert.Equal(new DateTime(2026, 2, 14, 9, 30, 0) - new DateTime(2026, 1, 5, 12, 0, 0), clock.Offset);
        // Without --clock the shift is zero and the machine's time is used as it is.
        Assert.Equal(TimeSpan.Zero, Parse().CreateClock(machine).Offset);
    }
}
