using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cubefall.Backend.StandIn;

/// <summary>The player documents and data texts the stand-in keeps: {"userData":{...}} with the player's fields.</summary>
public static class Documents
{
    /// <summary>The public form of a user id: 32 lower-case hex digits of its MD5.</summary>
    public static string Md5(string userId)
    {
        var hash = MD5.HashData(Encoding.UTF8.GetBytes(userId));
        return Convert.ToHexString(hash).ToLowerInvariant();
    }

    /// <summary>A user id as a log line may show it: its first four characters.</summary>
    public static string Short(string userId) => userId.Length <= 4 ? userId : userId[..4] + "…";

    /// <summary>
    /// Merges the members of a sent save's "userData" object one by one into the stored document (a save may send
    /// a few fields only); gives the new document and its "CurLevel". The sent object is left as it is.
    /// </summary>
    public static (string document, int level) MergeUserData(string stored, JsonObject incoming)
    {
        var root = (stored.Length > 0 ? Parse(stored) : null) ?? new JsonObject();
        if (root["userData"] is not JsonObject data)
        {
            data = new JsonObject();
            root["userData"] = data;
        }
        foreach (var (key, value) in incoming)
            data[key] = value?.DeepClone();
        return (root.ToJsonString(), LevelOf(data));
    }

    /// <summary>The field of a player record that may carry a login uid: other players never see it.</summary>
    public const string LoginIdField = "FbId";

    /// <summary>
    /// The "userData" object of a document as another player sees it, as a JSON text: without the login uid; "{}"
    /// when there is none.
    /// </summary>
    public static string UserDataText(string document, int? level = null)
    {
        var data = UserDataOf(document) ?? new JsonObject();
        data.Remove(LoginIdField);
        if (level is { } l) data["CurLevel"] = l;
        return data.ToJsonString();
    }

    /// <summary>Merges the members of a sent data text into a stored one when both are JSON objects; else the sent text replaces it.</summary>
    public static string MergeObject(string stored, string sent)
    {
        if (Parse(sent) is not JsonObject incoming || Parse(stored) is not JsonObject target) return sent;
        foreach (var (key, value) in incoming.ToList()) target[key] = value?.DeepClone();
        return target.ToJsonString();
    }

    /// <summary>What another player may see of a player: the name, portrait, level and team; never a login id.</summary>
    private static readonly string[] Shown = { "PortraitId", "Name", "CurLevel", "GoldPortrait", "TotalStarNum", "TeamId", "TeamName" };

    /// <summary>
    /// The shown fields of a document's "userData" as a JSON text, with the level now and the given event points;
    /// the rest (the login ids among it) stays on the server.
    /// </summary>
    public static string PublicUserData(string document, int level, params (string key, long value)[] extra)
    {
        var data = UserDataOf(document) ?? new JsonObject();
        var shown = new JsonObject();
        foreach (var key in Shown)
            if (data[key] is { } value) shown[key] = value.DeepClone();
        shown["CurLevel"] = level;
        foreach (var (key, value) in extra) shown[key] = value;
        return shown.ToJsonString();
    }

    /// <summary>The player's name in a document; empty when it has none.</summary>
    public static string NameOf(string document) =>
        UserDataOf(document)?["Name"] is JsonValue v && v.TryGetValue<string>(out var name) ? name : "";

    /// <summary>
    /// Takes the event increments "BattleCnt" and "TeamTreasureCnt" out of a sent save's "userData" object: they add
    /// to the player's points and are not stored as fields.
    /// </summary>
    public static (int battle, int treasure) TakeIncrements(JsonObject userData) => (Take(userData, "BattleCnt"), Take(userData, "TeamTreasureCnt"));

    private static int Take(JsonObject data, string key)
    {
        var value = data[key] is JsonValue v && v.TryGetValue<int>(out var n) ? n : 0;
        data.Remove(key);
        return value;
    }

    /// <summary>The "userData" object of a sent save; null when it has none.</summary>
    public static JsonObject? UserDataFields(string sent) => UserDataOf(sent);

    /// <summary>
    /// Throws a bad request for a sent JSON text that nothing stored may hold: one with a string that cannot be read
    /// (a lone surrogate escape), or an object that names a member twice (which of the two counts is anybody's guess,
    /// and a stored one could no longer be read). A text that is no JSON at all passes: the callers say what they do
    /// with it.
    /// </summary>
    public static void RequireWellFormed(string text)
    {
        if (text.IndexOf("\\u", StringComparison.OrdinalIgnoreCase) >= 0)
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
            try
            {
                while (reader.Read())
                    if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName) reader.GetString();
            }
            catch (JsonException)
            {
            }
            catch (InvalidOperationException e)
            {
                throw new Cubefall.Backend.Wire.WireFormatException("a JSON text with a string that does not read: " + e.Message);
            }
        }
        if (text.Length > 0 && NamesAMemberTwice(text))
            throw new Cubefall.Backend.Wire.WireFormatException("a JSON text with an object that names a member twice");
    }

    /// <summary>Whether a sent text passes <see cref="RequireWellFormed"/>, for a service that answers a refusal of its own.</summary>
    public static bool Storable(string text)
    {
        try
        {
            RequireWellFormed(text);
            return true;
        }
        catch (Cubefall.Backend.Wire.WireFormatException)
        {
            return false;
        }
    }

    private static readonly JsonDocumentOptions OneOfEachMember = new() { AllowDuplicateProperties = false };

    private static bool NamesAMemberTwice(string text)
    {
        try
        {
            using var _ = JsonDocument.Parse(text, OneOfEachMember);
            return false;
        }
        catch (JsonException)
        {
        }
        // Refused: either it is no JSON at all, or it is JSON with a member named twice.
        try
        {
            using var _ = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>A data text read as a JSON object the caller may change; null when it is not one.</summary>
    public static JsonObject? ParseObject(string text) => Parse(text);

    /// <summary>The "userData" object of a freshly read document (the caller may change it).</summary>
    private static JsonObject? UserDataOf(string document) => Parse(document) is JsonObject o && o["userData"] is JsonObject d ? d : null;

    private static int LevelOf(JsonObject data) =>
        data["CurLevel"] is JsonValue v && v.TryGetValue<int>(out var level) ? level : 0;

    private static JsonObject? Parse(string text)
    {
        if (text.Length == 0) return null;
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
