using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// Five main-line wins in a row within one day: a loss or quit before the fifth sends the series back to 0; from the
/// fifth on it is complete, survives losses and pays one prize. A completed, unpaid series keeps its day open past
/// its end until the prize is taken. The series and its New-Year twin differ only in their days and keys.
/// </summary>
public abstract class SeriesPushLvEvent
{
    public const int Steps = 5;
    public const int PrizesPerPeriod = 1;
    // Attribution tokens, shared by both series: the first showing of a day, and the wins one to five.
    public const string FirstShowToken = "sp0shw";
    public static readonly IReadOnlyList<string> StepTokens = ["sp1win", "sp2win", "sp3win", "sp4win", "sp5win"];

    public int IsValid;
    public DateTime EndTime = DateTime.MinValue;
    public string OpenStatus = "";
    public int PopCount => Pops.Count;
    public DateTime PopCountResetTime => Pops.ResetTime;
    public int Progress;
    public int HasGetPrizeCount;
    public int CompleteTimes;
    public SeriesPushLvPrize Prize { get; private set; } = SeriesPushLvPrize.Series();

    /// <summary>The prize a completed day pays.</summary>
    protected virtual SeriesPushLvPrize DayPrize => SeriesPushLvPrize.Series();
    protected virtual int UnlockLevel => FeatureLevels.SeriesPushLevels;
    /// <summary>Whether the series counts its completed days (and tells the Christmas tree of each).</summary>
    protected virtual bool CountsCompletions => true;
    /// <summary>The attribution tokens: the first showing of a day, then the wins one to five.</summary>
    protected virtual string FirstShowEvent => FirstShowToken;
    protected virtual IReadOnlyList<string> StepEvents => StepTokens;

    /// <summary>The manager's name, which its keys carry.</summary>
    public abstract string Name { get; }
    /// <summary>What the entries show while the series is not running.</summary>
    public abstract string DateLabel { get; }
    protected abstract IReadOnlyList<EventPeriod> Periods { get; }

    private static DateTime Now => Services.Clock.LocalNow;
    private DailyPopCounter? _pops;
    private DailyPopCounter Pops => _pops ??= new(KeyOf(nameof(PopCount)), KeyOf(nameof(PopCountResetTime)));
    private bool GateOpen => EventGates.IsOpen(Name, UnlockLevel);

    public virtual string KeyOf(string field) => field switch
    {
        nameof(OpenStatus) => "qm_KeyOpenStatus_" + Name + "_20200917",
        nameof(CompleteTimes) => "qm_KeyCompleteTimes_" + Name + "_20221014",
        nameof(PopCountResetTime) => "qm_KeyPopCountResetTime_" + Name,
        _ => "vopMap_Key" + field + "_" + Name,
    };

    /// <summary>One period per day, from 00:00:00 to 23:59:59 of each day from <paramref name="first"/>.</summary>
    protected static EventPeriod[] Days(DateTime first, int count, string prefix = "qm") => Enumerable.Range(0, count).Select(i =>
    {
        var day = first.AddDays(i);
        return new EventPeriod(day, day.AddSeconds(86399), $"{prefix}_SeriesPushLv_{day.Year}_{day.Month}_{day.Day}");
    }).ToArray();

    public void Load()
    {
        var prefs = Services.Prefs;
        Prize = DayPrize;
        IsValid = prefs.GetInt(KeyOf(nameof(IsValid)));
        EndTime = ReadTime(nameof(EndTime));
        OpenStatus = prefs.GetString(KeyOf(nameof(OpenStatus)));
        Pops.Load();
        Progress = prefs.GetInt(KeyOf(nameof(Progress)));
        HasGetPrizeCount = prefs.GetInt(KeyOf(nameof(HasGetPrizeCount)));
        if (CountsCompletions) CompleteTimes = prefs.GetInt(KeyOf(nameof(CompleteTimes)));
        CheckExpiry();
    }

    private DateTime ReadTime(string field) =>
        TimeText.TryParseLocal(Services.Prefs.GetString(KeyOf(field)), out var t) ? t : DateTime.MinValue;

