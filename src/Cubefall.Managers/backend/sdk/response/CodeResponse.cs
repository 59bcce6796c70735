using Cubefall.Backend.Sdk.Config;
using MessagePack;

namespace Cubefall.Backend.Sdk.Response;

/// <summary>A reply that is its result code alone.</summary>
public abstract class CodeResponse : ICustomDeserialize
{
    public int code { get; set; }

    public void Deserialize(ref MessagePackReader reader) => code = WireRead.Head(ref reader, GetType().Name);
}
