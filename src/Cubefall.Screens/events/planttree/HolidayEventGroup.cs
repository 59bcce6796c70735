using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// A holiday's titled group of event buttons on the home tab. It holds no state: its buttons open other events'
/// windows, its title follows the language, and a hidden group stops its routines.
/// </summary>
public abstract class HolidayEventGroup : Behaviour
{
    public const string ClickSound = "qm_sound_button_clicked";
    public const string MissingLevelLine = "关卡数据无效，无法进入";

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mGroup;
    public Text? mTextTitle;
#pragma warning restore CS0649

    private bool _started;

    /// <summary>Keeps the buttons shown whatever the holiday says (the developer's sample of the groups).</summary>
    public bool KeepShown { get; set; }

    /// <summary>Shows or hides the buttons, unless they are kept shown.</summary>
    protected void ShowGroup(bool on) => WindowKit.Show(mGroup, on || KeepShown);

    protected abstract string TitleKey { get; }

    /// <summary>
    /// Each button of the group and what a tap does (null: nothing, not even a sound). An array, walked as one: a
    /// sequence of these pairs would compile its enumerator in the frame the home tab starts.
    /// </summary>
    protected abstract (GameObject? Button, Action? Tap)[] Buttons();

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        foreach (var (button, tap) in Buttons())
            if (button.IsAlive() && tap != null) UIClickListener.Get(button!, true, 0.9f).onClick = _ => tap();
        RefreshTexts();
        // The scene switch empties the language callback, which drops this with the home screen.
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        OnShown();
    }

    // The first showing waits for the start, when the template has bound the group's parts.
    protected override void OnEnable()
    {
        if (_started) OnShown();
    }

    /// <summary>Each time the group is shown, its parts bound.</summary>
    protected virtual void OnShown() { }

    protected override void OnDisable() => StopAllRoutines();

    public virtual void RefreshTexts()
    {
        if (this.IsAlive()) LanguageTexts.Apply(mTextTitle, TitleKey);
    }

    protected static void Click() => AudioManager.GetInstance()?.PlaySound(ClickSound);

    /// <summary>The price-off badges of a holiday pack's button ("90_off" reads "-90%").</summary>
    public static readonly string[] PackBadges = ["90_off", "80_off", "70_off"];

    /// <summary>
    /// Shows only badge <paramref name="shown"/> of a pack button; a button missing one of the badges, or no badge
    /// picked (-1), keeps them as they are.
    /// </summary>
    protected static void ShowBadge(GameObject? button, int shown)
    {
        if (!button.IsAlive() || shown < 0) return;
        var t = button!.Transform;
        foreach (var name in PackBadges)
            if (t.Find(name) == null) return;
        for (var i = 0; i < PackBadges.Length; i++) t.Find(PackBadges[i])!.GameObject.SetActive(i == shown);
    }

    /// <summary>Runs <paramref name="step"/> at once and then every second while the group shows.</summary>
    protected static System.Collections.IEnumerator EverySecond(Action step)
    {
        while (true)
        {
            step();
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The running puzzle's board, else the puzzles' notice.</summary>
    public static void OnPuzzle()
    {
        Click();
        if (Puzzle.PuzzleOpeners.Running() is { } puzzle) Puzzle.PuzzleOpeners.OpenBoard(puzzle);
        else Puzzle.PuzzleOpeners.OpenNotice();
    }

    /// <summary>Only the click: the button opens nothing in this build.</summary>
    protected static void ClickOnly() => Click();

    /// <summary>The luck-draw button: its window while the luck draw runs, else its notice.</summary>
    protected static void OnLuckDraw()
    {
        Click();
        Rewards.LuckDrawWindow.Open(null);
    }

    /// <summary>Opens the preview of the current main-line level; false (with <paramref name="missing"/> said) when it has no record.</summary>
    protected static bool OpenCurrentLevel(Action<string> missing)
    {
        var record = ProgressManager.GetInstance().GetLevel(ProgressManager.GetInstance().CurrentLevel);
        if (record == null)
        {
            missing(MissingLevelLine);
            return false;
        }
        ScreenWindows.OpenLevelPreview(record);
        return true;
    }
}

/// <summary>The Independence Day group: the pack (no action), the gold level (only its click) and the luck draw.</summary>
public sealed class IndependenceDayEventGroup : HolidayEventGroup
{
#pragma warning disable CS0649
    public GameObject? mButtonPack;
    public GameObject? mButtonGoldLevel;
    public GameObject? mButtonLuckDraw;
#pragma warning restore CS0649

    protected override string TitleKey => "IndependenceDay";

    protected override (GameObject?, Action?)[] Buttons() =>
        [(mButtonPack, null), (mButtonGoldLevel, ClickOnly), (mButtonLuckDraw, OnLuckDraw)];
}

/// <summary>The Summer Day group: the pack (no action), the gold level and the luck draw.</summary>
public sealed class SummerDayEventGroup : HolidayEventGroup
{
#pragma warning disable CS0649
    public GameObject? mButtonPack;
    public GameObject? mButtonGoldLevel;
    public GameObject? mButtonLuckDraw;
#pragma warning restore CS0649

    protected override string TitleKey => "SummerDay";

    protected override (GameObject?, Action?)[] Buttons() =>
        [(mButtonPack, null), (mButtonGoldLevel, OnGoldLevel), (mButtonLuckDraw, OnLuckDraw)];

    /// <summary>
    /// While the gold levels run: the current index's gold level when it is still to play, else the entry window with
    /// no gold level whose play opens the current main-line level. Otherwise the gold levels' notice.
    /// </summary>
    public static void OnGoldLevel()
    {
        Click();
        if (!GoldLevelActivityManager.GetInstance().IsValidNow)
        {
            Core.Windows.PanelHelper.GetInstance()?.OpenWindow<GoldLevelNoticeWindow>(
                Core.Windows.UIRefManager.GetInstance()?.Window<GoldLevelNoticeWindow>(), w => w?.SetOnClose(null));
            return;
        }
        int current = ProgressManager.GetInstance().CurrentLevel;
        var gold = GoldLevelManager.GetInstance().GetLevel(current);
        if (gold != null && GoldLevelManager.IsNotPlayed(current)) GoldLevelEntry.Open(gold);
        else GoldLevelEntry.Open(null, () => OpenCurrentLevel(Log.Error));
    }
}
