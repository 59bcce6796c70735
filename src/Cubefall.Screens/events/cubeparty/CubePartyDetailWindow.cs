/*
 * Shows the cube party's rules and hands control on when the player leaves. Open stores two
 * callbacks on the window; enabling it draws the current stage from CubePartyManager and starts a
 * countdown that runs until it is disabled. Play and close each drop the other's callback, hide
 * the window and then run their own. The header and stage prize are drawn by CubePartyWindow's
 * helpers, so changes there show here too.
 */
using System.Collections;
using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// The cube party's rules: the current goal in words ("Collect 800 red cubes"), the stage's progress and prize, the
/// grand prize of the last stage, the time left and Play, which opens the current level.
/// </summary>
public sealed partial class CubePartyDetailWindow : LevelModeWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public GameObject? mButtonClose;
    public GameObject? mButtonToPlay;
    public Text? mTextToPlay;
    public Text? mTextGrandPrize;
    public Image? mIcon_GrandPrize;
    public Text? mTextGrandPrizeNum;
    public Text? mTextCubePartyNum;
    public Image? mCubePartyProgress;
    /// <summary>
    /// Filled by the template's AfterChildren step.
    /// </summary>
    public List<GameObject> mTargetList = new();
    public Text? mTextCountDown;
    public Image? mPrizeIcon;
    public Text? mTextPrize;
    public Text? mTextDesc_1;
    public Text? mTextDesc_2;
#pragma warning restore CS0649

    public Action? playAction;
    public Action? closeAction;

    private static CubePartyManager Party => CubePartyManager.GetInstance();

    /// <summary>Opens the rules; <paramref name="play"/> runs after Play, <paramref name="close"/> after the close button.</summary>
    public static void Open(Action? play, Action? close) =>
        PanelHelper.GetInstance()?.OpenWindow<CubePartyDetailWindow>(UIRefManager.GetInstance()?.Window<CubePartyDetailWindow>(), w =>
        {
            // Without a window there is nothing to hold the callbacks, so neither will run.
            if (w == null) return;
            w.playAction = play;
            w.closeAction = close;
        });

    /// <summary>The play action of the party's windows: the current level's entry window.</summary>
    public static void PlayCurrentLevel() => ScreenWindows.MainScreen?.HomeTab?.OpenCurrentLevelEntry();

    protected override void BindButtons()
    {
        Bind(mButtonClose, OnCloseClicked);
        Bind(mButtonToPlay, OnPlayClicked);
        mAc_ESC = _ => OnCloseClicked();
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "CubeParty");
        LanguageTexts.Apply(mTextGrandPrize, "GrandPrize");
        LanguageTexts.Apply(mTextDesc_2, "GrandPrizeDesc");
        LanguageTexts.Apply(mTextToPlay, "Play");
        // The goal sentence depends on the language as well, so it is rebuilt here. A hidden
        // window can skip it, because OnEnable draws it on the next showing.
        if (this.IsAlive() && GameObject.ActiveInHierarchy) ShowGoal();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
        StartRoutine(Countdown());
    }

    /// <summary>
    /// Ends the endless countdown; OnEnable starts a new one, so two never run side by side.
    /// </summary>
    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Countdown()
    {
        while (true)
        {
            // Set before the wait, so the time shows at once and not a second after opening.
            WindowKit.SetTimeLeft(mTextCountDown, Party.GetSecondsLeft());
            yield return Wait.Seconds(1f);
        }
    }

    public void Refresh()
    {
        var party = Party;
        CubePartyWindow.ShowHeader(party, mTargetList, mCubePartyProgress, mTextCubePartyNum);
        ShowGoal();
        CubePartyWindow.ShowPrize(party.GetStagePrize(party.CurStage), mPrizeIcon, mTextPrize);
        // Stages count from 0, so the last one is PrizeCount - 1: with 10 prizes, index 9.
        var (icon, amount) = StagePrizeItems.Display(party.GetStagePrize(party.PrizeCount - 1));
        if (icon != null) CubePartyGetPrizeWidget.SetSprite(mIcon_GrandPrize, icon);
        // The number stands alone under the icon, so "×3" becomes "3".
        WindowKit.SetText(mTextGrandPrizeNum, amount.Replace("×", "", StringComparison.Ordinal));
    }

    private void ShowGoal()
    {
        var stage = Party.GetStage(Party.CurStage);
        // A kind without words gives null and leaves the label's text as it was.
        if (GoalText(stage.collectKind, stage.goalCount) is { } text) WindowKit.SetText(mTextDesc_1, text);
    }

    /// <summary>The goal in words for a kind, with its count in place of "55"; null for a kind without words.</summary>
    public static string? GoalText(CubePartyCollectKind kind, int goal)
    {
        var key = GoalKey(kind);
        if (key == null || LanguageManager.GetInstance().GetText(key) is not { } entry) return null;
        // The language entry must contain "55" as its placeholder: with a goal of 800, "Collect 55
        // red cubes" becomes "Collect 800 red cubes". An entry without it comes back unchanged.
        return entry.Text.Replace("55", goal.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>
    /// A new kind needs a row here, or its goal gets no sentence.
    /// </summary>
    public static string? GoalKey(CubePartyCollectKind kind) => kind switch
    {
        CubePartyCollectKind.cube_yellow => "CollectText_CubeYellow",
        CubePartyCollectKind.cube_red => "CollectText_CubeRed",
        CubePartyCollectKind.cube_blue => "CollectText_CubeBlue",
        CubePartyCollectKind.cube_green => "CollectText_CubeGreen",
        CubePartyCollectKind.rocket => "CollectText_Rocket",
        CubePartyCollectKind.bomb => "CollectText_Bomb",
        CubePartyCollectKind.surplus_moves => "CollectText_Moves",
        _ => null,
    };

    public void OnCloseClicked()
    {
        Click();
        // Dropped so that a Play callback from this opening can't linger on the hidden window.
        playAction = null;
        PanelHelper.GetInstance()?.HideWindow<CubePartyDetailWindow>();
        Once(ref closeAction)();
    }

    public void OnPlayClicked()
    {
        Click();
        closeAction = null;
        // Hidden first, so that whatever the callback opens doesn't come up while the rules are
        // still open.
        PanelHelper.GetInstance()?.HideWindow<CubePartyDetailWindow>();
        Once(ref playAction)();
    }

    public void ShowSample() { }
}
