/*
 * Supplies the title and description keys and the period text, leaving the rest of the notice to
 * its base class.
 */
using Cubefall.Core.Dev;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>Tells the player the mother's-day hard levels are coming, and when.</summary>
public sealed partial class MotherDayCopyNoticeWindow : LevelModeNoticeWindow, IDevShowSample
{
    /// <summary>
    /// A fixed string, neither translated nor worked out from the event's own dates, so it must be
    /// changed by hand.
    /// </summary>
    public const string PeriodText = "5.8~5.21";

    public Text? mTextTime;

    protected override string TitleKey => "HardLevelsChallenge";
    protected override string DescKey => "HardLevelsChallengeDesc";

    protected override void RefreshOwnTexts()
    {
        if (mTextTime.IsAlive()) mTextTime!.Value = PeriodText;
    }

    public void ShowSample() => SetCloseCallback(null);
}
