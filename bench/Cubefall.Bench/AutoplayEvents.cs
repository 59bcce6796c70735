using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.Rewards;
using Cubefall.Platform;
using Cubefall.Player;

namespace Cubefall.Bench;

/// <summary>
/// The live events' board hooks for the autoplay benchmark (--events): the anniversary event opened on a throwaway
/// data folder, its gate lifted, so every blue cube, special and combination is counted as in a real run; the daily
/// task of making rockets opened beside it (on the Monday before; nothing here ends it), and the week's cube party
/// (each counted cube is written to the store, never to the file).
/// </summary>
public static class AutoplayEvents
{
    public static IBoardEvents Install()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cubefall-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var clock = new FakeClock(new DateTime(2022, 12, 15, 10, 0, 0, DateTimeKind.Utc));
        Services.Reset(ServiceSet.Desktop(folder, clock, new SeededRandom(1), _ => { }));
        LaunchOptions.Current = new LaunchOptions { Dev = true, LiftGates = [EventGates.All] };
        ProgressManager.GetInstance().CurrentLevel = 0;
        var anniversary = Anniversary2022Manager.GetInstance();
        anniversary.Load();
        anniversary.TryOpen();
        var tasks = EveryDayActivityManager.GetInstance();
        tasks.Load();
        clock.SetUtc(new DateTime(2022, 12, 12, 10, 0, 0, DateTimeKind.Utc));
        tasks.TryOpen();
        clock.SetUtc(new DateTime(2022, 12, 15, 10, 0, 0, DateTimeKind.Utc));
        var party = CubePartyManager.GetInstance();
        party.Load();
        party.TryOpen();
        return new BoardEventHooks();
    }

    private static long _counted;

    /// <summary>Adds what the level just played counted (its next start drops it).</summary>
    public static void AfterLevel()
    {
        _counted += Anniversary2022Manager.GetInstance().PendingCount;
        // The cube party keeps its count past the level's end: it is taken here, as a lost level would drop it.
        _partyCounted += CubePartyManager.GetInstance().TempNum;
        CubePartyManager.GetInstance().SetTempNum(0);
        _tasksCounted += EveryDayActivityManager.GetInstance().GetLevelCount(DailyTaskKind.createRocket);
    }

    private static long _tasksCounted;
    private static long _partyCounted;

    /// <summary>What the events counted, for the summary line.</summary>
    public static string Summary() => $"events: anniversary_open={Anniversary2022Manager.GetInstance().IsValid} blue_cubes_counted={_counted} daily_task_open={EveryDayActivityManager.GetInstance().GetCurrentTask() != null} daily_task_counted={_tasksCounted} cube_party_open={CubePartyManager.GetInstance().IsValid} cube_party_counted={_partyCounted}";
}
