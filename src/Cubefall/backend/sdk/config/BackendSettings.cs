using System.Text.Json;
using Cubefall.Engine;

namespace Cubefall.Backend.Sdk.Config;

/// <summary>
/// What the client and the server it speaks to must agree on, from the shipped "BackendSettings" file, member by
/// member overridden by a "BackendSettings.json" in the data folder. An override that does not parse, or holds a
/// value out of range, is ignored with one error line.
/// </summary>
public sealed class BackendSettings
{
    public const string FileName = "BackendSettings.json";

    /// <summary>The byte laid over every body on the wire (<see cref="BodyMask"/>).</summary>
    public byte BodyMask { get; private init; }

    /// <summary>The shipped settings with the data folder's override over them. Throws when the shipped file is missing or broken.</summary>
    public static BackendSettings Load(string? dataFolder)
    {
        var shipped = Resources.LoadText("BackendSettings")
            ?? throw new InvalidDataException("the shipped backend settings are missing");
        var settings = Parse(shipped, null)
            ?? throw new InvalidDataException("the shipped backend settings are not valid");
        if (dataFolder == null) return settings;
        var path = Path.Combine(dataFolder, FileName);
        string text;
        try
        {
            if (!File.Exists(path)) return settings;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"BackendSettings: cannot read {path}, the shipped settings hold: {e.Message}");
            return settings;
        }
        return Parse(text, settings) ?? Ignored(path);

        BackendSettings Ignored(string at)
        {
            Log.Error($"BackendSettings: {at} is not valid settings (a JSON object with a bodyMask of 0 to 255); the shipped settings hold");
            return settings;
        }
    }

    /// <summary>The settings <paramref name="json"/> gives over <paramref name="under"/>, or null when it is not valid.</summary>
    private static BackendSettings? Parse(string json, BackendSettings? under)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            byte? mask = under?.BodyMask;
            if (doc.RootElement.TryGetProperty("bodyMask", out var m))
            {
                if (m.ValueKind != JsonValueKind.Number || !m.TryGetInt32(out var v) || v < 0 || v > 255) return null;
                mask = (byte)v;
            }
            return mask == null ? null : new BackendSettings { BodyMask = mask.Value };
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
