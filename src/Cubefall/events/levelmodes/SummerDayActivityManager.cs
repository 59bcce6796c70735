using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// Whether the player is in the USA: once the device has reported the USA it stays a USA player. A developer may
/// force either answer for the run.
/// </summary>
public static class SummerDayActivityManager
{
    public const string KeyIsUSA = "KeyIsUSA_SummerDayActivityManager";

    private sealed class Slot { public int Override; }

    /// <summary>0 none, 1 force the USA, 2 force elsewhere; not stored, and fresh with each run's services.</summary>
    public static int RegionOverride
    {
        get => Services.Single(() => new Slot()).Override;
        set => Services.Single(() => new Slot()).Override = value;
    }

    private static readonly EventPeriod Summer2021 = new(new DateTime(2021, 6, 24, 0, 0, 0), new DateTime(2021, 7, 11, 23, 59, 59), "summer_2021");

    public static bool IsUSA()
    {
        if (RegionOverride == 1) return true;
        if (RegionOverride == 2) return false;
        var prefs = Services.Prefs;
        if (prefs.GetInt(KeyIsUSA, 0) == 1) return true;
        string country;
        try { country = NativeBridge.GetCountry(); }
        catch (Exception e)
        {
            Engine.Log.Warn("the device country is not known: " + e.Message);
            return false;
        }
        if (country != "us") return false;
        prefs.SetInt(KeyIsUSA, 1);
        prefs.Save();
        return true;
    }

    public static void CycleRegionOverride() => RegionOverride = RegionOverride >= 2 ? 0 : RegionOverride + 1;

    public static string GetRegionDebugText() => RegionOverride switch { 1 => "美国", 2 => "非美国", _ => "无效" };

    public static bool IsSummer2021Period() => Summer2021.Contains(Services.Clock.LocalNow);
}
