/*
 * Shows the player's way through the three space mission stages, read from SpaceMissionManager.
 * Awake fills the prize pop-ups once, Start wires the taps and the language event, and each
 * enabling replays the pop-in and rereads the progress. StagesDone turns the manager's level and
 * received flag into a count, from which ShowProgress sets the ticks and the bar. Stage numbers
 * run from 0 to 2 for Moon, Mars and Saturn throughout.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// How the space mission goes: the three stages with the first place's prize of each behind its box, ticks on the
/// stages already done and a bar of the way flown so far.
/// </summary>
public sealed partial class SpaceMissionDetailWindow : BaseWindow, IDevShowSample
{
    public const float PopInSeconds = 0.4f, PopInStagger = 0.1f;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mText_1;
    public Text? mText_2;
    public Text? mText_Moon;
    public Text? mText_Mars;
    public Text? mText_Saturn;
    public Text? mTextGoal_Moon;
    public Text? mTextGoal_Mars;
    public Text? mTextGoal_Saturn;
    public Image? mImageProgress;
    public GameObject? mTick_Moon_1;
    public GameObject? mTick_Moon_2;
    public GameObject? mTick_Mars_1;
    public GameObject? mTick_Mars_2;
    public GameObject? mTick_Saturn_1;
    public GameObject? mTick_Saturn_2;
    public GameObject? mButtonBox_Moon;
    public GameObject? mButtonBox_Mars;
    public GameObject? mButtonBox_Saturn;
    public SpaceMissionPrizeDetail? mPrizeDetail_Moon;
    public SpaceMissionPrizeDetail? mPrizeDetail_Mars;
    public SpaceMissionPrizeDetail? mPrizeDetail_Saturn;
    public GameObject? mButtonClose;
    public Text? mTextClose;
    public List<Transform> mObj_List = new();
#pragma warning restore CS0649

    /// <summary>
    /// The index is the stage number, so the order must match the boxes in Start and the stages of
    /// BuildStagePrizes. Each read builds a new array from the fields, and an unbound field gives a
    /// null entry.
    /// </summary>
    private SpaceMissionPrizeDetail?[] Details => [mPrizeDetail_Moon, mPrizeDetail_Mars, mPrizeDetail_Saturn];

    protected override void Awake() => FillStagePrizes();

    protected override void Start()
    {
        UIClickListener.OnTap(mButtonClose, OnCloseButton);
        GameObject?[] boxes = [mButtonBox_Moon, mButtonBox_Mars, mButtonBox_Saturn];
        for (var stage = 0; stage < boxes.Length; stage++)
        {
            // Without this copy the lambdas would share the loop's one variable and all pass 3,
            // which OnStageBox treats as out of range, so no pop-up would open.
            var s = stage;
            UIClickListener.OnTap(boxes[stage], () => OnStageBox(s));
        }
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => OnCloseButton();
    }

    /// <summary>
    /// The language manager's event would otherwise keep a reference to the destroyed window.
    /// Removing a handler that Start never added does nothing.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    protected override void OnEnable() => RefreshProgress();

    protected override void OnDisable()
    {
        // Stopping the routine keeps further entries from starting, while ResetPopIn kills the
        // tweens already under way.
        StopAllRoutines();
        ResetPopIn();
        HideStagePrizes();
    }

    /// <summary>Every stage's first-place prize, whatever the current stage.</summary>
    public void FillStagePrizes()
    {
        var details = Details;
        for (var stage = 0; stage < details.Length; stage++)
        {
            var prize = SpaceMissionManager.BuildStagePrizes(stage)[0];
            details[stage]?.Fill(SpaceMissionManager.GetPrizeItems(prize));
        }
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "SpaceMissionTittle");
        LanguageTexts.Apply(mText_1, "SpaceMissionInfoDesc1");
        LanguageTexts.Apply(mText_2, "SpaceMissionInfoDesc2");
        LanguageTexts.Apply(mTextClose, "TapToContinue");
        LanguageTexts.Apply(mText_Moon, "SpaceMissionMoon");
        LanguageTexts.Apply(mText_Mars, "SpaceMissionMars");
        LanguageTexts.Apply(mText_Saturn, "SpaceMissionSaturn");
        LanguageTexts.Apply(mTextGoal_Moon, "SpaceMission1");
        LanguageTexts.Apply(mTextGoal_Mars, "SpaceMission2");
        LanguageTexts.Apply(mTextGoal_Saturn, "SpaceMission3");
    }

    /// <summary>
    /// The stages done: those below the current one, and the current one too once its prize is received; the bar
    /// fills a third per stage done. A stage outside the three shows none done.
    /// </summary>
    public static int StagesDone(int level, bool received) => level is >= 0 and <= 2 ? level + (received ? 1 : 0) : 0;

    /// <summary>
    /// On the 540 high bar 0.333 reaches about 180, the height of the Moon row above the bar's
    /// bottom.
    /// </summary>
    public static float Fill(int stagesDone) => stagesDone switch { 1 => 0.333f, 2 => 0.666f, 3 => 1f, _ => 0f };

    public void RefreshProgress()
    {
        StartRoutine(PopIn());
        var m = SpaceMissionManager.GetInstance();
        // Level 1 with its prize not yet received gives one stage done, so only the Moon is
        // ticked; level 2 with it received gives three.
        ShowProgress(StagesDone(m.Level, m.HasReceivePrize == 1));
    }

    private void ShowProgress(int done)
    {
        GameObject?[][] ticks = [[mTick_Moon_1, mTick_Moon_2], [mTick_Mars_1, mTick_Mars_2], [mTick_Saturn_1, mTick_Saturn_2]];
        for (var stage = 0; stage < ticks.Length; stage++)
            foreach (var tick in ticks[stage]) RaceUi.Show(tick, stage < done);
        if (mImageProgress.IsAlive()) mImageProgress!.FillAmount = Fill(done);
    }

    private void ResetPopIn()
    {
        foreach (var t in mObj_List)
        {
            // A tween left running would write its own scale over the zero.
            t.DoKill();
            t.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>
    /// Entries grow in list order, each starting 0.1 s after the one before, which is still growing
    /// for its 0.4 s. A fourth entry starts at about 0.3 s and settles at about 0.7 s.
    /// </summary>
    private IEnumerator PopIn()
    {
        ResetPopIn();
        foreach (var t in mObj_List)
        {
            t.DoScale(1f, PopInSeconds).SetEase(Ease.OutBack);
            yield return Wait.Seconds(PopInStagger);
        }
    }

    private void HideStagePrizes()
    {
        foreach (var d in Details) d?.Hide();
    }

    /// <summary>Opens the stage's prize pop-up in place of any other.</summary>
    public void OnStageBox(int stage)
    {
        RaceUi.Click();
        HideStagePrizes();
        // A stage out of range only closes the open pop-up. The pop-up is given its own current
        // position, so it opens where the layout put it.
        if (stage >= 0 && stage < Details.Length) Details[stage]?.PopAt(Details[stage]!.Transform.LocalPosition, upper: false);
    }

    public void OnCloseButton()
    {
        RaceUi.Click();
        PanelHelper.GetInstance()?.HideWindow<SpaceMissionDetailWindow>();
        // Covers the cases where there is no PanelHelper or the window is still active after
        // HideWindow.
        if (this.IsAlive() && GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    /// <summary>Mid-weekend on mars with the moon done, the mars box open.</summary>
    public void ShowSample()
    {
        // Sets ticks and bar from a fixed count instead of the manager's state; the pop-up's
        // prizes are those Awake filled in.
        ShowProgress(1);
        mPrizeDetail_Mars?.PopAt(mPrizeDetail_Mars.Transform.LocalPosition, upper: false);
    }
}
