/*
 * Pins the order and the rules of the map's window steps against a table written out by hand. The
 * test builds a LongMapLoaded on a bare object, reads its WindowStepRules and compares them with
 * the table row by row, then by length. A step added, removed or moved in the map code therefore
 * needs the same change in the table.
 */
using Cubefall.Engine;
using Cubefall.Map;

namespace Cubefall.Tests.Map;

public class PopupSequenceTests : IDisposable
{
    /// <summary>
    /// Made before the constructor body runs, which needs its clock to build the headless host.
    /// </summary>
    private readonly TestWorld _w = new();

    public PopupSequenceTests() => _w.UseHost(new HeadlessHost(_w.Clock));

    public void Dispose() => _w.Dispose();

    // The window steps as the game designs them: name, whether the step first tests the two-window limit, and
    // whether the window it opens counts towards it.
    private static readonly (string Name, bool Limited, bool Counted)[] Designed =
    {
        ("TryLavaResult", false, false), ("TryReturnReward", false, false), ("TryVersionPrize", false, false),
        ("TryDeepSeaResult", false, false), ("TryLevelChest", false, true), ("TryGoldLevelCoins", false, false),
        ("TryPassNews", false, true), ("TryCupRaceTip", false, true), ("TryCupRaceLife30", false, true),
        ("TrySevenDayPrize", true, true), ("TryPuzzlePrize", true, true), ("TryLevelGiftBox", true, true),
        ("TryGiftPackage", true, true), ("TryRemoveAds", true, true), ("TrySocialPrize", true, true),
        ("TryGoldLevelNotice", true, true), ("TryGoldLevelEntry", true, true), ("TryFreeReward", true, true),
        ("TryFatherDayPack", true, true), ("TryFatherDayGift", true, true), ("TryPuzzleNotice", true, true),
        ("TryPiggyBank", true, true), ("TryDeepSeaNotice", true, true), ("TryEndlessTreasure", true, true),
        ("TryCupRaceResult", true, true), ("TryDeepSeaStart", true, true), ("TryPassStageUp", true, true),
        ("TryTeamJoinTip", true, true), ("TryTeamTreasureJoin", true, true), ("TryTeamBattleJoin", true, true),
        ("TrySkyRaceJoin", true, true), ("TrySpaceMissionJoin", true, true), ("TryTeamTreasureResult", true, true),
        ("TryTeamBattleResult", true, true), ("TrySkyRaceResult", true, true), ("TrySkyRaceJoinAgain", false, true),
        ("TrySpaceMissionResult", true, true), ("TrySpaceMissionJoinAgain", false, false), ("TryLavaStart", true, true),
    };

    [Fact]
    public void The_window_steps_come_in_the_designed_order_with_the_designed_limit_and_count()
    {
        // The component alone is enough to read the rules; no map scene is loaded and no frame is
        // run.
        var root = new GameObject("map root").AddComponent<LongMapLoaded>();
        // The tuples are compared by position, so name, limit and count must all agree for a row
        // to pass.
        var actual = root.WindowStepRules;
        // Row by row, so a swapped pair names its place.
        for (int i = 0; i < Math.Min(actual.Count, Designed.Length); i++) Assert.True(Designed[i] == actual[i], $"step {i + 1}: {actual[i]} where {Designed[i]} belongs");
        // The loop stops at the end of the shorter list, so a step missing from or added to the
        // tail shows up only here.
        Assert.Equal(Designed.Length, actual.Count);
    }
}
