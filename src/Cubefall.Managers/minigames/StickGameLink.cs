using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.MiniGames;

/// <summary>What the windows may ask of a running stick puzzle.</summary>
public interface IRunningStickGame
{
    /// <summary>Plays the puzzle again from its start.</summary>
    void ResetGame();
}

/// <summary>
/// How the small-game windows reach the stick puzzle running in its scene without naming it: the puzzle's scene
/// root hands itself in when it wakes and takes itself out when it goes.
/// </summary>
public static class StickGameLink
{
    private static readonly LiveInstance<Behaviour> Running = new();

    public static void Attach<T>(T runner) where T : Behaviour, IRunningStickGame => Running.Set(runner);

    public static void Detach(Behaviour runner) => Running.Clear(runner);

    /// <summary>Resets the running puzzle; false when none runs.</summary>
    public static bool ResetGame()
    {
        if (Running.Value is not IRunningStickGame game) return false;
        game.ResetGame();
        return true;
    }
}
