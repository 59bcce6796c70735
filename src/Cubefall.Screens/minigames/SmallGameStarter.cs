using Cubefall.Widgets;
using Cubefall.Board;
using Cubefall.Core.Scenes;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Windows;

/// <summary>Starts a small game from the preview (on the map) or from the unlock tip (over a won level's board).</summary>
public static class SmallGameStarter
{
    /// <summary>From the map: a time-limit game opens the board on its level; a stick game its own scene.</summary>
    public static void FromMap(SmallGameInfo game, Action hidePreview) => Start(game, SceneIndex.level_Main, hidePreview, level =>
    {
        GamePlay.mLevelInfo = level;
        hidePreview();
        SmallGameUi.Switch(SceneIndex.level_Main, SceneIndex.level_GamePlay);
    });

    /// <summary>
    /// From the unlock tip over a won level: a time-limit game starts on this board behind the curtain, the tip and
    /// the victory window closing while it is covered.
    /// </summary>
    public static void FromBoard(SmallGameInfo game, Action hideTip) => Start(game, SceneIndex.level_GamePlay, hideTip, level =>
    {
        void Covered()
        {
            StartInPlace(level);
            hideTip();
            PanelHelper.GetInstance()?.FindWindow("VictoryWindow")?.SetActive(false);
        }
        bool opened = WindowKit.Open(nameof(CurtainCoverWindow), go =>
        {
            if (go.GetComponent<CurtainCoverWindow>() is { } curtain) curtain.mAc_Covered = Covered;
        });
        if (!opened) Covered();
    });

    /// <summary>
    /// The game becomes the current one: a stick game leaves the window for its scene, a time-limit game with its
    /// level record goes on to <paramref name="timed"/>.
    /// </summary>
    private static void Start(SmallGameInfo game, SceneIndex from, Action hideWindow, Action<Level.LevelInfo> timed)
    {
        if (game.type is not (SmallGameType.stickGame or SmallGameType.timeLimitGame)) return;
        SmallGameManager.GetInstance().currentGameId = game.id;
        if (game.type == SmallGameType.stickGame)
        {
            hideWindow();
            SmallGameUi.Switch(from, SceneIndex.level_SmallGame);
        }
        else if (TimeLimitedLevelManager.GetInstance().GetLevel(game.levelIndex) is { } level) timed(level);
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
}
