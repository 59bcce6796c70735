using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.Sdk.Request;
using Cubefall.Backend.Sdk.Response;

namespace Cubefall.Backend.Sdk;

public static partial class ZarnitSdk
{
    public static Task<Res_GroupInfo?> GroupJoin(JoinGroupParams? joinGroupParams)
    {
        if (joinGroupParams == null) return Refused<Res_GroupInfo>("### JoinGroupParams could not to be null");
        return Send<Res_GroupInfo>(new Req_GroupJoin
        {
            userId = joinGroupParams.userId,
            startTime = joinGroupParams.startTime,
            endTime = joinGroupParams.endTime,
            data = joinGroupParams.data,
            category = joinGroupParams.category,
            level = joinGroupParams.level,
        });
    }

    public static Task<Res_GroupInfo?> GroupQuery(string? groupId, int category)
    {
        if (Empty(groupId)) return Refused<Res_GroupInfo>("### GroupQuery groupId could not to be null or empty string");
        return Send<Res_GroupInfo>(new Req_GroupQuery { groupId = groupId, category = category });
    }

    public static Task<Res_GroupInfo?> GroupQueryByCode(QueryGroupByCodeParams? queryGroupByCodeParams)
    {
        if (queryGroupByCodeParams == null) return Refused<Res_GroupInfo>("### QueryGroupByCodeParams could not to be null");
        return Send<Res_GroupInfo>(new Req_GroupQueryByCode
        {
            userId = queryGroupByCodeParams.userId,
            startTime = queryGroupByCodeParams.startTime,
            endTime = queryGroupByCodeParams.endTime,
            category = queryGroupByCodeParams.category,
            level = queryGroupByCodeParams.level,
        });
    }

    public static Task<Res_GroupSaveData?> GroupSaveData(string? userId, string? groupId, string? data, int category)
    {
        if (Empty(userId)) return Refused<Res_GroupSaveData>("### GroupSaveData userId could not to be null or empty string");
        if (Empty(groupId)) return Refused<Res_GroupSaveData>("### GroupSaveData groupId could not to be null or empty string");
        if (Empty(data)) return Refused<Res_GroupSaveData>("### GroupSaveData data could not to be null or empty string");
        return Send<Res_GroupSaveData>(new Req_GroupSaveData { userId = userId, groupId = groupId, data = data, category = category });
    }
}
