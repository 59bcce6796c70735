using MessagePack;

namespace Cubefall.Backend.Sdk.Config;

/// <summary>A request record: writes its values, by position and with no framing of its own, to the body of its route.</summary>
public interface ICustomSerialize
{
    /// <summary>The endpoint it is posted to, under the server's path prefix.</summary>
    string Route { get; }

    void Serialize(ref MessagePackWriter writer);
}
