using Cubefall.Engine;

namespace Cubefall.Home;

/// <summary>An avatar that shows the player's social-network profile picture while the player is logged in with it.</summary>
public sealed class SettingAinIcon : Behaviour
{
    public Image? mIcon;

    protected override void Awake() => mIcon ??= GetComponent<Image>();

    // later: social login (the profile picture: refreshed at most once a minute while logged in, cleared after a logout)
}
