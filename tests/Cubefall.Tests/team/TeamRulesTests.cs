/*
 * Checks the team rules that need no server: refusals of names and descriptions, filtering while
 * typing, the required level, logos, member lists, the golden frame and the saved flags. xUnit
 * makes a new instance for each case, so each runs in its own TestWorld, held in _w, with the same
 * forbidden word set. The managers are reached through GetInstance and read their state from saved
 * preferences in Load, so a test writes the preferences first and loads after. After _w.Restart a
 * test fetches a manager again and loads it before asking it anything.
 */
using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Teams;
using Cubefall.Teams.Windows;

namespace Cubefall.Tests.Team;

/// <summary>The team texts, choices, logos, records and flags, without a backend.</summary>
public class TeamRulesTests : IDisposable
{
    private readonly TestWorld _w = new();

    /// <summary>
    /// Both forbidden rows below rest on this word: "mxoxrxoxn" and "m.o.r.o.n.s" spell it with
    /// another character between the letters and must still be refused.
    /// </summary>
    public TeamRulesTests() => SensitiveWordFilter.GetInstance().SetWords(["moron"]);

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// A null refusal means the name is accepted. The rows pin the order of the rules: "a!" is both
    /// too short and outside the character set, yet answers NameTooShort, so length is judged
    /// before characters. Three blanks count as empty, not as a name of three.
    /// </summary>
    [Theory]
    [InlineData("", "NameCanNotBeEmpty")]
    [InlineData("   ", "NameCanNotBeEmpty")]
    [InlineData("ab", "NameTooShort")]
    [InlineData("  abc  ", null)]
    [InlineData("abcdefghijkl", "NameTooLong")]
    [InlineData("a!", "NameTooShort")]
    [InlineData("abc!", "CharacterNotSupported")]
    [InlineData("Crème", "CharacterNotSupported")]
    [InlineData("mxoxrxoxn", "SensitiveWordsTip")]
    [InlineData("Sky Owls 7", null)]
    public void A_team_name_is_refused_by_the_first_rule_it_breaks(string name, string? refusal) =>
        Assert.Equal(refusal, TeamTextRules.NameRefusal(name));

    /// <summary>
    /// Unlike a name, a description may be empty or blank and may hold punctuation. The two digit
    /// rows sit on the limit: 30 characters pass and 31 are refused.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("      ", null)]
    [InlineData("We play daily! :-)", null)]
    [InlineData("012345678901234567890123456789", null)]
    [InlineData("0123456789012345678901234567890", "NameTooLong")]
    [InlineData("Café", "CharacterNotSupported")]
    [InlineData("no m.o.r.o.n.s", "SensitiveWordsTip")]
    public void A_description_is_refused_when_too_long_outside_its_set_or_forbidden(string desc, string? refusal) =>
        Assert.Equal(refusal, TeamTextRules.DescriptionRefusal(desc));

    [Theory]
    [InlineData("abcdefghijkl", 11, false, "abcdefghijk")]
    [InlineData("Crème", 11, false, "Crme")]
    [InlineData("Sky Owls", 11, false, null)]
    [InlineData("hi! ·", 30, true, null)]
    [InlineData("hi! ·é", 30, true, "hi! ·")]
    public void Typing_cuts_to_the_limit_and_drops_characters_outside_the_set_at_once(string typed, int limit, bool extended, string? kept)
    {
        // Null means nothing had to change. "Crème" gives "Crme" because only the accented letter
        // is dropped, while "hi! ·" passes whole when extended is true.
        Assert.Equal(kept, TeamTextRules.Filtered(typed, limit, extended));
        var field = new GameObject("field").AddComponent<InputField>();
        // The filter has to be attached before the value is set, because the assignment itself is
        // expected to trigger the cut.
        TeamUi.FilterWhileTyping(field, limit, extended);
        field.Value = typed;
        Assert.Equal(kept ?? typed, field.Value);
    }

