using Cubefall.Core.Audio;
using Cubefall.Core.Windows;
using Cubefall.Events.LevelModes;
using Cubefall.Events.Rewards;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Home;

// The chest taps: the star prize opens the star chest from 20 collected stars, the level chest shows the way to the next chest.
public partial class MainGroup_Home
{
    public void OnStarPrizeButton()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        if (PlayerDataManager.GetInstance().GetData().CollectStarNum < StarChestSize)
        {
            Events.Tournaments.StarRewardTipWindow.Open(ShowCurrentLevelEntry);
            return;
        }
        PanelHelper.GetInstance()?.OpenWindow<TreasureChestWindow>(UIRefManager.GetInstance()?.Window<TreasureChestWindow>(),
            w => w?.Setup(TreasureChestKind.starPrize, RefreshStarPrize, null));
    }

    /// <summary>The progress toward the next level chest, with Play opening the current level's entry.</summary>
    public void OnLevelChestButton()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        GoldLevelEntry.Open(null, ShowCurrentLevelEntry);
    }
}
