/*
 * Holds the constants of FeatureLevels against a separate hand-kept list of opening levels.
 * Reflection turns the class into a map from name to level, and the single test compares the two
 * in both directions. A feature added, renamed or moved in FeatureLevels therefore needs the same
 * change in Designed.
 */
using System.Reflection;
using Cubefall.Core;

namespace Cubefall.Tests.Core;

public class FeatureLevelsTests
{
    /// <summary>
    /// No level number can exceed int.MaxValue, so such a feature stays shut. EveryDayActivity is
    /// designed as 99999, a different value that the comparison keeps apart from this one.
    /// </summary>
    private const int Closed = int.MaxValue;

    /// <summary>The level from which each feature opens, as the game's design gives it.</summary>
    private static readonly Dictionary<string, int> Designed = new()
    {
        ["TurnTableButton"] = 15, ["TeamTab"] = 19, ["RemoveAdsOffer"] = 20, ["PushLevelStreak"] = 20,
        ["Races"] = 25, ["TeamEvents"] = 25, ["CubeParty"] = 28, ["MonthSignButton"] = 30, ["SeasonPass"] = 32,
        ["Tournaments"] = 50,
        ["HammerBooster"] = 9, ["HammerBoosterOnGoldLevels"] = 10, ["RocketCrossBooster"] = 11, ["FerrisWheelBooster"] = 15,
        ["LevelFreeCoins"] = 5, ["GiftPackage"] = 10, ["FreeReward"] = 15, ["PiggyBank"] = 34,
        ["WeekSign"] = 0, ["MonthSign"] = Closed, ["MiniGameAdsDouble"] = 0,
        ["EndlessTreasure"] = 30, ["KeyActivity"] = 30, ["Puzzle"] = 30, ["DeepSea"] = 30, ["GoldLevelActivity"] = 30,
        ["Snowman2021"] = 30, ["Snowman"] = Closed, ["PlantTree"] = Closed, ["EveryDayActivity"] = 99999,
        ["SeriesPushLevels"] = Closed, ["LuckDraw"] = 50, ["LuckDrawNotice"] = 50, ["StarCollect"] = 50,
        ["EasterEgg"] = 0, ["EasterPushLevels"] = Closed,
        ["MotherDayGift"] = Closed, ["MotherDayPack"] = Closed, ["MotherDayCopy"] = 30, ["MotherDayPushLevels"] = Closed,
        ["FatherDayGift"] = 0, ["FatherDayPack"] = 30, ["FatherDayCopy"] = Closed, ["SummerDayCopy"] = Closed,
        ["ThanksgivingCollect"] = Closed, ["ThanksgivingGift"] = Closed, ["ThanksgivingPack"] = Closed,
        ["ThanksgivingSeries"] = Closed,
        ["PreLevelBoosters"] = 6, ["BoosterVideo"] = 30, ["StarPrize"] = 5, ["ReturnReward"] = 6, ["FaceBookPrize"] = 10,
        ["Anniversary2022"] = Closed,
        ["Closed"] = Closed,
    };

    [Fact]
    public void Every_feature_opens_at_its_designed_level_and_the_table_names_no_feature_the_design_lacks()
    {
        // IsLiteral keeps const fields and drops static readonly ones. The cast to int throws if a
        // public constant of another type is added.
        var table = typeof(FeatureLevels).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .ToDictionary(f => f.Name, f => (int)f.GetRawConstantValue()!);

        // Mismatches are gathered before the assert, so one run reports all of them with both
        // values.
        var wrong = Designed.Where(d => !table.TryGetValue(d.Key, out var level) || level != d.Value)
            .Select(d => $"{d.Key}: designed {d.Value}, table {(table.TryGetValue(d.Key, out var l) ? l : "missing")}");
        Assert.Empty(wrong);
        // The other direction: a constant that Designed does not list fails here.
        Assert.Empty(table.Keys.Except(Designed.Keys));
    }
}
