/*
 * Drives a copy-level event window from showing to closing, while subclasses supply the event, the
 * text and preference keys, the prize window and the final hide. Each enable fades the window in,
 * fills the levels and starts two routines: one rewrites the time left, the other waits for
 * loading to end, lifts the loading block and checks for a prize. When the prize window closes,
 * the levels refresh, and the window closes too if the event is no longer valid. Closing fades out
 * first and then calls FinishClose.
 */
using System.Collections;
using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Platform;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// What the copy-level event windows share: the level list with its locks and current level, the time left, and,
/// once the window is ready, the prize window when a milestone prize waits.
/// </summary>
public abstract class CopyEventWindow : BaseWindow
{
    public const string ClickSound = "qm_sound_button_clicked";
    public const float FadeSeconds = 0.5f;
    public const float ReadySeconds = 0.5f;
    // Sent the first time a copy event's window is entered.
    private const string FirstEnterToken = "cpy8fe";

    public CanvasGroup? mCanvasGroup;
    public Transform? mBG;
    public Text? mTextTitle;
    public GameObject? mButtonClose;
    public Text? mTextCountDown;
    [SetByOwner]
    public List<CopyLevelElement> mLevelElement_List = new();
    public GameObject? mBlock;
    public GameObject? mBlock_WaitLoading;

    /// <summary>
    /// Keeps Start from subscribing to LanguageChanged twice.
    /// </summary>
    private bool _wired;
    /// <summary>
    /// Set when closing begins and cleared only by the next OnEnable.
    /// </summary>
    private bool _closing;
    private Routine? _countdown;
    private Routine? _ready;

    public abstract CopyLevelEvent Event { get; }
    protected abstract string TitleKey { get; }
    protected abstract string FirstEnterKey { get; }
    /// <summary>Opens the event's prize window with <paramref name="closed"/> as its close callback; false when it could not.</summary>
    protected abstract bool OpenPrizeWindow(Action closed);
    protected abstract void HideDetails();
    protected abstract void FinishClose();

    /// <summary>Whether the prize check has run since the window was shown.</summary>
    public bool Ready { get; private set; }

    protected override void Awake()
    {
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => OnCloseClicked();
        if (mBlock.IsAlive())
        {
            UIClickListener.Get(mBlock!, false, 1f).onClick = _ => OnBlockClicked();
            mBlock!.SetActive(false);
        }
        mAc_ESC = _ => OnCloseClicked();
    }

    protected override void Start()
    {
        if (_wired) return;
        _wired = true;
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    /// <summary>
    /// Without this the language manager would keep a reference to the destroyed window and go on
    /// calling it. Removing a handler that was never added does nothing, so it also holds if Start
    /// never ran.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    protected virtual void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, TitleKey);
        if (mTextCountDown.IsAlive()) mTextCountDown!.Font = LanguageManager.GetInstance().GetFont() ?? mTextCountDown.Font;
    }

