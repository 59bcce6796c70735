using Cubefall.Engine;

namespace Cubefall.DevTools.Panels;

/// <summary>A panel of the developer window: it refreshes each time it is shown and its close button hides it.</summary>
public abstract class PanelBase : Behaviour
{
#pragma warning disable CS0649
    public GameObject? mButtonClose;
#pragma warning restore CS0649

    private bool _wired;

    protected override void OnEnable()
    {
        // Wired once its parts are bound (a panel built active is enabled before that).
        if (!_wired && mButtonClose != null)
        {
            _wired = true;
            DevUi.OnClick(mButtonClose, () => GameObject.SetActive(false));
            Wire();
        }
        Refresh();
    }

    /// <summary>Attaches the panel's own listeners, once.</summary>
    protected virtual void Wire() { }

    public abstract void Refresh();

    /// <summary>A sheet over the developer window, hidden until its button shows it.</summary>
    protected static UiNode Sheet<T>(string name, string title) where T : PanelBase, new() =>
        Ui.Image(name, null, DevUi.PanelColour).Stretch(6).Controller<T>().Active(false).Children(
            Editor.EditorUi.Label("Title", title, 30, DevUi.Ink).Bold().Anchor(UiAnchor.Top).Size(480, 50).At(0, -38),
            DevUi.CloseButton());
}
