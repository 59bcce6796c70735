namespace Cubefall.Widgets;

/// <summary>
/// Where profile pictures come from: the social network's graph host, an https setting (empty on the desktop, so no
/// picture is fetched). Plain http is taken for a host on this machine only, for the checks.
/// </summary>
public static class SocialGraph
{
    public static string Host { get; set; } = "";

    /// <summary>
    /// The picture address of a user: the host, the id escaped as one path segment, "/picture?type=normal"; null
    /// without a usable host, so an id can never change the host or the path beyond its own segment.
    /// </summary>
    public static string? PictureAddress(string userId)
    {
        if (string.IsNullOrEmpty(userId) || !Uri.TryCreate(Host, UriKind.Absolute, out var host)) return null;
        var allowed = host.Scheme == Uri.UriSchemeHttps || host.Scheme == Uri.UriSchemeHttp && host.IsLoopback;
        if (!allowed || !string.IsNullOrEmpty(host.UserInfo) || !string.IsNullOrEmpty(host.Query) || !string.IsNullOrEmpty(host.Fragment)) return null;
        var root = host.GetLeftPart(UriPartial.Path).TrimEnd('/');
        return root + "/" + Uri.EscapeDataString(userId) + "/picture?type=normal";
    }
}
