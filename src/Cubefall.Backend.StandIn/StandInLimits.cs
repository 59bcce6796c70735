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
    /// <summary>How far from the server time a group window may start or end.</summary>
    public int WindowDays { get; init; } = 7;
    /// <summary>A group member's data: a JSON object of at most this many characters.</summary>
    public int MemberDataMax { get; init; } = 16 * 1024;
    /// <summary>A player's stored document after a save is merged into it.</summary>
    public int DocumentMax { get; init; } = 256 * 1024;
    /// <summary>The data events one account may send in a day.</summary>
    public int EventsPerDay { get; init; } = 5_000;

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
            WindowDays = Get("windowDays", l.WindowDays, 1, 366),
            MemberDataMax = Get("memberDataMax", l.MemberDataMax, 256, 1024 * 1024),
            DocumentMax = Get("documentMax", l.DocumentMax, 1024, 16 * 1024 * 1024),
            EventsPerDay = Get("eventsPerDay", l.EventsPerDay, 1, 10_000_000),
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

    public string? Level(long level) => level < 0 || level > TopLevel ? $"level {level} (0 to {TopLevel})" : null;

    /// <summary>A group window: it ends after it starts, and both ends lie within the window days of the server time.</summary>
    public string? Window(long start, long end, long nowMs)
    {
        long reach = WindowDays * 86_400_000L;
        if (end <= start) return $"a window that ends ({end}) before it starts ({start})";
        if (start < nowMs - reach || end > nowMs + reach) return $"a window {start}..{end} beyond {WindowDays} days of the server time {nowMs}";
        return null;
    }

    /// <summary>A member's data: a JSON object within its size, whose name and level, when it has them, are the game's.</summary>
    public string? MemberData(string data)
    {
        if (data.Length > MemberDataMax) return $"member data of {data.Length} characters (at most {MemberDataMax})";
        if (Documents.ParseObject(data) is not { } o) return "member data that is not a JSON object";
        return Fields(o);
    }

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
