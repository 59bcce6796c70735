namespace Cubefall.Shop;

/// <summary>The action a window runs when it closes: set by its opener, run at most once, then gone.</summary>
public sealed class CloseAction
{
    private Action? _action;

    public void Set(Action? action) => _action = action;

    public void Clear() => _action = null;

    public void Run()
    {
        var action = _action;
        _action = null;
        action?.Invoke();
    }
}
