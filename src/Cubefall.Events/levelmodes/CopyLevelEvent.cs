using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// A holiday copy-level event: its own short list of levels, each reachable once the one before has stars, and
/// milestone prizes claimed strictly in order. Each period opens once, with every star cleared. State is kept under
/// "qm_Key" + field + "_" + the manager's name.
/// </summary>
public abstract class CopyLevelEvent
{
    // Sent when an event opens, for each claim (1 to 6) and for the first failure of copy levels 1 to 10.
    private const string OpenToken = "cpy0op";
    private static readonly string[] ClaimTokens = { "cpy1cl", "cpy2cl", "cpy3cl", "cpy4cl", "cpy5cl", "cpy6cl" };
    private static readonly string[] FailTokens = { "cpf01f", "cpf02f", "cpf03f", "cpf04f", "cpf05f", "cpf06f", "cpf07f", "cpf08f", "cpf09f", "cpf10f" };
    /// <summary>The highest box index counted as opened by the number of prizes claimed (0 to 6).</summary>
    private static readonly int[] OpenedBoxThresholds = { 0, 4, 9, 14, 19, 24, 29 };

    public int IsValid;
    public DateTime EndTime = DateTime.MinValue;
    public string OpenStatus = "";
    public int GetPrizeCount;
    public int PopCount => Pops.Count;
    public DateTime PopCountResetTime => Pops.ResetTime;

    private readonly List<LevelInfo> _levels = new();
    private readonly List<CopyLevelPrize> _prizes = new();
    private readonly List<int> _prizeLevels = new();

    public int CurrentIndex { get; private set; } = -1;

    protected abstract string Name { get; }
    protected abstract int UnlockLevel { get; }
    protected abstract int LevelCount { get; }
    protected abstract int FirstFileNumber { get; }
    protected abstract LevelKind Kind { get; }
    protected abstract LevelDifficulty Difficulty { get; }
    protected abstract IReadOnlyList<int> PrizeLevelTable { get; }
    protected abstract IReadOnlyList<CopyLevelPrize> PrizeTable { get; }
    protected abstract EventPeriod Period { get; }
    protected abstract string FailKeyPrefix { get; }
    /// <summary>Whether the one claim ends the event.</summary>
    protected abstract bool EndsOnClaim { get; }

    private static DateTime Now => Services.Clock.LocalNow;
    private DailyPopCounter? _pops;
    private DailyPopCounter Pops => _pops ??= new(KeyOf(nameof(PopCount)), KeyOf(nameof(PopCountResetTime)));
    public string KeyOf(string field) => "qm_Key" + field + "_" + Name;
    private bool Unlocked => EventGates.IsOpen(Name, UnlockLevel);

    public bool IsValidNow => IsValid == 1;
    public IReadOnlyList<LevelInfo> GetLevels() => _levels;
    public IReadOnlyList<int> PrizeLevels => _prizeLevels;
    public IReadOnlyList<CopyLevelPrize> Prizes => _prizes;
    public int Count => LevelCount;

    public LevelInfo? GetLevel(int index) => index >= 0 && index < _levels.Count ? _levels[index] : null;
    public CopyLevelPrize? GetPrize(int index) => index >= 0 && index < _prizes.Count ? _prizes[index] : null;

    /// <summary>The file number the copy level at <paramref name="index"/> plays.</summary>
    public int FileNumberOf(int index) => FirstFileNumber + index;

    public void Load()
    {
        var prefs = Services.Prefs;
        BuildLevels(prefs.GetString(KeyOf("StarNum")));
        _prizes.Clear();
        for (int i = 0; i < PrizeTable.Count; i++) _prizes.Add(PrizeTable[i] with { index = i });
        IsValid = prefs.GetInt(KeyOf(nameof(IsValid)));
        EndTime = ReadTime(nameof(EndTime));
        OpenStatus = prefs.GetString(KeyOf(nameof(OpenStatus)));
        GetPrizeCount = prefs.GetInt(KeyOf(nameof(GetPrizeCount)));
        Pops.Load();
        _prizeLevels.Clear();
        _prizeLevels.AddRange(PrizeLevelTable);
    }

    private DateTime ReadTime(string field) =>
        TimeText.TryParseLocal(Services.Prefs.GetString(KeyOf(field)), out var t) ? t : DateTime.MinValue;

