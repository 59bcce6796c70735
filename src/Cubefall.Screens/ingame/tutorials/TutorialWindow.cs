using System.Collections;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.InGame.Tutorials;

/// <summary>
/// The base of the tutorial windows: a small state machine over <see cref="mStep"/> that dims the board and the
/// HUD, lights what a step talks about, shows its bubbles and hand, and lights everything again at its last step.
/// Steps move on through <see cref="GuideNext"/> (the board's and the HUD's), the window's own button or a timer.
/// The back key does nothing while a tutorial shows.
/// </summary>
public abstract partial class TutorialWindow : BaseWindow, IGuideNext
{
    /// <summary>Above the HUD and its overlays, below the windows that end a level.</summary>
    public const int SortingOrder = 200;

#pragma warning disable CS0649
    public GameObject? mTip_1;
    public Text? mText_Tip_1;
#pragma warning restore CS0649

    /// <summary>The parts only some tutorials have: a second bubble, the Next button and its label, the hand, the arrow.</summary>
    protected virtual GameObject? Tip2 => null;
    protected virtual GameObject? NextButton => null;
    protected virtual Text? NextLabel => null;
    protected virtual GameObject? Hand => null;
    protected virtual GameObject? Arrow => null;

    /// <summary>The step on show; 0 when the window is shown.</summary>
    public int mStep;

    private bool _subscribed;

    /// <summary>The bubble texts and their keys; a missing key leaves the template's text.</summary>
    protected virtual IEnumerable<(Text? text, string key)> TextKeys => Array.Empty<(Text?, string)>();

    /// <summary>Whether showing the window starts step 0 one frame later (the guide-file window starts on its step instead).</summary>
    protected virtual bool StartsWhenShown => true;

    /// <summary>Whether the bubble texts follow a change of language (the guide-file window keeps the one it opened in).</summary>
    protected virtual bool FollowsLanguage => true;

    /// <summary>The window's own button (Next or Continue) that moves it on, and whether that button presses in.</summary>
    protected virtual GameObject? StepButton => NextButton;
    protected virtual bool StepButtonScales => true;

    protected override void Awake()
    {
        SetUp();
        if (FollowsLanguage)
        {
            RefreshTexts();
            LanguageManager.GetInstance().LanguageChanged += OnLanguageChanged;
            _subscribed = true;
        }
        mAc_ESC = static _ => { };
        if (StepButton is { } button) InGameUi.OnClick(button, GuideNext, StepButtonScales);
    }

    /// <summary>Once after creation, before the texts: positions and listeners of the window's own.</summary>
    protected virtual void SetUp() { }

    protected override void OnEnable()
    {
        if (StartsWhenShown) StartRoutine(FirstStep());
    }

    private IEnumerator FirstStep()
    {
        yield return null;
        mStep = 0;
        ApplyStep();
    }

    protected override void OnDisable() => HideParts();

    protected override void OnDestroy()
    {
        if (_subscribed) LanguageManager.GetInstance().LanguageChanged -= OnLanguageChanged;
        _subscribed = false;
    }

    private void OnLanguageChanged()
    {
        if (this.IsAlive()) RefreshTexts();
    }

    /// <summary>A hidden window shows no bubble, button, hand or arrow before its next first step.</summary>
    protected virtual void HideParts()
    {
        InGameUi.SetActive(mTip_1, false);
        InGameUi.SetActive(Tip2, false);
        InGameUi.SetActive(NextButton, false);
        InGameUi.SetActive(Hand, false);
        InGameUi.SetActive(Arrow, false);
    }

    public void GuideNext()
    {
        mStep++;
        ApplyStep();
    }

    /// <summary>The window's button: the click sound is played by the listener, then the next step.</summary>
    public void OnNextClicked() => GuideNext();

    /// <summary>Puts the window, the board and the HUD into the state of <see cref="mStep"/>; past the last step nothing changes.</summary>
    public abstract void ApplyStep();

    public virtual void RefreshTexts()
    {
        foreach (var (text, key) in TextKeys) InGameUi.SetKeyText(text, key);
        if (NextLabel != null) InGameUi.SetKeyText(NextLabel, "Next");
    }

    /// <summary>Waits, then the next step.</summary>
    protected void StepAfter(float seconds) => StartRoutine(After(seconds, GuideNext));

    /// <summary>Waits, then hides the window the way it hides.</summary>
    protected void CloseAfter(float seconds) => StartRoutine(After(seconds, Close));

    /// <summary>How the window hides at its end: through the window manager, by its class.</summary>
    protected virtual void Close() => PanelHelper.GetInstance()?.HideWindow(GetType());

    private static IEnumerator After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    /// <summary>The last step: everything lit and tappable again, and the window hides at once.</summary>
    protected void EndNow()
    {
        LightScene(true);
        Close();
    }

    /// <summary>The last step: everything lit and tappable again, and the window hides 0.1 s later.</summary>
    protected void EndSoon()
    {
        LightScene(true);
        CloseAfter(0.1f);
    }

    protected static void Show(GameObject? part, bool on) => InGameUi.SetActive(part, on);
}
