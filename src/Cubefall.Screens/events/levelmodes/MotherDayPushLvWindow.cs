using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>The autumn push levels: a path of 26 stones with nine prizes along it, from 3 to 40 levels past the start.</summary>
public sealed partial class MotherDayPushLvWindow : HolidayPushLvWindowBase
{
    [SetByOwner]
    public List<MotherDayPushLvStepElement> mStepElement_List = new();

    protected override HolidayPushLvEvent Manager => MotherDayPushLvManager.GetInstance();
    protected override string TitleKey => "HallowPushLvTitle";
    protected override string DescKey => "HallowPushLvDesc";
    protected override string PlayKey => "FlowerGo";

    protected override void RefreshSteps()
    {
        var m = Manager;
        DrawPath(MotherDayPushLvManager.PathPosition(Cubefall.Player.ProgressManager.GetInstance().CurrentLevel - m.StartLv));
    }

    private void DrawPath(int position)
    {
        for (int i = 0; i < mStepElement_List.Count; i++) mStepElement_List[i].SetCurrent(i == position);
    }

    /// <summary>Twelve levels past the start: three prizes taken, the path at its tenth stone.</summary>
    public override void ShowSample()
    {
        StopAllRoutines();
        foreach (var b in new[] { mButtonClaim, mButtonPlay }) Show(b, false);
        Show(mButtonContinue, true);
        Show(mButtonClose, true);
        for (int i = 0; i < mHasGetSign_List.Count; i++) Show(mHasGetSign_List[i], i < 3);
        DrawPath(MotherDayPushLvManager.PathPosition(12));
        if (mTextCountDown.IsAlive()) mTextCountDown!.Value = HolidayPrizeItems.Countdown(5 * 86400 + 7 * 3600);
    }
}
