using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cubefall.Backend.StandIn;

/// <summary>
/// The bounds of what the stand-in stores, each at a value the game itself never exceeds; the "limits" member of
/// the settings' "standIn" object overrides them one by one. What lies outside is refused with a code of ours.
/// </summary>
public sealed record StandInLimits
{
    /// <summary>A player name: 3 to 11 of the characters the game's name entry and its default names allow.</summary>
    public int NameMin { get; init; } = 3;
    public int NameMax { get; init; } = 11;
    /// <summary>A login uid and its category.</summary>
    public int UidMax { get; init; } = 128;
    /// <summary>The highest level a record may stand on.</summary>
    public int TopLevel { get; init; } = Store.SqlStore.TopLevel;
    /// <summary>A group member's data: a JSON object of at most this many characters.</summary>
    public int MemberDataMax { get; init; } = 16 * 1024;
    /// <summary>A player's stored document after a save is merged into it.</summary>
    public int DocumentMax { get; init; } = 256 * 1024;
    /// <summary>The data events one account may send in a day.</summary>
    public int EventsPerDay { get; init; } = 5_000;
    /// <summary>A team-event increment of one save: what one level earns at most (a very hard level's 5, doubled).</summary>
    public int IncrementMax { get; init; } = 10;
    /// <summary>The cups of one cup race heat: a win a minute over its 48 hours at 5 cups, doubled.</summary>
    public int CupCountMax { get; init; } = 28_800;
    /// <summary>A score of the ranking service: a tournament's bells or stars, the cups of all tournaments.</summary>
    public int RankingScoreMax { get; init; } = 1_000_000;
    /// <summary>The social name the ranking service shows beside a score; empty for a player not signed in.</summary>
    public int SocialNameMax { get; init; } = 32;
    /// <summary>
    /// The lives team mates' help may bring one player in a day: a help request every 240 minutes, each asking for
    /// 5 lives, is 30. A life given past it is refused, and so is a simulated mate's answer.
    /// </summary>
    public int LivesPerDay { get; init; } = 30;
    /// <summary>Days a group window (its groups, members and simulated members) is kept after it ends, for prizes claimed late.</summary>
    public int WindowKeptDays { get; init; } = 14;
    /// <summary>
    /// Days back a new ranking's rank id may name: a rank id is the day a player first opened a tournament, which
    /// runs at most 15 days. A rank id of a day further back, ahead of tomorrow, or of another form seeds nothing.
    /// </summary>
    public int RankIdDays { get; init; } = 15;
    /// <summary>Days a tournament ranking (its rivals and scores) is kept after it was seeded; the cups ranking is kept.</summary>
    public int RankingKeptDays { get; init; } = 30;
    /// <summary>Days a data event is kept.</summary>
    public int EventsKeptDays { get; init; } = 7;
    /// <summary>Days a completed mail is kept after it was sent (open mails stay); past the lives cap's day, so the cap still counts them.</summary>
    public int MailKeptDays { get; init; } = 30;
    /// <summary>Minutes between two prunings of what is past keeping (and one at start).</summary>
    public int PruneMinutes { get; init; } = 10;
    /// <summary>The SQLite write-ahead log is copied into the file and cut back once it passes this many megabytes.</summary>
    public int WalMaxMegabytes { get; init; } = 64;
    /// <summary>The projects whose data events and save files are kept: the game's own.</summary>
    public IReadOnlyList<string> Projects { get; init; } = GameProjects;

    private static readonly string[] GameProjects = ["Kelbrix"];

    /// <summary>The characters of a name beside letters and digits.</summary>
    public const string NameMarks = " ·~!@#$%^&*()-_=+;:'\"\\|,<.>/?";