    protected override void OnEnable()
    {
        LogFirstEnter(FirstEnterKey);
        _closing = false;
        Ready = false;
        SetTappable(mButtonClose, true);
        if (mBlock_WaitLoading.IsAlive()) mBlock_WaitLoading!.SetActive(true);
        if (mCanvasGroup.IsAlive())
        {
            var group = mCanvasGroup!;
            group.Alpha = 0;
            // The window is the tween's target so that Tween.Kill(this) in OnDisable finds it; the
            // closing fade does the same.
            Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds).SetTarget(this);
        }
        RefreshLevels();
        _countdown = StartRoutine(CountdownRoutine());
        _ready = StartRoutine(WaitLoadingRoutine());
    }

    /// <summary>
    /// Undoes what a showing may have left behind, such as an untappable close button or an open
    /// detail, and stops both routines; OnEnable starts new ones.
    /// </summary>
    protected override void OnDisable()
    {
        SetTappable(mButtonClose, true);
        if (mBlock.IsAlive()) mBlock!.SetActive(false);
        HideDetails();
        _countdown?.Stop();
        _ready?.Stop();
        Tween.Kill(this);
    }

    /// <summary>
    /// The flag is stored under the window's own key, so the event goes out once per key, and
    /// windows returning the same FirstEnterKey share that one sending.
    /// </summary>
    private static void LogFirstEnter(string key)
    {
        var prefs = Services.Prefs;
        if (prefs.GetInt(key) != 0) return;
        prefs.SetInt(key, 1);
        prefs.Save();
        NativeBridge.SetAdjustEvent(FirstEnterToken);
    }

    public virtual void RefreshLevels()
    {
        // An index past the event's last level is fine: GetLevel gives null and the element shows
        // its empty look.
        for (int i = 0; i < mLevelElement_List.Count; i++) mLevelElement_List[i].Setup(Event, i);
    }

    /// <summary>The time left: days and hours beyond a day, else the clock form ("00:00" once over).</summary>
    public static string CountdownText(int seconds) =>
        seconds > 86400
            ? (seconds / 86400).ToString(CultureInfo.InvariantCulture) + "d " + (seconds % 86400 / 3600).ToString(CultureInfo.InvariantCulture) + "h"
            : GameTools.FormatCountdown(seconds, false);

    private IEnumerator CountdownRoutine()
    {
        while (true)
        {
            // For example, 90000 seconds give "1d 1h" (one day, 3600 left over), while exactly
            // 86400 still takes the clock form.
            if (mTextCountDown.IsAlive()) mTextCountDown!.Value = CountdownText(Event.GetSecondsLeft());
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>
    /// Waits at least ReadySeconds, then for as long as loading lasts. The block raised in OnEnable
    /// is lifted only here, and the prize check comes after it, so no prize window opens during
    /// loading.
    /// </summary>
    private IEnumerator WaitLoadingRoutine()
    {
        yield return Wait.Seconds(ReadySeconds);
        while (LoadingWindow.mIsLoading) yield return null;
        if (mBlock_WaitLoading.IsAlive()) mBlock_WaitLoading!.SetActive(false);
        Ready = true;
        TryShowPrize();
    }

    /// <summary>One prize window per showing: a further prize waits for the next time the window shows.</summary>
    private void TryShowPrize()
    {
        // The result is not used: if no window opened, the prize is simply asked for again at the
        // next showing.
        if (Event.HasPrizeToClaim()) OpenPrizeWindow(OnPrizeWindowClosed);
    }

    protected virtual void OnPrizeWindowClosed()
    {
        RefreshLevels();
        // A claim can end the event, and then there is nothing left to show; this takes the same
        // path as a tap on close, click sound included.
        if (!Event.IsValidNow) OnCloseClicked();
    }

    public void OnCloseClicked()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        // The back key also lands here and does not depend on the button's raycast, so the flag is
        // what prevents a second fade and a second FinishClose.
        if (_closing) return;
        _closing = true;
        SetTappable(mButtonClose, false);
        // Without a canvas group there is nothing to fade, so the window finishes at once.
        if (!mCanvasGroup.IsAlive())
        {
            FinishClose();
            return;
        }
        var group = mCanvasGroup!;
        Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds).SetTarget(this).OnComplete(FinishClose);
    }

    public void OnBlockClicked()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        if (mBlock.IsAlive()) mBlock!.SetActive(false);
        HideDetails();
    }

    /// <summary>
    /// Call this before activating a detail, as ShowPrizeDetail does: it hides all details, so the
    /// other order would hide the new one too.
    /// </summary>
    protected void ShowBlock()
    {
        if (mBlock.IsAlive()) mBlock!.SetActive(true);
        HideDetails();
    }

    private static void SetTappable(GameObject? button, bool on)
    {
        if (button.IsAlive() && button!.GetComponent<Image>() is { } image) image.RaycastTarget = on;
    }

    /// <summary>Opens a prize window of type <typeparamref name="T"/> from its template with a close callback.</summary>
    protected static bool OpenPrize<T>(Template? template, Action closed) where T : class, ICloseCallbackWindow
    {
        var panels = PanelHelper.GetInstance();
        if (panels == null || template == null) return false;
        // Becomes true only if the callback has received a window by the time OpenWindow returns;
        // a null window leaves it false and the close callback unset.
        var opened = false;
        panels.OpenWindow<T>(template, w =>
        {
            if (w == null) return;
            opened = true;
            w.SetCloseCallback(closed);
        });
        return opened;
    }
}
