using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.Wire;
// A null text is the codec's to refuse, with the value's name.
#nullable disable warnings

namespace Cubefall.Backend.Sdk.Request;

public sealed class Req_UserRegister : WireRequest<UserRegister>
{
    protected override UserRegister Body(SdkConfig c) =>
        new(c.projectId, c.country?.ToUpperInvariant(), c.platformId, c.channelId, c.version, c.userCategory, c.origin, c.campaign);
}

public sealed class Req_UserUidLogin : WireRequest<UserUidLogin>
{
    public string? uid { get; set; }
    public string? uidCategory { get; set; }

    protected override UserUidLogin Body(SdkConfig c) =>
        new(c.projectId, c.country?.ToUpperInvariant(), c.platformId, c.channelId, c.version, uid, c.userCategory, c.origin, c.campaign, uidCategory);
}

public sealed class Req_UserLogin : WireRequest<UserLogin>
{
    public string? userId { get; set; }

    protected override UserLogin Body(SdkConfig c) => new(c.projectId, userId, c.version, c.platformId);
}

public sealed class Req_UserSaveData : WireRequest<UserSaveData>
{
    public string? userId { get; set; }
    public string? data { get; set; }

    protected override UserSaveData Body(SdkConfig c) => new(c.projectId, userId, data, c.platformId);
}

public sealed class Req_UserOverrideData : WireRequest<UserOverrideData>
{
    public string? userId { get; set; }
    public string? data { get; set; }

    protected override UserOverrideData Body(SdkConfig c) => new(c.projectId, userId, data, c.platformId);
}

public sealed class Req_QueryUserData : WireRequest<QueryUserData>
{
    public string? userId { get; set; }

    protected override QueryUserData Body(SdkConfig c) => new(c.projectId, userId, c.platformId);
}

public sealed class Req_UserUidBind : WireRequest<UserBind>
{
    public string? userId { get; set; }
    public string? uid { get; set; }
    public string? uidCategory { get; set; }

    protected override UserBind Body(SdkConfig c) => new(c.projectId, userId, uidCategory, uid, c.version, c.platformId, c.channelId);
}

public sealed class Req_UserDelete : WireRequest<DeleteUser>
{
    public string? userId { get; set; }

    protected override DeleteUser Body(SdkConfig c) => new(c.projectId, userId, c.platformId);
}

public sealed class Req_QueryServerTime : WireRequest<QueryServerTime>
{
    protected override QueryServerTime Body(SdkConfig c) => new(c.projectId);
}

public sealed class Req_DataEvent : WireRequest<DataEvents>
{
    public List<DataEvent> dataEventList { get; set; } = new();

    // Each event carries its own project id; the batch has none of its own.
    protected override DataEvents Body(SdkConfig c) =>
        new(dataEventList.Select(e => new DataEventEntry(e.projectId, e.userId, e.baseData, e.eventData)).ToList());
}
