using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>Tells the player the gold levels are coming, and when.</summary>
public sealed partial class GoldLevelNoticeWindow : BaseWindow, IDevShowSample
{
    public const string PeriodText = "8.26~9.4";

    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mTextDesc;
    public Text? mTextTime;
    public GameObject? mButtonClose;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;

    private Action? _close;
    private bool _wired;

    protected override void Start() => Wire();

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => OnCloseClicked();
        if (mButtonContinue.IsAlive()) UIClickListener.Get(mButtonContinue!, true, 0.9f).onClick = _ => OnCloseClicked();
        mAc_ESC = _ => OnCloseClicked();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "GoldLevelTitle");
        LanguageTexts.Apply(mTextDesc, "GoldLevelDesc");
        LanguageTexts.Apply(mTextContinue, "Continue");
        if (mTextTime.IsAlive()) mTextTime!.Value = PeriodText;
    }

    protected override void OnEnable()
    {
        Wire();
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
    }

    public void SetOnClose(Action? close) => _close = close;

    public void OnCloseClicked()
    {
        AudioManager.GetInstance()?.PlaySound(GoldLevelEntryWindow.ClickSound);
        void Done()
        {
            PanelHelper.GetInstance()?.HideWindow<GoldLevelNoticeWindow>();
            var close = _close;
            _close = null;
            close?.Invoke();
        }
        if (mUI.IsAlive()) GameTools.PlayWindowCloseAnimation(mUI!.Transform, mBG, Done);
        else Done();
    }

    public void ShowSample() => SetOnClose(null);
}
