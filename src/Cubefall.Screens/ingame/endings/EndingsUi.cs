using Cubefall.Board;
using Cubefall.Core.Audio;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.InGame.Endings;

/// <summary>The small steps the level-end windows share: sounds, clicks, showing, texts and opening windows by name.</summary>
public static class EndingsUi
{
    public const string ClickSound = "qm_sound_button_clicked";

    public static void Sound(string name) => AudioManager.GetInstance()?.PlaySound(name);

    /// <summary>A click listener that runs <paramref name="action"/>; buttons press to 0.9 unless told not to.</summary>
    public static void OnClick(GameObject? button, Action action, bool pressScale = true)
    {
        if (!button.IsAlive()) return;
        UIClickListener.Get(button!, pressScale, 0.9f).onClick = _ => action();
    }

    public static void OnClick(Component? button, Action action, bool pressScale = true) =>
        OnClick(button.IsAlive() ? button!.GameObject : null, action, pressScale);

    public static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }

    public static void Show(Component? c, bool on) => Show(c.IsAlive() ? c!.GameObject : null, on);

    public static bool IsShown(GameObject? go) => go.IsAlive() && go!.ActiveSelf;

    public static void SetText(Text? text, string value)
    {
        if (text.IsAlive()) text!.Value = value;
    }

    /// <summary>A number or short text in the language's font and style.</summary>
    public static void SetNumber(Text? text, string value)
    {
        if (!text.IsAlive()) return;
        text!.Value = value;
        UiFonts.ApplyLanguage(text);
    }

    /// <summary>"Level 12" in every title text: the "Level" text, a blank and the level's number.</summary>
    public static void ApplyLevelTitle(IEnumerable<Text> titles)
    {
        var number = GamePlay.mLevelInfo?.numberText ?? "";
        foreach (var t in titles)
            if (LanguageTexts.Apply(t, "Level", " " + number)) UiFonts.ApplyLanguage(t);
    }

    /// <summary>Shows the decorations of the level's difficulty and hides the others; any other value counts as normal.</summary>
    public static void ApplyDifficulty(LevelDifficulty difficulty, IEnumerable<GameObject> normal, IEnumerable<GameObject> hard, IEnumerable<GameObject> veryHard)
    {
        foreach (var go in normal) Show(go, difficulty is not (LevelDifficulty.hard or LevelDifficulty.veryHard));
        foreach (var go in hard) Show(go, difficulty == LevelDifficulty.hard);
        foreach (var go in veryHard) Show(go, difficulty == LevelDifficulty.veryHard);
    }

    /// <summary>Exactly the item of <paramref name="index"/> shown; a negative index hides them all.</summary>
    public static void ShowOnly(IReadOnlyList<GameObject> items, int index)
    {
        for (int i = 0; i < items.Count; i++) Show(items[i], i == index);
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

    /// <summary>Leaves the board for the map.</summary>
    public static void GoToMap() => LevelManager.GetInstance()?.LoadScene(SceneIndex.level_GamePlay, SceneIndex.level_Main);

    public static PlayerData Player => PlayerDataManager.GetInstance().GetData();
}
