/*
 * Checks the values LevelEndReport sends when a level ends: the goals still missing, the kind of
 * level, rounded money and the first-pass tokens. Most are plain results computed from the
 * arguments. The tokens also depend on stored preferences, which keep a repeated call from sending
 * them again.
 */
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.InGame.Endings;
using Cubefall.Level;

namespace Cubefall.Tests.InGame.Endings;

public class LevelEndReportTests : EndingsFixture
{
    [Fact]
    public void Remaining_goals_list_what_is_missing_and_leave_gold_and_met_goals_out()
    {
        var goals = new List<LevelItemRecord>
        {
            new(EItemType.rocket, EColorType.none, 5) { removedCount = 3 },
            new(EItemType.box, EColorType.none, 4) { removedCount = 3 },
            new(EItemType.cube, EColorType.red, 2) { removedCount = 2 },
            new(EItemType.gold_element, EColorType.none, 9),
        };
        // Rocket lacks 5 - 3 = 2 and box 4 - 3 = 1, which makes the total of 3. The cube is met,
        // and gold is left out although all nine are missing.
        Assert.Equal(("rocket,2;box,1;", 3), LevelEndReport.RemainingGoals(goals));
        var d = LevelEndReport.LostProperties(new LevelInfo { index = 6 }, Status, goals);
        Assert.Equal(0, d["is_small_fail"]);
        Assert.Equal(7, d["level_id"]);
        // The rocket now lacks one, so two items are missing in total. That counts as a small
        // fail, while three did not.
        goals[0].removedCount = 4;
        Assert.Equal(1, LevelEndReport.LostProperties(new LevelInfo { index = 6 }, Status, goals)["is_small_fail"]);
    }

    [Theory]
    [InlineData(LevelKind.normal, "main")]
    [InlineData(LevelKind.gold_level, "coin")]
    [InlineData(LevelKind.thief_copy, "theif")]
    [InlineData(LevelKind.summer_day_level, "summer_day_level")]
    public void Level_sort_names_the_kind(LevelKind kind, string sort) => Assert.Equal(sort, LevelEndReport.LevelSort(kind));

    /// <summary>
    /// As a float 1.005 lies just under the half and goes down to 1.0. 2.125 and 2.375 are exact
    /// halves, so they go to the even digits 2.12 and 2.38.
    /// </summary>
    [Theory]
    [InlineData(1.005f, 1.0)]
    [InlineData(2.125f, 2.12)]
    [InlineData(2.375f, 2.38)]
    public void Money_goes_to_two_decimals_with_halves_to_even(float amount, double rounded) =>
        Assert.Equal(rounded, LevelEndReport.Money(amount), 6);

    [Fact]
    public void First_pass_tokens_go_once_and_only_for_the_current_level()
    {
        LevelEndReport.SendFirstPassTokens(9, 9, firstOpen: true, firstDay: true);
        LevelEndReport.SendFirstPassTokens(9, 9, firstOpen: true, firstDay: true);
        // Level 3 is behind the current level 9, so this call must leave no key and send no event.
        LevelEndReport.SendFirstPassTokens(3, 9, firstOpen: true, firstDay: true);
        Assert.Equal(1, Services.Prefs.GetInt("1_lv10_pass_lv"));
        Assert.Equal(1, Services.Prefs.GetInt("qm_key_first_open_pass_level_10"));
        Assert.Equal(1, Services.Prefs.GetInt("qm_key_first_day_pass_level_10"));
        Assert.Equal(0, Services.Prefs.GetInt("1_lv4_pass_lv"));
        // One event for each of the three tokens, all from the first call. The keys carry the
        // level number counted from one, so index 9 becomes 10.
        Assert.Equal(3, Services.PlatformLog.Lines.Count(l => l.Contains("SetAdjustEvent")));
    }
}
