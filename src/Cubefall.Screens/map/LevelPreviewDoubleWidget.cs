/*
 * Chooses which of four badges the level preview shows and opens the detail panel below it.
 * SetDifficulty refreshes at once, and a routine that runs while the widget is enabled repeats the
 * refresh, because the double-prize time can start or end while the preview is open. Each refresh
 * hands the shown badge its difficulty and ShowDetail as the tap callback. Disabling the widget
 * stops the routine and closes the panel.
 */
using System.Collections;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Level;

namespace Cubefall.Map;

/// <summary>
/// The preview's reward-multiplier badges: on a hard level, or in double-prize time, one badge says how many times
/// the win's event items count, and its detail panel lists the running events. It looks again every second.
/// </summary>
public sealed partial class LevelPreviewDoubleWidget : Behaviour
{
    private static readonly LiveInstance<LevelPreviewDoubleWidget> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public LevelPreviewDoubleElement? mRate_2;
    public LevelPreviewDoubleElement? mRate_3;
    public LevelPreviewDoubleElement? mRate_5;
    public LevelPreviewDoubleElement? mRate_More;
    public LevelPreviewDoubleDetail? mDetail;
#pragma warning restore CS0649

    private LevelDifficulty _difficulty;

    public static LevelPreviewDoubleWidget? GetInstance() => Live.Value;

    public static CollectEventFlags GetCollectEventFlags() => CollectEventFlags.Read();

    public LevelDifficulty Difficulty => _difficulty;

    protected override void Awake()
    {
        Live.Set(this);
        // Lists that are already filled are kept; BindLists searches the built tree only when
        // there are no number texts yet.
        if (mDetail != null && mDetail.mTextNumList.Count == 0) BindLists(this);
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    protected override void OnEnable() => StartRoutine(RefreshEverySecond());

    /// <summary>
    /// Stopping here keeps a later enable from running a second routine beside the first, and the
    /// panel starts closed next time.
    /// </summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        HideDetail();
    }

    private IEnumerator RefreshEverySecond()
    {
        while (true)
        {
            // Waits before the first refresh, so the immediate one has to come from SetDifficulty.
            yield return Wait.Seconds(1f);
            Refresh();
        }
    }

    public void SetDifficulty(LevelDifficulty difficulty)
    {
        _difficulty = difficulty;
        Refresh();
    }

    /// <summary>The badge of the difficulty and the double time shows; the others and, without a badge, the detail hide.</summary>
    public void Refresh()
    {
        var badge = PreviewRewardMultiplier.Badge(_difficulty, DoubleRunning);
        var shown = badge switch
        {
            MultiplierBadge.rate_2 => mRate_2,
            MultiplierBadge.rate_3 => mRate_3,
            MultiplierBadge.rate_5 => mRate_5,
            MultiplierBadge.rate_More => mRate_More,
            _ => null,
        };
        // With no badge due, shown is null and matches no living element, so all four hide.
        // SetActive is called only on a change, so the repeated refresh does not switch the
        // visible badge off and on.
        foreach (var element in new[] { mRate_2, mRate_3, mRate_5, mRate_More })
            if (element.IsAlive() && element!.GameObject.ActiveSelf != ReferenceEquals(element, shown)) element.GameObject.SetActive(ReferenceEquals(element, shown));
        if (shown.IsAlive()) shown!.Setup(_difficulty, ShowDetail);
        else HideDetail();
    }

    /// <summary>Opens the detail panel with the multiplier's text.</summary>
    public void ShowDetail()
    {
        // Read once, so that the text key and the multiplier describe the same state even if the
        // time runs out in between.
        var running = DoubleRunning;
        var key = PreviewRewardMultiplier.DetailKey(running);
        // Without a text for the key the panel stays as it is rather than opening empty.
        if (LanguageManager.GetInstance().GetEntry(key) == null || !mDetail.IsAlive()) return;
        var multiplier = PreviewRewardMultiplier.Multiplier(_difficulty, running);
        mDetail!.GameObject.SetActive(true);
        mDetail.Show(PreviewRewardMultiplier.DetailText(LanguageTexts.Get(key), multiplier), multiplier);
        var t = mDetail.Transform;
        // Starts from nothing and grows to full size in 0.2 seconds; a tap while the panel is open
        // replays this instead of closing it.
        t.LocalScale = System.Numerics.Vector3.Zero;
        t.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
    }

    public void HideDetail()
    {
        if (mDetail.IsAlive() && mDetail!.GameObject.ActiveSelf) mDetail.GameObject.SetActive(false);
    }

    private static bool DoubleRunning => DoublePrizeManager.GetInstance().GetSecondsLeft() >= 0;
}
