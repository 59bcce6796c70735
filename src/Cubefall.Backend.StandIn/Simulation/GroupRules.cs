using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Cubefall.Backend.StandIn.Store;

namespace Cubefall.Backend.StandIn.Simulation;

/// <summary>
/// How the simulated members of a group category play its race: their race fields are worked out whenever the
/// group is answered, from the group's window and the server's clock, so nothing is written per query.
/// </summary>
public interface IGroupRule
{
    /// <summary>The fields a simulated member's data text carries at <paramref name="now"/>.</summary>
    void Apply(JsonObject data, GroupRow group, string memberId, int order, long now);
}

/// <summary>The rule of each group category whose simulated members race; a category without one keeps its data as it was written.</summary>
public static class GroupRules
{
    /// <summary>The cup race (category 0): cups in steps of 1, 3 or 5 over the heat.</summary>
    public const int CupRace = 0;
    /// <summary>The sky race (category 1): wins toward 15 and the time of the last one.</summary>
    public const int SkyRace = 1;
    /// <summary>The space mission (category 2): a streak of wins in a row toward the stage's target.</summary>
    public const int SpaceMission = 2;

    public static IReadOnlyDictionary<int, IGroupRule> ForSeed(int seed) => new Dictionary<int, IGroupRule>
    {
        [CupRace] = new CupRule(seed, "CupCount"),
        [SkyRace] = new RaceRule(seed, "SkyRaceCnt", "SkyRaceTime", goal: 15),
        [SpaceMission] = new StreakRule(seed, "SpaceMissionCnt", "SpaceMissionTime"),
    };

    /// <summary>The date-time form the game reads ("en" general form, UTC): 9/17/2023 8:05:00 PM.</summary>
    public static string TimeText(long ms) =>
        DateTimeOffset.FromUnixTimeMilliseconds(ms).UtcDateTime.ToString("M/d/yyyy h:mm:ss tt", CultureInfo.GetCultureInfo("en-US"));

    /// <summary>A stable number from the seed and the parts: the same parts give the same number on every run.</summary>
    public static ulong Hash(int seed, params string[] parts) =>
        BitConverter.ToUInt64(MD5.HashData(Encoding.UTF8.GetBytes(seed.ToString(CultureInfo.InvariantCulture) + "|" + string.Join("|", parts))));
}

/// <summary>
/// A race toward a goal over the group's window: each group has two or three simulated members fast enough to reach
/// the goal before the window ends and the others slower; a member's count grows evenly with the time since the
/// window opened, so a group joined late already has rivals ahead. With <paramref name="timeField"/>, the member's
/// last upload is the moment its count reached its present value.
/// </summary>
public sealed class RaceRule(int seed, string countField, string? timeField, int goal) : IGroupRule
{
    private const long DefaultWindowMs = 72 * 3_600_000L;

    public void Apply(JsonObject data, GroupRow group, string memberId, int order, long now)
    {
        var window = group.EndTime > group.StartTime ? group.EndTime - group.StartTime : DefaultWindowMs;
        var finishers = 2 + (int)(GroupRules.Hash(seed, "finishers", group.GroupId) % 2);
        var u = (GroupRules.Hash(seed, "pace", group.GroupId, memberId) % 1000) / 1000.0;
        // A finisher makes 16 to 24 wins' worth of pace over the window (so it reaches the goal after 60 % to 94 % of
        // it); the others 4 to 13.
        var perWindow = order < finishers ? goal * (16 + 8 * u) / 15 : goal * (4 + 9 * u) / 15;
        var elapsed = Math.Clamp(now - group.StartTime, 0, window);
        var count = (int)Math.Min(goal, Math.Floor(perWindow * elapsed / window));
        data[countField] = count;
        if (timeField != null)
            data[timeField] = GroupRules.TimeText(group.StartTime + (long)Math.Ceiling(count * window / perWindow));
    }
}

/// <summary>
/// A streak race by stages (the group's level: 0, 1, 2 ask for 3, 5, 7 wins in a row): a simulated member plays a
/// level every so often from the window's start, wins or loses it by a coin seeded from the group, the member and
/// the play, and its streak grows by a win and falls back to 0 on a loss until it reaches the target, where it stays.
/// Its last upload is the moment its streak last changed. A member usually reaches the moon's 3 within hours; mars and
/// saturn take longer.
/// </summary>
public sealed class StreakRule(int seed, string countField, string timeField) : IGroupRule
{
    private const long DefaultWindowMs = 72 * 3_600_000L;

    public static int TargetOf(int level) => level is >= 0 and <= 2 ? 3 + 2 * level : 7;

    public void Apply(JsonObject data, GroupRow group, string memberId, int order, long now)
    {
        var (streak, changed) = StreakAt(group, memberId, now);
        data[countField] = streak;
        data[timeField] = GroupRules.TimeText(changed);
    }

    /// <summary>The member's streak at <paramref name="now"/> and when it last changed (the window's start before its first play).</summary>
    public (int Streak, long Changed) StreakAt(GroupRow group, string memberId, long now)
    {
        var start = group.StartTime;
        var window = group.EndTime > start ? group.EndTime - start : DefaultWindowMs;
        var target = TargetOf(group.Level);
        // A play every 15 to 45 minutes, won with a chance of 55 % to 80 %.
        var pace = GroupRules.Hash(seed, "streak-pace", group.GroupId, memberId);
        var everyMs = (15 + (long)(pace % 31)) * 60_000L;
        var winChance = 550 + (int)(pace / 31 % 251);
        var plays = Math.Clamp(now - start, 0, window) / everyMs;
        var (streak, changed) = (0, start);
        for (long i = 1; i <= plays && streak < target; i++)
        {
            var won = (int)(GroupRules.Hash(seed, "streak-play", group.GroupId, memberId, i.ToString(CultureInfo.InvariantCulture)) % 1000) < winChance;
            var next = won ? streak + 1 : 0;
            if (next == streak) continue;
            (streak, changed) = (next, start + i * everyMs);
        }
        return (streak, changed);
    }
}
