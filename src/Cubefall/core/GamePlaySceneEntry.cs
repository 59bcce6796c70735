using Cubefall.Board;
using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>
/// The board scene <see cref="SceneIndex.level_GamePlay"/> as far as the switcher needs it: the board controller
/// starts the level the preview or the start-up chose. The board's own scene, with its views, windows and camera,
/// takes this place when it registers itself.
/// </summary>
public static class GamePlaySceneEntry
{
    public static void RegisterIfMissing()
    {
        if (SceneManager.IsRegistered((int)SceneIndex.level_GamePlay)) return;
        SceneManager.Register((int)SceneIndex.level_GamePlay, nameof(SceneIndex.level_GamePlay), Build);
    }

    public static void Build(Scene scene)
    {
        Ui.Canvas("BoardBackdrop", -10).Children(Ui.Image("Backdrop", Sprites.Get("bg_board")).Stretch(-400)).Build();
        var go = new GameObject(nameof(GamePlay));
        go.AddComponent<GamePlay>();
        go.AddComponent<LevelStarter>();
    }

    /// <summary>Starts the chosen level on the board once the board has woken.</summary>
    private sealed class LevelStarter : Behaviour
    {
        protected override void Start()
        {
            var game = GetComponent<GamePlay>();
            if (game == null || GamePlay.mLevelInfo == null) return;
            if (!game.StartLevel(false)) Log.Warn("board: the level did not start");
        }
    }
}
