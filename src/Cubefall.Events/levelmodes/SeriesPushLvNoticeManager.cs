using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;

namespace Cubefall.Events.LevelModes;

/// <summary>The four days before the Christmas series, when its notice tells the player it is coming.</summary>
public sealed class SeriesPushLvNoticeManager : DatedActivity
{
    private static readonly EventPeriod[] Table =
    {
        new(new DateTime(2022, 12, 12, 0, 0, 0), new DateTime(2022, 12, 15, 23, 59, 59), "qm_SeriesPushLvNotice_ID_2022_12_12_to_12_15"),
    };

    public DateTime PopCountResetTime = DateTime.MinValue;

    public static SeriesPushLvNoticeManager GetInstance() => Services.Single(() => new SeriesPushLvNoticeManager());

    protected override string Name => nameof(SeriesPushLvNoticeManager);
    protected override IReadOnlyList<EventPeriod> Periods => Table;
    protected override int UnlockLevel => FeatureLevels.SeriesPushLevels;

    private string ResetKey => "qm_KeyPopCountResetTime_" + Name;

    public new void Load()
    {
        PopCountResetTime = TimeText.TryParseLocal(Services.Prefs.GetString(ResetKey), out var t) ? t : DateTime.MinValue;
        base.Load();
    }

    /// <summary>The pop-up count goes back to 0 on the first call of a calendar day.</summary>
    public void ResetDailyPopCount()
    {
        if (!EventGates.IsOpen(Name, UnlockLevel) || IsValid == 0) return;
        var now = Services.Clock.LocalNow;
        if (now.Date == PopCountResetTime.Date) return;
        PopCountResetTime = now;
        TimeText.Set(Services.Prefs, ResetKey, now);
        Services.Prefs.SetInt("qm_KeyPopCount_" + Name, PopCount = 0);
        Services.Prefs.Save();
    }
}
