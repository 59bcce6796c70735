using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk;
using Cubefall.Engine;
using Cubefall.Engine.Warmup;
using Cubefall.Events.Races;
using Cubefall.Events.Rewards;
using Cubefall.Teams.Windows;

namespace Cubefall.App;

/// <summary>
/// What the map's social screens compile ahead, on a worker a moment after the map is entered
/// (<see cref="BackendWarmup.MapEntered"/>): the generic code over value types that the races, the season pass, the
/// ranking and team tabs and the account's replies reach (their async steps, lookups and lists), and the race
/// standings run once on made-up rows (their sorts by score and time, the rows' dates read), which a race's join
/// reply would otherwise compile in its frame. The screens' own methods come compiled with the build. It touches no
/// scene, no file and no stored value.
/// </summary>
public static class SocialWarmup
{
    public static readonly WarmupTargets Targets = new()
    {
        Name = "social",
        FollowCalls = new[]
        {
            typeof(SkyRaceManager), typeof(PassManager), typeof(PassWindow), typeof(MainGroup_Ranking),
            typeof(ZarnitBase), typeof(ZarnitSdk),
        },
        FollowAlso = false,
    };

    /// <summary>Starts the warm-up; answers false when it had been started already.</summary>
    public static bool Run()
    {
        if (!JitWarmup.Run(Targets)) return false;
        try
        {
            RankSampleGroup();
        }
        catch (Exception e) { Log.Dev($"social: ranking a sample group failed: {e.Message}"); }
        return true;
    }

    /// <summary>A group of three ranked as a race ranks its members: the scores sorted, equal ones by their dates.</summary>
    public static List<SkyRaceMember> RankSampleGroup()
    {
        var when = ZarnitData.Dt2Str(new DateTime(2027, 1, 8, 10, 0, 0));
        var rows = new List<ZarnitDefine.RankField>();
        for (var i = 0; i < 3; i++)
            rows.Add(new ZarnitDefine.RankField
            {
                EncryptUserId = "sample" + i, IsMe = i == 0,
                Data = new ZarnitData { Name = "sample", SkyRaceCnt = i % 2, SkyRaceTime = when },
            });
        var members = new List<SkyRaceMember>();
        RaceStandings.Build(members, rows, RaceStandings.SkyRace, new[] { "", "", "" }, _ => new SkyRacePrize());
        var byPlace = RaceStandings.ByPlace(members);
        _ = members.OrderByDescending(m => m.progress).ToList();
        return byPlace;
    }
}
