namespace Cubefall.Core.Platform;

/// <summary>Whether a video was ready for an ad placement when a window last asked; nothing is kept between runs.</summary>
public sealed class VideoReadyCache
{
    /// <summary>Stored under its own name, asked with the empty placement.</summary>
    public const string DefaultVideoType = "defaultVideoType";

    private readonly Dictionary<string, bool> _ready = new();

    public static VideoReadyCache GetInstance() => Services.Single(() => new VideoReadyCache());

    /// <summary>Asks the native bridge, stores the answer under the name and answers it.</summary>
    public static bool Refresh(string placement)
    {
        var ready = NativeBridge.IsRewardedVideoReady(placement == DefaultVideoType ? "" : placement);
        GetInstance()._ready[placement] = ready;
        return ready;
    }

    /// <summary>The last answer stored for the name; false for a name never refreshed.</summary>
    public static bool IsReady(string placement) => GetInstance()._ready.TryGetValue(placement, out var r) && r;
}
