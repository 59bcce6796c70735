using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// What the push-level event windows share: the opener's play and close actions, each run at most once, and the
/// small view helpers.
/// </summary>
public abstract class PushLvEventWindow : BaseWindow
{
    private Action? _play;
    private Action? _close;

    /// <summary>Whether the opener gave a play action: then Play shows in Continue's place.</summary>
    protected bool HasPlay => _play != null;

    public void SetCallbacks(Action? play, Action? close)
    {
        _play = play;
        _close = close;
        Refresh();
    }

    public abstract void Refresh();

    protected Action? TakePlay()
    {
        var play = _play;
        _play = null;
        return play;
    }

    protected Action? TakeClose()
    {
        var close = _close;
        _close = null;
        return close;
    }

    protected static void Click(GameObject? go, Action action)
    {
        if (go.IsAlive()) UIClickListener.Get(go!, true, 0.9f).onClick = _ => action();
    }

    protected static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }
}
