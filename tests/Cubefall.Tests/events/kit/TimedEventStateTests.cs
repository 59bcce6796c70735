using Cubefall.Core;
using Cubefall.EventKit;
using Cubefall.Events.Races;
using Cubefall.Teams;
using static Cubefall.EventKit.TimedEventMarks;

namespace Cubefall.Tests.Events.Kit;

public class TimedEventStateTests
{
    private static string Fixture => Path.Combine(AppContext.BaseDirectory, "events", "kit", "fixtures", "timed-events-prefs.json");

    private static DateTime Utc(int month, int day, int hour, int minute = 0, int second = 0) =>
        new(2023, month, day, hour, minute, second, DateTimeKind.Utc);

    // A player's preferences as the game wrote them before the races and the team events shared one state: the cup
    // heat and the sky race open with the race's end seen, the battle open, the mission closed with its move-on mark,
    // the treasure closed at team level 2.
    [Fact]
    public void A_saved_file_loads_into_the_same_state_and_saves_back_byte_identical()
    {
        using var world = new TestWorld();
        var saved = File.ReadAllBytes(Fixture);
        File.WriteAllBytes(world.File("prefs.json"), saved);
        world.Restart();
        var sky = SkyRaceManager.GetInstance();
        var space = SpaceMissionManager.GetInstance();
        var cup = CupRaceManager.GetInstance();
        var battle = TeamBattleManager.GetInstance();
        var treasure = TeamTreasureManager.GetInstance();
        TimedEventManager[] all = [sky, space, cup, battle, treasure];
        sky.Load();
        space.Load();
        cup.Load();
        battle.Load();
        treasure.Load();

        Assert.Equal(new TimedEventState
        {
            Marks = Open | EndShown | Ranked | ResultReported, StartTime = Utc(9, 8, 8), EndTime = Utc(9, 11, 8), Progress = 15, AinRanking = 1,
            JoinGroupTime = Utc(9, 8, 9, 12, 30),
        }, sky.State);
        Assert.Equal(("u1", "me-md5", ""), (sky._1st_UserId, sky._2nd_UserId, sky._3rd_UserId));
        Assert.Equal(new TimedEventState
        {
            Marks = MoveOn, StartTime = Utc(9, 1, 8), EndTime = Utc(9, 4, 8), JoinGroupTime = Utc(9, 1, 11),
        }, space.State);
        Assert.Equal((1, 1, ""), (space.Level, space.LevelAdd, space._1st_UserId));
        Assert.Equal(new TimedEventState
        {
            Marks = Open | FirstWin | TipShown | LifeOffered | Ranked, StartTime = Utc(9, 11, 8), EndTime = Utc(9, 13, 8), Progress = 7, AinRanking = 4,
        }, cup.State);
        Assert.Equal(new TimedEventState { Marks = Open | FirstWin, StartTime = Utc(9, 8, 8), EndTime = Utc(9, 11, 8), AddValue = 6 }, battle.State);
        Assert.Equal((TeamBattleStatus.normal, TeamBattleStatus.normal, 2, 0),
            (battle.MyTeamStatus, battle.AinStatus, battle.Ranking_Team, battle.Ranking_InMyTeam));
        Assert.Equal(new TimedEventState { StartTime = Utc(9, 4, 8), EndTime = Utc(9, 8, 8), Progress = 140, AinRanking = 3, AddValue = 3 }, treasure.State);
        Assert.Equal((TeamTreasureStatus.normal, 2, "0,0,0"), (treasure.AinStatus, treasure.TeamLevel, string.Join(",", treasure.StagePrizeStatus)));
        // The old integer views read the same values.
        Assert.Equal((1, 1, 0, 1, 1), (sky.IsValid, sky.EndPop, sky.HasReceivePrize, sky.HasRanking, sky.HasResult));
        Assert.Equal((1, 1, 1, 0), (cup.HasTip, cup.FirstWin, cup._Life_30_Minute, cup.EndPop));
        Assert.Equal((0, 0), (treasure.AllComplete, treasure.ActivityEnd));

        // Every field of the five events goes, and each writes its whole state back: the same keys, the same values.
        var prefs = Services.Prefs;
        foreach (var key in prefs.Keys.Where(k => k.StartsWith("qm_Key", StringComparison.Ordinal))) prefs.DeleteKey(key);
        File.Delete(world.File("prefs.json"));
        foreach (var manager in all) manager.SaveState();
        Assert.Equal(System.Text.Encoding.UTF8.GetString(saved), File.ReadAllText(world.File("prefs.json")));
        Assert.Equal(saved, File.ReadAllBytes(world.File("prefs.json")));
    }
}