    public static StandInLimits Parse(JsonElement e, StandInLimits under)
    {
        var l = under;
        int Get(string name, int current, int min, int max) =>
            e.TryGetProperty(name, out var v) ? Range(v.GetInt32(), min, max, name) : current;
        l = l with
        {
            NameMin = Get("nameMin", l.NameMin, 1, 100),
            NameMax = Get("nameMax", l.NameMax, 1, 100),
            UidMax = Get("uidMax", l.UidMax, 16, 4096),
            TopLevel = Get("topLevel", l.TopLevel, 1, 1_000_000),
            MemberDataMax = Get("memberDataMax", l.MemberDataMax, 256, 1024 * 1024),
            DocumentMax = Get("documentMax", l.DocumentMax, 1024, 16 * 1024 * 1024),
            EventsPerDay = Get("eventsPerDay", l.EventsPerDay, 1, 10_000_000),
            IncrementMax = Get("incrementMax", l.IncrementMax, 1, 1_000_000),
            CupCountMax = Get("cupCountMax", l.CupCountMax, 1, int.MaxValue),
            RankingScoreMax = Get("rankingScoreMax", l.RankingScoreMax, 1, int.MaxValue),
            SocialNameMax = Get("socialNameMax", l.SocialNameMax, 1, 1000),
            LivesPerDay = Get("livesPerDay", l.LivesPerDay, 0, 10_000),
            WindowKeptDays = Get("windowKeptDays", l.WindowKeptDays, 1, 366),
            RankIdDays = Get("rankIdDays", l.RankIdDays, 1, 366),
            RankingKeptDays = Get("rankingKeptDays", l.RankingKeptDays, 1, 3660),
            EventsKeptDays = Get("eventsKeptDays", l.EventsKeptDays, 1, 366),
            MailKeptDays = Get("mailKeptDays", l.MailKeptDays, 2, 3660),
            PruneMinutes = Get("pruneMinutes", l.PruneMinutes, 1, 1440),
            WalMaxMegabytes = Get("walMaxMegabytes", l.WalMaxMegabytes, 1, 65_536),
            Projects = e.TryGetProperty("projects", out var p) ? p.EnumerateArray().Select(x => x.GetString() ?? "").ToArray() : l.Projects,
        };
        return l.NameMin <= l.NameMax ? l : throw new FormatException($"nameMin {l.NameMin} is above nameMax {l.NameMax}");
    }

    private static int Range(int value, int min, int max, string name) =>
        value >= min && value <= max ? value : throw new FormatException($"limits.{name} {value} is outside {min} to {max}");

    // ---- the checks: each answers why a value is refused, or null ----

    public string? Uid(string uid, string category) =>
        uid.Length > UidMax ? $"a uid of {uid.Length} characters (at most {UidMax})"
        : category.Length > UidMax ? $"a uid category of {category.Length} characters (at most {UidMax})"
        : null;

    /// <summary>A name, or none (the empty text a game without a name yet sends).</summary>
    public string? Name(string name)
    {
        if (name.Length == 0) return null;
        if (name.Length < NameMin || name.Length > NameMax) return $"a name of {name.Length} characters ({NameMin} to {NameMax})";
        foreach (var c in name)
            if (!char.IsAsciiLetterOrDigit(c) && !NameMarks.Contains(c)) return $"a name with the character U+{(int)c:X4}";
        return null;
    }

    /// <summary>A project id that is not the game's.</summary>
    public string? Project(string projectId) => Projects.Contains(projectId) ? null : $"the project \"{Documents.Short(projectId)}\", which is not the game's";

    /// <summary>
    /// A tournament rank id: the day a player first opened the tournament (yyyyMMdd) and a level bracket of 0 to 5,
    /// of a day from <see cref="RankIdDays"/> back to tomorrow (the player's own day may run ahead of the server's).
    /// </summary>
    public string? RankId(long rankId, long nowMs)
    {
        long bracket = rankId % 100, date = rankId / 100;
        int year = (int)(date / 10000), month = (int)(date / 100 % 100), day = (int)(date % 100);
        if (bracket > 5 || year is < 2000 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            return $"a rank id {rankId} that names no day and level bracket";
        var named = new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Utc);
        var today = DateTimeOffset.FromUnixTimeMilliseconds(nowMs).UtcDateTime.Date;
        return named < today.AddDays(-RankIdDays) || named > today.AddDays(1) ? $"a rank id {rankId} of a day outside {RankIdDays} days back to tomorrow" : null;
    }

    public string? Level(long level) => level < 0 || level > TopLevel ? $"level {level} (0 to {TopLevel})" : null;

    /// <summary>
    /// A member's data: a JSON object within its size, whose name and level, when it has them, are the game's, and
    /// whose race fields lie in their ranges for the group's window and level.
    /// </summary>
    public string? MemberData(string data, int level, long start, long end)
    {
        if (data.Length > MemberDataMax) return $"member data of {data.Length} characters (at most {MemberDataMax})";
        if (Documents.ParseObject(data) is not { } o) return "member data that is not a JSON object";
        return Fields(o) ?? RaceFields(o, level, start, end);
    }

