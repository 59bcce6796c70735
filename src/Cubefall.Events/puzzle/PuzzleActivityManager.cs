using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.Rewards;
using Cubefall.Player;

namespace Cubefall.Puzzle;

/// <summary>
/// The jigsaw-puzzle collection: from level 30 every second counted first win (every win for a player who was at
/// level 500 when the event opened) brings a random missing piece of the running puzzle, or of the latest started
/// puzzle still incomplete. While a puzzle's own event runs, 8, 32 and 64 won pieces pay a stage prize each, once.
/// </summary>
public sealed class PuzzleActivityManager
{
    public const string Name = nameof(PuzzleActivityManager);
    public const string KeyIsValid = "qm_KeyIsValid_" + Name, KeyCurActivityID = "qm_KeyCurActivityID_" + Name,
        KeyEndTime = "qm_KeyEndTime_" + Name, KeyOpenStatus = "qm_KeyOpenStatus_" + Name,
        KeyGetPrizeStatus = "qm_KeyGetPrizeStatus_" + Name, KeyPopCount = "qm_KeyPopCount_" + Name,
        KeyCountRate = "qm_KeyCountRate_" + Name, KeyCount = "qm_KeyCount_" + Name;
    /// <summary>From this current level at the opening every counted win brings a piece.</summary>
    public const int FastRateLevel = 500;
    private const string OpenedEvent = "1_star_puzzle_page_act";

    private static readonly EventPolicy PrizePolicy = new()
    {
        Report = PrizeReport.resourceChange,
        Reason = ResourceChangeReason.PuzzleActivity,
        CoinGain = true,
    };

    public int IsValid { get; private set; }
    public int CurActivityID { get; private set; } = -1;
    public DateTime EndTime { get; private set; } = DateTime.MinValue;
    public string OpenStatus { get; private set; } = "";
    public string GetPrizeStatus { get; private set; } = "";
    public int PopCount { get; private set; }
    public int CountRate { get; private set; } = 1;
    public int Count { get; private set; }

    private readonly List<PuzzleState> _puzzles = new();

    public static PuzzleActivityManager GetInstance() => Services.Single(() => new PuzzleActivityManager());

    private static DateTime Now => Services.Clock.LocalNow;
    private static PrefStore Prefs => Services.Prefs;
    private static bool Unlocked => EventGates.IsOpen(Name, FeatureLevels.Puzzle);

    public bool IsOpen => IsValid == 1;
    public IReadOnlyList<PuzzlePrize> Prizes => PuzzlePrize.Stages;

    public void Load()
    {
        BuildPuzzleTable();
        var p = Prefs;
        IsValid = p.GetInt(KeyIsValid);
        CurActivityID = p.GetInt(KeyCurActivityID, -1);
        EndTime = TimeText.GetLocal(p, KeyEndTime) ?? DateTime.MinValue;
        OpenStatus = p.GetString(KeyOpenStatus);
        GetPrizeStatus = p.GetString(KeyGetPrizeStatus);
        PopCount = p.GetInt(KeyPopCount);
        CountRate = p.GetInt(KeyCountRate, 1);
        Count = p.GetInt(KeyCount);
        RefreshStarted();
    }

    // The dated puzzles a player could have met (those ending before the first run are left out), then the placeholders.
    private void BuildPuzzleTable()
    {
        _puzzles.Clear();
        var firstRun = AppOpenCountManager.GetInstance().GetFirstRunTime();
        _puzzles.AddRange(PuzzleCatalogue.BuildDated().Where(p => p.end >= firstRun));
        PinTuManager.LoadSavedPicturesSoon(_puzzles.Select(p => p.pictureName).Append(PuzzleCatalogue.IndependenceDayPicture));
        _puzzles.AddRange(PuzzleCatalogue.BuildPlaceholders());
    }

    public IReadOnlyList<PuzzleState> GetPuzzles() => _puzzles;

    public PuzzleState? GetPuzzle(int id)
    {
        foreach (var p in _puzzles) if (p.id == id) return p;
        return null;
    }

    public void RefreshStarted()
    {
        if (!Unlocked) return;
        var now = Now;
        foreach (var p in _puzzles) p.started = !p.IsPlaceholder && p.start < now;
    }

    public void CheckExpiry()
    {
        if (IsValid != 1 || Now < EndTime) return;
        Prefs.SetInt(KeyIsValid, IsValid = 0);
        Prefs.SetInt(KeyCurActivityID, CurActivityID = -1);
        Prefs.Save();
    }

