using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Events.LevelModes;

/// <summary>The four days before the Christmas series, when its notice tells the player it is coming.</summary>
public sealed class SeriesPushLvNoticeManager : DatedActivity
{
    private static readonly EventPeriod[] Table =
    {
        new(new DateTime(2022, 12, 12, 0, 0, 0), new DateTime(2022, 12, 15, 23, 59, 59), "qm_SeriesPushLvNotice_ID_2022_12_12_to_12_15"),
    };

    public DateTime PopCountResetTime => Pops.ResetTime;

    public static SeriesPushLvNoticeManager GetInstance() => Services.Single(() => new SeriesPushLvNoticeManager());

    protected override string Name => nameof(SeriesPushLvNoticeManager);
    protected override IReadOnlyList<EventPeriod> Periods => Table;
    protected override int UnlockLevel => FeatureLevels.SeriesPushLevels;

    public new void Load()
    {
        Pops.LoadResetTime();
        base.Load();
    }

    /// <summary>The pop-up count goes back to 0 on the first call of a calendar day.</summary>
    public void ResetDailyPopCount()
    {
        if (EventGates.IsOpen(Name, UnlockLevel) && IsValid != 0) Pops.ResetDaily(Services.Clock.LocalNow);
    }
}
