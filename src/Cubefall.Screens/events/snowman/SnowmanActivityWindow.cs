/*
 * Shows the winter snowman's state and turns its buttons into claims, callbacks and the final
 * jump. OpenWindow passes the callbacks to Open, which stores them, then sets the controls through
 * Refresh and the snowman through Pose. Stage and wins stay in SnowmanManager and are read anew
 * each time; the window itself adds only the callbacks and the final-jump flag. A claim runs
 * through the reward window to AfterReward, which refreshes and plays the growth. OnDisable puts
 * back whatever a jump or tween changed, so the same window can be shown again.
 */
using System.Globalization;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// The winter 2020 snowman's window: the snowman grown by the stages paid, the stage's wins against its goal, the
/// stage's prize box and Claim, Play, Continue and Close. When the last prize waits, closing sends the finished
/// snowman jumping to the map.
/// </summary>
public sealed partial class SnowmanActivityWindow : SnowmanWindowBase, IDevShowSample
{
    public const int SortingOrder = 121;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI, mBG, mDropSnowWidget;
    /// <summary>
    /// Filled by the template's closing step, not by name.
    /// </summary>
    [SetByOwner]
    public CanvasGroup? mCanvasGroup;
    public SkeletonAnimation? mSnowman;
    public Text? mTextProgress;
    public Image? mProgressFG;
#pragma warning restore CS0649

    /// <summary>
    /// CheckFinalJump sets this and only OnDisable clears it. It therefore outlasts the claim of
    /// the last prize, and the close that follows still makes the snowman jump.
    /// </summary>
    private bool _finalJump;

    public bool FinalJump => _finalJump;
    private static SnowmanManager Manager => SnowmanManager.GetInstance();

    /// <summary>
    /// With a null play the window offers Continue where it would offer Play. Without a PanelHelper
    /// nothing opens and neither callback runs.
    /// </summary>
    public static void OpenWindow(Action? play, Action? close = null)
    {
        var template = UIRefManager.GetInstance()?.Window<SnowmanActivityWindow>() ?? TemplateRegistry.Window(nameof(SnowmanActivityWindow));
        PanelHelper.GetInstance()?.OpenWindow<SnowmanActivityWindow>(template, w => w?.Open(play, close));
    }

    protected override void RefreshOwnTexts()
    {
        LanguageTexts.Apply(mTextTitle, "SnowManTitle");
        LanguageTexts.Apply(mText_1, "SnowManDesc_1");
        // The goal text depends on language and stage together, so Refresh has to write it again.
        Refresh();
    }

    protected override void OnEnable()
    {
        Wire();
        // Counts every enabling of the window, not only calls of OpenWindow.
        Manager.AddPopCount();
        if (mCanvasGroup.IsAlive())
        {
            var g = mCanvasGroup!;
            g.Alpha = 0;
            // Tied to this window as target, so Tween.Kill(this) in OnDisable can stop a fade
            // still running.
            Tween.To(() => g.Alpha, a => g.Alpha = a, 1f, 0.2f).SetTarget(this);
        }
        CheckFinalJump();
    }

    protected override void OnDisable()
    {
        _finalJump = false;
        StopAllRoutines();
        // Tweens stop before the resets below, or one could write over the restored values.
        Tween.Kill(this);
        foreach (var part in new[] { mSnowman?.GameObject, mBG, mUI, mDropSnowWidget }) WindowKit.Show(part, true);
        foreach (var button in new[] { mButtonClaim, mButtonPlay, mButtonContinue })
            if (button.IsAlive()) button!.Transform.LocalScale = Vector3.One;
        WindowKit.Show(mBlock, false);
    }

    public void Open(Action? play, Action? close)
    {
        _play = play;
        _close = close;
        // Needs _play stored already, as it decides between Play and Continue.
        Refresh();
        Pose();
    }

