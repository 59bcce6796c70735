using Cubefall.Core;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Events;

/// <summary>Whether the board plays the player's frontier level of the main line, where collect events count.</summary>
public static class FrontierLevel
{
    public static bool IsPlaying() =>
        PlayContext.Level is { levelKind: LevelKind.normal } info && info.index >= ProgressManager.GetInstance().CurrentLevel;
}
