/*
 * Here the places where events join the rest of the game are checked: the table run at each map
 * start, the notices sent after a level was lost, and the developer options that lift event gates
 * or move the player. The tables are run with small hand-made rows to show order and failure
 * handling, and the game's own table is then checked for its numbers and call names. Gates,
 * environment and launch options are shared static state, so tests replace them whole and disposal
 * resets the launch options.
 */
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Events;
using Cubefall.Player;

namespace Cubefall.Tests.Events;

public class JoiningPlaceTests : IDisposable
{
    private readonly EventTestWorld _w = new();

    public void Dispose()
    {
        // Left in place, a lifted gate or developer mode would reach the tests that follow.
        LaunchOptions.Current = new LaunchOptions();
        _w.Dispose();
    }

    [Fact]
    public void The_map_start_rows_run_in_order_each_with_its_calls_and_a_throwing_row_is_logged()
    {
        // B throws in its first call, so its TryOpen is skipped, while row C still runs. A failure
        // therefore ends its own row but not the table.
        var calls = new List<string>();
        var rows = new MapStartEvents.Row[]
        {
            new(2, "A", ("CheckExpiry", () => calls.Add("A.CheckExpiry")), ("TryOpen", () => calls.Add("A.TryOpen"))),
            new(3, "B", ("CheckExpiry", () => throw new InvalidOperationException("broken")), ("TryOpen", () => calls.Add("B.TryOpen"))),
            new(7, "C", ("CheckExpiry", () => calls.Add("C.CheckExpiry"))),
        };
        using (LoggedErrors.Expect("event row 3 (B) failed"))
            MapStartEvents.Run(rows);
        Assert.Equal(["A.CheckExpiry", "A.TryOpen", "C.CheckExpiry"], calls);
    }

    [Fact]
    public void The_game_table_holds_the_gold_level_and_anniversary_rows_by_their_numbers()
    {
        var gold = MapStartEvents.Table.Where(r => r.Manager.StartsWith("GoldLevel", StringComparison.Ordinal)).ToList();
        Assert.Equal([(33, "GoldLevelActivityManager"), (34, "GoldLevelActivityNoticeManager")], gold.Select(r => (r.Number, r.Manager)));
        Assert.All(gold, r => Assert.Equal(["CheckExpiry", "TryOpen"], r.Calls.Select(c => c.Name)));
        var anniversary = MapStartEvents.Table.Where(r => r.Manager.StartsWith("Anniversary", StringComparison.Ordinal)).ToList();
        Assert.Equal([(49, "Anniversary2022Manager"), (50, "Anniversary2022_NewYear_2023")], anniversary.Select(r => (r.Number, r.Manager)));
        Assert.All(anniversary, r => Assert.Equal(["CheckExpiry", "TryOpen", "ResetDailyPopCount"], r.Calls.Select(c => c.Name)));
        // Sorting by number must change nothing: rows run in table order, so a row added out of
        // place fails here.
        Assert.Equal(MapStartEvents.Table.OrderBy(r => r.Number), MapStartEvents.Table);
    }

    [Fact]
    public void A_start_after_the_app_was_closed_inside_a_level_tells_the_lost_level_notices_once()
    {
        // The installed handler is checked first, because the next step replaces it with a
        // counter. The copy keeps the environment's other members as they were.
        Assert.Equal((Action)LostLevelNotices.RunAll, CoreEnvironment.Current.LevelLost);
        var told = 0;
        CoreEnvironment.Install(CoreEnvironment.Current with { LevelLost = () => told++ });
        var players = PlayerDataManager.GetInstance();
        players.Load();
        // The flag stands for an app closed inside a level. The first load after it reports the
        // loss and clears the flag, so the second load stays silent and the count is 1.
        players.SetPlayerIsInGame(1);
        players.Load();
        players.Load();
        Assert.Equal(1, told);
    }

