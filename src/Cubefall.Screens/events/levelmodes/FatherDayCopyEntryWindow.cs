/*
 * Runs the father's-day entry window, which shows the time left and leads on to the event. The
 * opener calls SetCallbacks, which stores the play and close actions and picks the visible button,
 * while OnEnable starts the countdown. Close, Continue and the back key share one path that ends
 * in the close action; Play has its own.
 */
using System.Collections;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>The door to the father's-day flowers: the time left, and Go (the opener's play action) or Continue.</summary>
public sealed partial class FatherDayCopyEntryWindow : LevelModeWindow, IDevShowSample
{
    public Text? mTextTitle;
    public Text? mTextDesc;
    public GameObject? mButtonClose;
    public GameObject? mButtonPlay;
    public Text? mTextPlay;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
    public Text? mTextCountDown;

    private Action? _play;
    private Action? _close;

    protected override void BindButtons()
    {
        Bind(mButtonClose, OnCloseClicked);
        Bind(mButtonContinue, OnCloseClicked);
        Bind(mButtonPlay, OnPlayClicked);
        mAc_ESC = _ => OnCloseClicked();
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "CollectFlowers");
        LanguageTexts.Apply(mTextDesc, "FatherCopyFlowerDesc");
        LanguageTexts.Apply(mTextContinue, "Continue");
        LanguageTexts.Apply(mTextPlay, "FlowerGo");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(Countdown());
    }

    /// <summary>
    /// A null play action means there is nothing to start from here, so Continue replaces Play and
    /// merely closes.
    /// </summary>
    public void SetCallbacks(Action? play, Action? close)
    {
        _play = play;
        _close = close;
        if (mButtonPlay.IsAlive()) mButtonPlay!.SetActive(play != null);
        if (mButtonContinue.IsAlive()) mButtonContinue!.SetActive(play == null);
    }

    private IEnumerator Countdown()
    {
        // Writes before it waits, so the time shows as soon as the routine starts and is then read
        // afresh from the manager every second.
        while (true)
        {
            if (mTextCountDown.IsAlive()) mTextCountDown!.Value = CopyEventWindow.CountdownText(FatherDayCopyManager.GetInstance().GetSecondsLeft());
            yield return Wait.Seconds(1f);
        }
    }

    public void OnCloseClicked()
    {
        Click();
        CloseAnimated(() => PanelHelper.GetInstance()?.HideWindow<FatherDayCopyEntryWindow>(), () => Once(ref _close)());
    }

    /// <summary>
    /// Hides the window at once, without the closing animation, before the play action runs. The
    /// close action is not run on this path.
    /// </summary>
    public void OnPlayClicked()
    {
        Click();
        PanelHelper.GetInstance()?.HideWindow<FatherDayCopyEntryWindow>();
        Once(ref _play)();
    }

    public void ShowSample() => SetCallbacks(null, null);
}
