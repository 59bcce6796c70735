using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>An announcement: title, text, perhaps its dates, and Continue or Close, which run the close action once.</summary>
public abstract class LevelModeNoticeWindow : LevelModeWindow
{
    public Text? mTextTitle;
    public Text? mTextDesc;
    public GameObject? mButtonClose;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;

    private Action? _close;

    protected abstract string TitleKey { get; }
    protected abstract string DescKey { get; }
    /// <summary>Fills the window's own texts beside the title, text and Continue.</summary>
    protected virtual void RefreshOwnTexts() { }

    protected override void BindButtons()
    {
        Bind(mButtonClose, OnCloseClicked);
        Bind(mButtonContinue, OnCloseClicked);
        mAc_ESC = _ => OnCloseClicked();
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, TitleKey);
        LanguageTexts.Apply(mTextDesc, DescKey);
        LanguageTexts.Apply(mTextContinue, "Continue");
        RefreshOwnTexts();
    }

    public void SetCloseCallback(Action? close) => _close = close;

    public void OnCloseClicked()
    {
        Click();
        CloseAnimated(() => PanelHelper.GetInstance()?.HideWindow(GetType()), () => Once(ref _close)());
    }
}
