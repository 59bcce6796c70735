using Cubefall.Core.Audio;
using Cubefall.Core.Windows;
using Cubefall.Events.Rewards;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Home;

// The star prize's tap: from 20 collected stars it opens the star chest.
public partial class MainGroup_Home
{
    public void OnStarPrizeButton()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        if (PlayerDataManager.GetInstance().GetData().CollectStarNum < StarChestSize)
        {
            // later: star tournament (below 20 stars the tap explains the star prize in its tip window)
            return;
        }
        PanelHelper.GetInstance()?.OpenWindow<TreasureChestWindow>(UIRefManager.GetInstance()?.TreasureChestWindow,
            w => w?.Setup(TreasureChestKind.starPrize, RefreshStarPrize, null));
    }
}
