using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>Announces the deep-sea expedition with its dates.</summary>
public sealed partial class DeepSeaNoticeWindow : LevelModeNoticeWindow, ICloseCallbackWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTime;
#pragma warning restore CS0649

    protected override string TitleKey => "DeepSeaTreasure";
    protected override string DescKey => "DeepSeaTreasureDesc";

    protected override void BindButtons()
    {
        Bind(mButtonClose, Close);
        Bind(mButtonContinue, Close);
        mAc_ESC = _ => Close();
    }

    protected override void RefreshOwnTexts() => WindowKit.SetText(mTextTime, DeepSeaManager.DateText);

    protected override void OnEnable()
    {
        DeepSeaNoticeManager.GetInstance().AddPopCount();
        base.OnEnable();
        ScreenWindows.FadePreviewBackdrop(0);
    }

    private void Close()
    {
        ScreenWindows.FadePreviewBackdrop(0.8f);
        OnCloseClicked();
    }

    public void ShowSample() => SetCloseCallback(null);
}
