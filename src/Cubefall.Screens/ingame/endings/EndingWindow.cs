using Cubefall.Core;
using Cubefall.Widgets;

namespace Cubefall.InGame.Endings;

/// <summary>
/// The base of the level-end windows: the window kit's base (texts that follow the language), the live window of
/// each type, and a gate that lets a paying or life-taking button act once per opening, however often it is pressed.
/// </summary>
public abstract class EndingWindow : LocalizedWindow
{
    private static readonly Dictionary<Type, LiveInstance<EndingWindow>> LiveWindows = new();
    private bool _acted;

    /// <summary>The live window of a type: set when it is created, cleared when it is destroyed.</summary>
    protected static T? Live<T>() where T : EndingWindow =>
        LiveWindows.TryGetValue(typeof(T), out var live) ? live.Value as T : null;

    /// <summary>Whether a one-time action was taken since the window was last shown.</summary>
    public bool HasActed => _acted;

    /// <summary>True the first time in an opening; false afterwards, so a second press does nothing.</summary>
    protected bool TakeAction()
    {
        if (_acted) return false;
        _acted = true;
        return true;
    }

    protected override void Awake()
    {
        if (!LiveWindows.TryGetValue(GetType(), out var live)) LiveWindows[GetType()] = live = new();
        live.Set(this);
        base.Awake();
    }

    protected override void OnEnable()
    {
        _acted = false;
        base.OnEnable();
    }

    protected override void OnDestroy()
    {
        if (LiveWindows.TryGetValue(GetType(), out var live)) live.Clear(this);
        base.OnDestroy();
    }
}
