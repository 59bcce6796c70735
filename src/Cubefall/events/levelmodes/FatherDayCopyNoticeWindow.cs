/*
 * Fills three translated texts and sends both buttons and the back key down one path,
 * OnCloseClicked. That path plays the click and hands CloseAnimated two steps: hiding this window
 * and running the opener's callback, which has to be set before then.
 */
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>Tells the player the father's-day flower levels are coming.</summary>
public sealed partial class FatherDayCopyNoticeWindow : LevelModeWindow, IDevShowSample
{
    public Text? mTextTitle;
    public Text? mTextDesc;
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
        LanguageTexts.Apply(mTextTitle, "CollectFlowers");
        LanguageTexts.Apply(mTextDesc, "FatherCopyFlowerDesc");
        LanguageTexts.Apply(mTextContinue, "Continue");
    }

    public void SetCloseCallback(Action? close) => _close = close;

    public void OnCloseClicked()
    {
        Click();
        // The callback sits in a lambda, so _close is read when that step runs and not at the tap.
        CloseAnimated(() => PanelHelper.GetInstance()?.HideWindow<FatherDayCopyNoticeWindow>(), () => Once(ref _close)());
    }

    public void ShowSample() => SetCloseCallback(null);
}
