/*
 * Covers the puzzle's images: how a piece is cut and masked, which picture a puzzle uses, and how
 * board pictures are composed, saved and loaded again. Pictures are 512 pixels square, with 8 by 8
 * cells of 64 and a margin of 16 for the tabs. A piece's index is column * 8 + row, with rows
 * counted upwards. Files go to PinTuManager.PicturePath by picture name, where Save writes them
 * and the loaders find them.
 */
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Puzzle;

namespace Cubefall.Tests.Puzzle;

/// <summary>The pieces' cut rectangles and masks, the pictures by puzzle and region, and the saved pictures on disk.</summary>
public class PuzzlePictureTests : PuzzleFixture
{
    /// <summary>
    /// An inner piece is 64 + 2 * 16 = 96 pixels wide, and an edge piece loses one margin, leaving
    /// 80. Piece 40 is column 5, row 0: its source x is 5 * 64 - 16 = 304, and y starts at 0 with
    /// no margin below. The offset is half the lost margin, 8, pointing inward: positive at the
    /// left and bottom edges, negative at the right and top.
    /// </summary>
    [Theory]
    [InlineData(0, 80, 80, 0, 0, 8, 8)]
    [InlineData(63, 80, 80, 432, 432, -8, -8)]
    [InlineData(9, 96, 96, 48, 48, 0, 0)]
    [InlineData(7, 80, 80, 0, 432, 8, -8)]
    [InlineData(3, 80, 96, 0, 176, 8, 0)]
    [InlineData(40, 96, 80, 304, 0, 0, 8)]
    public void A_piece_cuts_its_cell_and_the_margins_toward_its_neighbours(int index, int w, int h, int x, int y, float ox, float oy)
    {
        var piece = Puzzles.GetPuzzle(12)!.GetPieceTexture(index)!;
        Assert.Equal((w, h, x, y), (piece.width, piece.height, piece.sourceX, piece.sourceY));
        Assert.Equal(new Vector3(ox, oy, 0), piece.imageOffset);
        Assert.Equal((w, h), (piece.sprite!.Width, piece.sprite.Height));
        // A second request must return the same object, so a piece is cut only once.
        Assert.Same(piece, Puzzles.GetPuzzle(12)!.GetPieceTexture(index));
    }

    [Fact]
    public void Every_shared_side_is_a_tab_on_one_piece_and_the_matching_blank_on_the_other()
    {
        for (int table = 0; table < PuzzleShapeTables.Count; table++)
        {
            var shapes = PuzzleShapeTables.Get(table);
            Assert.Equal(64, shapes.Count);
            for (int c = 0; c < 8; c++)
                for (int r = 0; r < 8; r++)
                {
                    // Sides come in the order top, right, bottom, left, and f marks a flat one.
                    // For piece 0, the right side is compared with the left side of piece 8, and
                    // the top with the bottom of piece 1.
                    var sides = PieceShapes.Sides(shapes[c * 8 + r]);
                    Assert.Equal(r == 7, sides[0] == 'f');
                    Assert.Equal(c == 7, sides[1] == 'f');
                    if (c < 7) Assert.NotEqual(sides[1], PieceShapes.Sides(shapes[(c + 1) * 8 + r])[3]);
                    if (r < 7) Assert.NotEqual(sides[0], PieceShapes.Sides(shapes[c * 8 + r + 1])[2]);
                }
        }
        // The mask of a piece with a tab on its right reaches into the margin there, and a blank on its left bites into its cell.
        var mask = PieceMasks.Get(PieceShape.center_vvaa, out var w, out var h)!;
        Assert.Equal((96, 96), (w, h));
        // The mask is indexed as y * w + x, and the cell covers 16 to 79 on each axis. At mid
        // height, x = 92 lies in the right margin and is filled by the tab; x = 20 is inside the
        // cell but cut out by the blank, and x = 4 in the left margin is empty.
        Assert.True(mask[48 * w + 92] > 0.5f);
        Assert.True(mask[48 * w + 20] < 0.5f);
        Assert.True(mask[48 * w + 4] < 0.5f);
        Assert.True(mask[30 * w + 30] > 0.5f);
    }

    [Fact]
    public void A_player_in_the_usa_sees_the_independence_day_pictures_for_puzzle_1_only()
    {
        // Ids without a picture slot of their own, such as the placeholder 100 and -1, fall back
        // to slot 0.
        Assert.Equal((1, 5, 0, 0), (PinTuManager.SlotOf(1), PinTuManager.SlotOf(5), PinTuManager.SlotOf(100), PinTuManager.SlotOf(-1)));
        Services.Prefs.SetInt(PlayerRegion.KeyIsUSA, 1);
        Assert.Equal((PinTuManager.IndependenceDaySlot, 5), (PinTuManager.SlotOf(1), PinTuManager.SlotOf(5)));
        // The region's name wins over the pictureName held by the state, so the picture is stored
        // under a different file name for these players.
        Assert.Equal("IndependenceDay_Pic", PinTuManager.SavedPictureName(new PuzzleState(1, "SummerDay", "summerDay_Pic", DateTime.MinValue, DateTime.MaxValue, "PuzzleSummerDay")));
        Assert.NotSame(PinTuManager.GetInstance().GetPicture(1), PinTuManager.GetInstance().GetPicture(11));
    }