    private void Write(string field, int value) => Services.Prefs.SetInt(KeyOf(field), value);
    private void Write(string field, string value) => Services.Prefs.SetString(KeyOf(field), value);
    private void Write(string field, DateTime value) => TimeText.Set(Services.Prefs, KeyOf(field), value);
    private static void Save() => Services.Prefs.Save();

    public bool FindPeriod(out DateTime end, out string id) => EventPeriod.Find(Periods, Now, out end, out id);

    /// <summary>Closes a day that is over, unless its series is complete and unpaid.</summary>
    public void CheckExpiry()
    {
        if (IsValid != 1 || Now <= EndTime || HasPrizeToClaim()) return;
        Write(nameof(IsValid), IsValid = 0);
        Write(nameof(Progress), Progress = 0);
        Write(nameof(HasGetPrizeCount), HasGetPrizeCount = 0);
        Save();
    }

    /// <summary>Opens today's period when it was never opened and no series is still running.</summary>
    public void TryOpen()
    {
        if (!GateOpen || !FindPeriod(out var end, out var id)) return;
        if (OpenStatus.Contains(id, StringComparison.Ordinal) || IsValid == 1) return;
        Write(nameof(IsValid), IsValid = 1);
        Write(nameof(EndTime), EndTime = end);
        Write(nameof(OpenStatus), OpenStatus = OpenStatus + id + ",");
        Pops.Clear();
        Write(nameof(Progress), Progress = 0);
        Write(nameof(HasGetPrizeCount), HasGetPrizeCount = 0);
        Save();
    }

    /// <summary>The pop-up count goes back to 0 on the first call of a calendar day.</summary>
    public void ResetDailyPopCount()
    {
        if (GateOpen && IsValid != 0) Pops.ResetDaily(Now);
    }

    public void AddPopCount()
    {
        if (Pops.Add() == 1) NativeBridge.SetAdjustEvent(FirstShowEvent);
    }

    /// <summary>Whole seconds to the day's end, or −1 when the series is not running or its day is over.</summary>
    public int GetSecondsLeft() => EventPeriod.SecondsLeft(GateOpen && IsValid != 0, Now, EndTime);

    public bool HasPrizeToClaim() => GateOpen && IsValid == 1 && HasGetPrizeCount < PrizesPerPeriod && Progress >= Steps;

    /// <summary>
    /// Pays the prize of a completed series and answers it (an all-zero prize when none waits). The claim count is
    /// written before the grant and saved with it, so a claim cut off half-way pays once or not at all.
    /// </summary>
    public SeriesPushLvPrize ClaimPrize()
    {
        if (!HasPrizeToClaim()) return new SeriesPushLvPrize();
        var prize = Prize;
        Write(nameof(HasGetPrizeCount), HasGetPrizeCount = HasGetPrizeCount + 1);
        StagePrizePayer.Pay(prize.ToStagePrize(), EventPolicy.Template, static _ => { });
        Save();
        if (CountsCompletions) SetCompleteTimes(CompleteTimes + 1);
        CheckExpiry();
        return prize;
    }

    public void SetCompleteTimes(int times)
    {
        Write(nameof(CompleteTimes), CompleteTimes = times);
        Save();
        AnalyticsSdk.TrackEvent("without_fail_act_finish", new Dictionary<string, object>
        {
            ["ui_show_time_today"] = PopCount,
            ["act_finish_count"] = CompleteTimes,
        });
    }

    /// <summary>A counted win (the first win of the current main-line level) moves the running series on.</summary>
    public void AddWinProgress()
    {
        if (IsValid == 0) return;
        Write(nameof(Progress), Progress = Progress + 1);
        Save();
        if (Progress >= Steps && CountsCompletions)
        {
            ChristmasTree2021Manager.GetInstance().SetCanReceive(1);
            AnalyticsSdk.TrackEvent("christmastree_act");
        }
        if (Progress is >= 1 and <= Steps) NativeBridge.SetAdjustEvent(StepEvents[Progress - 1]);
    }

    /// <summary>A lost, quit or interrupted level sends an incomplete series back to 0, running or not.</summary>
    public void ResetProgressOnFail()
    {
        if (Progress >= Steps) return;
        Write(nameof(Progress), Progress = 0);
        Save();
    }
}
