using System.Numerics;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.MiniGames.Windows;

/// <summary>The steps of the small-game windows beside the window kit's (<see cref="WindowKit"/>): switching scenes, leaving the level, placing flights.</summary>
public static class SmallGameUi
{
    public static void Switch(SceneIndex from, SceneIndex to) => LevelManager.GetInstance()?.LoadScene(from, to);

    /// <summary>Leaves a time-limited level: the player is no longer inside a level, which costs no life at the next start.</summary>
    public static void LeaveLevel() => PlayerDataManager.GetInstance().SetPlayerIsInGame(0);

    /// <summary>A board position in the local space of a UI object, through the board camera.</summary>
    public static Vector3 BoardToLocal(Vector3 board, RectTransform? ui)
    {
        if (!ui.IsAlive()) return Vector3.Zero;
        var camera = GamePlay.Instance?.mGameCamera;
        var screen = camera.IsAlive() ? camera!.WorldToScreenPoint(board) : ReferenceScreen.Current.UiToScreen(new Vector2(board.X, board.Y) * 100f);
        var local = ui!.ScreenToLocal(screen);
        return new Vector3(local.X, local.Y, 0);
    }

    /// <summary>Where a UI object's pivot stands in the local space of another.</summary>
    public static Vector3 UiToLocal(Transform? of, RectTransform? ui)
    {
        if (!of.IsAlive() || !ui.IsAlive()) return Vector3.Zero;
        var p = of!.Position;
        var local = ui!.ScreenToLocal(ReferenceScreen.Current.UiToScreen(new Vector2(p.X, p.Y)));
        return new Vector3(local.X, local.Y, 0);
    }
}
