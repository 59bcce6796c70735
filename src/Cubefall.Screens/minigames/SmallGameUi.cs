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

/// <summary>The small steps the small-game windows share: clicks, texts, opening windows and leaving the level.</summary>
public static class SmallGameUi
{
    public const string ClickSound = "qm_sound_button_clicked";

    public static void Sound(string name) => AudioManager.GetInstance()?.PlaySound(name);

    /// <summary>A button that presses to 0.9 and plays the click sound before its action.</summary>
    public static void OnClick(GameObject? button, Action action)
    {
        if (!button.IsAlive()) return;
        UIClickListener.Get(button!, true, 0.9f).onClick = _ =>
        {
            Sound(ClickSound);
            action();
        };
    }

    public static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }

    public static bool IsShown(GameObject? go) => go.IsAlive() && go!.ActiveInHierarchy;

    /// <summary>The text of a key in the language's font and style; a missing key leaves the text as it is.</summary>
    public static void Key(Text? text, string key)
    {
        if (LanguageTexts.Apply(text, key)) UiFonts.ApplyLanguage(text);
    }

    /// <summary>Opens a window of the scene's table by name; false when there is no window manager or no template.</summary>
    public static bool Open(string name, Action<GameObject>? onOpen = null)
    {
        var panels = PanelHelper.GetInstance();
        var template = UIRefManager.GetInstance()?.GetTemplate(name) ?? TemplateRegistry.Window(name);
        if (panels == null || template == null)
        {
            Log.Dev("window not there: " + name);
            return false;
        }
        panels.OpenWindow(template, go => onOpen?.Invoke(go));
        return true;
    }

    /// <summary>Whether the window of that template name is open and shown.</summary>
    public static bool IsWindowShown(string name) => PanelHelper.GetInstance()?.FindWindow(name) is { } go && go.ActiveInHierarchy;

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
