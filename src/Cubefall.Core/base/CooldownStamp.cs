namespace Cubefall.Core;

/// <summary>A 30-second cool-down from the last stamp; over before any stamp.</summary>
public sealed class CooldownStamp
{
    public const double Seconds = 30;

    private DateTime _stamp = DateTime.MinValue;

    private static CooldownStamp Instance => Services.Single(() => new CooldownStamp());

    public static void Stamp() => Instance._stamp = Services.Clock.LocalNow;

    public static bool IsOver()
    {
        var stamp = Instance._stamp;
        return stamp == DateTime.MinValue || (Services.Clock.LocalNow - stamp).TotalSeconds > Seconds;
    }
}
