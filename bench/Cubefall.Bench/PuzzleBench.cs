using System.Diagnostics;
using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Texts;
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

    /// <summary>
    /// Readies a returning player's data folder for the start-up with saved pictures: the first run moves back to
    /// 2020, so every dated puzzle is listed and its picture read at start-up, and the first COUNT of the 14 saved
    /// pictures (the list's, then the Independence Day one) are written, each board half placed. A count of 0 only
    /// moves the first run, which gives the same start-up without pictures.
    /// </summary>
    public static int WritePictures(string[] args)
    {
        var folder = BenchArgs.Text(args, "dir");
        if (folder == null || !Directory.Exists(folder))
        {
            Console.Error.WriteLine("puzzle-pictures: --dir DIR, an existing data folder");
            return 1;
        }
        // 0 is a count here: the folder gets its early first run and no picture.
        int count = int.TryParse(BenchArgs.Text(args, "count"), out var n) && n >= 0 ? n : 14;
        var clock = new FakeClock(new DateTime(2022, 8, 25, 12, 0, 0, DateTimeKind.Utc));
        Services.Reset(ServiceSet.Desktop(folder, clock, new SeededRandom(7), _ => { }));
        TimeText.Set(Services.Prefs, Cubefall.Analytics.AppOpenCountManager.KeyFirstRunTime, new DateTime(2020, 1, 1, 10, 0, 0));
        Services.Prefs.Save();
        var names = PuzzleCatalogue.BuildDated().Select(p => (p.id, p.pictureName))
            .Append((1, PuzzleCatalogue.IndependenceDayPicture)).Take(count).ToList();
        // The boards are composed on throwaway states, whose pieces are never saved (the store was saved above).
        foreach (var (id, name) in names)
        {
            var puzzle = new PuzzleState(id, "Bench", name, DateTime.MinValue, DateTime.MaxValue, name);
            puzzle.SetShapes(PuzzleShapeTables.Get(id % 10));
            for (int i = 0; i < PuzzleState.PieceCount; i += 2) { puzzle.AddWonPiece(i); puzzle.PlacePiece(i); }
            var png = PngWriter.Encode(PinTuManager.PictureSize, PinTuManager.PictureSize,
                PuzzleBoardPicture.Compose(puzzle, PinTuManager.GetInstance().GetPicturePixels(id)));
            File.WriteAllBytes(PinTuManager.PicturePath(name), png);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"puzzle-pictures: {names.Count} pictures in {folder}"));
        return 0;
    }
}
