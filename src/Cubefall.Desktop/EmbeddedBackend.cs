using System.Globalization;
using Cubefall.Backend;
using Cubefall.Backend.StandIn;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Engine;

namespace Cubefall.Desktop;

/// <summary>
/// The backend the desktop game talks to: the server --backend names, none with --backend off, the production
/// server the settings name, else the stand-in
/// started in this process on a loopback port, its store in the data folder and its clock the game's. The game
/// knows the address at once; the server starts when the first request is about to go, and no frame waits for the
/// start; a start that fails leaves it offline.
/// </summary>
public static class EmbeddedBackend
{
    /// <summary>Sets <see cref="BackendAddress.Current"/>; gives the stand-in it started, to stop at exit, or null.</summary>
    public static EmbeddedStandIn? Start(LaunchOptions options)
    {
        if (options.Backend == "off")
        {
            BackendAddress.Current = null;
            Log.Dev("backend: off, the game runs offline");
            return null;
        }
        if (options.Backend is { } url)
        {
            BackendAddress.Current = BackendAddress.FromUrl(url);
            Log.Dev($"backend: {BackendAddress.Current}");
            return null;
        }
        var folder = DataFolder.Current;
        // A production server named in the settings is the backend; the stand-in is for a game without one.
        var client = Cubefall.Backend.Sdk.Config.BackendSettings.Load(folder);
        if (client.ProductionHost.Length > 0)
        {
            BackendAddress.Current = new BackendAddress(true, client.ProductionHost, client.ProductionPort, Task.FromResult(true));
            Log.Dev($"backend: {BackendAddress.Current}, from the settings");
            return null;
        }
        var settings = StandInSettings.Load(folder, Log.Dev);
        if (!settings.Enabled)
        {
            BackendAddress.Current = null;
            Log.Dev("backend: the stand-in is off in the settings, the game runs offline");
            return null;
        }
        // The server starts with the first request the game sends: a game that plays without one keeps its memory.
        var standIn = EmbeddedStandIn.StartOnFirstUse(new StandInOptions(folder, () => Services.Clock.UtcNow, Log.Dev)
        {
            Port = settings.Port,
            Settings = settings,
            HostCountry = HostCountry(),
        }, Log.Error);
        BackendAddress.Current = new BackendAddress(false, "127.0.0.1", standIn.Port, () => standIn.Ready);
        return standIn;
    }

    private static string HostCountry()
    {
        try
        {
            return RegionInfo.CurrentRegion.TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return "";
        }
    }
}
