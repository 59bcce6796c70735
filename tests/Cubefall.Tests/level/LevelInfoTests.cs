/*
 * Checks how main-line records get their file names, revision variants and difficulty, and how a
 * remote label picks the level set. Records are made from a zero-based index, while file names and
 * table rows use level numbers that start at one. LevelInfo.FileExists and
 * LevelSetConfig.RemoteConfig are static hooks, so a test that replaces one puts the old value
 * back in a finally block.
 */
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Level;

public class LevelInfoTests
{
    [Theory]
    [InlineData(1, "qm_level_0001", "guide_0001")]
    [InlineData(3675, "qm_level_3675", "guide_3675")]
    [InlineData(10001, "qm_level_10001", "guide_10001")]
    [InlineData(21002, "qm_level_21002", "guide_21002")]
    public void File_numbers_have_at_least_four_digits(int number, string level, string guide)
    {
        Assert.Equal(level, LevelFiles.LevelFileName(number));
        Assert.Equal(guide, LevelFiles.GuideFileName(number));
    }

    [Fact]
    public void Main_line_records_name_their_files()
    {
        var info = LevelInfo.MainLine(0);
        Assert.Equal(("1", "qm_level_0001", "guide_0001", -1), (info.numberText, info.fileName, info.guideFileName, info.timeLimit));
    }

    /// <summary>
    /// A variant needs both a reached threshold and an existing file. With 7 fails and both files
    /// present, { 3, 6 } gives "_6" but { 6, 3 } gives "_3": the last match in list order wins, not
    /// the largest number.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 0, "_0", "_0")]
    [InlineData(new[] { 3, 6 }, 2, "_3,_6", "")]
    [InlineData(new[] { 3, 6 }, 7, "_3", "_3")]
    [InlineData(new[] { 3, 6 }, 7, "_3,_6", "_6")]
    [InlineData(new[] { 6, 3 }, 7, "_3,_6", "_3")]
    [InlineData(new[] { 3, 6 }, 7, "", "")]
    [InlineData(new int[0], 9, "_3", "")]
    public void Revision_variants_are_chosen_by_fail_count_in_table_order(int[] thresholds, int fails, string present, string expected)
    {
        var existing = present.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(s => "qm_level_0123" + s).ToHashSet();
        var old = LevelInfo.FileExists;
        try
        {
            LevelInfo.FileExists = existing.Contains;
            // Index 122 is level 123, which matches the file names built above.
            var info = LevelInfo.MainLine(122);
            info.reviseThresholds.AddRange(thresholds);
            info.failCount = fails;
            Assert.Equal("qm_level_0123" + expected, info.GetLevelFileName());
            Assert.Equal(expected != "", info.HasRevisedLevelFile());
        }
        finally { LevelInfo.FileExists = old; }
    }

    [Fact]
    public void Tables_fill_thresholds_and_difficulty_of_main_line_records()
    {
        var mainLine = Enumerable.Range(0, LevelFiles.MainLineCount).Select(LevelInfo.MainLine).ToList();
        // Rows for levels 0 and 3676 fall outside the main line and "7,x" has no number. They must
        // be passed over without stopping the parse, which the last row, "12,1", proves.
        LevelTables.ApplyReviseTable(mainLine, "5,3\r\n5,6\r\n\r\n0,2\n3676,4\n7,x\n12,1");
        Assert.Equal(new[] { 3, 6 }, mainLine[4].reviseThresholds);
        Assert.Equal(new[] { 1 }, mainLine[11].reviseThresholds);
        Assert.Empty(mainLine[6].reviseThresholds);

        // A tag above 2 still counts as very hard (level 30), and 0 means normal (level 40).
        LevelTables.ApplyHardTable(mainLine, "10,1\n20,2\n30,5\n40,0\n");
        Assert.Equal(new[] { LevelDifficulty.hard, LevelDifficulty.veryHard, LevelDifficulty.veryHard, LevelDifficulty.normal, LevelDifficulty.normal },
            new[] { 9, 19, 29, 39, 0 }.Select(i => mainLine[i].difficulty));

        // A null table leaves the tags from the call before in place.
        LevelTables.ApplyHardTable(mainLine, null);
        Assert.Equal(LevelDifficulty.hard, mainLine[9].difficulty);
    }

    [Theory]
    [InlineData("2", 2)]
    [InlineData("1", 1)]
    [InlineData("02", 1)]
    [InlineData(" 2", 1)]
    [InlineData("", 1)]
    [InlineData(null, 1)]
    public void The_level_label_chooses_the_level_set(string? remote, int expected)
    {
        var old = LevelSetConfig.RemoteConfig;
        try
        {
            // Resetting here and again after the hook is restored keeps a label from one case out
            // of the next.
            LevelSetConfig.ResetInstance();
            LevelSetConfig.RemoteConfig = key => key == "Level_label" ? remote : null;
            Assert.Equal(expected, LevelSetConfig.GetInstance().GetConfigType());
            Assert.Equal("LevelData/", LevelFiles.ResPath);
        }
        finally
        {
            LevelSetConfig.RemoteConfig = old;
            LevelSetConfig.ResetInstance();
        }
    }
}