    /// <summary>
    /// A step up is allowed when it lands at or below the player's level: at 50 the step from 0 to
    /// 50 passes, at 49 it is refused. At 120 a team goes from 50 to 100, but the next step would
    /// be 150, so the record stays and the tip names that level.
    /// </summary>
    [Theory]
    [InlineData(49, 0, 0, "Reach level 50 first!")]
    [InlineData(50, 0, 50, null)]
    [InlineData(120, 50, 100, null)]
    [InlineData(120, 100, 100, "Reach level 150 first!")]
    public void The_required_level_rises_in_steps_of_fifty_only_to_the_players_own_level(int current, int before, int after, string? tip)
    {
        LanguageManager.GetInstance().Init();
        LanguageManager.GetInstance().SetLanguage(LanguageType.English);
        // The level comes from saved progress, one entry per level, so this must be written before
        // Load reads it.
        Services.Prefs.SetString(ProgressManager.KeyGameProgress, string.Join(",", Enumerable.Repeat(1, current)));
        ProgressManager.GetInstance().Load();
        var team = new TeamRecord { MinJoinLevel = before };
        var shown = TeamChoices.RaiseLevel(team);

        Assert.Equal((after, tip), (team.MinJoinLevel, shown));
        // From 100, two steps of fifty reach 0; the third call checks that the level stops there
        // and does not go negative.
        TeamJoinRules.ReduceLevel(team);
        TeamJoinRules.ReduceLevel(team);
        TeamJoinRules.ReduceLevel(team);
        Assert.Equal(0, team.MinJoinLevel);
    }

    [Fact]
    public void Each_start_draws_a_logo_that_lasts_until_the_next_start_and_unknown_logos_show_logo_0()
    {
        var icons = TeamIconManager.GetInstance();
        var drawn = new HashSet<int>();
        for (var seed = 1; seed <= 6; seed++)
        {
            // The seed is set before the restart because the draw happens in the Load that
            // follows. Six different seeds must give at least two different logos.
            _w.Random = new SeededRandom(seed);
            _w.Restart();
            TeamIconManager.GetInstance().Load();
            drawn.Add(TeamIconManager.GetInstance().GetSelectedIconId());
        }
        Assert.True(drawn.Count > 1, "every start offered the same logo");

        icons = TeamIconManager.GetInstance();
        icons.SetSelectedIconId(42);
        Assert.Equal(42, icons.GetSelectedIconId());
        Assert.Equal(104, icons.GetIcons().Count);
        // Ids run from 0 to 103. Text that is no number, empty text and 104, the first id past the
        // end, fall back to logo 0, while "103" still finds the last one.
        Assert.Equal(("guild_icon_0", "guild_icon_0", "guild_icon_0", "guild_icon_103"),
            (icons.SpriteOf("x"), icons.GetIconById(104).SpriteName, icons.SpriteOf(""), icons.SpriteOf("103")));
        Assert.Equal(0, icons.GetIconIndex(-1));
    }

    /// <summary>
    /// The name goes into the JSON unescaped, so it must hold no quotes or backslashes.
    /// </summary>
    private static string Member(string name, int level) => "{\"Name\":\"" + name + "\",\"CurLevel\":" + level + ",\"PortraitId\":2,\"weeklyHelps\":4}";

