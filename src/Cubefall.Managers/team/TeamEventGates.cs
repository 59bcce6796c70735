using Cubefall.Backend.Account;
using Cubefall.Core.Platform;

namespace Cubefall.Teams;

/// <summary>What both team events need before they open.</summary>
public static class TeamEventGates
{
    /// <summary>A social user id or the device's unique id to play the event with.</summary>
    public static bool HasPlayerId()
    {
        var social = AccountLink.Current.SocialUserId?.Invoke() ?? "";
        return social.Length > 0 || NativeBridge.GetUniqueId().Length > 0;
    }
}
