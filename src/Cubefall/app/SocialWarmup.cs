using System.Numerics;
using Cubefall.Backend.Account;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;

namespace Cubefall.App;

/// <summary>
/// What a race's join or query reply would otherwise compile in its frame, run once on a worker a moment after the
/// map is entered (<see cref="BackendWarmup.MapEntered"/>): the standings of a made-up group, whose sorts by score
/// and time and whose rows' dates are generic and library code the build does not compile ahead, the races' table of
/// group hooks, and a copy of the gold-name material with the parameters a banner chip's name sets on its first
/// showing. It touches no scene, no file and no stored value. (Following every call of the social screens into generic code, as the
/// board's warm-up does for the board, compiled some 2,400 methods and held 16 MB more on the map for no frame saved.)
/// </summary>
public static class SocialWarmup
{
    private static int _ran;

    /// <summary>Runs the warm-up; answers false when it had run already.</summary>
    public static bool Run()
    {
        if (Interlocked.Exchange(ref _ran, 1) == 1) return false;
        try
        {
            RankSampleGroup();
            _ = RaceGroupHooks.ByCategory;
            SetUpGoldName();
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
        // A reply's rows are copied into the category's list as a block.
        _ = new List<ZarnitDefine.RankField>(rows);
        var members = new List<SkyRaceMember>();
        RaceStandings.Build(members, rows, RaceStandings.SkyRace, new[] { "", "", "" }, _ => new SkyRacePrize());
        var byPlace = RaceStandings.ByPlace(members);
        _ = SkyRaceJoinWidget.ChipLayout(byPlace);
        _ = members.OrderByDescending(m => m.progress).ToList();
        return byPlace;
    }

    /// <summary>A private copy of the gold-name material, its edges and shares set and read back as a name label's are.</summary>
    public static NameMaterial SetUpGoldName()
    {
        var copy = NameMaterial.Gold.Copy();
        copy.SetVector("_Border", new Vector4(-100, 100, -20, 20));
        copy.SetFloat("_Range", 0.5f);
        copy.SetFloat("_ExtraRange", 0.24f);
        copy = copy.Copy();
        _ = copy.GetVector("_Border") + new Vector4(copy.GetFloat("_Range") + copy.GetFloat("_ExtraRange"));
        copy.ApplyTo(null);
        return copy;
    }
}
