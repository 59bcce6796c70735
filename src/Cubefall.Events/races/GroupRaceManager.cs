using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.EventKit;
using Cubefall.Player;

namespace Cubefall.Events.Races;

/// <summary>
/// The weekend race in a backend group that the sky race and the space mission share: it opens on its weekends with
/// an hour left, each first win of a level adds to the player's progress until the goal, the group's standings give
/// the finishers and the own place, a finisher's place pays its prize once, and the race closes once the prize is
/// taken or its outcome was seen with nothing to take. Each race adds its goal, its finishers and its prizes.
/// </summary>
public abstract class GroupRaceManager<TMember, TPrize> : TimedEventManager, IGroupRace
    where TMember : RaceMember, new()
    where TPrize : SkyRacePrize, new()
{
    public const int UnlockLevel = FeatureLevels.Races;
    /// <summary>Minutes that must be left in the weekend for the race to open.</summary>
    public const int OpenMinutesNeeded = 61;

    protected GroupRaceManager(EventPrefs saved, TimedEventMarks marks)
        : base(saved, marks | TimedEventMarks.EndShown | TimedEventMarks.PrizeTaken | TimedEventMarks.Ranked | TimedEventMarks.ResultReported,
            TimedEventValues.Progress | TimedEventValues.AinRanking | TimedEventValues.JoinGroupTime)
    {
    }

    /// <summary>The standings as the race window showed them last (its starting positions).</summary>
    public List<TMember> ShownMembers { get; } = new();
    /// <summary>The standings from the freshest group data.</summary>
    public List<TMember> Members { get; } = new();

    /// <summary>The player is one of the prized finishers (known after fresh group data in this run).</summary>
    public bool HasWon { get; private set; }
    /// <summary>The join of the current group was reported.</summary>
    public bool JoinLogged { get; private set; }
    /// <summary>The place whose prize was last claimed in this run; −1 before.</summary>
    public int ClaimedPlace { get; set; } = -1;
    /// <summary>The join invitation was shown in this run.</summary>
    public bool JoinPopShown { get; set; }

    public int HasResult => Flag(TimedEventMarks.ResultReported);
    public int HasRanking => Flag(TimedEventMarks.Ranked);
    public int AinRanking => State.AinRanking;
    /// <summary>The wins (or the streak) toward the goal.</summary>
    public int Progress => State.Progress;
    public DateTime JoinGroupTime => State.JoinGroupTime;

    public void SetHasRanking(int v) => Mark(TimedEventMarks.Ranked, v);
    public void SetHasResult(int v) => Mark(TimedEventMarks.ResultReported, v);
    public void SetAinRanking(int v) => SetValue(TimedEventValues.AinRanking, v);
    public void SetProgress(int v) => SetValue(TimedEventValues.Progress, v);
    public void SetJoinGroupTime(DateTime v) => StoreJoinGroupTime(v);

    // ---- what each race says ----

    /// <summary>The backend group category.</summary>
    protected abstract int GroupCategory { get; }
    /// <summary>The race's name in the developer log.</summary>
    protected abstract string LogName { get; }
    /// <summary>The analytics events' prefix ("skyrace", "spacemission").</summary>
    protected abstract string ReportName { get; }
    protected virtual int? ReportStage => null;
    protected abstract bool OddWeeks { get; }
    /// <summary>The sister race is open (only one of the two runs at a time).</summary>
    protected abstract bool RivalOpen { get; }
    /// <summary>The progress that finishes the race now.</summary>
    protected abstract int GoalNow { get; }
    protected abstract RaceFields Fields { get; }
    protected abstract ResourceChangeReason PrizeReason { get; }
    /// <summary>The stored finishers, by place, for the standings' bonus.</summary>
    protected abstract IReadOnlyList<string> Finishers { get; }
    /// <summary>The race is decided for everyone: all prized places are taken.</summary>
    protected abstract bool IsDecided();
    /// <summary>Stores the finishers the fresh standings show.</summary>
    protected abstract void TakeFinishers();
    /// <summary>The player's own row wins a prize.</summary>
    protected abstract bool Wins(TMember self);
    /// <summary>Clears the stored finishers, unsaved.</summary>
    protected abstract void ClearFinishers();
    public abstract TPrize GetPrizeByPlace(int place);

    /// <summary>Marks the prize taken (inside the claim's one save).</summary>
    protected virtual void MarkPrizeTaken() => SetHasReceivePrize(1);

    /// <summary>Reads the race's own saved fields beside the shared state.</summary>
    protected virtual void LoadOwnFields() { }

    public void Load()
    {
        LoadState();
        LoadOwnFields();
        JoinLogged = HasJoinedGroup();
    }

    // ---- the race's state ----

    public bool HasJoinedGroup() => ZarnitHelper.GetInstance().GroupId[GroupCategory].Length > 0;

    protected override bool Unlocked => EventGates.IsOpen(Layout.Owner, UnlockLevel);

    protected override int MinutesToOpen => OpenMinutesNeeded;

    public int GetOpenMinutesLeft(out SkyRacePeriod period) => RaceWeek.OpenMinutesLeft(Now, OddWeeks, out period);

    protected override int MinutesLeftToOpen(out DateTime start, out DateTime end)
    {
        var minutes = GetOpenMinutesLeft(out var period);
        (start, end) = (period.StartTime, period.EndTime);
        return minutes;
    }

    protected override bool MayOpen()
    {
        return Unlocked && !RivalOpen && HasPlayerId(LogName);
    }

    protected override bool ShouldClose()
    {
        var claimable = CanClaimPrize();
        return HasReceivePrize == 1
               || (HasEnded() && !claimable && (EndPop == 1 || !HasJoinedGroup()))
               || (IsDecided() && !claimable && EndPop == 1);
    }

    protected override void Reset()
    {
        Clear(TimedEventMarks.EndShown | TimedEventMarks.PrizeTaken | TimedEventMarks.Ranked | TimedEventMarks.ResultReported,
            TimedEventValues.Progress);
        ClearFinishers();
        JoinPopShown = false;
        HasWon = false;
        ShownMembers.Clear();
        JoinLogged = false;
        ZarnitHelper.GetInstance().GroupId[GroupCategory] = "";
    }

    /// <summary>Whole seconds to the end (UTC); −1 below the unlock level, while closed or once ended.</summary>
    public long GetRemainingSeconds() => SecondsLeft();

    /// <summary>
    /// A first win of a level: one more while the race runs, a group is joined and the goal is not reached. Gives the
    /// wins counted (0 or 1) for the map's ticket; double time does not double it.
    /// </summary>
    public int CountFirstWin()
    {
        var k = State.Runs(Now) && Progress < GoalNow && HasJoinedGroup() ? 1 : 0;
        if (k > 0) SetProgress(Progress + k);
        return k;
    }

    // ---- the standings ----

    private List<ZarnitDefine.RankField>? Rows()
    {
        if (!HasJoinedGroup()) return null;
        var rows = ZarnitHelper.GetInstance().GetGroupRankData(GroupCategory);
        return rows.Count == 0 ? null : rows;
    }

    private void Rank(List<TMember> list, IReadOnlyList<ZarnitDefine.RankField> rows) =>
        RaceStandings.Build(list, rows, Fields, Finishers, p => GetPrizeByPlace(p));

    private void TakeOwnPlace(TMember self)
    {
        SetAinRanking(self.place);
        SetHasRanking(1);
    }

    /// <summary>Rebuilds the standings the race window starts from, and the own place.</summary>
    public void BuildRanking()
    {
        ShownMembers.Clear();
        if (Rows() is not { } rows) return;
        Rank(ShownMembers, rows);
        if (ShownMembers.FirstOrDefault(m => m.isSelf) is { } self) TakeOwnPlace(self);
    }

    /// <summary>The fresh standings become the ones the race window starts from at its next showing, without ranking the group again.</summary>
    public void KeepShown()
    {
        ShownMembers.Clear();
        ShownMembers.AddRange(Members);
    }

    /// <summary>
    /// Rebuilds the fresh standings, stores the finishers and the own place, and reports the join and the result. What
    /// it stores is the server's reply written down, so it reaches the file in one save on the worker, not in the
    /// reply's frame.
    /// </summary>
    public void OnGroupRankReceived() => InOneSave(TakeGroupRank, soon: true);

    private void TakeGroupRank()
    {
        Members.Clear();
        if (Rows() is not { } rows) return;
        ReportJoin(rows.Count);
        Rank(Members, rows);
        TakeFinishers();
        if (Members.FirstOrDefault(m => m.isSelf) is { } self)
        {
            TakeOwnPlace(self);
            if (Wins(self)) HasWon = true;
        }
        ReportResult(rows.Count);
    }

    private string GroupIdText => ZarnitHelper.GetInstance().GroupId[GroupCategory];

    private void ReportJoin(int rows)
    {
        if (JoinLogged) return;
        JoinLogged = true;
        RaceReports.Join(ReportName + "_join", GroupIdText, rows, stage: ReportStage);
        SetJoinGroupTime(GameTools.GetUtcNow());
    }

    private void ReportResult(int rows)
    {
        if (HasResult != 0) return;
        string outcome;
        if (HasWon) outcome = "_win";
        else if (IsDecided() || HasEnded()) outcome = "_fail";
        else return;
        SetHasResult(1);
        RaceReports.Result(ReportName + outcome, AinRanking, GroupIdText, rows, JoinGroupTime, GameTools.GetUtcNow(), stage: ReportStage);
    }

    // ---- the prize ----

    public bool CanClaimPrize() =>
        ProgressManager.GetInstance().CurrentLevel > UnlockLevel - 1 && State.PrizeOpen && Progress >= GoalNow && !GetPrizeByPlace(AinRanking).IsEmpty;

    /// <summary>
    /// Grants the own place's prize once and gives it back; a new all-zero prize when there is nothing to claim. The
    /// grants and the marks reach the saved preferences together or not at all.
    /// </summary>
    public TPrize ClaimPrize()
    {
        if (!CanClaimPrize()) return new TPrize();
        var prize = GetPrizeByPlace(AinRanking);
        try
        {
            RacePrizes.PayOnce(prize, PrizeReason, MarkPrizeTaken);
        }
        catch
        {
            Load();
            throw;
        }
        ClaimedPlace = AinRanking;
        return prize;
    }
}