    public void TryOpen()
    {
        if (!Unlocked) return;
        var now = Now;
        var puzzle = _puzzles.FirstOrDefault(p => !p.IsPlaceholder && p.start < now && now < p.end);
        if (puzzle == null || Contains(OpenStatus, puzzle.id) || IsValid == 1) return;
        var p = Prefs;
        p.SetInt(KeyIsValid, IsValid = 1);
        p.SetInt(KeyCurActivityID, CurActivityID = puzzle.id);
        TimeText.Set(p, KeyEndTime, EndTime = puzzle.end);
        p.SetString(KeyOpenStatus, OpenStatus = OpenStatus + puzzle.id + ",");
        p.SetString(KeyGetPrizeStatus, GetPrizeStatus = "");
        p.SetInt(KeyPopCount, PopCount = 0);
        p.SetInt(KeyCountRate, CountRate = ProgressManager.GetInstance().CurrentLevel < FastRateLevel ? 1 : 2);
        p.SetInt(KeyCount, Count = 0);
        p.Save();
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf(OpenedEvent));
    }

    // The lists are "id," runs: a whole entry matches, so 1 is not found in "11,".
    private static bool Contains(string list, int value)
    {
        var text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var part in list.Split(',', StringSplitOptions.RemoveEmptyEntries)) if (part == text) return true;
        return false;
    }

    /// <summary>
    /// Counts a first win; true when it brought a piece, whose index goes to <paramref name="piece"/> and its puzzle
    /// to <paramref name="puzzleId"/>. The counter resets on every second count even when no puzzle takes a piece.
    /// </summary>
    public bool OnLevelWon(out int puzzleId, out int piece)
    {
        puzzleId = piece = -1;
        if (!Unlocked) return false;
        var awarded = false;
        Count += CountRate;
        if (Count > 1)
        {
            Count = 0;
            awarded = AwardPiece(out puzzleId, out piece);
            if (!awarded) puzzleId = piece = -1;
        }
        Prefs.SetInt(KeyCount, Count);
        Prefs.Save();
        return awarded;
    }

    public bool OnLevelWon() => OnLevelWon(out _, out _);

    private bool AwardPiece(out int puzzleId, out int piece)
    {
        piece = -1;
        var target = Target();
        puzzleId = target?.id ?? -1;
        if (target == null) return false;
        piece = target.PickRandomMissingPiece();
        return target.AddWonPiece(piece);
    }

    // The running puzzle while it misses pieces, else the latest started puzzle that does.
    private PuzzleState? Target()
    {
        var current = GetPuzzle(CurActivityID);
        if (current != null && !current.IsPlaceholder && !current.IsAllWon) return current;
        return _puzzles.LastOrDefault(p => p.started && !p.IsAllWon);
    }

    /// <summary>The puzzle the next piece goes to, from the unlock level on.</summary>
    public bool GetPieceTargetPuzzle(out int id)
    {
        id = -1;
        if (!Unlocked) return false;
        var target = Target();
        if (target == null) return false;
        id = target.id;
        return true;
    }

    public bool IsPrizeUnclaimed(int stage) => Unlocked && IsValid == 1 && !Contains(GetPrizeStatus, stage);

    public bool CanClaimPrize(int stage)
    {
        if (!Unlocked || IsValid != 1 || CurActivityID == -1 || stage is < 0 || stage >= PuzzlePrize.Stages.Count) return false;
        var puzzle = GetPuzzle(CurActivityID);
        return puzzle != null && !Contains(GetPrizeStatus, stage) && puzzle.won.Count >= PuzzlePrize.Stages[stage].Need;
    }

    public bool HasClaimablePrize()
    {
        for (int stage = 0; stage < PuzzlePrize.Stages.Count; stage++) if (CanClaimPrize(stage)) return true;
        return false;
    }

    /// <summary>
    /// Pays a reached stage once: the player record and the claimed stage reach the store in one save. An unreachable
    /// or claimed stage pays nothing and returns <see cref="PuzzlePrize.Empty"/>.
    /// </summary>
    public PuzzlePrize ClaimPrize(int stage)
    {
        if (!CanClaimPrize(stage)) return PuzzlePrize.Empty;
        var prize = PuzzlePrize.Stages[stage];
        HeldSave.Run(() =>
        {
            StagePrizePayer.Pay(prize.ToStagePrize(), PrizePolicy, _ => { });
            Prefs.SetString(KeyGetPrizeStatus, GetPrizeStatus = GetPrizeStatus + stage + ",");
            Prefs.Save();
        });
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf($"1_get_puzzle_reward{stage + 1}_act"));
        return prize;
    }

    public bool ShouldAutoPop() => Unlocked && IsValid == 1 && PopCount < 1;

    public void AddPopCount()
    {
        Prefs.SetInt(KeyPopCount, ++PopCount);
        Prefs.Save();
    }
}
