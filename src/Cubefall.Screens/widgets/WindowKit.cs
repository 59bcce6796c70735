using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Widgets;

/// <summary>
/// The small steps the in-level windows and the small-game windows share: sounds, taps, showing, texts and opening
/// windows by name. Where the two kinds of window differ, the step says so by its name.
/// </summary>
public static class WindowKit
{
    public const string ClickSound = "qm_sound_button_clicked";

    public static void Sound(string name) => AudioManager.GetInstance()?.PlaySound(name);

    /// <summary>A tap that runs <paramref name="action"/>; the button presses to 0.9 unless told not to.</summary>
    public static void OnClick(GameObject? button, Action action, bool pressScale = true)
    {
        if (!button.IsAlive()) return;
        UIClickListener.Get(button!, pressScale, 0.9f).onClick = _ => action();
    }

    public static void OnClick(Component? button, Action action, bool pressScale = true) =>
        OnClick(button.IsAlive() ? button!.GameObject : null, action, pressScale);

    /// <summary>A button that presses to 0.9 and plays the click sound before its action.</summary>
    public static void OnClickWithSound(GameObject? button, Action action) =>
        OnClick(button, () =>
        {
            Sound(ClickSound);
            action();
        });

    public static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }

    public static void Show(Component? c, bool on) => Show(c.IsAlive() ? c!.GameObject : null, on);

    /// <summary>Whether the object itself is switched on (its parents may still hide it).</summary>
    public static bool IsShown(GameObject? go) => go.IsAlive() && go!.ActiveSelf;

    /// <summary>Whether the object is seen: it and every parent are switched on.</summary>
    public static bool IsSeen(GameObject? go) => go.IsAlive() && go!.ActiveInHierarchy;

    public static void SetText(Text? text, string value)
    {
        if (text.IsAlive()) text!.Value = value;
    }

    /// <summary>
    /// A countdown: the time left while the period runs (the clock under a day, the days and hours from a day on), the
    /// player's word for "Finished" once it has ended (or never began), never a clock standing at 00:00.
    /// </summary>
    public static void SetTimeLeft(Text? text, long seconds)
    {
        if (seconds >= 1) CountText.ShowDaysOrClock(text, seconds);
        else if (text.IsAlive()) LanguageTexts.Apply(text, "Finished");
    }

    /// <summary>As <see cref="SetTimeLeft(Text?, long)"/>, the time left written by <paramref name="format"/>.</summary>
    public static void SetTimeLeft(Text? text, long seconds, Func<long, string> format)
    {
        if (!text.IsAlive()) return;
        if (seconds >= 1) text!.Value = format(seconds);
        else LanguageTexts.Apply(text, "Finished");
    }

    /// <summary>A number or short text in the language's font and style.</summary>
    public static void SetNumber(Text? text, string value)
    {
        if (!text.IsAlive()) return;
        text!.Value = value;
        UiFonts.ApplyLanguage(text);
    }

    /// <summary>The text of a key in the language's font and style; a missing key leaves the text as it is.</summary>
    public static void Key(Text? text, string key)
    {
        if (LanguageTexts.Apply(text, key)) UiFonts.ApplyLanguage(text);
    }

    /// <summary>Opens a window of the scene's table by name; false when there is no window manager or the template is not built.</summary>
    public static bool Open(string name, Action<GameObject>? onOpen = null)
    {
        var panels = PanelHelper.GetInstance();
        var template = UIRefManager.GetInstance()?.GetTemplate(name) ?? TemplateRegistry.Window(name);
        if (panels == null || template == null)
        {
            Log.Dev("window not there: " + name);
            return false;
        }
        panels.OpenWindow(template, onOpen ?? (_ => { }));
        return true;
    }

    public static void Hide<T>() => PanelHelper.GetInstance()?.HideWindow<T>();

    /// <summary>Whether the window of that template name is open and shown.</summary>
    public static bool IsWindowShown(string name) => PanelHelper.GetInstance()?.FindWindow(name) is { } go && go.ActiveInHierarchy;
}
