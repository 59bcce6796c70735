using Cubefall.Engine;

namespace Cubefall.Core.Platform;

/// <summary>
/// Whether the player is in the USA: once the device has reported the USA it stays a USA player. A developer may
/// force either answer for the run.
/// </summary>
public static class PlayerRegion
{
    public const string KeyIsUSA = "KeyIsUSA_SummerDayActivityManager";

    private sealed class Slot { public int Override; }

    /// <summary>0 none, 1 force the USA, 2 force elsewhere; not stored, and fresh with each run's services.</summary>
    public static int Override
    {
        get => Services.Single(() => new Slot()).Override;
        set => Services.Single(() => new Slot()).Override = value;
    }

    public static bool IsUSA()
    {
        if (Override == 1) return true;
        if (Override == 2) return false;
        var prefs = Services.Prefs;
        if (prefs.GetInt(KeyIsUSA, 0) == 1) return true;
        string country;
        try { country = NativeBridge.GetCountry(); }
        catch (Exception e)
        {
            Log.Warn("the device country is not known: " + e.Message);
            return false;
        }
        if (country != "us") return false;
        prefs.SetInt(KeyIsUSA, 1);
        prefs.SaveSoon();
        return true;
    }
}
