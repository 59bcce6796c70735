using Cubefall.Backend.StandIn;

namespace Cubefall.Tests.Backend.StandIn;

public class StandInSettingsTests
{
    [Fact]
    public void The_shipped_settings_hold_the_client_mask_and_the_stand_ins_defaults_and_an_override_changes_only_its_members()
    {
        // The log callback fails the test, so this load must report nothing.
        var shipped = StandInSettings.Load(null, line => Assert.Fail(line));
        Assert.Equal(Cubefall.Backend.Sdk.Config.BackendSettings.Load(null).BodyMask, shipped.BodyMask);
        Assert.True(shipped.Enabled);
        Assert.Equal(0, shipped.Port);
        Assert.Equal([5, 4, 3], new[] { 0, 1, 2 }.Select(shipped.GroupOf(2).SizeAt));

        var over = StandInSettings.Parse("""{"standIn":{"port":5080,"groups":{"2":{"size":5,"kept":2}}}}""", shipped);
        Assert.Equal((5080, shipped.Seed, shipped.BodyMask), (over.Port, over.Seed, over.BodyMask));
        Assert.Equal(new GroupSize(5, 2), over.GroupOf(2));
        // Group 0 is not named in the override, so it keeps (30, 1) while group 2 changes.
        Assert.Equal(new GroupSize(30, 1), over.GroupOf(0));
    }

    [Theory]
    [InlineData("""{"standIn":{"port":70000}}""")]
    [InlineData("""{"standIn":{"groups":{"0":{"size":3,"kept":4}}}}""")]
    [InlineData("""{"bodyMask":300}""")]
    [InlineData("""not json""")]
    public void A_data_folder_file_that_does_not_read_is_passed_over_with_a_line(string text)
    {
        using var world = new TestWorld();
        Directory.CreateDirectory(world.Folder);
        File.WriteAllText(world.File(StandInSettings.FileName), text);
        var lines = new List<string>();
        var settings = StandInSettings.Load(world.Folder, lines.Add);
        var shipped = StandInSettings.Load(null, lines.Add);
        // Groups is levelled here so that record equality judges the other members; the next line
        // compares the groups by themselves.
        Assert.Equal(shipped with { Groups = settings.Groups }, settings);
        Assert.Equal(shipped.Groups, settings.Groups);
        Assert.Contains("passed over", Assert.Single(lines));
    }
}
