using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Events.LevelModes;

/// <summary>The summer-day event's period, and its view of the player's region (kept by the platform layer).</summary>
public static class SummerDayActivityManager
{
    public const string KeyIsUSA = PlayerRegion.KeyIsUSA;

    /// <summary>0 none, 1 force the USA, 2 force elsewhere; not stored, and fresh with each run's services.</summary>
    public static int RegionOverride
    {
        get => PlayerRegion.Override;
        set => PlayerRegion.Override = value;
    }

    private static readonly EventPeriod Summer2021 = new(new DateTime(2021, 6, 24, 0, 0, 0), new DateTime(2021, 7, 11, 23, 59, 59), "summer_2021");

    public static bool IsUSA() => PlayerRegion.IsUSA();

    public static void CycleRegionOverride() => RegionOverride = RegionOverride >= 2 ? 0 : RegionOverride + 1;

    public static string GetRegionDebugText() => RegionOverride switch { 1 => "美国", 2 => "非美国", _ => "无效" };

    public static bool IsSummer2021Period() => Summer2021.Contains(Services.Clock.LocalNow);
}
