/*
 * Offers another try after a gold level, or the way back to the map. Showing the window redraws
 * the chest progress through GoldLevelEntryWindow's shared helper. Replay clears the board and
 * starts the level again within the same scene, while closing loads the map scene.
 */
using System.Collections;
using System.Globalization;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Events.LevelModes;

/// <summary>After leaving a gold level: try it again in place, or back to the map.</summary>
public sealed partial class GoldLevelReplayWindow : LevelModeWindow, IDevShowSample
{
    /// <summary>
    /// The stretch counted here is half the entry window's 20. With the next chest at 40 and the
    /// player at 35, this window shows "5/10" and the entry window "15/20"; at 25 this one stays at
    /// "0/10".
    /// </summary>
    public const int Steps = 10;

    public Text? mTextTitle;
    public Text? mTextDesc;
    public GameObject? mButtonClose;
    public GameObject? mButtonReplay;
    public Text? mTextReplay;
    public Image? mImageProgress;
    public Text? mTextProgressNum;

    protected override void BindButtons()
    {
        Bind(mButtonReplay, OnReplayClicked);
        Bind(mButtonClose, OnCloseClicked);
        mAc_ESC = _ => OnCloseClicked();
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "GoldLevelTitle");
        LanguageTexts.Apply(mTextDesc, "GoldLevelGetCoin");
        LanguageTexts.Apply(mTextReplay, "TryAgain");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GoldLevelEntryWindow.ShowChestProgress(mTextProgressNum, mImageProgress, Steps);
    }

    public void OnCloseClicked()
    {
        Click();
        PanelHelper.GetInstance()?.HideWindow<GoldLevelReplayWindow>();
        LevelManager.GetInstance()?.LoadScene(SceneIndex.level_GamePlay, SceneIndex.level_Main);
    }

    /// <summary>The same gold level again on this board; a gold level asks no life for it.</summary>
    public void OnReplayClicked()
    {
        Click();
        // Started ahead of the game check, so the window goes away after a tenth of a second even
        // when no game is alive to restart.
        StartRoutine(HideSoon());
        GamePlay.mGameStatus.startBoosters.Clear();
        var game = GamePlay.GetInstance();
        if (!game.IsAlive()) return;
        // The old board has to be emptied before the level starts on it again.
        game!.ClearBoard();
        game.StartLevel(true);
    }

    private IEnumerator HideSoon()
    {
        yield return Wait.Seconds(0.1f);
        PanelHelper.GetInstance()?.HideWindow<GoldLevelReplayWindow>();
    }

    public void ShowSample() => OnEnable();
}
