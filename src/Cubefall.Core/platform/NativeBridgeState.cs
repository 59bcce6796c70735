namespace Cubefall.Core.Platform;

/// <summary>Process-wide state of the native bridge.</summary>
public sealed class NativeBridgeState
{
    public bool Enabled = true;
    /// <summary>-1 until the ad SDK reports initialised, then 1.</summary>
    public int SdkState = -1;
    public bool BannerAllowed;
    public int BannerStatus;
    public float BannerHeightOffset = 100f;
    public bool BannerShown;
    /// <summary>Posts a one-field cloud fragment to the ranking service's user record; unset, fragments are dropped.</summary>
    public Action<string>? CloudUpdateUser;
    /// <summary>Sends the player's first user record to the ranking service; unset, the record is dropped.</summary>
    public Action<string>? CloudFirstAddUser;
    /// <summary>The social-network login; none until its manager starts.</summary>
    public ISocialAccount? SocialAccount;
}
