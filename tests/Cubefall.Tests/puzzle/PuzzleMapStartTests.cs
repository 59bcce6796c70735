/*
 * Follows the automatic path from entering the map to the open puzzle board, inside the home
 * screen's fixture, which owns the world and the host. The test only prepares the date, the level
 * and the pieces; EnterMap has to do the rest.
 */
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Puzzle;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Puzzle;

/// <summary>The map start of a player in the anniversary puzzle's days with a stage ready: the board and the overlay open.</summary>
public class PuzzleMapStartTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_map_start_with_a_ready_stage_opens_the_board_and_the_overlay()
    {
        _f.World.Clock.SetUtc(new DateTime(2022, 8, 25, 12, 0, 0, DateTimeKind.Utc));
        TimeText.Set(Services.Prefs, AppOpenCountManager.KeyFirstRunTime, new DateTime(2022, 8, 20, 10, 0, 0));
        _f.ReachLevel(31);
        _f.OffersShownBefore();
        var puzzles = PuzzleActivityManager.GetInstance();
        puzzles.Load();
        // Eight pieces are exactly what stage 0 needs, so a prize is waiting when the map starts.
        for (int i = 0; i < 8; i++) puzzles.GetPuzzle(12)!.AddWonPiece(i);
        _f.EnterMap();
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen("PinTuExpandWindow"), 5f));
        Assert.True(_f.IsOpen("PinTuWindow"));
        // The test never calls TryOpen or a window opener itself, so the running event, the
        // board's puzzle and the single counted pop all come from the map start.
        Assert.Equal((1, 12), (puzzles.IsValid, PinTuManager.mCurData?.id));
        Assert.Equal(1, puzzles.PopCount);
    }
}
