using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Player;

namespace Cubefall.Events;

/// <summary>One prize of a holiday gift draw: its index in the prize list and its counts.</summary>
public sealed class HolidayGiftPrize : EventStagePrize
{
    public int index;
}

/// <summary>Where one holiday gift draw differs from the others.</summary>
public sealed record HolidayGiftLook(
    string KeyPrefix,
    string? OpenStatusKey,
    string ManagerName,
    int UnlockLevel,
    IReadOnlyList<EventPeriod> Days,
    int LastPrizeMinutes,
    Func<int> DrawIndex,
    bool ReportsChange);

/// <summary>
/// A holiday's daily gift draw: each day of the holiday opens once; its first draw gives one prize, a second (after
/// a video) two more, then the day is over. A draw is booked and paid in one save, so no prize is paid twice.
/// </summary>
public abstract class HolidayGiftDraw
{
    public const string VideoPlacementName = "smasheggs";
    public const int PrizeCount = 10;
    private const int MaxPicks = 10;
    private static readonly TimeSpan PopDelay = TimeSpan.FromMinutes(10);

    public int IsValid { get; private set; }
    public DateTime StartTime { get; private set; } = DateTime.MinValue;
    public DateTime EndTime { get; private set; } = DateTime.MinValue;
    public string OpenStatus { get; private set; } = "";
    public int GetPrizeCount { get; private set; }
    public int PopCount { get; private set; }
    public string HasGetPrizeIndex { get; private set; } = "";

    private readonly List<HolidayGiftPrize> _prizes = new();
    public IReadOnlyList<HolidayGiftPrize> Prizes => _prizes;

    protected abstract HolidayGiftLook Look { get; }

    private static DateTime Now => Services.Clock.LocalNow;
    private static PrefStore Prefs => Services.Prefs;
    private bool Unlocked => EventGates.IsOpen(Look.ManagerName, Look.UnlockLevel);

    public string KeyOf(string field) =>
        field == nameof(OpenStatus) && Look.OpenStatusKey != null ? Look.OpenStatusKey : Look.KeyPrefix + "_Key" + field + "_" + Look.ManagerName;

    public int IsActive() => IsValid;

    public void Load()
    {
        BuildPrizes();
        var p = Prefs;
        IsValid = CheckedPrefs.Int(p, KeyOf(nameof(IsValid)), 0, 0, 1);
        StartTime = TimeText.GetLocal(p, KeyOf(nameof(StartTime))) ?? DateTime.MinValue;
        EndTime = TimeText.GetLocal(p, KeyOf(nameof(EndTime))) ?? DateTime.MinValue;
        OpenStatus = p.GetString(KeyOf(nameof(OpenStatus)));
        GetPrizeCount = CheckedPrefs.Int(p, KeyOf(nameof(GetPrizeCount)), 0);
        PopCount = CheckedPrefs.Int(p, KeyOf(nameof(PopCount)), 0);
        HasGetPrizeIndex = p.GetString(KeyOf(nameof(HasGetPrizeIndex)));
    }

    private void BuildPrizes()
    {
        _prizes.Clear();
        _prizes.Add(new HolidayGiftPrize { gold = 15 });
        _prizes.Add(new HolidayGiftPrize { gold = 20 });
        _prizes.Add(new HolidayGiftPrize { gold = 25 });
        _prizes.Add(new HolidayGiftPrize { randomPosRocket = 1 });
        _prizes.Add(new HolidayGiftPrize { randomPosBomb = 1 });
        _prizes.Add(new HolidayGiftPrize { randomPosBall = 1 });
        _prizes.Add(new HolidayGiftPrize { hammer = 1 });
        _prizes.Add(new HolidayGiftPrize { crossRocket = 1 });
        _prizes.Add(new HolidayGiftPrize { ferrisWheel = 1 });
        _prizes.Add(new HolidayGiftPrize { infiniteLifeMinutes = Look.LastPrizeMinutes });
        for (int i = 0; i < _prizes.Count; i++) _prizes[i].index = i;
    }

    public bool FindPeriod(out DateTime end, out string id) => EventPeriod.Find(Look.Days, Now, out end, out id);

    public void CheckExpiry()
    {
        if (IsValid != 1 || Now < EndTime) return;
        Prefs.SetInt(KeyOf(nameof(IsValid)), IsValid = 0);
        Prefs.Save();
    }

