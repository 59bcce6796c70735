using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using System.Text.Json;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Platform;

namespace Cubefall.App;

/// <summary>
/// Work the start-up can do on worker threads while the window opens: the language table is read and parsed, the
/// fonts' character maps are read, and the first use of the JSON writers and readers, the time zone and culture
/// data, the digests' tables, the item tables and the strategy tables, the template table is built (each costs
/// milliseconds to tens of milliseconds once per process) is made here rather than in the first frames; the board's
/// code is compiled ahead while the start screen's bar fills. Nothing the game sees changes. What only the backend's
/// first requests need is set up by <see cref="BackendWarmup"/>, when a scene that sends them is on its way.
/// </summary>
public static class StartupPreload
{
    /// <summary>
    /// Starts the work; <paramref name="boardWarmupNow"/> starts the board's compiling at once too, for a developer's
    /// road that shows no start screen (its board or window comes first).
    /// </summary>
    public static void Begin(bool boardWarmupNow = false)
    {
        LanguageManager.PreloadTable();
        var fonts = Resources.PathOf(ShippedFonts.Folder);
        if (fonts != null && Directory.Exists(fonts)) FontCoverage.Preload(Directory.GetFiles(fonts, "*.ttf"));
        _ = Task.Run(WarmUp);
        _ = Task.Run(TemplateRegistry.Prepare);
        BackendWarmup.Allow();
        _begun = true;
        if (boardWarmupNow) _ = Task.Run(BoardWarmup.Run);
    }

    private static bool _begun;

    /// <summary>
    /// The start screen's bar has begun its designed fill: the board's ahead-of-play compiling, which the board scene
    /// would otherwise start while it is built, starts now. Begun with the window instead, its reflection's garbage
    /// made collections that paused the start screen's first frames and the managers' loading.
    /// </summary>
    public static void BarFilling()
    {
        if (_begun) _ = Task.Run(BoardWarmup.Run);
    }

    private static void WarmUp()
    {
        try
        {
            // The analytics log and the reports: small objects written, parsed, copied and written again.
            var json = JsonText.Object(("n", 1), ("l", 2L), ("s", "x"), ("d", 0.5), ("b", true));
            var line = new JsonObject { ["seq"] = 1L, ["name"] = "warm", ["data"] = AnalyticsLog.ObjectOf(json).DeepClone() };
            _ = line.ToJsonString();
            // The preference file: written indented, read back as a document.
            using (var buffer = new MemoryStream())
            {
                using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
                {
                    w.WriteStartObject();
                    w.WriteString("k", "v");
                    w.WriteNumber("i", 1);
                    w.WriteEndObject();
                }
                using var doc = JsonDocument.Parse(buffer.ToArray());
                _ = doc.RootElement.ValueKind;
            }
            // Local times and culture-formatted numbers and dates.
            _ = TimeZoneInfo.Local;
            _ = TimeText.Format(DateTime.Now);
            _ = DateTime.Now.ToString(CultureInfo.CurrentCulture);
            _ = 1.5.ToString(CultureInfo.CurrentCulture);
            _ = string.Compare("a", "b", CultureInfo.CurrentCulture, CompareOptions.None);
            // The analytics tokens are hashes: their tables are made here.
            _ = Digests.Sha256(new byte[1]);
            // The item tables of the game's tools.
            RuntimeHelpers.RunClassConstructor(typeof(GameTools).TypeHandle);
            // The strategy tables and the campaign policy, read on every map entry.
            Analytics.MobileAnalyticsManager.WarmUpTableReaders();
        }
        catch (Exception e)
        {
            Log.Dev($"start-up: warming up failed: {e.Message}");
        }
    }
}
