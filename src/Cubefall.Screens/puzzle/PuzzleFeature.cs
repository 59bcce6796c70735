using Cubefall.Events;

namespace Cubefall.Puzzle;

/// <summary>
/// Where the jigsaw puzzles and their notice join the game: their loads, their checks at each map start, the stage
/// prize and the notice among the map's pop-ups, and the piece a main-line first win brings.
/// </summary>
public sealed class PuzzleFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(PuzzleFeature), "PuzzleNoticeWindow", "PuzzleListWindow", "PinTuWindow", "PinTuExpandWindow");

        tables.Startup.Add(15, "PuzzleActivityManager.Load", () => Puzzles.Load());
        tables.Startup.Add(16, "PuzzleActivityNoticeManager.Load", () => Notice.Load());

        tables.MapStart.Add(new MapStartEvents.Row(40, nameof(PuzzleActivityManager),
            ("CheckExpiry", () => Puzzles.CheckExpiry()),
            ("TryOpen", () => Puzzles.TryOpen()),
            ("RefreshStarted", () => Puzzles.RefreshStarted())));
        tables.MapStart.Add(new MapStartEvents.Row(41, nameof(PuzzleActivityNoticeManager),
            ("CheckExpiry", () => Notice.CheckExpiry()),
            ("TryOpen", () => Notice.TryOpen())));

        tables.Popups.Add(11, new PopupStep("TryPuzzlePrize", Limited: true, Counted: true,
            Condition: () => Puzzles.HasClaimablePrize(),
            Before: () => Puzzles.AddPopCount(),
            Open: next => PuzzleOpeners.OpenBoard(PuzzleOpeners.Running(), next)));
        tables.Popups.Add(21, new PopupStep("TryPuzzleNotice", Limited: true, Counted: true,
            Condition: () => Notice.ShouldAutoPop() || Puzzles.ShouldAutoPop(),
            Before: () =>
            {
                Notice.AddPopCount();
                Puzzles.AddPopCount();
            },
            Open: next => PuzzleOpeners.OpenNotice(next)));

        // Copy levels never come here, so only a main-line first win counts toward a piece.
        tables.FirstWinGains.Add(60, nameof(PuzzleActivityManager), win =>
            Puzzles.OnLevelWon(out win.Status.puzzlePieceId, out win.Status.puzzlePieceIndex));
    }

    private static PuzzleActivityManager Puzzles => PuzzleActivityManager.GetInstance();
    private static PuzzleActivityNoticeManager Notice => PuzzleActivityNoticeManager.GetInstance();
}
