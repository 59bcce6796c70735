/*
 * Fills the notice's texts and sends both buttons and the back key to OnCloseClicked, which plays
 * the click and has CloseAnimated hide the window and run the callback given to SetOnClose.
 */
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>Tells the player the gold levels are coming, and when.</summary>
public sealed partial class GoldLevelNoticeWindow : LevelModeWindow, IDevShowSample
{
    /// <summary>
    /// Display text only: it is shown as written in every language, and nothing here compares it
    /// with the clock.
    /// </summary>
    public const string PeriodText = "8.26~9.4";

    public Text? mTextTitle;
    public Text? mTextDesc;
    public Text? mTextTime;
    public GameObject? mButtonClose;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;

    private Action? _close;

    protected override void BindButtons()
    {
        Bind(mButtonClose, OnCloseClicked);
        Bind(mButtonContinue, OnCloseClicked);
        mAc_ESC = _ => OnCloseClicked();
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "GoldLevelTitle");
        LanguageTexts.Apply(mTextDesc, "GoldLevelDesc");
        LanguageTexts.Apply(mTextContinue, "Continue");
        if (mTextTime.IsAlive()) mTextTime!.Value = PeriodText;
    }

    public void SetOnClose(Action? close) => _close = close;

    public void OnCloseClicked()
    {
        Click();
        // Once takes _close by reference inside the lambda, so the callback is looked up when the
        // close reaches that step, not at the tap.
        CloseAnimated(() => PanelHelper.GetInstance()?.HideWindow<GoldLevelNoticeWindow>(), () => Once(ref _close)());
    }

    public void ShowSample() => SetOnClose(null);
}
