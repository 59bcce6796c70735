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
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// The door to a gold level, and the progress toward the next level chest when there is no gold level to play:
/// Play enters the gold level (no life is asked), or runs the opener's play action; Continue only closes.
/// </summary>
public sealed partial class GoldLevelEntryWindow : LevelModeWindow, IDevShowSample
{
    public const int ChestSteps = 20;

    public Text? mTextTitle;
    public Text? mTextDesc;
    public GameObject? mButtonClose;
    public GameObject? mButtonPlay;
    public Text? mTextPlay;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
    public Image? mImageProgress;
    public Text? mTextProgressNum;

    private LevelInfo? _record;
    private Action? _play;
    private Action? _close;

    public LevelInfo? Record => _record;

    protected override void BindButtons()
    {
        Bind(mButtonPlay, OnPlayClicked);
        Bind(mButtonClose, OnCloseClicked);
        Bind(mButtonContinue, OnCloseClicked);
        mAc_ESC = _ => OnCloseClicked();
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "LevelChest");
        LanguageTexts.Apply(mTextContinue, "Continue");
        LanguageTexts.Apply(mTextPlay, "Play");
        RefreshDesc();
    }

    /// <summary>The gold record to play (or none), what Play runs without one, and what closing runs.</summary>
    public void Setup(LevelInfo? record, Action? play, Action? close)
    {
        _record = record;
        _play = play;
        _close = close;
        Refresh();
    }

    private bool IsGold => _record?.levelKind == LevelKind.gold_level;

    public void Refresh()
    {
        bool play = IsGold || _play != null;
        if (mButtonPlay.IsAlive()) mButtonPlay!.SetActive(play);
        if (mButtonContinue.IsAlive()) mButtonContinue!.SetActive(!play);
        ShowChestProgress(mTextProgressNum, mImageProgress, ChestSteps);
        RefreshDesc();
    }

    /// <summary>The player's way into the stretch before the next chest, as "p/steps" and as a bar.</summary>
    internal static void ShowChestProgress(Text? number, Image? bar, int steps)
    {
        int p = ChestProgress(ProgressManager.GetInstance().CurrentLevel, GoldLevelList.GetNextGoldLevel(), steps);
        if (number.IsAlive()) number!.Value = p.ToString(CultureInfo.InvariantCulture) + "/" + steps.ToString(CultureInfo.InvariantCulture);
        if (bar.IsAlive()) bar!.FillAmount = Math.Clamp((float)p / steps, 0f, 1f);
    }

    /// <summary>
    /// How far the player stands into the stretch before the next chest: current − next + steps, full while a chest
    /// passed waits to be claimed at the next map start.
    /// </summary>
    public static int ChestProgress(int current, int next, int steps) => Math.Clamp(current - next + steps, 0, steps);

    /// <summary>The levels left to the next chest in the description's "20": never below 0.</summary>
    public static string ChestDescription(string text, int current, int next) =>
        text.Replace("20", Math.Max(0, next - current).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private void RefreshDesc()
    {
        if (!mTextDesc.IsAlive()) return;
        if (IsGold)
        {
            LanguageTexts.Apply(mTextDesc, "GoldLevelGetCoin");
            return;
        }
        if (!LanguageTexts.Apply(mTextDesc, "GoldLevelDesc2")) return;
        mTextDesc!.Value = ChestDescription(mTextDesc.Value, ProgressManager.GetInstance().CurrentLevel, GoldLevelList.GetNextGoldLevel());
    }

    public void OnPlayClicked()
    {
        Click();
        var record = _record;
        var play = Once(ref _play);
        PanelHelper.GetInstance()?.HideWindow<GoldLevelEntryWindow>();
        if (record?.levelKind == LevelKind.gold_level)
        {
            // A gold level costs no life: it is entered straight from here.
            GamePlay.mGameStatus.startBoosters.Clear();
            GamePlay.mLevelInfo = record;
            LevelManager.GetInstance()?.LoadScene(SceneIndex.level_Main, SceneIndex.level_GamePlay);
            return;
        }
        play();
    }

    public void OnCloseClicked()
    {
        Click();
        CloseAnimated(() => PanelHelper.GetInstance()?.HideWindow<GoldLevelEntryWindow>(), () => Once(ref _close)());
    }

    /// <summary>The gold level in front of level 40.</summary>
    public void ShowSample() => Setup(GoldLevelManager.Record(39, GoldLevelManager.FirstFileNumber), null, null);
}
