using MessagePack;

namespace Cubefall.Backend.Sdk.Config;

/// <summary>A request record: writes its values, by position and with no framing of its own, to the body.</summary>
public interface ICustomSerialize
{
    void Serialize(ref MessagePackWriter writer);
}
