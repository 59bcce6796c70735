/*
 * Checks how text written by other players is prepared for display: tags stay visible as plain
 * characters, control characters go, and long text is cut to its field with a mark at the end.
 */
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
        // Rich text starts switched on, so finding it off afterwards is the work of ShowPlain.
        Assert.True(label.RichText);

        TeamTexts.ShowPlain(label, sent);

        Assert.False(label.RichText);
        Assert.Equal(shown, label.Value);
    }
}

public class ShownTextTests
{
    /// <summary>
    /// The mark counts towards the limit: 12 letters with a limit of 11 keep ten and the mark.
    /// </summary>
    [Theory]
    [InlineData(11, 11, "Abcdefghijk")]
    [InlineData(12, 11, "Abcdefghij…")]
    [InlineData(900_000, 11, "Abcdefghij…")]
    [InlineData(900_000, 150, null)]
    public void A_text_longer_than_its_field_is_cut_with_a_mark_before_it_is_laid_out(int length, int max, string? shown)
    {
        var text = string.Concat(Enumerable.Range(0, length).Select(i => i == 0 ? 'A' : (char)('a' + i % 26)));
        var held = TeamTexts.Plain(text, max);
        Assert.Equal(Math.Min(length, max), held.Length);
        if (shown != null) Assert.Equal(shown, held);
        Assert.Equal(length > max, held.EndsWith(Cubefall.Core.ShownText.CutMark, StringComparison.Ordinal));
    }

    [Fact]
    public void A_cut_never_leaves_half_of_a_surrogate_pair()
    {
        // Nine plain characters come first, so the ten places before the mark would end inside the
        // first emoji; the cut drops it whole.
        var text = "Ab" + new string('x', 7) + "\U0001F600\U0001F600";
        var held = Cubefall.Core.ShownText.Clamp(text, 11);
        Assert.Equal("Abxxxxxxx…", held);
        Assert.DoesNotContain(held, char.IsSurrogate);
    }
}
