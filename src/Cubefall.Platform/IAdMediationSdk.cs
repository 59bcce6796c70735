namespace Cubefall.Platform;

/// <summary>What the ad-mediation SDK reports when it has initialised.</summary>
public sealed record AdSdkConfiguration(bool IsGdprRegion);

/// <summary>The ad-mediation SDK, as far as its initialisation and its debugging screen go.</summary>
public interface IAdMediationSdk
{
    bool IsInitialized { get; }
    /// <summary>Starts initialisation; <paramref name="onInitialized"/> runs on the main thread when done.</summary>
    void Initialize(string sdkKey, Action<AdSdkConfiguration> onInitialized);
    /// <summary>Shows the SDK's own debugging screen (developers).</summary>
    void ShowMediationDebugger();
}