    /// <summary>Opens today's draw at the first map start of a day of the holiday.</summary>
    public void TryOpen()
    {
        if (!Unlocked) return;
        if (!FindPeriod(out var end, out var id) || OpenStatus.Contains(id, StringComparison.Ordinal) || IsValid == 1) return;
        var p = Prefs;
        p.SetInt(KeyOf(nameof(IsValid)), IsValid = 1);
        TimeText.Set(p, KeyOf(nameof(StartTime)), StartTime = Now);
        TimeText.Set(p, KeyOf(nameof(EndTime)), EndTime = end);
        p.SetString(KeyOf(nameof(OpenStatus)), OpenStatus = OpenStatus + id + ",");
        p.SetInt(KeyOf(nameof(PopCount)), PopCount = 0);
        p.SetInt(KeyOf(nameof(GetPrizeCount)), GetPrizeCount = 0);
        p.SetString(KeyOf(nameof(HasGetPrizeIndex)), HasGetPrizeIndex = "");
        p.Save();
    }

    /// <summary>
    /// Draws and pays: one prize at the day's first call, two at the second, none after. The draw count and the
    /// drawn indexes reach the file in the same save as the prizes.
    /// </summary>
    public List<HolidayGiftPrize> GetPrizeList()
    {
        var drawn = new List<HolidayGiftPrize>();
        if (!Unlocked || IsValid == 0) return drawn;
        return HeldSave.Run(() =>
        {
            var count = GetPrizeCount == 0 ? 1 : GetPrizeCount == 1 ? 2 : 0;
            for (int i = 0; i < count; i++) drawn.Add(PickPrize());
            var p = Prefs;
            p.SetInt(KeyOf(nameof(GetPrizeCount)), GetPrizeCount = GetPrizeCount + 1);
            if (GetPrizeCount > 1) p.SetInt(KeyOf(nameof(IsValid)), IsValid = 0);
            foreach (var prize in drawn) Pay(prize);
            return drawn;
        });
    }

    private void Pay(HolidayGiftPrize prize)
    {
        var policy = Look.ReportsChange
            ? EventPolicy.Template with { Report = PrizeReport.resourceChange, Reason = ResourceChangeReason.HolidayGift, CoinGain = true }
            : EventPolicy.Template;
        StagePrizePayer.Pay(prize, policy, _ => { });
    }

    /// <summary>
    /// Prizes to look at, neither paid nor booked: the developer's sample of a draw that is not open (a retired
    /// holiday, a day already drawn), so its window shows what a draw looks like.
    /// </summary>
    public List<HolidayGiftPrize> SamplePrizes(int count, int first)
    {
        if (_prizes.Count == 0) BuildPrizes();
        return Enumerable.Range(0, count).Select(i => _prizes[(first + i * 4) % _prizes.Count]).ToList();
    }

    /// <summary>A prize not drawn today when one is found within ten draws, else the last draw; its index is booked.</summary>
    public HolidayGiftPrize PickPrize()
    {
        var index = 0;
        for (int i = 0; i < MaxPicks; i++)
        {
            index = Look.DrawIndex();
            if (!HasGetPrizeIndex.Contains(index.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)) break;
        }
        var prize = _prizes[index];
        Prefs.SetString(KeyOf(nameof(HasGetPrizeIndex)), HasGetPrizeIndex = HasGetPrizeIndex + prize.index + ",");
        Prefs.Save();
        return prize;
    }

    /// <summary>Whether the map start pops the gift window: once a day, with a video ready or ten minutes after the day opened.</summary>
    public bool ShouldPop()
    {
        if (!Unlocked || IsValid == 0 || PopCount > 0) return false;
        return NativeBridge.IsRewardedVideoReady(VideoPlacementName) || Now - StartTime > PopDelay;
    }

    public void AddPopCount()
    {
        Prefs.SetInt(KeyOf(nameof(PopCount)), PopCount = PopCount + 1);
        Prefs.Save();
    }

    /// <summary>The days of a holiday from <paramref name="first"/>, each 00:00:00 to 23:59:59, with their ids.</summary>
    protected static EventPeriod[] Days(DateTime first, int count, Func<DateTime, string> id)
    {
        var days = new EventPeriod[count];
        for (int i = 0; i < count; i++)
        {
            var day = first.AddDays(i);
            days[i] = new EventPeriod(day, day.AddSeconds(86399), id(day));
        }
        return days;
    }

    /// <summary>A uniform index over the prize list.</summary>
    protected static int UniformIndex() => Services.Random.Range(0, PrizeCount);
}
