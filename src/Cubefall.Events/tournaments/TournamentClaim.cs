using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// Pays a tournament prize and writes the claim's mark in one hold of the preferences and one save, so a stop at any
/// point leaves both or neither; a failure between them takes both back and reloads what the hold changed.
/// </summary>
public static class TournamentClaim
{
    public static void Pay(CollectActivityPrize paid, EventPolicy policy, Action mark, Action reloadFields, Action? fault = null)
    {
        var prefs = Services.Prefs;
        var done = false;
        prefs.Hold();
        try
        {
            if (paid.Gold > 0) PlayerData.LogCoinGain(CoinSource.activity, paid.Gold);
            StagePrizePayer.Pay(paid, policy, _ => { });
            fault?.Invoke();
            mark();
            done = true;
        }
        finally
        {
            prefs.Release(keep: done);
            if (!done)
            {
                reloadFields();
                PlayerDataManager.GetInstance().ReloadRecord();
                ReturnRewardManager.GetInstance().Load();
            }
        }
    }
}
