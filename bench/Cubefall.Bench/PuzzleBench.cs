using System.Diagnostics;
using System.Globalization;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Puzzle;

namespace Cubefall.Bench;

/// <summary>
/// Paints one puzzle picture, cuts its 64 pieces and saves its board picture (composed, encoded and written) the
/// number of times asked; the board's save is what the close of the board waits on.
/// </summary>
public static class PuzzleBench
{
    public static int Run(string[] args)
    {
        int saves = BenchArgs.Int(args, "saves", 20);
        var folder = Path.Combine(Path.GetTempPath(), "cubefall-bench-puzzle-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var clock = new FakeClock(new DateTime(2022, 8, 25, 12, 0, 0, DateTimeKind.Utc));
            Services.Reset(ServiceSet.Desktop(folder, clock, new SeededRandom(7), _ => { }));
            var puzzle = new PuzzleState(12, "Anniversary", "Anniversary_2022", DateTime.MinValue, DateTime.MaxValue, "PuzzleBench");
            puzzle.SetShapes(PuzzleShapeTables.Get(2));
            var watch = Stopwatch.StartNew();
            PinTuManager.GetInstance().GetPicturePixels(12);
            var paint = watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            for (int i = 0; i < PuzzleState.PieceCount; i++) puzzle.GetPieceTexture(i);
            var cut = watch.Elapsed.TotalMilliseconds;
            for (int i = 0; i < PuzzleState.PieceCount; i += 2) { puzzle.AddWonPiece(i); puzzle.PlacePiece(i); }
            PuzzleBoardPicture.Save(puzzle);
            watch.Restart();
            for (int i = 0; i < saves; i++) PuzzleBoardPicture.Save(puzzle);
            var save = watch.Elapsed.TotalMilliseconds / saves;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"puzzle: paint_ms={paint:F1} cut_ms={cut:F1} save_ms={save:F1}"));
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
