using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Ads;

/// <summary>Gold a video paid: added, saved and logged with its source; answers the gold before.</summary>
public static class AdGold
{
    public static int Add(int gold, CoinSource source)
    {
        var manager = PlayerDataManager.GetInstance();
        var data = manager.GetData();
        var before = data.GetGold();
        data.SetGold(before + gold);
        manager.SetData(data);
        PlayerData.LogCoinGain(source, gold);
        return before;
    }
}
