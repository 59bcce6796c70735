/*
 * Checks the hand-over of a level file that was read before the board asks for it. Start takes a
 * resource path without extension, and Take gives the parsed file only to a caller that holds the
 * same bytes. Both are static, so what one call leaves behind is there for the next.
 */
using Cubefall.Level;

namespace Cubefall.Tests.Level;

public class LevelReadAheadTests
{
    private static readonly string Name = LevelFiles.LevelFileName(1);

    [Fact]
    public void A_file_read_ahead_is_handed_over_once_and_only_for_the_same_bytes()
    {
        var bytes = LevelFiles.LoadBytes(Name)!;
        var own = LevelFileReader.Read(bytes, Name)!;

        LevelReadAhead.Start(LevelFiles.Folder + Name);
        var ahead = LevelReadAhead.Take(bytes);
        Assert.NotNull(ahead);
        Assert.Equal((own.moveLimit, own.targetsText, own.dropText, own.cells.Count), (ahead!.moveLimit, ahead.targetsText, ahead.dropText, ahead.cells.Count));
        // The first Take used up the result, so even the right bytes now get null.
        Assert.Null(LevelReadAhead.Take(bytes));

        // Another file's bytes (a board that loads something else) never get the file read ahead.
        LevelReadAhead.Start(LevelFiles.Folder + Name);
        Assert.Null(LevelReadAhead.Take(LevelFiles.LoadBytes(LevelFiles.LevelFileName(2))!));
    }

    [Fact]
    public void Nothing_is_handed_over_for_a_missing_or_refused_file_so_the_board_reads_and_reports_it_itself()
    {
        LevelReadAhead.Start(LevelFiles.Folder + "no_such_level");
        Assert.Null(LevelReadAhead.Take(new byte[] { 1, 2, 3 }));

        var broken = new byte[] { 1, 2, 3 };
        // The resource root is shared static state, so it is saved here and restored before the
        // temporary folder is deleted.
        var root = Engine.Resources.Root;
        var temp = Path.Combine(Path.GetTempPath(), "cubefall-readahead-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(temp, LevelFiles.Folder));
        File.WriteAllBytes(Path.Combine(temp, LevelFiles.Folder, "broken.bytes"), broken);
        try
        {
            Engine.Resources.Root = temp;
            LevelReadAhead.Start(LevelFiles.Folder + "broken");
            // The bytes equal those of the file, so null here comes from the reader refusing the
            // content, not from a mismatch.
            Assert.Null(LevelReadAhead.Take(broken));
        }
        finally
        {
            Engine.Resources.Root = root;
            Directory.Delete(temp, recursive: true);
        }
    }
}
