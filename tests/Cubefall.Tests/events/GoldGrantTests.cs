/*
 * Runs a table of gold-granting actions through one theory and checks that each raises the wallet
 * by 100 and reports the new total exactly once on both channels. The constructor readies the
 * level and the two managers the actions rely on, beyond what the event world loads itself. xUnit
 * builds a new instance per case, so each source starts in its own world.
 */
using Cubefall.Ads;
using Cubefall.Core;
using Cubefall.Events;
using Cubefall.Events.LevelModes;
using Cubefall.Events.Rewards;
using Cubefall.Player;

namespace Cubefall.Tests.Events;

/// <summary>Every road gold comes in by reports the new wallet once: to the cloud fragment and as the user property.</summary>
public class GoldGrantTests : IDisposable
{
    private readonly EventTestWorld _w = new("2023-05-10T10:00:00");

    public GoldGrantTests()
    {
        // Replaces the lock level that the event world's constructor has just set.
        ProgressManager.GetInstance().CurrentLevel = 31;
        MotherDayCopyManager.GetInstance().Load();
        GoldLevelManager.GetInstance().Load();
    }

    public void Dispose() => _w.Dispose();

    // Each grants exactly 100 gold.
    private static readonly Dictionary<string, Action> Sources = new()
    {
        ["gold level payout"] = () =>
        {
            // Two counters make up the 100, 60 + 40, yet the payout must still report once.
            GoldLevelManager.GetInstance().SetGoldNum(60);
            GoldLevelManager.GetInstance().SetAdsGoldNum(40);
            GoldLevelManager.GetInstance().PayOut();
        },
        ["copy level prize"] = () =>
        {
            // The map start runs first, so the event checks have been made before stars are set
            // and the prize is claimed.
            EventTestWorld.MapStart();
            MotherDayCopyManager.GetInstance().SetLevelStars(0, 1);
            MotherDayCopyManager.GetInstance().ClaimPrize();
        },
        ["stage prize"] = () => StagePrizePayer.Pay(new EventStagePrize { gold = 100 }, EventPolicy.Template, _ => { }),
        ["treasure chest"] = () => TreasureChestPrizes.Grant(TreasureChestKind.progressPrize, [new TreasureChestPrize(RewardKind.gold, 100, "", "")]),
        ["reward item"] = () => RewardGrant.AddStock(PlayerDataManager.GetInstance().GetData(), RewardKind.gold, 100, CoinSource.activity),
        ["video gold"] = () => AdGold.Add(100, CoinSource.ad),
    };

    public static TheoryData<string> SourceNames => new(Sources.Keys);

    [Theory]
    [MemberData(nameof(SourceNames))]
    public void A_gold_grant_sends_one_gold_fragment_and_one_gold_property(string source)
    {
        var before = PlayerDataManager.GetInstance().GetData().Gold;
        // Drops fragments sent during set-up, so only the grant's own are counted.
        _w.World.Fragments.Clear();

        Sources[source]();

        var after = before + 100;
        Assert.Equal(after, PlayerDataManager.GetInstance().GetData().Gold);
        // Comparing the whole sequence fails on a missing report and on a repeated one, even if
        // the repeat carries the same total.
        Assert.Equal(new[] { $"{{\"GoldCount\":{after}}}" }, _w.World.Fragments.Where(f => f.Contains("\"GoldCount\"", StringComparison.Ordinal)));
        Assert.Equal(new[] { after.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            _w.World.UserSets("current_gold").Select(e => e.Text("current_gold")));
    }
}
