using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.InGame.Endings;

/// <summary>
/// The base of the level-end windows: texts that follow the language, and a gate that lets a paying or
/// life-taking button act once per opening, however often it is pressed.
/// </summary>
public abstract class EndingWindow : BaseWindow
{
    private static readonly Dictionary<Type, LiveInstance<EndingWindow>> LiveWindows = new();
    private bool _acted;
    private bool _subscribed;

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
        SetUp();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += OnLanguageChanged;
        _subscribed = true;
    }

    protected override void OnEnable()
    {
        _acted = false;
        OnShown();
    }

    protected override void OnDestroy()
    {
        if (LiveWindows.TryGetValue(GetType(), out var live)) live.Clear(this);
        if (_subscribed) LanguageManager.GetInstance().LanguageChanged -= OnLanguageChanged;
        _subscribed = false;
    }

    private void OnLanguageChanged()
    {
        if (this.IsAlive()) RefreshTexts();
    }

    /// <summary>Once after creation: listeners and the back key.</summary>
    protected abstract void SetUp();

    /// <summary>Each time the window is shown.</summary>
    protected abstract void OnShown();

    public abstract void RefreshTexts();
}