    [Fact]
    public void A_team_lists_its_members_by_level_keeping_the_servers_order_for_equal_levels()
    {
        var team = new Cubefall.Backend.Sdk.Entry.Team
        {
            id = "t1", logo = "x", name = "Owls", leaderId = "b", status = 0, maxMemberCount = 30, minJoinLevel = 50,
            memberDictionary = new Dictionary<string, string?>
            {
                ["a"] = Member("Ann", 10), ["b"] = Member("Bob", 40), ["c"] = Member("Cat", 10), ["d"] = "not json {", ["e"] = Member("Eve", 40),
            },
        };
        var record = TeamRecords.FromTeam(team, "c");

        // Bob and Eve share level 40 and Ann and Cat level 10, so each pair keeps its order from
        // the dictionary. The unreadable member counts as level 0 and comes last.
        Assert.Equal(["b", "e", "a", "c", "d"], record.Members.Select(m => m.UserId));
        Assert.Equal([0, 1, 2, 3, 4], record.Members.Select(m => m.Place));
        // The logo "x" becomes 0 and status 0 becomes close. The count of 5 includes the member
        // whose data can't be read, and "c" is a member but not the leader.
        Assert.Equal((0, TeamJoinType.close, 5, true, false), (record.LogoId, record.JoinType, record.MemberCount, record.IsMember, record.IsLeader));
        Assert.True(record.Members.Single(m => m.UserId == "c").IsSelf);
        Assert.True(record.Members.Single(m => m.UserId == "b").IsLeader);
        var unreadable = record.Members.Single(m => m.UserId == "d");
        Assert.Equal(("", 0), (unreadable.Name, unreadable.CurLevel));

        var empty = TeamRecords.FromTeam(new Cubefall.Backend.Sdk.Entry.Team { id = "t2" }, "c");
        Assert.Equal((0, 0, false), (empty.MemberCount, empty.Members.Count, empty.IsMember));
        // The copy for editing carries the team's settings but leaves the member list empty.
        var copy = record.CopyForEdit();
        Assert.Equal(("t1", "Owls", 50, TeamJoinType.close, 0), (copy.Id, copy.Name, copy.MinJoinLevel, copy.JoinType, copy.Members.Count));
    }

    [Fact]
    public void The_golden_frame_shows_while_the_clock_is_before_the_members_date()
    {
        var until = _w.Clock.LocalNow.AddHours(2);
        var member = new TeamMemberRecord { GoldPortrait = ZarnitData.Dt2Str(until) };
        Assert.True(TeamMemberElement.ShowsGold(member));
        // Three hours on, the clock is one hour past the date, so the frame goes; a member with no
        // date has no frame either.
        _w.Clock.Advance(TimeSpan.FromHours(3));
        Assert.False(TeamMemberElement.ShowsGold(member));
        Assert.False(TeamMemberElement.ShowsGold(new TeamMemberRecord()));
    }

    [Fact]
    public void The_team_flags_load_at_start_up_survive_a_restart_and_the_join_tip_is_due_from_current_level_19_once()
    {
        Services.Prefs.SetString(ProgressManager.KeyGameProgress, string.Join(",", Enumerable.Repeat(1, 18)));
        ProgressManager.GetInstance().Load();
        var teams = TeamDataManager.GetInstance();
        teams.Load();
        Assert.False(teams.ShouldShowJoinTeamTip());
        ProgressManager.GetInstance().SetStars(18, 1);
        // The new star counts only after the recompute, which takes the player from level 18 to
        // 19, where the tip becomes due.
        ProgressManager.GetInstance().RecomputeCurrentLevel();
        Assert.True(teams.ShouldShowJoinTeamTip());
        teams.SetHasJoinedTeam(1);
        teams.SetJoinTeamTipShown(1);

        _w.Restart();
        // No manager is loaded by hand here, so the flags and the 104 icons below prove that the
        // start-up table loads them.
        Cubefall.App.StartupManagers.LoadAll();
        teams = TeamDataManager.GetInstance();
        Assert.Equal((true, 1, false), (teams.GetHasJoinedTeam(), teams.GetJoinTeamTipShown(), teams.ShouldShowJoinTeamTip()));
        Assert.Equal(104, TeamIconManager.GetInstance().GetIcons().Count);
        // Pins the order of the first five loaders; putting another before or among them fails
        // here.
        Assert.Equal(["TestUserManager.Load", "TeamIconManager.Load", "TeamDataManager.Load", "TeamLifeRequest.Load", "UserNameManager.Load"],
            Cubefall.App.StartupManagers.Table.Take(5).Select(r => r.Name));
    }
}
