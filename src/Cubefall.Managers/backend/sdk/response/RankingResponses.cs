using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Entry;
using MessagePack;

namespace Cubefall.Backend.Sdk.Response;

/// <summary>Ranking rows by category (team categories apart), when to ask again, and the server's time.</summary>
public sealed class Res_TopInfo : ICustomDeserialize
{
    public int code { get; set; }
    public int refreshSecond { get; set; }
    public Dictionary<int, List<TopInfo>> topInfoDictionary { get; set; } = new();
    public Dictionary<int, List<TeamTopInfo>> teamTopInfoDictionary { get; set; } = new();
    public long curServerTime { get; set; }

    public void Deserialize(ref MessagePackReader reader)
    {
        code = WireRead.Head(ref reader, nameof(Res_TopInfo));
        if (!WireRead.HasPayload(ref reader, code, Constants.code_200)) return;
        refreshSecond = WireRead.Int(ref reader);
        EntryRead.TopRows(ref reader, topInfoDictionary, teamTopInfoDictionary);
        curServerTime = WireRead.Long(ref reader);
    }
}

/// <summary>The hall of fame: a map of places, each an array of one-pair maps of member id to data.</summary>
public sealed class Res_FameInfo : ICustomDeserialize
{
    public int code { get; set; }
    public List<FameInfo> fameInfosList { get; set; } = new();

    public void Deserialize(ref MessagePackReader reader)
    {
        code = WireRead.Head(ref reader, nameof(Res_FameInfo));
        if (!WireRead.HasPayload(ref reader, code, Constants.code_200)) return;
        var places = WireRead.CappedMapHeader(ref reader, out var placesSkipped);
        for (int i = 0; i < places; i++)
        {
            var fame = new FameInfo { index = WireRead.Int(ref reader) };
            var members = WireRead.CappedArrayHeader(ref reader, out var membersSkipped);
            for (int m = 0; m < members; m++)
            {
                var member = new FameMemberInfo();
                // One pair is expected; with more, the last one stands.
                for (int p = WireRead.MapHeader(ref reader); p > 0; p--)
                {
                    member.md5UserId = WireRead.Text(ref reader);
                    member.data = WireRead.Text(ref reader);
                }
                fame.fameMemberInfoList.Add(member);
            }
            WireRead.SkipValues(ref reader, membersSkipped);
            fameInfosList.Add(fame);
        }
        WireRead.SkipValues(ref reader, 2 * placesSkipped);
    }
}
