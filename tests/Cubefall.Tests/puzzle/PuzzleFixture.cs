using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Events;
using Cubefall.Player;
using Cubefall.Puzzle;

namespace Cubefall.Tests.Puzzle;

/// <summary>
/// A player whose first run is <see cref="FirstRun"/>, at a current level, started as the game does: the first run
/// recorded, the progress and the record read, the puzzle managers loaded and their map-start rows run.
/// </summary>
public class PuzzleFixture : IDisposable
{
    protected readonly TestWorld World = new();
    protected string FirstRun = "2022-08-20T10:00:00";

    protected PuzzleFixture(string now = "2022-08-25T12:00:00", int level = 31) => Start(now, level);

    public virtual void Dispose() => World.Dispose();

    protected static PuzzleActivityManager Puzzles => PuzzleActivityManager.GetInstance();
    protected static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    protected void At(string local) => World.Clock.SetUtc(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A new process on the same folder at <paramref name="now"/>; the first run is recorded the first time.</summary>
    protected void Start(string now, int level)
    {
        World.Restart();
        if (!Services.Prefs.HasKey(AppOpenCountManager.KeyFirstRunTime))
        {
            At(FirstRun);
            AppOpenCountManager.GetInstance().CountAppOpen();
            Services.Prefs.Save();
            World.Restart();
        }
        At(now);
        ProgressManager.GetInstance().CurrentLevel = level;
        PlayerDataManager.GetInstance().Load();
        Puzzles.Load();
        PuzzleActivityNoticeManager.GetInstance().Load();
        MapStart();
    }

    /// <summary>A new player: an empty data folder, first run at <paramref name="firstRun"/>, started at <paramref name="now"/>.</summary>
    protected void Fresh(string firstRun, string now, int level)
    {
        FirstRun = firstRun;
        Services.Prefs.DeleteAll();
        Services.Prefs.Save();
        Start(now, level);
    }

    protected static void MapStart() =>
        MapStartEvents.Run(MapStartEvents.Table.Where(r => r.Manager is nameof(PuzzleActivityManager) or nameof(PuzzleActivityNoticeManager)).ToList());

    /// <summary>Wins the puzzle <paramref name="id"/> <paramref name="count"/> pieces, stored.</summary>
    protected static void GivePieces(int id, int count)
    {
        var puzzle = Puzzles.GetPuzzle(id)!;
        for (int i = 0; puzzle.won.Count < count; i++) puzzle.AddWonPiece(i);
        Services.Prefs.Save();
    }
}
