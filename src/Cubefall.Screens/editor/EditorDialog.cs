using System.Collections;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Editor;

/// <summary>What the editor's small dialogs share: the board's level (or a sample one when shown alone) and a close after a short wait.</summary>
public abstract class EditorDialog : BaseWindow
{
    public const float CloseDelay = 0.3f;

    /// <summary>How long the dialog waits before it hides itself.</summary>
    protected virtual float CloseSeconds => CloseDelay;

    private EditorLevelInfo? _sample;

    /// <summary>The level the dialog works on: the editor board's, else the sample one of a dialog shown alone.</summary>
    protected EditorLevelInfo? Info => LevelEditorBoard.GetInstance()?.mEditorLevelInfo ?? _sample;

    protected void UseSample()
    {
        if (LevelEditorBoard.GetInstance() == null) _sample ??= LevelEditorBoard.SampleInfo();
    }

    protected override void Awake() => mAc_ESC = _ => CloseLater();

    public void CloseLater()
    {
        if (!GameObject.ActiveInHierarchy) return;
        StartRoutine(CloseAfter());
    }

    private IEnumerator CloseAfter()
    {
        yield return Wait.Seconds(CloseSeconds);
        PanelHelper.GetInstance()?.HideWindow(GetType());
    }

    protected static UiNode Dialog<T>(string name, int sortingOrder, float height, params UiNode[] children) where T : Component, new() =>
        Core.GameUi.Window(name, sortingOrder).Controller<T>().Children(
            Ui.Blocker("Dim", 0.5f),
            EditorUi.Panel("Panel", 620, height).Children(children));
}