    private void BuildLevels(string stars)
    {
        _levels.Clear();
        var pieces = stars.Split(',');
        for (int i = 0; i < LevelCount; i++)
        {
            var record = new LevelInfo
            {
                index = i,
                numberText = (i + 1).ToString(CultureInfo.InvariantCulture),
                fileName = LevelFiles.LevelFileName(FileNumberOf(i)),
                levelKind = Kind,
                difficulty = Difficulty,
            };
            if (i < pieces.Length && pieces[i].Length > 0)
            {
                if (int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) && s is >= 0 and <= 3) record.stars = s;
                else Log.Warn($"{Name}: stored stars '{pieces[i]}' of copy level {i + 1} are not 0 to 3; read as none");
            }
            _levels.Add(record);
        }
        RefreshProgress();
        foreach (var i in PrizeLevelTable)
            if (i >= 0 && i < _levels.Count) _levels[i].hasTreasureBox = true;
    }

    /// <summary>The next copy level to play is the one after the last with stars; every level up to it is reachable.</summary>
    public void RefreshProgress()
    {
        CurrentIndex = 0;
        for (int i = _levels.Count - 1; i >= 0; i--)
            if (_levels[i].stars > 0)
            {
                CurrentIndex = i + 1;
                break;
            }
        foreach (var l in _levels) l.unlocked = CurrentIndex >= l.index;
    }

    /// <summary>Records a won copy level's stars; they never go down.</summary>
    public void SetLevelStars(int index, int stars)
    {
        if (index >= 0 && index < _levels.Count && _levels[index].stars < stars) _levels[index].stars = Math.Min(3, stars);
        RefreshProgress();
        SaveStars();
        Services.Prefs.Save();
    }

    private void SaveStars() =>
        Services.Prefs.SetString(KeyOf("StarNum"), string.Concat(_levels.Select(l => l.stars.ToString(CultureInfo.InvariantCulture) + ",")));

    public void TryOpen()
    {
        if (!Unlocked) return;
        if (!EventPeriod.Find(new[] { Period }, Now, out var end, out var id) || OpenStatus.Contains(id, StringComparison.Ordinal) || IsValid == 1) return;
        var prefs = Services.Prefs;
        prefs.SetInt(KeyOf(nameof(IsValid)), IsValid = 1);
        TimeText.Set(prefs, KeyOf(nameof(EndTime)), EndTime = end);
        prefs.SetString(KeyOf(nameof(OpenStatus)), OpenStatus = OpenStatus + id + ",");
        Pops.Clear();
        prefs.SetInt(KeyOf(nameof(GetPrizeCount)), GetPrizeCount = 0);
        foreach (var l in _levels) l.stars = 0;
        RefreshProgress();
        SaveStars();
        prefs.Save();
        NativeBridge.SetAdjustEvent(OpenToken);
    }

    public void CheckExpiry()
    {
        if (IsValid != 1 || Now < EndTime) return;
        Services.Prefs.SetInt(KeyOf(nameof(IsValid)), IsValid = 0);
        Services.Prefs.Save();
    }

    public void ResetDailyPopCount()
    {
        if (Unlocked && IsValid == 1) Pops.ResetDaily(Now);
    }

    public bool ShouldPop() => Unlocked && IsValid == 1 && PopCount < 1;

    public void AddPopCount() => Pops.Add();

    /// <summary>Whether the next milestone's level has stars: prizes come strictly in order, one per claim.</summary>
    public bool HasPrizeToClaim()
    {
        if (!Unlocked || IsValid != 1) return false;
        if (GetPrizeCount < 0 || GetPrizeCount >= _prizeLevels.Count) return false;
        return CurrentIndex >= _prizeLevels[GetPrizeCount] + 1;
    }

    /// <summary>Pays the next milestone prize into the player's record; nothing (an empty prize) when none is due.</summary>
    public CopyLevelPrize ClaimPrize()
    {
        if (!HasPrizeToClaim()) return CopyLevelPrize.None();
        var prize = GetPrize(GetPrizeCount) ?? CopyLevelPrize.None(GetPrizeCount);
        var players = PlayerDataManager.GetInstance();
        var d = players.GetData();
        d.SetGold(d.GetGold() + prize.gold);
        PlayerData.LogCoinGain(CoinSource.activity, prize.gold);
        d.SetRandomRocketCount(d.GetRandomRocketCount() + prize.randomRocket);
        d.SetRandomBombCount(d.GetRandomBombCount() + prize.randomBomb);
        d.SetRandomBallCount(d.GetRandomBallCount() + prize.randomBall);
        d.SetHammerCount(d.GetHammerCount() + prize.hammer);
        d.SetCrossRocketCount(d.GetCrossRocketCount() + prize.crossRocket);
        d.SetFerrisWheelCount(d.GetFerrisWheelCount() + prize.ferrisWheel);
        players.SetData(d);
        if (prize.infiniteMinutes > 0) players.AddInfiniteLivesHours(prize.infiniteMinutes / 60f);
        var prefs = Services.Prefs;
        prefs.SetInt(KeyOf(nameof(GetPrizeCount)), GetPrizeCount = GetPrizeCount + 1);
        if (EndsOnClaim && GetPrizeCount > 0) prefs.SetInt(KeyOf(nameof(IsValid)), IsValid = 0);
        prefs.Save();
        if (GetPrizeCount >= 1 && GetPrizeCount <= ClaimTokens.Length) NativeBridge.SetAdjustEvent(ClaimTokens[GetPrizeCount - 1]);
        return prize;
    }

    /// <summary>Whether a box level's box has given way to its level: always once the event is not running.</summary>
    public bool IsBoxOpened(int index)
    {
        if (!Unlocked || IsValid != 1) return true;
        int threshold = GetPrizeCount >= 0 && GetPrizeCount < OpenedBoxThresholds.Length ? OpenedBoxThresholds[GetPrizeCount] : 29;
        return threshold >= index;
    }

    /// <summary>Whole seconds to the end of the running event; −1 when it does not run.</summary>
    public int GetSecondsLeft()
    {
        var now = Now;
        if (!Unlocked || IsValid != 1 || now >= EndTime) return -1;
        return (int)(EndTime - now).TotalSeconds;
    }

    /// <summary>Reports the first failure of each of the first ten copy levels, once per device.</summary>
    public void LogFirstFail(int index)
    {
        int n = index + 1;
        if (n < 1 || n > FailTokens.Length) return;
        var key = FailKeyPrefix + n.ToString(CultureInfo.InvariantCulture);
        var prefs = Services.Prefs;
        if (prefs.GetInt(key) != 0) return;
        prefs.SetInt(key, 1);
        prefs.Save();
        NativeBridge.SetAdjustEvent(FailTokens[n - 1]);
    }
}
