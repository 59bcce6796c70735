using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.MiniGames.Sticks;

/// <summary>
/// The puzzle's two endings. The win opens its window once and marks the puzzle won; after that nothing opens the
/// fail window over it, so a late stone or flame cannot turn a won puzzle into a lost one.
/// </summary>
public static class StickGameEnd
{
    public const string WinWindow = "SmallGameWinWindow";
    public const string FailWindow = "SmallGameFailWindow";

    public static void OpenWin()
    {
        var running = SmallGameRunningManager.GetInstance();
        if (running?.IsWon == true && WindowKit.IsWindowShown(WinWindow)) return;
        running?.MarkWon();
        WindowKit.Open(WinWindow);
    }

    /// <summary>Opens the fail window unless the puzzle is won; answers whether it opened.</summary>
    public static bool OpenFail()
    {
        if (SmallGameRunningManager.WonNow) return false;
        return WindowKit.Open(FailWindow);
    }
}

/// <summary>A dog a stone or a flame can stop.</summary>
public interface IStickDog
{
    void SetFailed(bool failed);
}
