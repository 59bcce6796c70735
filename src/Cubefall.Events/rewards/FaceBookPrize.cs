using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Events.Rewards;

/// <summary>
/// The one-time reward for following the game's page: 2 of each random-position booster and 2 hours of infinite
/// lives. From level 10 the home entry shows until it is received, and the map offers its window once.
/// </summary>
public sealed class FaceBookPrize
{
    public const string KeyPopCount = "vopMap_KeyPopCount_FaceBookPrize";
    public const string KeyHasGetPrize = "vopMap_KeyHasGetPrize_FaceBookPrize";
    public const int FromLevel = FeatureLevels.FaceBookPrize;
    public const int BoosterCount = 2;
    public const float LifeHours = 2f;

    private int _popCount;
    private int _hasGetPrize;

    public static FaceBookPrize GetInstance() => Services.Single(() => new FaceBookPrize());

    private FaceBookPrize() { }

    public void Load()
    {
        _popCount = Services.Prefs.GetInt(KeyPopCount, 0);
        _hasGetPrize = Services.Prefs.GetInt(KeyHasGetPrize, 0);
    }

    public int GetPopCount() => _popCount;
    public int GetHasGetPrize() => _hasGetPrize;

    public bool ShouldPopUp() => ShowEntry() && _popCount < 1;

    public bool ShowEntry() => ProgressManager.GetInstance().CurrentLevel >= FromLevel && _hasGetPrize != 1;

    public void AddPopCount()
    {
        _popCount++;
        Services.Prefs.SetInt(KeyPopCount, _popCount);
        Services.Prefs.SaveSoon();
    }

    /// <summary>Pays the reward once; the received mark is written before the one save the lives make.</summary>
    public bool ClaimPrize()
    {
        if (_hasGetPrize == 1) return false;
        _hasGetPrize = 1;
        var prefs = Services.Prefs;
        prefs.SetInt(KeyHasGetPrize, 1);
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        foreach (var kind in ReturnRewardManager.TimedKinds) RewardGrant.AddStock(data, kind, BoosterCount, CoinSource.other);
        players.SetData(data);
        players.AddInfiniteLivesHours(LifeHours);
        prefs.Save();
        return true;
    }
}
