namespace Cubefall.Backend.StandIn.Store;

/// <summary>
/// Everything the stand-in keeps. Each call is one transaction, so a request is stored whole or not at all, and
/// nothing lives in the server process itself: several servers can share one database.
/// </summary>
public partial interface IStandInStore : IDisposable
{
    /// <summary>A short name for the log: the file or the database it opened.</summary>
    string Description { get; }

    /// <summary>Seeds the simulated population once per store; false when it was seeded before.</summary>
    bool SeedOnce(IReadOnlyList<SimulatedAccount> players, long now);

    /// <summary>When the simulated players were seeded; null before.</summary>
    long? SeededAt();

    /// <summary>The account of (category, uid), made with a new user id and the given country when there is none.</summary>
    AccountRow LoginOrCreate(string category, string uid, string country, string newUserId, long now);

    /// <summary>
    /// As <see cref="LoginOrCreate"/>, for a uid whose login carries a proof (the keyed hash of its token): null when the
    /// uid is held under another proof. A uid held under none takes this one.
    /// </summary>
    AccountRow? ProvenLogin(string category, string uid, string proof, string country, string newUserId, long now);

    AccountRow? FindAccount(string userId);

    /// <summary>The country an account was made in (it keeps it), null for no account.</summary>
    string? AccountCountry(string userId);

    /// <summary>Binds a free uid to the account and gives null; a uid bound already gives the account that holds it.</summary>
    AccountRow? Bind(string userId, string category, string uid);

    /// <summary>As <see cref="Bind"/> under a proof; not proven (and nothing bound or given) when the uid is held under another.</summary>
    (bool proven, AccountRow? owner) ProvenBind(string userId, string category, string uid, string proof);

    /// <summary>Empties an account's document that no longer reads and keeps it aside; nothing when the document changed meanwhile.</summary>
    void SetDocumentAside(string userId, string document, long now);

    /// <summary>Replaces the document by what <paramref name="merge"/> makes of the stored one; false for an unknown account.</summary>
    bool SaveDocument(string userId, Func<string, (string document, int level)> merge);

    IReadOnlyList<MailRow> OpenMails(string userId);

    /// <summary>Marks a mail of the account completed; false when the account has no such open mail.</summary>
    bool CompleteMail(string userId, string mailId, string data);

    void AddMail(string userId, MailRow mail);

    /// <summary>The accounts ranked by their level now, highest first; only those of <paramref name="country"/> when given.</summary>
    IReadOnlyList<RankRow> TopByLevel(string? country, int limit, long now);

    /// <summary>
    /// The ranking of <see cref="TopByLevel"/> with the team each of its players is in (<see cref="IStandInStore.TeamsOf"/>):
    /// a kept ranking answers the same objects until something it shows changes.
    /// </summary>
    RankedPlayers TopPlayers(string? country, int limit, long now);

    /// <summary>The rankings of <see cref="TopPlayers(string?, int, long)"/> of several lists (a country each, null for all), in their order, read together.</summary>
    IReadOnlyList<RankedPlayers> TopPlayerLists(IReadOnlyList<string?> countries, int limit, long now);

    /// <summary>
    /// Raised on a worker with the next day's rankings of lists read in the last minutes of a day, as that day's
    /// first reads will answer them, so what a reply makes of them can be made ahead too.
    /// </summary>
    event Action<IReadOnlyList<RankedPlayers>>? RankingsReadAhead;

    /// <summary>Joins the newest group of the window and level that has room and lacks the player, or a new one.</summary>
    GroupRow JoinGroup(GroupJoin join, long now);

    GroupRow? FindGroup(string groupId);

    /// <summary>Replaces the member's data by what <paramref name="merge"/> makes of it; false when the group or the member is unknown.</summary>
    bool SaveGroupMember(string groupId, string userId, Func<string, string> merge);

    /// <summary>
    /// Keeps the events, or none of them when one of their accounts would pass <paramref name="perAccountPerDay"/> in
    /// the last day; answers whether they were kept.
    /// </summary>
    bool AddEvents(IReadOnlyList<DataEventRow> events, long now, int perAccountPerDay);

    int EventCount();

    /// <summary>Keeps the archive of (project, user) under a new token.</summary>
    void PutArchive(string projectId, string userId, byte[] bytes, string token);

    (byte[] bytes, string token)? GetArchive(string projectId, string userId);

    /// <summary>Removes what is past keeping at <paramref name="now"/>: group windows, tournament rankings and data events older than the limits say.</summary>
    PruneCounts Prune(long now, StandInLimits limits);

    /// <summary>The rows of one of the store's tables.</summary>
    long Count(string table);

    // ---- the ranking web service ----

    /// <summary>Whether a ranking of the activity and rank id was seeded (and not yet pruned).</summary>
    bool HasRanking(string activity, long rankId);

    /// <summary>Adds the rival rows of a new ranking (activity and rank id, or "cups" and 0) once; false when it was seeded before.</summary>
    bool SeedRanking(string activity, long rankId, IReadOnlyList<RankingScoreRow> rivals, long now);

    /// <summary>Keeps a player's score in a ranking, with the name it shows.</summary>
    void PutRankingScore(string activity, long rankId, string playerId, string name, int score, long now);

    /// <summary>A ranking's first <paramref name="limit"/> rows by score now (rivals grown with the clock), highest first.</summary>
    IReadOnlyList<RankingScoreRow> TopRankingScores(string activity, long rankId, int limit, long now);

    /// <summary>A player's row in a ranking and the number of rows above it, or null when the player has none.</summary>
    (RankingScoreRow row, int above)? RankingPlace(string activity, long rankId, string playerId, long now);

    /// <summary>Replaces a social account's user record by what <paramref name="merge"/> makes of it (empty when new).</summary>
    void SaveUserRecord(string socialId, Func<string, string> merge);

    string? FindUserRecord(string socialId);
}
