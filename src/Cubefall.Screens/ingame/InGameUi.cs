using System.Numerics;
using Cubefall.Board;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.InGame;

/// <summary>Points between the board, the screen and the in-level windows, and the small text and sound steps they share.</summary>
public static class InGameUi
{
    public const string ClickSound = "qm_sound_button_clicked";

    /// <summary>The screen point of a board position, seen by the board camera (the design centre when there is none).</summary>
    public static Vector2 BoardToScreen(Vector3 world)
    {
        var camera = GamePlay.Instance?.mGameCamera;
        if (camera.IsAlive()) return camera!.WorldToScreenPoint(world);
        return ReferenceScreen.Current.UiToScreen(new Vector2(world.X, world.Y) * 100f);
    }

    /// <summary>The screen point of the centre of board cell (x, y).</summary>
    public static Vector2 CellToScreen(int x, int y) =>
        BoardToScreen(new Vector3(x * GamePlay.Scale_X + 0.38f, y * GamePlay.Scale_Y + 0.38f, 0));

    /// <summary>The screen point of a UI object's pivot.</summary>
    public static Vector2 ScreenOf(Transform? t)
    {
        if (!t.IsAlive()) return Vector2.Zero;
        var p = t!.Position;
        return ReferenceScreen.Current.UiToScreen(new Vector2(p.X, p.Y));
    }

    /// <summary>A screen point in the local space of a UI object (z 0).</summary>
    public static Vector3 ScreenToLocal(Transform? t, Vector2 screen)
    {
        if (t is not RectTransform rt || !rt.IsAlive()) return Vector3.Zero;
        var local = rt.ScreenToLocal(screen);
        return new Vector3(local.X, local.Y, 0);
    }

    /// <summary>The text of a key with the language's font and style; false (text left alone) when the key is missing.</summary>
    public static bool SetKeyText(Text? text, string key, string suffix = "")
    {
        if (!text.IsAlive()) return false;
        var entry = LanguageManager.GetInstance().GetText(key);
        if (entry == null) return false;
        text!.Value = entry.Text + suffix;
        if (entry.Font != null) text.Font = entry.Font;
        text.Bold = LanguageManager.GetInstance().GetFontStyle() == FontStyle.Bold;
        return true;
    }

    /// <summary>The language's font with the normal style, the look of plain numbers.</summary>
    public static void NumberFont(Text? text)
    {
        if (!text.IsAlive()) return;
        var font = LanguageManager.GetInstance().GetFont();
        if (font != null) text!.Font = font;
        text!.Bold = false;
    }

    public static void PlaySound(string name) => AudioManager.GetInstance()?.PlaySound(name);

    /// <summary>A button's click: the click sound first, then the action; the listener presses to 0.9 unless told not to.</summary>
    public static void OnClick(GameObject? button, Action action, bool pressScale = true)
    {
        if (!button.IsAlive()) return;
        UIClickListener.Get(button!, pressScale, 0.9f).onClick = _ =>
        {
            PlaySound(ClickSound);
            action();
        };
    }

    public static void SetActive(GameObject? go, bool active)
    {
        if (go.IsAlive() && go!.ActiveSelf != active) go.SetActive(active);
    }

    public static void SetActive(Component? c, bool active) => SetActive(c.IsAlive() ? c!.GameObject : null, active);

    /// <summary>The live window of a controller type, when the scene's window manager has it.</summary>
    public static GameObject? FindWindow(string name) => Panels()?.FindWindow(name);

    /// <summary>The window manager of the running scene; one left from an earlier world does not count.</summary>
    private static PanelHelper? Panels() => PanelHelper.GetInstance() is { } p && p.InCurrentWorld() ? p : null;

    /// <summary>Whether a window of that name is open and shown.</summary>
    public static bool IsWindowShown(string name) => FindWindow(name) is { ActiveInHierarchy: true };

    /// <summary>Opens a window template of the scene's table by name; false when the scene has no window manager or the template is not built.</summary>
    public static bool Open(string name, Action<GameObject> onOpen)
    {
        var panels = Panels();
        var table = UIRefManager.GetInstance();
        var template = table.InCurrentWorld() ? table!.GetTemplate(name) : null;
        if (panels == null || template == null) return false;
        panels.OpenWindow(template, onOpen);
        return true;
    }

    /// <summary>Builds a window of the scene's table ahead, hidden, so that its <see cref="Open"/> only shows it; false as <see cref="Open"/>.</summary>
    public static bool Prepare(string name)
    {
        var panels = Panels();
        var table = UIRefManager.GetInstance();
        var template = table.InCurrentWorld() ? table!.GetTemplate(name) : null;
        if (panels == null || template == null) return false;
        panels.PrepareWindow(template);
        return true;
    }

    /// <summary>Hides a window by its controller type; nothing without a window manager.</summary>
    public static void Hide<T>() => Panels()?.HideWindow<T>();
}

/// <summary>A window that hands control back once it is done; its opener sets the action in the open callback.</summary>
public interface IWindowFinish
{
    void SetOnFinished(Action? action);
}
