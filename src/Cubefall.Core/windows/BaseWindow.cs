using Cubefall.Engine;

namespace Cubefall.Core.Windows;

/// <summary>The base of every window controller: the back-key handler the window manager calls.</summary>
public class BaseWindow : Behaviour
{
    /// <summary>Runs on the back key when this window is on top; null: the window ignores the back key.</summary>
    public Action<GameObject?>? mAc_ESC;

    public void OnEscape() => mAc_ESC?.Invoke(null);
}