    [Fact]
    public void The_lost_level_notices_go_on_past_a_throwing_line()
    {
        var told = new List<string>();
        // Each line is guarded separately: the failure is logged under the line's name and "last"
        // is still told.
        using (LoggedErrors.Expect("lost level: broken failed"))
            LostLevelNotices.Run([("first", () => told.Add("first")), ("broken", () => throw new InvalidOperationException()), ("last", () => told.Add("last"))]);
        Assert.Equal(["first", "last"], told);
    }

    [Fact]
    public void A_lifted_gate_opens_a_retired_event_at_the_first_map_start_only_with_dev()
    {
        ProgressManager.GetInstance().CurrentLevel = 30;
        LaunchOptions.Current = new LaunchOptions { LiftGates = ["Anniversary2022Manager"] };
        EventTestWorld.MapStart();
        // The gate is named but Dev is off, so the lift has no effect and the event stays closed.
        Assert.Equal(0, Anniversary2022Manager.GetInstance().IsValid);

        LaunchOptions.Current = new LaunchOptions { Dev = true, LiftGates = ["Anniversary2022Manager"] };
        EventTestWorld.MapStart();
        Assert.Equal(1, Anniversary2022Manager.GetInstance().IsValid);
        // Naming one manager lifts only that gate; the New Year event needs its own name or the
        // value for all.
        Assert.False(EventGates.IsOpen(nameof(Anniversary2022_NewYear_2023), AnniversaryCollectEvent.LockLevel));
        LaunchOptions.Current = new LaunchOptions { Dev = true, LiftGates = [EventGates.All] };
        Assert.True(EventGates.IsOpen(nameof(Anniversary2022_NewYear_2023), AnniversaryCollectEvent.LockLevel));
    }

    [Theory]
    [InlineData("--dev --current 40 --lift-gate Anniversary2022Manager --lift-gate all", null)]
    [InlineData("--current 40", "--current works only together with --dev")]
    [InlineData("--lift-gate all", "--lift-gate works only together with --dev")]
    [InlineData("--dev --current 0", "--current needs a level number")]
    [InlineData("--dev --current 99999", "--current needs a level number")]
    [InlineData("--dev --lift-gate NoSuchManager", "--lift-gate needs an event manager's name")]
    public void The_event_aids_need_dev_and_sound_values(string line, string? error)
    {
        // The known manager names are passed in, which is how NoSuchManager is refused. A refused
        // line returns null with a message, and only the start of the message is compared.
        var parsed = LaunchOptions.Parse(line.Split(' '), EventGates.Names, out var message);
        if (error == null)
        {
            Assert.NotNull(parsed);
            Assert.Equal(40, parsed!.StandAtLevel);
            Assert.Equal(["Anniversary2022Manager", "all"], parsed.LiftGates);
        }
        else
        {
            Assert.Null(parsed);
            Assert.StartsWith(error, message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Standing_at_level_40_gives_levels_1_to_39_one_star_each_and_keeps_better_ones()
    {
        var progress = ProgressManager.GetInstance();
        progress.Load();
        // StandAt takes an index, so 39 means level 40 and fills indexes 0 to 38. Index 4 is given
        // 3 stars beforehand to show that the filling raises only what is lower, and index 39
        // itself stays at 0.
        progress.SetStars(4, 3);
        progress.StandAt(39);
        Assert.Equal(39, progress.CurrentLevel);
        Assert.All(progress.GetLevels().Take(39), l => Assert.InRange(l.stars, 1, 3));
        Assert.Equal(3, progress.GetLevel(4)!.stars);
        Assert.Equal(0, progress.GetLevel(39)!.stars);
        // Nothing is saved explicitly here, so finding 39 after the restart shows that StandAt
        // stores its result.
        _w.World.Restart();
        ProgressManager.GetInstance().Load();
        Assert.Equal(39, ProgressManager.GetInstance().CurrentLevel);
    }
}
