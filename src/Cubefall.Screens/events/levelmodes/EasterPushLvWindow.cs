/*
 * Supplies the Easter parts of the shared holiday push-level window: its manager, its text keys,
 * the target level under each egg and the content of a prize detail. The step lists are filled by
 * the template, and the live values come from EasterPushLvManager.
 */
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>The Easter push levels: three eggs, each a prize at a level counted from where the player started.</summary>
public sealed partial class EasterPushLvWindow : HolidayPushLvWindowBase
{
    [SetByOwner]
    public List<Text> mTextStepList = new();
    [SetByOwner]
    public List<EasterPushLvElement> mStepElements = new();

    protected override HolidayPushLvEvent Manager => EasterPushLvManager.GetInstance();
    protected override string TitleKey => "EasterPushLvTitle";
    protected override string DescKey => "EasterPushLvDesc";
    protected override string PlayKey => "Play";

    protected override void RefreshSteps()
    {
        var m = EasterPushLvManager.GetInstance();
        // Without the "Level" text the old targets stay as they are.
        if (LanguageManager.GetInstance().GetText("Level") is not { } level) return;
        // The list counts from 0 but the manager's target levels count from 1, hence i + 1.
        for (int i = 0; i < mTextStepList.Count; i++)
            if (mTextStepList[i].IsAlive())
                mTextStepList[i].Value = level.Text + " " + m.GetStepTargetLevel(i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void FillDetail(int index, GameObject panel)
    {
        // There are three steps, so indexes past 2 have no prize panel to fill. A missing prize
        // leaves the panel's texts unchanged.
        if (index > 2) return;
        if (EasterPushLvManager.GetInstance().GetPrize(index) is { } prize) panel.GetComponent<EasterPushLvPrizeElement>()?.SetPrize(prize);
    }

    /// <summary>Started at level 100: the first egg taken, the second reached.</summary>
    public override void ShowSample()
    {
        // Stops this window's running routines first, so that none writes over the sample values
        // set below.
        StopAllRoutines();
        Show(mButtonClaim, true);
        foreach (var b in new[] { mButtonPlay, mButtonContinue, mButtonClose }) Show(b, false);
        for (int i = 0; i < mHasGetSign_List.Count; i++) Show(mHasGetSign_List[i], i < 1);
        for (int i = 0; i < mStepElements.Count; i++) mStepElements[i].Draw(i == 1);
        int[] targets = [125, 150, 200];
        var level = LanguageTexts.Get("Level", "Level");
        for (int i = 0; i < mTextStepList.Count && i < targets.Length; i++) mTextStepList[i].Value = level + " " + targets[i];
        // 9 days and 3 hours in seconds, 788400.
        if (mTextCountDown.IsAlive()) mTextCountDown!.Value = HolidayPrizeItems.Countdown(9 * 86400 + 3 * 3600);
        FillDetail(1, mPrizeDetail_List[1]);
    }
}
