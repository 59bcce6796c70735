namespace Cubefall.Backend.StandIn.Simulation;

/// <summary>
/// The cup race: a simulated member wins a level every so often from the group's window start, each win worth 1, 3
/// or 5 cups, so its count grows in those steps. The pace is seeded from the group and the member: the first few
/// members of a group win every 40 to 90 minutes, the others every 4 to 12 hours, so a player who wins a few levels a
/// day can reach the ten prize places. Worked out in constant time per member, from a repeating run of eight wins.
/// </summary>
public sealed class CupRule(int seed, string countField) : IGroupRule
{
    private const long DefaultWindowMs = 48 * 3_600_000L;
    private const int FastMembers = 3;
    private static readonly int[] Values = { 1, 3, 5 };

    public void Apply(System.Text.Json.Nodes.JsonObject data, Store.GroupRow group, string memberId, int order, long now) =>
        data[countField] = CupsAt(group, memberId, order, now);

    public int CupsAt(Store.GroupRow group, string memberId, int order, long now)
    {
        var window = group.EndTime > group.StartTime ? group.EndTime - group.StartTime : DefaultWindowMs;
        var pace = GroupRules.Hash(seed, "cup-pace", group.GroupId, memberId);
        var everyMinutes = order < FastMembers ? 40 + (long)(pace % 51) : 240 + (long)(pace % 481);
        var wins = Math.Clamp(now - group.StartTime, 0, window) / (everyMinutes * 60_000L);
        // Eight wins' values (mostly normal levels), repeated.
        var run = new int[8];
        for (var i = 0; i < run.Length; i++)
        {
            var d = (int)(pace >> (8 + 3 * i) & 7);
            run[i] = Values[d < 5 ? 0 : d < 7 ? 1 : 2];
        }
        var cups = (int)(wins / run.Length) * run.Sum();
        for (var i = 0; i < wins % run.Length; i++) cups += run[i];
        return cups;
    }
}
