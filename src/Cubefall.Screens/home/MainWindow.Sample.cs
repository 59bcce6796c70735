using Cubefall.Core.Dev;
using Cubefall.Player;

namespace Cubefall.Home;

public sealed partial class MainWindow : IDevShowSample
{
    /// <summary>Alone, the window opened before the player's record was read: it reads it and draws itself again.</summary>
    public void ShowSample()
    {
        var progress = ProgressManager.GetInstance();
        if (progress.GetLevels().Count == 0) progress.Load();
        if (!PlayerDataManager.GetInstance().IsLoaded) PlayerDataManager.GetInstance().Load();
        Events.KeyActivityManager.GetInstance().Load();
        RefreshTexts();
        RefreshAll();
        StopAllRoutines();
        StartEntryRoutines();
    }
}
