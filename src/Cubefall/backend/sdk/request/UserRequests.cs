/*
 * Builds the MessagePack bodies of the backend's user calls, each class pairing an endpoint path
 * with its own Serialize. Serialize first passes its class name to ZarnitSdk.BeginRequest and
 * takes the shared client values from the result, then writes them mixed with the request's own
 * properties. The order of the WireWrite calls, and the choice of Text or Int, fixes the layout of
 * the message, so moving, adding or dropping a call changes what is sent. Callers set the
 * properties before serialization; nothing here checks them, and a null goes on to WireWrite.Text.
 */
using Cubefall.Backend.Sdk.Config;
using MessagePack;

namespace Cubefall.Backend.Sdk.Request;

public sealed class Req_UserRegister : ICustomSerialize
{
    public const string Endpoint = "v1/userRegister";

    public void Serialize(ref MessagePackWriter writer)
    {
        // The name comes from nameof, so renaming the class also changes the string handed to
        // BeginRequest.
        var c = ZarnitSdk.BeginRequest(nameof(Req_UserRegister));
        WireWrite.Text(ref writer, c.projectId);
        // Upper-cased by invariant rules so that the device's language can't alter the code: "vi"
        // gives "VI", while Turkish casing would give a dotted capital I. A null country stays
        // null.
        WireWrite.Text(ref writer, c.country?.ToUpperInvariant(), "country");
        WireWrite.Int(ref writer, c.platformId);
        WireWrite.Int(ref writer, c.channelId);
        WireWrite.Text(ref writer, c.version);
        WireWrite.Text(ref writer, c.userCategory);
        WireWrite.Text(ref writer, c.origin);
        WireWrite.Text(ref writer, c.campaign);
    }
}

public sealed class Req_UserUidLogin : ICustomSerialize
{
    public const string Endpoint = "v1/userUidLogin";

    public string? uid { get; set; }
    public string? uidCategory { get; set; }

    /// <summary>
    /// Writes ten values: the same run as the register request, but with uid put in sixth, before
    /// userCategory, and uidCategory last. The two uid values are therefore not neighbours in the
    /// message.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_UserUidLogin));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, c.country?.ToUpperInvariant(), "country");
        WireWrite.Int(ref writer, c.platformId);
        WireWrite.Int(ref writer, c.channelId);
        WireWrite.Text(ref writer, c.version);
        WireWrite.Text(ref writer, uid);
        WireWrite.Text(ref writer, c.userCategory);
        WireWrite.Text(ref writer, c.origin);
        WireWrite.Text(ref writer, c.campaign);
        WireWrite.Text(ref writer, uidCategory);
    }
}

public sealed class Req_UserLogin : ICustomSerialize
{
    public const string Endpoint = "v2/userLogin";

    public string? userId { get; set; }

    /// <summary>
    /// Version comes before platformId here, the reverse of the register and uid login requests, so
    /// the calls can't be copied across.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_UserLogin));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
        WireWrite.Text(ref writer, c.version);
        WireWrite.Int(ref writer, c.platformId);
    }
}

public sealed class Req_UserSaveData : ICustomSerialize
{
    public const string Endpoint = "v2/userSaveData";

    public string? userId { get; set; }
    public string? data { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_UserSaveData));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
        WireWrite.Text(ref writer, data);
        WireWrite.Int(ref writer, c.platformId);
    }
}

/// <summary>
/// Writes the same four values in the same order as Req_UserSaveData; only the endpoint and the
/// name given to BeginRequest tell the two apart.
/// </summary>
public sealed class Req_UserOverrideData : ICustomSerialize
{
    public const string Endpoint = "v1/userOverrideData";

    public string? userId { get; set; }
    public string? data { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_UserOverrideData));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
        WireWrite.Text(ref writer, data);
        WireWrite.Int(ref writer, c.platformId);
    }
}

public sealed class Req_QueryUserData : ICustomSerialize
{
    public const string Endpoint = "v2/queryUserData";

    public string? userId { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_QueryUserData));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
        WireWrite.Int(ref writer, c.platformId);
    }
}

public sealed class Req_UserUidBind : ICustomSerialize
{
    public const string Endpoint = "v1/userBind";

    public string? userId { get; set; }
    public string? uid { get; set; }
    public string? uidCategory { get; set; }

    /// <summary>
    /// Here uidCategory goes out before uid, against the order in which the properties are
    /// declared, and the platform and channel ids close the message.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_UserUidBind));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
        WireWrite.Text(ref writer, uidCategory);
        WireWrite.Text(ref writer, uid);
        WireWrite.Text(ref writer, c.version);
        WireWrite.Int(ref writer, c.platformId);
        WireWrite.Int(ref writer, c.channelId);
    }
}

public sealed class Req_UserDelete : ICustomSerialize
{
    public const string Endpoint = "v2/deleteUser";

    public string? userId { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_UserDelete));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
        WireWrite.Int(ref writer, c.platformId);
    }
}
