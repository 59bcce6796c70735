using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Teams.Windows;

/// <summary>
/// The common life of the team windows: they pop open on <c>mUI</c> and <c>mBG</c> when shown, set their texts at
/// start and on every language change, stop their routines when hidden, and close with the animation before they
/// hide; the back key runs <see cref="OnBack"/>.
/// </summary>
public abstract class TeamWindowBase : BaseWindow
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
#pragma warning restore CS0649

    private bool _closing;

    /// <summary>A window of the team family: a dim backdrop and a cream panel holding <paramref name="body"/>.</summary>
    protected static UiNode Panel(string name, int sortingOrder, float width, float height, params UiNode[] body) =>
        RewardsUi.Panel(name, sortingOrder, width, height, body);

    protected override void Start()
    {
        mAc_ESC = _ => OnBack();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    protected override void OnEnable()
    {
        _closing = false;
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
    }

    protected override void OnDisable() => StopAllRoutines();

    protected abstract void RefreshTexts();

    /// <summary>The back key; by default the window closes as by its close button.</summary>
    protected virtual void OnBack() => CloseThen(null);

    /// <summary>The close animation, then the window hides and <paramref name="after"/> runs; a second close meanwhile is ignored.</summary>
    protected void CloseThen(Action? after)
    {
        if (_closing) return;
        _closing = true;
        GameTools.CloseWindowPanel(mUI, mBG, () =>
        {
            HideNow();
            after?.Invoke();
        });
    }

    /// <summary>Hides the window at once, without the animation.</summary>
    protected void HideNow()
    {
        if (this.IsAlive() && GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    public bool IsShowing => this.IsAlive() && GameObject.ActiveInHierarchy;

    protected static void Apply(Text? label, string key)
    {
        if (!string.IsNullOrEmpty(key)) LanguageTexts.Apply(label, key);
    }
}
