using Cubefall.Engine;

namespace Cubefall.Editor;

/// <summary>Where the editor's messages go: the scene's toast, wired by the scene that holds the editor.</summary>
public static class EditorToast
{
    /// <summary>Shows one message; without a toast in the scene it goes to the development log.</summary>
    public static Action<string> Sink { get; set; } = static text => Log.Dev("editor: " + text);

    public static void Show(string text) => Sink(text);
}
