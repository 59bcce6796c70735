using Cubefall.Backend.StandIn.Store;

namespace Cubefall.Backend.StandIn.Simulation;

// The simulated teams: made from the seed, of ten members or more, each player in one team at most.
public sealed partial class SimulatedPopulation
{
    private static readonly string[] TeamNames =
    {
        "Red Foxes", "Sky Owls", "Blue Bears", "Star Cubes", "Happy Bees", "Gold Ducks", "Night Cats", "Jolly Frogs",
        "Ice Wolves", "Sun Seekers", "Tiny Titans", "Cube Crew",
    };

    private static readonly string[] Descriptions = { "Play together!", "Lives for everyone", "Daily players welcome", "We help each other" };

    private IReadOnlyList<SimulatedTeam>? _teams;

    /// <summary>
    /// The simulated teams: the first full, the second closed, the others open with room; together they take the
    /// players the seed picks, as long as ten are left for a team.
    /// </summary>
    public IReadOnlyList<SimulatedTeam> Teams => _teams ??= MakeTeams();

    private List<SimulatedTeam> MakeTeams()
    {
        var rng = new SplitMix(KeyHash("teams"));
        var order = Players.Select(p => p.UserId).ToList();
        for (int i = order.Count - 1; i > 0; i--)
        {
            int j = rng.Below(i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
        var teams = new List<SimulatedTeam>();
        int next = 0;
        for (int k = 0; k < TeamNames.Length; k++)
        {
            int size = k == 0 ? TeamRow.MaxMembers : 10 + rng.Below(10);
            if (order.Count - next < size) break;
            var members = order.GetRange(next, size);
            next += size;
            var id = GroupId("team|" + k);
            teams.Add(new SimulatedTeam(id, TeamNames[k], rng.Below(104).ToString(System.Globalization.CultureInfo.InvariantCulture),
                Descriptions[rng.Below(Descriptions.Length)], k == 1 ? 0 : TeamRow.Open, k % 3 == 2 ? 5 : 0, Find(members[0])!.Country, members));
        }
        return teams;
    }
}
