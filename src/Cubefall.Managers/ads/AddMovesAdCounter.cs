using Cubefall.Analytics;
using Cubefall.Core.Platform;
using Cubefall.Core;

namespace Cubefall.Ads;

/// <summary>The day's count of videos watched for extra moves.</summary>
public sealed class AddMovesAdCounter
{
    public const string KeyLastResetTime = "vopMap_KeyLastResetTime_AddMoves";
    public const string KeyCountInDay = "vopMap_KeyCountInDay_AddMoves";

    private readonly DailyCount _count = new(KeyLastResetTime, KeyCountInDay);

    public static AddMovesAdCounter GetInstance() => Services.Single(() => new AddMovesAdCounter());

    public int Count => _count.Count;

    public void Load() => _count.Load();

    public void ResetIfNewDay() => _count.ResetIfNewDay();

    /// <summary>One video a day for a paying player, five for the others.</summary>
    public bool CanWatch(bool payer) => _count.Count < (payer ? 1 : 5);

    public void AddWatch()
    {
        _count.Add();
        var n = Math.Min(5, _count.Count);
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf($"1_revivex{n}_video_ad_click"));
    }
}
