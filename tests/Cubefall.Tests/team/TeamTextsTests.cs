using Cubefall.Engine;
using Cubefall.Teams;

namespace Cubefall.Tests.Team;

public class TeamTextsTests
{
    [Theory]
    [InlineData("<color=red>Owls</color>", "<color=red>Owls</color>")]
    [InlineData("two\nlines\r\t\u0007", "twolines")]
    [InlineData(null, "")]
    public void Another_players_text_shows_as_written_without_tags_taking_effect_or_control_characters(string? sent, string shown)
    {
        using var world = new TestWorld();
        var label = new GameObject("label").AddComponent<Text>();
        Assert.True(label.RichText);

        TeamTexts.ShowPlain(label, sent);

        Assert.False(label.RichText);
        Assert.Equal(shown, label.Value);
    }
}
