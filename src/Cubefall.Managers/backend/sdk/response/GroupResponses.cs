/*
 * Decodes a rank group reply by position: the code first, then, if the payload check against
 * code_200 passes, the id, the member map and the level.
 */
using Cubefall.Backend.Sdk.Config;
using MessagePack;

namespace Cubefall.Backend.Sdk.Response;

/// <summary>A rank group: its id, its members' data by member id, and its level.</summary>
public sealed class Res_GroupInfo : ICustomDeserialize
{
    public int code { get; set; }
    public string? groupId { get; set; }
    public Dictionary<string, string?>? memberInfoDict { get; set; }
    public int level { get; set; }

    public void Deserialize(ref MessagePackReader reader)
    {
        code = WireRead.Head(ref reader, nameof(Res_GroupInfo));
        // Returning here leaves the id and map null and level 0.
        if (!WireRead.HasPayload(ref reader, code, Constants.code_200)) return;
        groupId = WireRead.Text(ref reader);
        memberInfoDict = WireRead.TextMap(ref reader);
        level = WireRead.Int(ref reader);
    }
}

public sealed class Res_GroupSaveData : CodeResponse;