    [Fact]
    public void Saved_pictures_load_and_junk_or_oversized_files_are_skipped_with_a_line_each()
    {
        var good = PngWriter.Encode(4, 4, new byte[64]);
        // A PNG keeps its width in bytes 16 to 19 and its height in bytes 20 to 23, highest byte
        // first. Setting the third byte of each to 0x10 and the last to 0 gives 0x1000, which is
        // 4096.
        var huge = (byte[])good.Clone();
        // The header says 4096 × 4096 pixels.
        huge[18] = huge[22] = 0x10;
        huge[19] = huge[23] = 0;
        File.WriteAllBytes(PinTuManager.PicturePath("Anniversary_2022"), good);
        File.WriteAllBytes(PinTuManager.PicturePath("summerDay_2022_Pic"), [1, 2, 3]);
        File.WriteAllBytes(PinTuManager.PicturePath("IndependenceDay_Pic"), huge);
        Log.ClearRecent();
        // Only the good file counts as loaded. The junk and the oversized one log a line each,
        // while Easter_2022 has no file and is passed over silently.
        Assert.Equal(1, PinTuManager.LoadSavedPictures(["summerDay_2022_Pic", "Anniversary_2022", "Easter_2022", "IndependenceDay_Pic"]));
        Assert.Equal(2, Log.RecentLines().Count(l => l.Contains("puzzle picture", StringComparison.Ordinal)));
    }

    [Fact]
    public void At_start_up_a_worker_decodes_the_pictures_and_the_frames_make_them_sprites()
    {
        var host = new HeadlessHost(World.Clock);
        World.UseHost(host);
        var icons = IconContainer.Create();
        File.WriteAllBytes(PinTuManager.PicturePath("Anniversary_2022"), PngWriter.Encode(4, 4, new byte[64]));
        // The junk file is first in the list, so the test also shows that a failed decode does not
        // stop the next picture.
        File.WriteAllBytes(PinTuManager.PicturePath("summerDay_2022_Pic"), [1, 2, 3]);
        PinTuManager.Loading.OnWorker = _ => true;
        Log.ClearRecent();
        PinTuManager.LoadSavedPicturesSoon(["summerDay_2022_Pic", "Anniversary_2022"]);
        // The call itself registers nothing; a frame after the worker's decode brings the picture in.
        Assert.Null(icons.GetSprite("Anniversary_2022"));
        // The worker runs in real time, not on the test's clock, so the wait is bounded by a
        // stopwatch. Frames must keep running meanwhile, because the sprite is made in a frame.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (icons.GetSprite("Anniversary_2022") == null && watch.Elapsed < TimeSpan.FromSeconds(30)) host.RunFrames(1);
        Assert.Equal((4, 4), (icons.GetSprite("Anniversary_2022")!.Width, icons.GetSprite("Anniversary_2022")!.Height));
        Assert.Null(icons.GetSprite("summerDay_2022_Pic"));
        Assert.Equal(1, Log.RecentLines().Count(l => l.Contains("puzzle picture", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_board_picture_shows_the_placed_pieces_in_colour_and_replaces_the_old_file_whole()
    {
        var puzzle = Puzzles.GetPuzzle(12)!;
        var full = PinTuManager.GetInstance().GetPicturePixels(12);
        // Composed before any piece is placed, this is the all-grey picture against which
        // untouched cells are compared.
        var grey = PuzzleBoardPicture.Compose(puzzle, full);
        puzzle.AddWonPiece(9);
        puzzle.PlacePiece(9);
        var placed = PuzzleBoardPicture.Compose(puzzle, full);
        // The centre of piece 9's cell (column 1, row 1) is in colour; a cell far from it stays grey.
        int At(int x, int yUp) => ((512 - 1 - yUp) * 512 + x) * 4;
        // Column 1 covers pixels 64 to 127, so its centre is 96, and the same holds for row 1.
        // Rows are stored from the top, so the helper turns the upward y around; each pixel takes
        // 4 bytes, of which the first 3 are compared for colour.
        Assert.Equal(full.AsSpan(At(96, 96), 3).ToArray(), placed.AsSpan(At(96, 96), 3).ToArray());
        Assert.Equal(grey.AsSpan(At(400, 400), 4).ToArray(), placed.AsSpan(At(400, 400), 4).ToArray());

        var path = PinTuManager.PicturePath("Anniversary_2022");
        Assert.True(PuzzleBoardPicture.Save(puzzle));
        var first = File.ReadAllBytes(path);
        Assert.True(PngHeader.TryReadSize(first, out var w, out var h));
        Assert.Equal((512, 512), (w, h));
        // The picture is written to the temporary file first and then takes the final name, so no
        // temporary file may remain after a good save.
        Assert.False(File.Exists(path + ".tmp"));
        // A write that cannot finish (the temporary file's place is taken) leaves the old picture as it was.
        Directory.CreateDirectory(path + ".tmp");
        Log.ClearRecent();
        Assert.False(PuzzleBoardPicture.Save(puzzle));
        // The bytes must be identical, not merely a readable picture: a failed save may not touch
        // the finished file.
        Assert.Equal(first, File.ReadAllBytes(path));
        Assert.Single(Log.RecentLines(), l => l.Contains("could not be written", StringComparison.Ordinal));
    }
}