    /// <summary>The text of the stage's goal: "SnowManDesc_2" with the goal in place of its "55".</summary>
    public static string GoalText(string text, int goal) => text.Replace("55", goal.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Shows exactly one of Claim, Play and Continue. A waiting prize wins and also hides Close;
    /// Play needs an unfinished stage and a callback; Continue covers the rest.
    /// </summary>
    public void Refresh()
    {
        var m = Manager;
        bool claim = m.HasPrizeToClaim();
        WindowKit.Show(mButtonClaim, claim);
        WindowKit.Show(mButtonClose, !claim);
        bool play = !claim && m.CurStage < SnowmanManager.StageCount && _play != null;
        WindowKit.Show(mButtonPlay, play);
        WindowKit.Show(mButtonContinue, !claim && !play);
        int goal = m.GetStageGoal();
        var c = CultureInfo.InvariantCulture;
        for (int i = 0; i < mBoxList.Count; i++) WindowKit.Show(mBoxList[i], i == m.CurStage);
        // Past the last stage no box matches, and the goal is written on both sides of the slash
        // with a full bar.
        if (m.CurStage >= SnowmanManager.StageCount)
        {
            LanguageTexts.Apply(mText_2, "Congratulations");
            WindowKit.SetText(mTextProgress, goal.ToString(c) + "/" + goal.ToString(c));
            if (mProgressFG.IsAlive()) mProgressFG!.FillAmount = 1;
            return;
        }
        WindowKit.SetText(mTextProgress, m.ProgressInCurStage.ToString(c) + "/" + goal.ToString(c));
        // The cast keeps the fraction: 3 wins of 4 fill 0.75. A goal of 0 leaves the bar empty
        // instead of dividing by zero.
        if (mProgressFG.IsAlive()) mProgressFG!.FillAmount = goal > 0 ? (float)m.ProgressInCurStage / goal : 0;
        if (LanguageManager.GetInstance().GetText("SnowManDesc_2") is { } desc) WindowKit.SetText(mText_2, GoalText(desc.Text, goal));
    }

    /// <summary>The snowman as the paid stages grew it, standing lower once it is tall.</summary>
    public void Pose()
    {
        int stage = Manager.CurStage;
        // A stage equal to StageCount passes, because the finished snowman has a look of its own.
        if (!mSnowman.IsAlive() || stage > SnowmanManager.StageCount) return;
        mSnowman!.ClearTracks();
        mSnowman.SetAnimation(0, "normal_stage" + stage, true);
        ShowStage(stage);
        if (mSnowman.Transform.Parent is { } spot) spot.LocalPosition = new Vector3(0, stage <= 1 ? -200 : stage == 2 ? -240 : -275, 0);
    }

    /// <summary>
    /// Callers must have checked that mSnowman is alive.
    /// </summary>
    private void ShowStage(int stage)
    {
        if (mSnowman!.GetComponent<Image>() is { } image) image.Sprite = Sprites.Get(SnowmanArt.Snowman(stage));
    }

    /// <summary>How long a stage's growing plays before the snowman stands still again.</summary>
    public static float GrowSeconds(int stage) => stage switch
    {
        1 or 7 => 1f, 2 => 0.867f, 3 or 4 => 0.7f, 5 => 0.933f, 8 => 0.9f, _ => 1.233f,
    };

    /// <summary>
    /// Runs after the claim, so CurStage is already the stage to grow into. Stage 0 has nothing to
    /// grow from and only stands.
    /// </summary>
    private void Grow()
    {
        int stage = Manager.CurStage;
        if (!mSnowman.IsAlive() || stage > SnowmanManager.StageCount) return;
        mSnowman!.ClearTracks();
        ShowStage(stage);
        if (stage == 0)
        {
            mSnowman.SetAnimation(0, "normal_stage0", true);
            return;
        }
        mSnowman.SetAnimation(0, "grew_stage" + stage, false);
        // The standing loop is queued with the growth's length as delay, 0.7 seconds for stage 3.
        mSnowman.AddAnimation(0, "normal_stage" + stage, true, GrowSeconds(stage));
    }

    /// <summary>
    /// Applies only while the last stage's prize is unclaimed; in other cases it leaves the flag as
    /// it was.
    /// </summary>
    private void CheckFinalJump()
    {
        if (!Manager.HasPrizeToClaim() || Manager.CurStage != SnowmanManager.StageCount - 1) return;
        _finalJump = true;
        EventMap.Current?.ScrollToEventSpotA();
    }

    public override void OnCloseClicked()
    {
        WindowKit.Sound(Snowman2021Window.ClickSound);
        if (_finalJump && mSnowman?.GetComponent<SnowmanJumpToMap>() is { } jump)
        {
            foreach (var part in new[] { mBG, mUI, mDropSnowWidget }) WindowKit.Show(part, false);
            // The window stays active during the jump because the snowman is part of it; hiding it
            // and calling _close wait for OnJumpEnded.
            jump.Jump(OnJumpEnded);
            return;
        }
        GameObject.SetActive(false);
        Take(ref _close)?.Invoke();
    }

    private void OnJumpEnded()
    {
        if (this.IsAlive()) GameObject.SetActive(false);
        if (SnowManWidget.GetInstance() is { } decoration)
        {
            // Switching it off and on runs its OnEnable, which checks again whether the finished
            // snowman is earned.
            decoration.GameObject.SetActive(false);
            decoration.GameObject.SetActive(true);
        }
        Take(ref _close)?.Invoke();
    }

    /// <summary>
    /// Leaves without the jump, even when one is due, and does not call _close.
    /// </summary>
    public override void OnPlayClicked()
    {
        WindowKit.Sound(Snowman2021Window.ClickSound);
        GameObject.SetActive(false);
        Take(ref _play)?.Invoke();
    }

    public override void OnClaimClicked()
    {
        WindowKit.Sound(Snowman2021Window.ClickSound);
        // Read before the claim, so the reward window gets the gold from before the prize.
        var gold = PlayerDataManager.GetInstance().GetData().GetGold();
        var items = StagePrizeItems.Of(Manager.ClaimStagePrize());
        // An empty prize skips the reward window, but the window must still refresh and grow.
        if (items.Count == 0) AfterReward();
        else RewardWindows.Show(items, gold, AfterReward);
    }

    private void AfterReward()
    {
        if (!this.IsAlive()) return;
        CheckFinalJump();
        Refresh();
        Grow();
    }

    public void ShowSample() => Open(null, null);
}

/// <summary>A stage's prize box of the winter snowman, its amounts written on the detail.</summary>
public sealed class SnowManPrizeDetailElement : EventPrizeBox
{
#pragma warning disable CS0649 // bound from the template by name
    [SetByOwner]
    public SnowmanActivityWindow? mRoot;
    public List<Text> mTextNum_List = new();
#pragma warning restore CS0649

    protected override void CloseOthers() => mRoot?.ShowBlockAndCloseDetails();
}
