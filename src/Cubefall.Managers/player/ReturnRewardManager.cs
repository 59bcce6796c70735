using Cubefall.Core;

namespace Cubefall.Player;

/// <summary>
/// The one-shot reward of a player back after a long absence (30 minutes of infinite lives and 15 minutes of each
/// timed booster, times the claim's multiplier), and the three timed random-position boosters every grant of
/// booster minutes goes through. It stands with the player data because the open counter raises its flag.
/// </summary>
public sealed class ReturnRewardManager
{
    public const string KeyCanGetPrize = "KeyCanGetPrize_ReturnRewardManager";
    public const int BoosterMinutes = 15;
    public const int InfiniteLifeMinutes = 30;
    /// <summary>The minute labels of the return-reward window: the three boosters, then infinite lives.</summary>
    public static readonly int[] LabelMinutes = [BoosterMinutes, BoosterMinutes, BoosterMinutes, InfiniteLifeMinutes];

    public static readonly RewardKind[] TimedKinds =
        [RewardKind.prop_RandomPosRocket, RewardKind.prop_RandomPosBomb, RewardKind.prop_RandomPosBall];

    private int _canGetPrize;
    private readonly List<TimedBooster> _boosters = new();

    public static ReturnRewardManager GetInstance() => Services.Single(() => new ReturnRewardManager());

    private ReturnRewardManager() { }

    public void Load()
    {
        _canGetPrize = Services.Prefs.GetInt(KeyCanGetPrize, 0);
        _boosters.Clear();
        foreach (var kind in TimedKinds) _boosters.Add(new TimedBooster(kind));
    }

    public int GetCanGetPrize() => _canGetPrize;

    public void SetCanGetPrize(int value)
    {
        _canGetPrize = value;
        Services.Prefs.SetInt(KeyCanGetPrize, value);
        Services.Prefs.Save();
    }

    public TimedBooster? GetTimedBooster(RewardKind kind)
    {
        if (_boosters.Count == 0) Load();
        foreach (var b in _boosters)
            if (b.Kind == kind) return b;
        return null;
    }

    /// <summary>Whole seconds left of the kind's timed booster; −1 when it is idle or the kind has none.</summary>
    public int GetTimedBoosterSecondsLeft(RewardKind kind) => GetTimedBooster(kind)?.GetSecondsLeft() ?? -1;

    /// <summary>Extends the kind's timed booster; a kind without one is ignored.</summary>
    public void AddTimedBoosterMinutes(RewardKind kind, int minutes) => GetTimedBooster(kind)?.AddMinutes(minutes);

    /// <summary>
    /// Pays the waiting return reward times <paramref name="multiplier"/>; with no reward waiting nothing happens.
    /// The cleared flag and the booster periods are written before the one save the lives make.
    /// </summary>
    public bool ClaimReward(int multiplier)
    {
        if (_canGetPrize != 1) return false;
        multiplier = Math.Clamp(multiplier, 1, 2);
        _canGetPrize = 0;
        var prefs = Services.Prefs;
        prefs.SetInt(KeyCanGetPrize, 0);
        foreach (var kind in TimedKinds) GetTimedBooster(kind)!.AddMinutesUnsaved(multiplier * BoosterMinutes);
        PlayerDataManager.GetInstance().AddInfiniteLivesHours(multiplier * InfiniteLifeMinutes / 60f);
        prefs.Save();
        return true;
    }
}
