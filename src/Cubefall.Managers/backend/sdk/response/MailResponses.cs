using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Entry;
using MessagePack;

namespace Cubefall.Backend.Sdk.Response;

/// <summary>The mailbox; the list is absent when it holds no mail.</summary>
public sealed class Res_EmailQuery : ICustomDeserialize
{
    public int code { get; set; }
    public List<UserEmail>? userEmailsList { get; set; }

    public void Deserialize(ref MessagePackReader reader)
    {
        code = WireRead.Head(ref reader, nameof(Res_EmailQuery));
        if (!WireRead.HasPayload(ref reader, code, Constants.code_200)) return;
        userEmailsList = EntryRead.Mails(ref reader);
    }
}

/// <summary>The answer to reading or completing mails.</summary>
public sealed class Res_OperationStatus : CodeResponse;
