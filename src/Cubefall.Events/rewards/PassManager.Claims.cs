using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Events.Rewards;

// The claims of the season pass. A claim writes the player record, its flag and the tickets in one save, so a
// game ended in between pays the stage once or not at all.
public sealed partial class PassManager
{
    public IReadOnlyList<PassStagePrize> GetFreePrizes() => _free;
    public IReadOnlyList<PassStagePrize> GetCashPrizes() => _cash;
    public IReadOnlyList<int> GetFreeClaimFlags() => _freeClaimed;
    public IReadOnlyList<int> GetCashClaimFlags() => _cashClaimed;

    private bool MayClaim(int stage, int reached) =>
        ProgressManager.GetInstance().CurrentLevel >= UnlockLevel && stage >= 0 && stage < reached && IsValid == 1 && stage < StageCount;

    public bool CanClaimFree(int stage, int reached) => MayClaim(stage, reached) && _freeClaimed[stage] == 0;

    public bool CanClaimCash(int stage, int reached) => MayClaim(stage, reached) && HasBuy != 0 && _cashClaimed[stage] == 0;

    public int CountClaimablePrizes() => CountClaimable(GetCurrentStage().Stage);

    private int CountClaimable(int reached)
    {
        var n = 0;
        for (var s = 0; s < StageCount; s++)
        {
            if (CanClaimFree(s, reached)) n++;
            if (CanClaimCash(s, reached)) n++;
        }
        return n;
    }

    public bool HasClaimableForTickets(int count) => CountClaimable(GetStageOfTickets(count).Stage) > 0;

    public bool HasAnythingToClaim() => CountClaimablePrizes() > 0 || HasBuy == 1 && _tickets >= BankPaysFrom;

    public bool AreAllPrizesClaimed() => _freeClaimed.All(f => f != 0) && _cashClaimed.All(f => f != 0);

    public PassStagePrize ClaimFreePrize(int stage) => Held(() => ClaimHeld(stage, paid: false));

    public PassStagePrize ClaimCashPrize(int stage) => Held(() => ClaimHeld(stage, paid: true));

    /// <summary>
    /// At the season's end: every claimable prize of both tracks, then a buyer's bank (its tickets back to 465), in
    /// one save; the sum of what was paid.
    /// </summary>
    public PassStagePrize ClaimAll() => Held(() =>
    {
        var sum = new PassStagePrize();
        for (var s = 0; s < StageCount; s++) sum.Add(ClaimHeld(s, paid: false));
        for (var s = 0; s < StageCount; s++) sum.Add(ClaimHeld(s, paid: true));
        if (HasBuy == 1 && _tickets >= BankPaysFrom)
        {
            var bank = BankGoldOf(_tickets);
            var players = PlayerDataManager.GetInstance();
            var data = players.GetData();
            data.SetGold(data.GetGold() + bank);
            PlayerData.LogCoinGain(CoinSource.bonus_bank, bank);
            players.SetData(data);
            PlayerData.LogResourceChange(new ResourceDelta { goldDelta = bank }, ResourceChangeReason.bonus_bank);
            sum.bonusBankGold = bank;
            Prefs.SetInt(KeyTickets, _tickets = TotalStageTickets);
        }
        return sum;
    });

    // The writes of a claim in one hold, on disk before the prize shows, so a game ended right after a claim keeps what
    // the player saw granted; a failure reads the pass back from the store, as the hold put it back.
    private PassStagePrize Held(Func<PassStagePrize> claim)
    {
        var done = false;
        try
        {
            var prize = HeldSave.Run(claim);
            done = true;
            return prize;
        }
        finally
        {
            if (!done) ReadState();
        }
    }

    private PassStagePrize ClaimHeld(int stage, bool paid)
    {
        var reached = GetCurrentStage().Stage;
        if (paid ? !CanClaimCash(stage, reached) : !CanClaimFree(stage, reached)) return new PassStagePrize();
        var p = (paid ? _cash : _free)[stage];
        var delta = Grant(p);
        if (paid && p.maxLives8 > 0) SetMaxLivesRewardReceived(1);
        PlayerData.LogResourceChange(delta, ResourceChangeReason.Pass);
        var flags = paid ? _cashClaimed : _freeClaimed;
        flags[stage] = 1;
        Prefs.SetString(paid ? KeyCashClaimed : KeyFreeClaimed, WriteFlags(flags));
        Prefs.Save();
        AnalyticsSdk.TrackEvent("match_pass", new Dictionary<string, object> { ["collect_level"] = stage, ["is_free"] = !paid });
        return p;
    }

    // The prize into the player record, its minutes into the lives and the timed boosters; the change it made.
    private static ResourceDelta Grant(PassStagePrize p)
    {
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        var delta = new ResourceDelta
        {
            goldDelta = p.goldCount, randomRocketDelta = p.rocketCount, randomBombDelta = p.bombCount, randomBallDelta = p.colorBallCount,
            hammerDelta = p.hammerCount, crossRocketDelta = p.crossRocketCount, ferrisWheelDelta = p.ferrisWheelCount,
            livesBefore = data.Live, livesDelta = p.livesCount,
            infiniteMinutesBefore = players.GetInfiniteLivesMinutesLeft(), infiniteMinutesDelta = p.infiniteLifeMinutes,
        };
        data.SetGold(data.GetGold() + p.goldCount);
        if (p.goldCount > 0) PlayerData.LogCoinGain(CoinSource.pay, p.goldCount);
        data.SetRandomRocketCount(data.GetRandomRocketCount() + p.rocketCount);
        data.SetRandomBombCount(data.GetRandomBombCount() + p.bombCount);
        data.SetRandomBallCount(data.GetRandomBallCount() + p.colorBallCount);
        data.SetHammerCount(data.GetHammerCount() + p.hammerCount);
        data.SetCrossRocketCount(data.GetCrossRocketCount() + p.crossRocketCount);
        data.SetFerrisWheelCount(data.GetFerrisWheelCount() + p.ferrisWheelCount);
        if (p.livesCount > 0) data.Live += p.livesCount;
        players.SetData(data);
        if (p.infiniteLifeMinutes > 0) players.AddInfiniteLivesHours(p.infiniteLifeMinutes / 60f);
        var timed = ReturnRewardManager.GetInstance();
        if (p.rocketMinutes > 0) timed.AddTimedBoosterMinutes(RewardKind.prop_RandomPosRocket, p.rocketMinutes);
        if (p.bombMinutes > 0) timed.AddTimedBoosterMinutes(RewardKind.prop_RandomPosBomb, p.bombMinutes);
        if (p.colorBallMinutes > 0) timed.AddTimedBoosterMinutes(RewardKind.prop_RandomPosBall, p.colorBallMinutes);
        return delta;
    }
}
