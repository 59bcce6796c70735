/*
 * Fills the notice's texts, including a fixed period, and routes both buttons and the back key to
 * OnCloseClicked. From there CloseAnimated receives the step that hides the window and the step
 * that runs the opener's callback.
 */
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>Tells the player the mother's-day hard levels are coming, and when.</summary>
public sealed partial class MotherDayCopyNoticeWindow : LevelModeWindow, IDevShowSample
{
    /// <summary>
    /// Shown as it stands, without a language key; changing it alters the wording on screen and no
    /// timing in this class.
    /// </summary>
    public const string PeriodText = "5.8~5.21";

    public Text? mTextTitle;
    public Text? mTextDesc;
    public GameObject? mButtonClose;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
    public Text? mTextTime;

    private Action? _close;

    protected override void BindButtons()
    {
        Bind(mButtonClose, OnCloseClicked);
        Bind(mButtonContinue, OnCloseClicked);
        mAc_ESC = _ => OnCloseClicked();
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "HardLevelsChallenge");
        LanguageTexts.Apply(mTextDesc, "HardLevelsChallengeDesc");
        LanguageTexts.Apply(mTextContinue, "Continue");
        if (mTextTime.IsAlive()) mTextTime!.Value = PeriodText;
    }

    public void SetCloseCallback(Action? close) => _close = close;

    public void OnCloseClicked()
    {
        Click();
        // The lambda delays reading _close until the close gets to this step, so a callback set
        // after the tap but before then is the one used.
        CloseAnimated(() => PanelHelper.GetInstance()?.HideWindow<MotherDayCopyNoticeWindow>(), () => Once(ref _close)());
    }

    public void ShowSample() => SetCloseCallback(null);
}
