/*
 * Posts the requests that join a user to a group, look a group up and store data in it. Each
 * operation tests its arguments first and, on a failure, completes with null through Refused
 * before any configuration is needed. Otherwise Send runs the lambda to fill a positional wire
 * record from the configuration and the arguments, and posts it.
 */
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.Sdk.Response;
using Cubefall.Backend.Wire;
// A null text is the codec's to refuse, with the value's name.
#nullable disable warnings


namespace Cubefall.Backend.Sdk;

public static partial class ZarnitSdk
{
    public static Task<Res_GroupInfo?> GroupJoin(JoinGroupParams? joinGroupParams)
    {
        // Only the parameter object is tested. A null userId inside it gets as far as the encoding
        // and faults the task, where a null object gives a null reply.
        if (joinGroupParams is not { } join) return Refused<Res_GroupInfo>("### JoinGroupParams could not to be null");
        return Send<Res_GroupInfo, JoinGroup>(c =>
            new(c.projectId, c.platformId, join.userId, join.startTime, join.endTime, join.data, join.category, join.level));
    }

    public static Task<Res_GroupInfo?> GroupQuery(string? groupId, int category)
    {
        if (Empty(groupId)) return Refused<Res_GroupInfo>("### GroupQuery groupId could not to be null or empty string");
        return Send<Res_GroupInfo, QueryGroup>(c => new(c.projectId, c.platformId, groupId, category));
    }

    public static Task<Res_GroupInfo?> GroupQueryByCode(QueryGroupByCodeParams? queryGroupByCodeParams)
    {
        if (queryGroupByCodeParams is not { } query) return Refused<Res_GroupInfo>("### QueryGroupByCodeParams could not to be null");
        return Send<Res_GroupInfo, QueryGroupByCode>(c =>
            new(c.projectId, c.platformId, query.userId, query.startTime, query.endTime, query.category, query.level));
    }

    public static Task<Res_GroupSaveData?> GroupSaveData(string? userId, string? groupId, string? data, int category)
    {
        // The first failing test ends the call: a null userId with empty data logs the userId line
        // alone. A text of spaces passes.
        if (Empty(userId)) return Refused<Res_GroupSaveData>("### GroupSaveData userId could not to be null or empty string");
        if (Empty(groupId)) return Refused<Res_GroupSaveData>("### GroupSaveData groupId could not to be null or empty string");
        if (Empty(data)) return Refused<Res_GroupSaveData>("### GroupSaveData data could not to be null or empty string");
        return Send<Res_GroupSaveData, SaveDataToGroup>(c => new(c.projectId, c.platformId, userId, groupId, data, category));
    }
}
