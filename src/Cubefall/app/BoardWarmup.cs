using Cubefall.Board;
using Cubefall.Board.Effects;
using Cubefall.Board.Elements;
using Cubefall.Board.Views;
using Cubefall.Engine;
using Cubefall.Engine.Warmup;
using Cubefall.InGame;
using Cubefall.Level;

namespace Cubefall.App;

/// <summary>What the board's warm-up compiles ahead: start-up begins it, the board scene finishes it at the level's load.</summary>
public static class BoardWarmup
{
    public static readonly WarmupTargets Targets = new()
    {
        Name = "board",
        // The code that runs during play on the board: its rules, its level records, element views and effects, and the engine.
        Compile = new[] { typeof(GamePlay), typeof(LevelFile), typeof(BoardElement), typeof(BoardEffectBase), typeof(Behaviour) },
        // Whose calls into generic code are compiled ahead: the board's, its views' and its HUD's, and the engine's.
        FollowCalls = new[] { typeof(GamePlay), typeof(BoardElement), typeof(BoardEffectBase), typeof(BoardViews), typeof(Behaviour), typeof(GameWindow) },
    };

    /// <summary>Starts the warm-up; answers false when it had been started already.</summary>
    public static bool Run() => JitWarmup.Run(Targets);
}
