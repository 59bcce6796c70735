using Cubefall.Level;
using Cubefall.LevelTool;

namespace Cubefall.Tests.Level;

/// <summary>Writing the main line into a level folder that also holds the files of other lines.</summary>
public class LevelSetWriteTests
{
    [Theory]
    [InlineData("qm_level_0001", true)]
    [InlineData("qm_level_3675", true)]
    [InlineData("qm_level_0050_4", true)]
    [InlineData("guide_0016", true)]
    [InlineData("qm_level_21001", true)]
    [InlineData("guide_21002", true)]
    [InlineData("difficulty_revise_txt", true)]
    [InlineData("level_hard_txt", true)]
    // Other lines beside the main one: gold levels, copy levels, and whatever comes after them.
    [InlineData("qm_level_20001", false)]
    [InlineData("qm_level_10001", false)]
    [InlineData("qm_level_11030", false)]
    [InlineData("guide_20001", false)]
    [InlineData("qm_level_3676", false)]
    [InlineData("qm_level_21003", false)]
    [InlineData("qm_level_0000", false)]
    // Names that only look like ours.
    [InlineData("qm_level_001", false)]
    [InlineData("qm_level_00001", false)]
    [InlineData("qm_level_0050_", false)]
    [InlineData("qm_level_0050_x", false)]
    [InlineData("qm_level_", false)]
    [InlineData("readme.txt", false)]
    public void The_set_owns_only_the_files_its_recipes_make(string name, bool owned) =>
        Assert.Equal(owned, LevelSet.Owns(name));

    [Fact]
    public void A_build_replaces_its_own_files_and_leaves_other_lines_alone()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cubefall-levelset-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(folder);
        try
        {
            // Gold and copy files beyond those the recipes make, and a copy level the build writes over.
            var foreign = new[] { "qm_level_20004", "guide_20002", "qm_level_10031", "qm_level_12001", "notes.txt" };
            foreach (var name in foreign) File.WriteAllBytes(Path.Combine(folder, name), new byte[] { 1, 2, 3 });
            File.WriteAllBytes(Path.Combine(folder, "qm_level_10014"), new byte[] { 1, 2, 3 });
            // A variant and a guide the recipes no longer make, and a level file with old bytes.
            foreach (var name in new[] { "qm_level_0007_4", "guide_0019", LevelFiles.LevelFileName(3) })
                File.WriteAllBytes(Path.Combine(folder, name), new byte[] { 9 });

            var made = LevelSet.BuildAll(20);
            LevelSet.WriteAll(folder, made);

            Assert.All(foreign, name => Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(Path.Combine(folder, name))));
            Assert.False(File.Exists(Path.Combine(folder, "qm_level_0007_4")));
            Assert.False(File.Exists(Path.Combine(folder, "guide_0019")));
            Assert.Contains("qm_level_20001", made.Keys);
            Assert.Contains("qm_level_10014", made.Keys);
            Assert.All(made, kv => Assert.Equal(kv.Value, File.ReadAllBytes(Path.Combine(folder, kv.Key))));
            var left = Directory.EnumerateFiles(folder).Select(Path.GetFileName).OfType<string>().ToHashSet();
            Assert.True(left.SetEquals(made.Keys.Concat(foreign)));
        }
        finally { Directory.Delete(folder, true); }
    }
}
