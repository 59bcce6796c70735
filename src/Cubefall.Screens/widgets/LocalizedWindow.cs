using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Widgets;

/// <summary>
/// The base of the in-level and small-game windows: set up once, a step each time the window shows, and texts that
/// follow the language until the window goes.
/// </summary>
public abstract class LocalizedWindow : BaseWindow
{
    private bool _subscribed;

    protected override void Awake()
    {
        SetUp();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += OnLanguageChanged;
        _subscribed = true;
    }

    protected override void OnEnable() => OnShown();

    protected override void OnDestroy()
    {
        if (_subscribed) LanguageManager.GetInstance().LanguageChanged -= OnLanguageChanged;
        _subscribed = false;
    }

    private void OnLanguageChanged()
    {
        if (this.IsAlive()) RefreshTexts();
    }

    /// <summary>Once after creation: buttons, listeners and the back key.</summary>
    protected abstract void SetUp();

    /// <summary>Each time the window is shown.</summary>
    protected abstract void OnShown();

    public abstract void RefreshTexts();
}
