/*
 * Draws the random contents of a level or star chest, lets a video bonus raise the gold, and pays
 * the result. Draw makes new prize objects, AddFreeGold changes one of them in place, and Grant
 * pays what the list holds at that moment, so the same list must pass through all steps and the
 * bonus must come before Grant. Infinite lives travel as hours on the prize and become minutes
 * only when paid.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Events.LevelModes;
using Cubefall.Player;

namespace Cubefall.Events.Rewards;

/// <summary>What a treasure chest holds, drawn when it is opened, and how its prizes are paid on Claim.</summary>
public static class TreasureChestPrizes
{
    public const int StarChestStars = 20;
    public const int FreeGoldNum = 20;
    public const float FirstChestLifeHours = 0.5f;
    public const int StarChestLives = 5;
    private static readonly float[] StarChestHours = { 0.5f, 1f, 1.5f, 2f };

    private static readonly EventPolicy Policy = new() { Report = PrizeReport.perItem, Reason = ResourceChangeReason.TreasureChest };

    public static List<TreasureChestPrize> Draw(TreasureChestKind kind)
    {
        var prizes = new List<TreasureChestPrize>();
        var players = PlayerDataManager.GetInstance();
        var android = PlatformInfo.GetPlatform() == PlatformKind.android;
        if (kind == TreasureChestKind.progressPrize)
        {
            prizes.Add(Gold());
            prizes.Add(Booster());
            // Grant moves the mark above 0 once a next gold level exists, so this extra stops
            // after such a chest is taken.
            if (android && players.GetData().GoldLevelMark == 0)
                prizes.Add(InfiniteLives(FirstChestLifeHours));
            return prizes;
        }
        // More than 3 lives, or infinite lives still running, swaps the star chest's life prize
        // for a booster.
        var wellSupplied = players.GetData().Live > 3 || players.GetInfiniteLivesEndTime() > Services.Clock.LocalNow;
        if (wellSupplied)
        {
            prizes.Add(Gold());
            prizes.Add(Booster());
            return prizes;
        }
        // Android gets a fixed 5 lives; other platforms get one of the four StarChestHours at
        // random.
        prizes.Add(android
            ? new TreasureChestPrize(RewardKind.live, StarChestLives, SpriteNames.qm_heart, "Live")
            : InfiniteLives(StarChestHours[Services.Random.Range(0, StarChestHours.Length)]));
        prizes.Add(Gold());
        return prizes;
    }

    /// <summary>The video's extra gold goes to the first gold prize; a chest without gold gets nothing.</summary>
    public static bool AddFreeGold(IReadOnlyList<TreasureChestPrize> prizes)
    {
        var gold = prizes.FirstOrDefault(p => p.kind == RewardKind.gold);
        if (gold == null) return false;
        // The prize object itself changes, so a drawn 15 becomes 35 both on the card and in what
        // Grant pays.
        gold.count += FreeGoldNum;
        return true;
    }

    public static int GoldOf(IEnumerable<TreasureChestPrize> prizes) => prizes.Where(p => p.kind == RewardKind.gold).Sum(p => p.count);

    /// <summary>
    /// Pays every prize, then the star chest gives back its 20 stars or the level chest moves the mark to the chest
    /// just taken, and infinite lives follow: all of it, with the counters that book it, reaches the file in one save.
    /// </summary>
    public static void Grant(TreasureChestKind kind, IReadOnlyList<TreasureChestPrize> prizes) => HeldSave.Run(() =>
    {
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        // Stock prizes are summed here first, so several rows of one kind reach StagePrizePayer as
        // a single amount.
        var paid = new EventStagePrize();
        foreach (var p in prizes)
        {
            switch (p.kind)
            {
                case RewardKind.gold: paid.gold += p.count; break;
                case RewardKind.prop_RandomPosRocket: paid.randomPosRocket += p.count; break;
                case RewardKind.prop_RandomPosBomb: paid.randomPosBomb += p.count; break;
                case RewardKind.prop_RandomPosBall: paid.randomPosBall += p.count; break;
                case RewardKind.prop_hammer: paid.hammer += p.count; break;
                case RewardKind.prop_rocket_cross: paid.crossRocket += p.count; break;
                case RewardKind.prop_ferrisWheel: paid.ferrisWheel += p.count; break;
                // The amount comes from Hours because count is 0 on these rows; 1.5 hours become
                // 90 minutes.
                case RewardKind.live_Infinite: paid.infiniteLifeMinutes += (int)MathF.Round(p.Hours * 60f); break;
                // Plain lives bypass the sum and are added at once, capped and logged by
                // GrantLives.
                case RewardKind.live: GrantLives(p.count); break;
                // An unknown kind is logged and skipped, and the remaining prizes are still paid.
                default: Engine.Log.Error($"treasure chest: no way to pay a {p.kind} prize"); break;
            }
        }
        // The count stops at 0, and stars above the price stay: 23 leaves 3. For a level chest the
        // mark moves only when the next gold level is above 0.
        if (kind == TreasureChestKind.starPrize) data.CollectStarNum = Math.Max(0, data.CollectStarNum - StarChestStars);
        else if (GoldLevelList.GetNextGoldLevel() is > 0 and var next) data.GoldLevelMark = next;
        StagePrizePayer.Pay(paid, Policy, _ => { });
        if (paid.gold > 0) PlayerData.LogCoinGain(CoinSource.activity, paid.gold);
    });

    private static void GrantLives(int count)
    {
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        var before = data.Live;
        data.Live = Math.Min(PlayerDataManager.GetMaxLives(), before + count);
        // Logs the lives really gained after the cap: with a maximum of 5, going from 3 with a
        // prize of 5 reports 2.
        PlayerData.LogResourceChange(new ResourceDelta { livesDelta = data.Live - before, livesBefore = before }, ResourceChangeReason.TreasureChest);
    }

    /// <summary>
    /// Gives 5, 10 or 15, as the upper bound of Range is exclusive; the StarChestHours pick relies
    /// on the same rule.
    /// </summary>
    private static TreasureChestPrize Gold() =>
        new(RewardKind.gold, 5 * Services.Random.Range(1, 4), SpriteNames.qm_coin2, "Coin");

    private static TreasureChestPrize Booster() => Services.Random.Range(0, 3) switch
    {
        0 => new(RewardKind.prop_RandomPosRocket, 1, SpriteNames.qm_shopItem_Rocket, "Missile"),
        1 => new(RewardKind.prop_RandomPosBomb, 1, SpriteNames.qm_shopItem_Bomb, "Bomb"),
        _ => new(RewardKind.prop_RandomPosBall, 1, SpriteNames.qm_shopItem_ColorBall, "RainbowBall"),
    };

    private static TreasureChestPrize InfiniteLives(float hours) =>
        new(RewardKind.live_Infinite, 0, SpriteNames.qm_heart_Infinite, "Live", hours);

    /// <summary>The number on a card: minutes up to an hour of infinite lives ("30m"), hours beyond ("1.5h").</summary>
    public static string NumberText(TreasureChestPrize prize)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        if (prize.kind != RewardKind.live_Infinite) return prize.count.ToString(inv);
        // Exactly one hour still reads as minutes, "60m", while 2 hours read "2h"; the invariant
        // culture keeps the decimal point in every language.
        return prize.Hours <= 1f ? (prize.Hours * 60f).ToString("0", inv) + "m" : prize.Hours.ToString("0.##", inv) + "h";
    }
}
