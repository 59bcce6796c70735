/*
 * Checks the parts of the message panel that need no panel on screen: age texts, the turning of a
 * board into row data, and the test a chat line must pass. Most calls go to static methods with
 * plain values. Only the language, set to English in the constructor, and the word filter carry
 * state into them.
 */
using Cubefall.Core.Texts;
using Cubefall.Teams;
using Cubefall.Teams.Windows;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Tests.Team;

/// <summary>The rows the message panel makes of the board, and what they say.</summary>
public sealed class TeamMessageRowsTests : IDisposable
{
    private readonly TestWorld _w = new();

    public TeamMessageRowsTests()
    {
        LanguageManager.GetInstance().Init();
        LanguageManager.GetInstance().SetLanguage(LanguageType.English);
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// At most two units are shown. 3725 is 1h 2m 5s and loses its seconds; 7230 is 2h 0m 30s,
    /// where the empty minutes let the seconds through; 90000 is one day and one hour.
    /// </summary>
    [Theory]
    [InlineData(45, " 45s ago")]
    [InlineData(3725, "1h 2m ago")]
    [InlineData(7230, "2h 30s ago")]
    [InlineData(86400, "1d")]
    [InlineData(90000, "1d 1h")]
    [InlineData(-19, "just now")]
    public void The_time_of_a_chat_line_reads_in_days_hours_and_minutes_or_seconds_and_an_age_below_zero_as_just_now(long seconds, string text) =>
        Assert.Equal(text, TeamMessage_Chat.FormatElapsed(seconds));

    // A kept row writes its age only when the key moves: the key must move exactly when the text does; and the
    // characters it writes are the text's.
    [Theory]
    [InlineData(LanguageType.English)]
    [InlineData(LanguageType.French)]
    public void The_age_key_of_a_chat_line_changes_exactly_where_its_text_does_and_its_written_age_reads_as_the_text(LanguageType language)
    {
        LanguageManager.GetInstance().SetLanguage(language);
        Span<char> chars = stackalloc char[64];
        // The walk starts at -3, where there is no age to write and WriteElapsed returns -1, then
        // goes through each second of three days so that every change of unit is crossed,
        // including the step from below zero to 0.
        var text = TeamMessage_Chat.FormatElapsed(-3);
        Assert.Equal(-1, TeamMessage_Chat.WriteElapsed(chars, -3));
        for (long s = -2; s <= 3 * 86400; s++)
        {
            var next = TeamMessage_Chat.FormatElapsed(s);
            Assert.True((TeamMessage_Chat.AgeKey(s) == TeamMessage_Chat.AgeKey(s - 1)) == (next == text), $"at {s} s: '{text}' then '{next}'");
            // The writer returns the number of characters used, which cuts the shared buffer to
            // the current age; text left from a longer one before must not be compared.
            if (s >= 0 && new string(chars[..TeamMessage_Chat.WriteElapsed(chars, s)]) is var written && written != next) Assert.Fail($"at {s} s: wrote '{written}' for '{next}'");
            text = next;
        }
        // Where the text does not fit, nothing is written and the row shows the text itself.
        Assert.Equal(-1, TeamMessage_Chat.WriteElapsed(chars[..4], 45));
    }

    /// <summary>
    /// The board is newest first, so its last entry becomes row 0. The own chat line is newer than
    /// the own request and takes the mark alone. The unknown type 9 keeps its place with kind none
    /// but has no template, and a request with HelpMax 0 counts as full instead of dividing by
    /// zero.
    /// </summary>
    [Fact]
    public void Rows_run_oldest_first_and_only_the_newest_own_line_or_request_carries_the_mark()
    {
        var board = new List<TeamMsg>
        {
            new() { MsgType = TeamMsgType.Join, SenderNickName = "Ann" },
            new() { MsgType = TeamMsgType.Chat, IsMe = true, Content = "hi" },
            new() { MsgType = (TeamMsgType)9 },
            new() { MsgType = TeamMsgType.Help, IsMe = true, HelpCur = ["x", "y"] },
            new() { MsgType = TeamMsgType.Help, HelpMax = 0 },
        };
        var rows = TeamMessageData.Rows(board, sendingMark: true);
        Assert.Equal([TeamMessageKind.help_others, TeamMessageKind.help_me, TeamMessageKind.none, TeamMessageKind.chat_me, TeamMessageKind.user_join_team],
            rows.Select(r => r.Kind));
        Assert.Equal([false, false, false, true, false], rows.Select(r => r.Sending));
        Assert.Equal(2, rows[1].HelpCount);
        Assert.Null(TeamMessage.GetRowTemplate(TeamMessageKind.none));
        Assert.Equal(1f, TeamMessage_Help.Fill(rows[0]));
        Assert.Equal("Ann joined the team.", TeamMessage_JoinLeave.Describe(rows[4]));
    }

    /// <summary>
    /// A null tip with a refusal means the line is dropped silently, as for blanks; the other
    /// refusals name the text to show.
    /// </summary>
    [Theory]
    [InlineData("   ", true, null)]
    [InlineData("Hello team!", false, null)]
    [InlineData("ça va", true, "CharacterNotSupported")]
    [InlineData("you idiot", true, "SensitiveWordsTip")]
    public void A_chat_line_is_checked_before_it_goes(string text, bool refused, string? tip)
    {
        Cubefall.Player.SensitiveWordFilter.GetInstance().Init();
        Assert.Equal((!refused, tip), (TeamMessage.ValidateChat(text, out var refusal), refusal));
    }

    [Fact]
    public void A_line_over_150_characters_is_refused_as_too_long() =>
        Assert.Equal("NameTooLong", TeamMessage.ValidateChat(new string('a', 151), out var r) ? null : r);
}
