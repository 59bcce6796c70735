using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Widgets;

/// <summary>How one screen reaches another: through the scene's window manager and its table of templates.</summary>
public static class ScreenWindows
{
    /// <summary>The live window of a template of the scene's table as a <typeparamref name="T"/>; null when it is not open.</summary>
    public static T? Find<T>(Func<UIRefManager, Template?> template) where T : class
    {
        var templates = UIRefManager.GetInstance();
        var name = templates == null ? null : template(templates)?.Name;
        return name == null ? null : PanelHelper.GetInstance()?.FindWindow(name)?.GetComponent<T>();
    }

    /// <summary>The main screen over the map, while it is open.</summary>
    public static IMainScreen? MainScreen => Find<IMainScreen>(t => t.MainGroupWindow);

    /// <summary>Fades the backdrop of the level preview when it is open.</summary>
    public static void FadePreviewBackdrop(float alpha) => Find<ILevelPreview>(t => t.LevelPreviewWindow)?.FadeBackdrop(alpha);

    /// <summary>Fades the backdrop of the victory window when it is open.</summary>
    public static void FadeVictoryBackdrop(float alpha) => Find<IVictoryPanel>(t => t.VictoryWindow)?.FadeBackdrop(alpha);

    /// <summary>Opens the level preview through the window manager and shows a level in it.</summary>
    public static void OpenLevelPreview(LevelInfo record) =>
        PanelHelper.GetInstance()?.OpenWindow<ILevelPreview>(UIRefManager.GetInstance()?.LevelPreviewWindow, w => w?.ShowLevel(record));
}