    /// <summary>How far a race time may lie outside its group's window: the clock of the game that wrote it may run a little apart.</summary>
    public const long RaceTimeSlackMs = 3_600_000;

    /// <summary>The sky race's goal, the wins the race is run to.</summary>
    public const int SkyRaceGoal = 15;

    /// <summary>
    /// The race fields of a group member's data, by the group they are kept in: the cup race's cups, the sky race's
    /// wins toward its goal, the space mission's streak toward its stage's target, each a whole number; each race
    /// time a date of the game's form within the group's window, or empty.
    /// </summary>
    public string? RaceFields(JsonObject data, int level, long start, long end)
    {
        var streakTarget = Simulation.StreakRule.TargetOf(level);
        return Count(data, "CupCount", CupCountMax) ?? Count(data, "SkyRaceCnt", SkyRaceGoal) ?? Count(data, "SpaceMissionCnt", streakTarget)
            ?? Time(data, "SkyRaceTime", start, end) ?? Time(data, "SpaceMissionTime", start, end);
    }

    /// <summary>A team-event increment of a save: a whole number from 0 to what one level earns.</summary>
    public string? Increment(JsonObject data, string field) => Count(data, field, IncrementMax);

    /// <summary>A ranking-service score: a whole number of at most its cap.</summary>
    public string? RankingScore(string text, out int score)
    {
        score = 0;
        if (!int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out score) || score > RankingScoreMax)
            return $"a ranking score \"{Clip(text)}\" (0 to {RankingScoreMax})";
        return null;
    }

    /// <summary>A social name: up to its length, of letters of any script, digits, spaces and the name marks; no control or format character.</summary>
    public string? SocialName(string name)
    {
        if (name.Length > SocialNameMax) return $"a social name of {name.Length} characters (at most {SocialNameMax})";
        foreach (var c in name)
            if (!char.IsLetterOrDigit(c) && c != ' ' && !NameMarks.Contains(c) && char.GetUnicodeCategory(c) != System.Globalization.UnicodeCategory.NonSpacingMark)
                return $"a social name with the character U+{(int)c:X4}";
        return null;
    }

    private static string? Count(JsonObject data, string field, int max)
    {
        if (data[field] is not { } node) return null;
        if (node.GetValueKind() != JsonValueKind.Number || !node.AsValue().TryGetValue<long>(out var n) || n < 0 || n > max)
            return $"{field} {Clip(node.ToJsonString())} (a whole number, 0 to {max})";
        return null;
    }

    private static string? Time(JsonObject data, string field, long start, long end)
    {
        // A member who has not raced yet has no time: the empty text.
        if (data[field] is not { } node || node.GetValueKind() == JsonValueKind.String && node.GetValue<string>().Length == 0) return null;
        // Some culture data puts a narrow or a non-breaking space before AM or PM.
        if (node.GetValueKind() != JsonValueKind.String || !DateTime.TryParse(node.GetValue<string>().Replace('\u202F', ' ').Replace('\u00A0', ' '),
                System.Globalization.CultureInfo.GetCultureInfo("en-US"),
                System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal, out var at))
            return $"{field} {Clip(node.ToJsonString())} (a date)";
        var ms = new DateTimeOffset(DateTime.SpecifyKind(at, DateTimeKind.Utc)).ToUnixTimeMilliseconds();
        if (ms < start - RaceTimeSlackMs || ms > end + RaceTimeSlackMs) return $"{field} {Clip(node.ToJsonString())} outside its window {start}..{end}";
        return null;
    }

    /// <summary>A sent value as a refusal's line shows it: its first characters.</summary>
    private static string Clip(string text) => text.Length <= 40 ? text : text[..40] + "...";

    /// <summary>The name and the level of a record's fields, when it has them.</summary>
    public string? Fields(JsonObject fields)
    {
        if (fields["Name"] is { } name)
        {
            if (name.GetValueKind() != JsonValueKind.String) return "a name that is not a text";
            if (Name(name.GetValue<string>()) is { } badName) return badName;
        }
        if (fields["CurLevel"] is { } level)
        {
            if (level.GetValueKind() != JsonValueKind.Number || !level.AsValue().TryGetValue<long>(out var l)) return "a level that is not a whole number";
            if (Level(l) is { } badLevel) return badLevel;
        }
        return null;
    }
}
