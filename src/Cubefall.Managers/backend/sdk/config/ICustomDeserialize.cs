using MessagePack;

namespace Cubefall.Backend.Sdk.Config;

/// <summary>A response record: fills itself from a reply body read by position; a malformed body throws.</summary>
public interface ICustomDeserialize
{
    void Deserialize(ref MessagePackReader reader);
}
