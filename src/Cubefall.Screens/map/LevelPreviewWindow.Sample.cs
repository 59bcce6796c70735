using Cubefall.Core.Dev;
using Cubefall.Player;

namespace Cubefall.Map;

public sealed partial class LevelPreviewWindow : IDevShowSample
{
    /// <summary>The first hard level, as a player past the booster unlock sees it, with its multiplier badge.</summary>
    public void ShowSample()
    {
        var progress = ProgressManager.GetInstance();
        if (progress.GetLevels().Count == 0) progress.Load();
        if (!PlayerDataManager.GetInstance().IsLoaded) PlayerDataManager.GetInstance().Load();
        var level = progress.GetLevels().FirstOrDefault(l => l.difficulty == Level.LevelDifficulty.hard && l.index >= BoosterUnlockLevel)
            ?? progress.GetLevel(0);
        if (level != null) ShowLevel(level);
        // Alone, the window opened before the progress was read: the crowns or the goals are chosen again.
        Events.LevelModes.PushLevelStreakManager.GetInstance().Load();
        ShowStreakOrGoals();
        // The badges show only while a collect event runs; the sample shows them for the hard level.
        ShowDoubleWidget(true);
    }
}
