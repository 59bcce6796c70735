using Cubefall.Core.Audio;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>
/// A dialog's close: the click, the close animation, hiding the window, then the opener's close action once; a second
/// close while one runs does nothing.
/// </summary>
public sealed class WindowClosing
{
    private Action? _close;
    private bool _closing;

    public void SetCloseCallback(Action? close) => _close = close;

    /// <summary>The window shows again: it may be closed again.</summary>
    public void Opened() => _closing = false;

    public void Close<T>(GameObject? ui, GameObject? bg)
    {
        if (_closing) return;
        _closing = true;
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        if (ui.IsAlive()) GameTools.PlayWindowCloseAnimation(ui!.Transform, bg, Hidden<T>);
        else Hidden<T>();
    }

    private void Hidden<T>()
    {
        PanelHelper.GetInstance()?.HideWindow<T>();
        var close = _close;
        _close = null;
        close?.Invoke();
    }
}
