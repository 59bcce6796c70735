/*
 * Offers the start of a lava race run, or shows how long the player must still wait. While the
 * window is enabled, StatusRoutine refreshes it once a second and switches between the active
 * start group and the disabled one. The start button goes through StartRun, which starts the race
 * and then runs the start callback; closing goes through an animation to FinishClose and the close
 * callback. SetCallbacks supplies both actions, and they are dropped as they are used, so they
 * have to be set again for another showing.
 */
using System.Collections;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>Announces the lava race and starts a run; during the cool-down after a fall it shows the time to wait.</summary>
public sealed partial class LavaActivityStartWindow : BaseWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mTextDesc;
    public Text? mTextGrandPrize;
    public Text? mTextGoldNum;
    public Text? mTextCountDown;
    public GameObject? mButtonClose;
    public GameObject? mStartGroup;
    public GameObject? mButtonStart;
    public Text? mTextStart;
    public GameObject? mStart_Disable;
    public Text? mTextStart_Disable;
    public GameObject? mLoading;
#pragma warning restore CS0649

    private Action? _start, _close;
    private bool _wired;
    /// <summary>
    /// Set in Awake and cleared in OnDestroy, so GetInstance can also return a window that exists
    /// but is hidden.
    /// </summary>
    private static readonly LiveInstance<LavaActivityStartWindow> Live = new();

    public static LavaActivityStartWindow? GetInstance() => Live.Value;

    /// <summary>What the start button runs after a start, and what closing runs; each once.</summary>
    public void SetCallbacks(Action? start, Action? close)
    {
        _start = start;
        _close = close;
    }

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    /// <summary>
    /// The flag keeps later showings from adding the language handler a second time, since
    /// OnDestroy takes off just one.
    /// </summary>
    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        UIClickListener.OnTap(mButtonClose, OnCloseButton);
        UIClickListener.OnTap(mButtonStart, OnStartButton);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => OnCloseButton();
    }

    protected override void OnEnable()
    {
        Wire();
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        StartRoutine(StatusRoutine());
    }

    /// <summary>
    /// StartRun leaves the button hidden and the loading mark on when it closes the window; this
    /// puts both back for the next showing.
    /// </summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        if (mButtonStart.IsAlive()) mButtonStart!.SetActive(true);
        if (mLoading.IsAlive()) mLoading!.SetActive(false);
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LavaLook.Apply(mTextTitle, "LavaTittle");
        LavaLook.Apply(mTextStart, "Start");
        LavaLook.Apply(mTextStart_Disable, "Start");
        LavaLook.Apply(mTextGrandPrize, "LavaAwardDesc");
        if (mTextGoldNum.IsAlive()) mTextGoldNum!.Value = LavaLook.N0(LavaActivityManager.PrizePool);
    }

    /// <summary>
    /// Refreshes at once and then each second. The loop has no end of its own; StopAllRoutines in
    /// OnDisable ends it.
    /// </summary>
    private IEnumerator StatusRoutine()
    {
        while (true)
        {
            RefreshStatus();
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The start group and the race's time left, or the greyed group and the cool-down.</summary>
    public void RefreshStatus()
    {
        var race = LavaActivityManager.GetInstance();
        var c = race.GetCooldownSeconds();
        // A negative value means no cool-down. Zero still counts as waiting, so the start group
        // opens at -1, not at 0.
        bool open = c < 0;
        if (mStartGroup.IsAlive()) mStartGroup!.SetActive(open);
        if (mStart_Disable.IsAlive()) mStart_Disable!.SetActive(!open);
        if (open)
        {
            var s = race.GetRemainingSeconds();
            // Below one second the clock gives way to the finished text: 1 still shows as a clock,
            // 0 does not.
            if (s < 1) LavaLook.Apply(mTextCountDown, "Finished");
            else SetClock(s);
            LavaLook.Apply(mTextDesc, "LavaDesc", LavaActivityManager.StageCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            SetClock(c);
            LavaLook.Apply(mTextDesc, "LavaDisableDesc");
        }
    }

    private void SetClock(int seconds)
    {
        if (!mTextCountDown.IsAlive()) return;
        CountText.ShowClock(mTextCountDown, seconds);
        mTextCountDown!.Font = GameFonts.Display();
    }

    public void OnCloseButton()
    {
        LavaLook.Click();
        // FinishClose is handed over as the callback of the close animation, so the window stays
        // active until that calls it.
        GameTools.CloseWindowPanel(mUI, mBG, FinishClose);
    }

    private void FinishClose()
    {
        GameObject.SetActive(false);
        // The field is emptied before the call, so the action cannot run twice, and a new one set
        // from inside the callback is kept.
        var close = _close;
        _close = null;
        close?.Invoke();
    }

    public void OnStartButton()
    {
        LavaLook.Click();
        StartRoutine(StartRun());
    }

    /// <summary>
    /// The button goes away before the wait, so it cannot be tapped again during the 0.3 s in which
    /// the loading mark shows.
    /// </summary>
    private IEnumerator StartRun()
    {
        if (mButtonStart.IsAlive()) mButtonStart!.SetActive(false);
        if (mLoading.IsAlive()) mLoading!.SetActive(true);
        yield return Wait.Seconds(0.3f);
        LavaActivityManager.GetInstance().StartRace();
        var start = _start;
        _start = null;
        // A start also discards the close action; of the two callbacks, one showing runs the start
        // or the close, not both.
        _close = null;
        // This triggers OnDisable, which stops the window's routines. No yield follows, so the
        // callback below still runs in the same step.
        GameObject.SetActive(false);
        start?.Invoke();
    }

    public void ShowSample() => RefreshStatus();
}
