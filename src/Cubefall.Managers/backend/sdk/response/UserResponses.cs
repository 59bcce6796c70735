/*
 * Decodes the replies that carry a user through one shared Deserialize in the base class.
 * Subclasses differ in PayloadCode alone: code_200 by default, code_100 for saving, overriding and
 * uid binding.
 */
using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Entry;
using MessagePack;

namespace Cubefall.Backend.Sdk.Response;

/// <summary>A reply that carries one user, under its payload code only.</summary>
public abstract class UserInfoResponse : ICustomDeserialize
{
    public int code { get; set; }
    public ServerUserInfo? serverUserInfo { get; set; }

    protected virtual int PayloadCode => Constants.code_200;

    public void Deserialize(ref MessagePackReader reader)
    {
        // The runtime type gives the concrete name, such as Res_UserLogin, where nameof would give
        // the base class.
        code = WireRead.Head(ref reader, GetType().Name);
        if (!WireRead.HasPayload(ref reader, code, PayloadCode)) return;
        serverUserInfo = EntryRead.ServerUserInfo(ref reader);
    }
}

public sealed class Res_UserRegister : UserInfoResponse;

public sealed class Res_UserUidLogin : UserInfoResponse;

public sealed class Res_UserLogin : UserInfoResponse;

public sealed class Res_QueryUserData : UserInfoResponse;

/// <summary>
/// The override replaces code_200 rather than adding to it, so a save answered with 200 leaves
/// serverUserInfo null.
/// </summary>
public sealed class Res_UserSaveData : UserInfoResponse
{
    protected override int PayloadCode => Constants.code_100;
}

public sealed class Res_UserOverrideData : UserInfoResponse
{
    protected override int PayloadCode => Constants.code_100;
}

/// <summary>On 100 it carries the account the uid is bound to; on 200 none.</summary>
public sealed class Res_UserUidBind : UserInfoResponse
{
    protected override int PayloadCode => Constants.code_100;
}

public sealed class Res_UserDelete : CodeResponse;
