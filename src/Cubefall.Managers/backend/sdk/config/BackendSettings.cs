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

    /// <summary>The production backend's host name; empty when none is configured.</summary>
    public string ProductionHost { get; private init; } = "";

    /// <summary>The production backend's port.</summary>
    public int ProductionPort { get; private init; } = 4523;

    /// <summary>The host names of the three test servers (plain HTTP, port 8080); empty when not configured.</summary>
    public IReadOnlyList<string> TestHosts { get; private init; } = new[] { "", "", "" };

    /// <summary>
    /// The ranking web service's base address ("https://host:port"); empty means the embedded stand-in while it runs.
    /// Only https, or plain http on 127.0.0.1, is taken.
    /// </summary>
    public string RankingServiceAddress { get; private init; } = "";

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
            Log.Error($"BackendSettings: {at} is not valid settings (a JSON object with a bodyMask of 0 to 255, a productionPort of 1 to 65535, a rankingServiceAddress of https or http://127.0.0.1); the shipped settings hold");
            return settings;
        }
    }

    /// <summary>Whether an address may carry the ranking service: https anywhere, plain http only to 127.0.0.1, no path, query or user.</summary>
    public static bool IsRankingAddress(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        var scheme = uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp && uri.Host == "127.0.0.1";
        return scheme && uri.UserInfo.Length == 0 && uri.Query.Length == 0 && uri.Fragment.Length == 0 && uri.AbsolutePath == "/";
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
            if (mask == null) return null;
            var host = under?.ProductionHost ?? "";
            if (doc.RootElement.TryGetProperty("productionHost", out var h))
            {
                if (h.ValueKind != JsonValueKind.String) return null;
                host = h.GetString()!.Trim();
            }
            var port = under?.ProductionPort ?? 4523;
            if (doc.RootElement.TryGetProperty("productionPort", out var p))
            {
                if (p.ValueKind != JsonValueKind.Number || !p.TryGetInt32(out port) || port < 1 || port > 65535) return null;
            }
            var tests = under?.TestHosts ?? new[] { "", "", "" };
            if (doc.RootElement.TryGetProperty("testHosts", out var t))
            {
                if (t.ValueKind != JsonValueKind.Array || t.EnumerateArray().Any(e => e.ValueKind != JsonValueKind.String)) return null;
                var given = t.EnumerateArray().Select(e => e.GetString()!.Trim()).ToList();
                tests = Enumerable.Range(0, 3).Select(i => i < given.Count ? given[i] : "").ToArray();
            }
            var ranking = under?.RankingServiceAddress ?? "";
            if (doc.RootElement.TryGetProperty("rankingServiceAddress", out var r))
            {
                if (r.ValueKind != JsonValueKind.String) return null;
                ranking = r.GetString()!.Trim();
                if (ranking.Length > 0 && !IsRankingAddress(ranking)) return null;
            }
            return new BackendSettings { BodyMask = mask.Value, ProductionHost = host, ProductionPort = port, TestHosts = tests, RankingServiceAddress = ranking };
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
