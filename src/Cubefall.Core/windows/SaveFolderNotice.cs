using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Core.Windows;

/// <summary>
/// The start-up's test write of the data folder. When the folder cannot take a save (read-only, a file in its
/// place, a full disk) its path is logged and the player is told once, by a tip in their language as soon as a
/// screen that shows tips is up and no scene switch covers it. The game plays on without saving.
/// </summary>
public sealed class SaveFolderNotice : Behaviour
{
    /// <summary>The tip's text; "{0}" stands for the folder.</summary>
    public const string TextKey = "ProgressNotSaved";
    public const string FolderMark = "{0}";

    private string _folder = "";

    /// <summary>Test-writes the store's folder; when it fails, logs it and leaves the tip waiting for a screen. Answers whether saves can work.</summary>
    public static bool Check(PrefStore prefs)
    {
        if (prefs.TryTestWrite(out var reason)) return true;
        Log.Error($"Prefs: the data folder {prefs.Folder} cannot be written ({reason}); progress will not be saved");
        var go = new GameObject(nameof(SaveFolderNotice));
        SceneManager.DontDestroyOnLoad(go);
        go.AddComponent<SaveFolderNotice>()._folder = prefs.Folder;
        return false;
    }

    /// <summary>The tip in the current language, with the folder in it.</summary>
    public static string TipText(string folder)
    {
        var text = LanguageManager.GetInstance().GetText(TextKey)?.Text ?? "Progress cannot be saved in " + FolderMark;
        return text.Replace(FolderMark, folder, StringComparison.Ordinal);
    }

    protected override void Update()
    {
        if (!ScreenTakesTip()) return;
        // The path can be long: the tip stays as long as its text takes to read.
        var text = TipText(_folder);
        SimpleInfoTipWindow.Show(text, SimpleInfoTipWindow.ReadingSeconds(text));
        Destroy(GameObject);
    }

    private static bool ScreenTakesTip() =>
        PanelHelper.GetInstance() != null
        && UIRefManager.GetInstance()?.SimpleInfoTipWindow != null
        && LevelManager.GetInstance() is not { IsSwitching: true }
        && LoadingMask.GetInstance() is not { IsShowing: true };
}
