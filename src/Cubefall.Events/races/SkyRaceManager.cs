/*
 * Supplies the sky race's own rules to GroupRaceManager: the overrides give the base class the
 * category, week parity, goal and prizes, and decide who counts as a finisher. The three finisher
 * ids live twice, in properties and in preferences under the property names; LoadOwnFields reads
 * them back and the setters write both. TakeFinishers fills them from Members, a full podium makes
 * IsDecided true, and ClearFinishers empties both copies.
 */
using Cubefall.Core;
using Cubefall.EventKit;
using Cubefall.Player;

namespace Cubefall.Events.Races;

/// <summary>
/// The sky race: a weekend race (Friday 08:00 to Monday 08:00 UTC, even weeks) in a backend group of category 1,
/// where each newly beaten level is a win and the first three members to reach 15 wins take the place prizes. The
/// manager keeps the race's state; the windows and the map start the backend work through the account.
/// </summary>
public sealed partial class SkyRaceManager : GroupRaceManager<SkyRaceMember, SkyRacePrize>
{
    public const int Category = 1;
    public const int Goal = 15;
    private const string Name = nameof(SkyRaceManager);
    private static readonly EventPrefs Saved = new(Name);

    public static SkyRaceManager GetInstance() => Services.Single(() => new SkyRaceManager());

    private SkyRaceManager() : base(Saved, TimedEventMarks.None) { }

    public string _1st_UserId { get; private set; } = "";
    public string _2nd_UserId { get; private set; } = "";
    public string _3rd_UserId { get; private set; } = "";
    public IReadOnlyList<SkyRacePrize> PlacePrizes { get; private set; } = Array.Empty<SkyRacePrize>();

    public static string KeyOf(string field) => Saved.KeyOf(field);

    protected override void LoadOwnFields()
    {
        // The table is rebuilt on load and is not among the fields PutOwnFields writes; before
        // loading, the list is empty and GetPrizeByPlace returns only flagged placeholders.
        PlacePrizes = BuildPrizeTable();
        _1st_UserId = Saved.String(nameof(_1st_UserId));
        _2nd_UserId = Saved.String(nameof(_2nd_UserId));
        _3rd_UserId = Saved.String(nameof(_3rd_UserId));
    }

    protected override void PutOwnFields()
    {
        Saved.Put(nameof(_1st_UserId), _1st_UserId);
        Saved.Put(nameof(_2nd_UserId), _2nd_UserId);
        Saved.Put(nameof(_3rd_UserId), _3rd_UserId);
    }

    /// <summary>
    /// The index is the 0-based place, so the order of entries decides who gets what.
    /// </summary>
    public static IReadOnlyList<SkyRacePrize> BuildPrizeTable() => new[]
    {
        new SkyRacePrize { InfiniteLifeMinutes = 60, RandomRocket = 1, RandomBomb = 1, RandomBall = 1, Hammer = 1, CrossRocket = 1, FerrisWheel = 1 },
        new SkyRacePrize { InfiniteLifeMinutes = 30, RandomRocket = 1, RandomBomb = 1, RandomBall = 1, Hammer = 1 },
        new SkyRacePrize { RandomRocket = 1, RandomBomb = 1, Hammer = 1 },
    };

    /// <summary>
    /// Null is stored as an empty string because IsPodiumFull reads Length, which would throw on
    /// null.
    /// </summary>
    public void SetFirstUserId(string v) => _1st_UserId = Saved.Store(nameof(_1st_UserId), v ?? "");
    public void SetSecondUserId(string v) => _2nd_UserId = Saved.Store(nameof(_2nd_UserId), v ?? "");
    public void SetThirdUserId(string v) => _3rd_UserId = Saved.Store(nameof(_3rd_UserId), v ?? "");

    // ---- what the sky race says ----

    protected override int GroupCategory => Category;
    protected override string LogName => "sky race";
    protected override string ReportName => "skyrace";
    /// <summary>
    /// SpaceMissionManager answers true here, so RaceWeek.OpenMinutesLeft accepts any given weekend
    /// for only one of the two.
    /// </summary>
    protected override bool OddWeeks => false;
    protected override bool RivalOpen => SpaceMissionManager.GetInstance().IsValid == 1;
    protected override int GoalNow => Goal;
    protected override RaceFields Fields => RaceStandings.SkyRace;
    protected override ResourceChangeReason PrizeReason => ResourceChangeReason.SkyRace;
    protected override IReadOnlyList<string> Finishers => new[] { _1st_UserId, _2nd_UserId, _3rd_UserId };

    public bool IsPodiumFull() => _1st_UserId.Length > 0 && _2nd_UserId.Length > 0 && _3rd_UserId.Length > 0;

    protected override bool IsDecided() => IsPodiumFull();

    /// <summary>
    /// Only members at exactly 15 count, and a place nobody matches keeps its earlier id. With
    /// places 0 and 1 at 15 wins and place 2 at 14, two ids are set and the podium stays open.
    /// </summary>
    protected override void TakeFinishers()
    {
        foreach (var m in Members)
        {
            if (m.progress != Goal) continue;
            if (m.place == 2) SetThirdUserId(m.userId);
            else if (m.place == 1) SetSecondUserId(m.userId);
            else if (m.place == 0) SetFirstUserId(m.userId);
        }
    }

    /// <summary>
    /// Places are 0-based, so a fourth member who also reaches 15 has place 3 and wins nothing.
    /// </summary>
    protected override bool Wins(SkyRaceMember self) => self.progress == Goal && self.place <= 2;

    protected override void ClearFinishers()
    {
        // These assignments change memory only, unlike the setters; the saved ids are handled by
        // the Clear call that follows.
        _1st_UserId = _2nd_UserId = _3rd_UserId = "";
        Saved.Clear([], [nameof(_1st_UserId), nameof(_2nd_UserId), nameof(_3rd_UserId)]);
    }

    public static SkyRacePeriod GetPeriod(DateTime utc) => RaceWeek.GetPeriod(utc);

    /// <summary>The prize of a 0-based place; a new placeholder flagged empty outside the three places.</summary>
    public override SkyRacePrize GetPrizeByPlace(int place) =>
        place >= 0 && place < PlacePrizes.Count ? PlacePrizes[place] : new SkyRacePrize { IsEmpty = true };

    public static List<SkyRacePrizeItem> GetPrizeItems(SkyRacePrize prize) => RacePrizes.GetPrizeItems(prize);
}
