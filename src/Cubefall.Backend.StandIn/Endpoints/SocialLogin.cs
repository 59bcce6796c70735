namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>
/// A login by an outside identity other than the device: its uid is "ID:TOKEN", the social network's id of the
/// account and the access token its SDK handed the game. The account is kept under the id; the token proves it, so a
/// player who learns another's id cannot log in as them. The store keeps only the token's keyed hash: the first login
/// of an id sets it, and every later login and bind of the id must bring the same token.
/// </summary>
public static class SocialLogin
{
    /// <summary>The category whose uid is the device's own id, which proves itself (nobody else is ever shown it).</summary>
    public const string DeviceCategory = "deviceId";

    public const char Separator = ':';
    public const int TokenMin = 16;

    /// <summary>The uid the account is kept under and the proof to hold it to; null for a social uid without a token.</summary>
    public static (string uid, string proof)? Read(string category, string uid, RequestContext ctx)
    {
        if (category == DeviceCategory) return (uid, "");
        var at = uid.IndexOf(Separator);
        if (at <= 0) return null;
        var (id, token) = (uid[..at], uid[(at + 1)..]);
        if (token.Length < TokenMin) return null;
        return (id, ctx.Secret.SocialProof(category, id, token));
    }
}
