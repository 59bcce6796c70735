namespace Cubefall.Backend.Wire;

/// <summary>
/// What a handler answers: a result code and, for a payload endpoint, the payload or none. On the wire it is one
/// array: [code, payload values...] with a payload, [code, nil] without one, [code] for a <see cref="CodeOnly"/> endpoint.
/// </summary>
public readonly record struct Reply<T>(int Code, T? Payload) where T : class
{
    /// <summary>A code and no payload, so a handler may simply return the code.</summary>
    public static implicit operator Reply<T>(int code) => new(code, null);
}

public static class Reply
{
    public static Reply<T> Of<T>(int code, T payload) where T : class => new(code, payload);
}
