/*
 * Fills the notice and ties it to the preview backdrop. TitleKey and DescKey serve the base class,
 * while RefreshOwnTexts adds the unlock level, the prize caption and the dates. Each OnEnable
 * counts one showing and clears the backdrop; Close, shared by both buttons and the back key,
 * restores it before handing over to OnCloseClicked.
 */
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

/// <summary>Announces the September luck draw: its dates, its biggest prize and the level it opens at.</summary>
public sealed partial class LuckDrawNoticeWindow : LevelModeNoticeWindow, ICloseCallbackWindow, IDevShowSample
{
    public const string Dates = "9.1~9.17", BiggestJackpot = "4500";

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTime;
    public Text? mTextBiggest;
    public Text? mTextGold_1;
    public Text? mTextGold_2;
#pragma warning restore CS0649

    protected override string TitleKey => "Jackpot";
    protected override string DescKey => "JackpotDesc";

    protected override void BindButtons()
    {
        Bind(mButtonClose, Close);
        Bind(mButtonContinue, Close);
        mAc_ESC = _ => Close();
    }

    protected override void RefreshOwnTexts()
    {
        UiFonts.ApplyLanguage(mTextTitle);
        UiFonts.ApplyLanguage(mTextDesc);
        UiFonts.ApplyLanguage(mTextContinue);
        // Appends to the text already in mTextDesc, so the description has to be written afresh
        // before each call or the unlock line would repeat.
        if (LanguageManager.GetInstance().GetText("50LvUnlock") is { } unlock && mTextDesc.IsAlive()) mTextDesc!.Value += " " + unlock.Text;
        WindowKit.Key(mTextBiggest, "BiggestPrize");
        WindowKit.SetText(mTextTime, Dates);
    }

    protected override void OnEnable()
    {
        LuckDrawNoticeManager.GetInstance().AddPopCount();
        base.OnEnable();
        ScreenWindows.FadePreviewBackdrop(0);
        WindowKit.SetNumber(mTextGold_1, BiggestJackpot);
        WindowKit.Key(mTextGold_2, "BigWinner");
    }

    private void Close()
    {
        ScreenWindows.FadePreviewBackdrop(0.8f);
        OnCloseClicked();
    }

    /// <summary>
    /// The sample has no owner waiting, so closing it runs no callback.
    /// </summary>
    public void ShowSample() => SetCloseCallback(null);
}
