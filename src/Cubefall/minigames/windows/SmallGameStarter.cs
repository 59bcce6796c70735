using Cubefall.Board;
using Cubefall.Core.Scenes;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Windows;

/// <summary>Starts a small game from the preview (on the map) or from the unlock tip (over a won level's board).</summary>
public static class SmallGameStarter
{
    /// <summary>From the map: a time-limit game opens the board on its level; a stick game its own scene.</summary>
    public static void FromMap(SmallGameInfo game, Action hidePreview)
    {
        var games = SmallGameManager.GetInstance();
        switch (game.type)
        {
            case SmallGameType.stickGame:
                games.currentGameId = game.id;
                OpenStickScene();
                break;
            case SmallGameType.timeLimitGame:
                games.currentGameId = game.id;
                if (TimeLimitedLevelManager.GetInstance().GetLevel(game.levelIndex) is not { } level) return;
                GamePlay.mLevelInfo = level;
                hidePreview();
                SmallGameUi.Switch(SceneIndex.level_Main, SceneIndex.level_GamePlay);
                break;
        }
    }

    /// <summary>
    /// From the unlock tip over a won level: a time-limit game starts on this board behind the curtain, the tip and
    /// the victory window closing while it is covered.
    /// </summary>
    public static void FromBoard(SmallGameInfo game, Action hideTip)
    {
        var games = SmallGameManager.GetInstance();
        switch (game.type)
        {
            case SmallGameType.stickGame:
                games.currentGameId = game.id;
                OpenStickScene();
                break;
            case SmallGameType.timeLimitGame:
                games.currentGameId = game.id;
                if (TimeLimitedLevelManager.GetInstance().GetLevel(game.levelIndex) is not { } level) return;
                void Start()
                {
                    StartInPlace(level);
                    hideTip();
                    PanelHelper.GetInstance()?.FindWindow("VictoryWindow")?.SetActive(false);
                }
                if (!SmallGameUi.Open(nameof(CurtainCoverWindow), go =>
                    {
                        if (go.GetComponent<CurtainCoverWindow>() is { } curtain) curtain.mAc_Covered = Start;
                    }))
                    Start();
                break;
        }
    }

    /// <summary>Restarts the board of this scene on <paramref name="level"/>.</summary>
    public static void StartInPlace(Level.LevelInfo level)
    {
        var game = GamePlay.Instance;
        if (!game.IsAlive()) return;
        GamePlay.mLevelInfo = level;
        GamePlay.mGameStatus.startBoosters.Clear();
        game!.ClearBoard();
        game.StartLevel(true);
    }

    private static void OpenStickScene()
    {
        // later: stick puzzles
        // The stick puzzles' scene (level_SmallGame) is not built yet: the game stays where it is.
        Log.Dev("small games: the stick puzzle scene is not there yet");
    }
}
