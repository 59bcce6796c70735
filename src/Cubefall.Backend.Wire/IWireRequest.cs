namespace Cubefall.Backend.Wire;

/// <summary>
/// A request body: a positional record whose parameters are the values on the wire, in order, with no framing.
/// <typeparamref name="TReply"/> is the shape of what the server answers. How to add an endpoint:
/// docs/backend-wire.md.
/// </summary>
public interface IWireRequest<TReply> : IWireRequest where TReply : class;

/// <summary>A request body, whatever its reply; see <see cref="IWireRequest{TReply}"/>.</summary>
public interface IWireRequest
{
    /// <summary>The endpoint under the server's path prefix, such as "v2/userLogin".</summary>
    static abstract string Route { get; }
}

/// <summary>The reply shape of an endpoint that answers its result code alone: [code].</summary>
public sealed record CodeOnly;

/// <summary>
/// The values from this parameter to the last are written together or not at all: none when this one is null,
/// and a reader finds them absent (null) when the body ends before them.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class WireTailAttribute : Attribute;
