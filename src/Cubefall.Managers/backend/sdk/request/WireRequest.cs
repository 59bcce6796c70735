using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Wire;
using MessagePack;

namespace Cubefall.Backend.Sdk.Request;

/// <summary>
/// A request record of the client: the operation's arguments, which it hands with the configuration's values to its
/// endpoint's wire record (<typeparamref name="TBody"/>, shared with the server), whose order is the body's.
/// </summary>
public abstract class WireRequest<TBody> : ICustomSerialize where TBody : class, IWireRequest
{
    public string Route => TBody.Route;

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(GetType().Name);
        WireBody.Write(ref writer, Body(c));
    }

    /// <summary>The wire record; a null text in it is refused by the codec, with the value's name.</summary>
    protected abstract TBody Body(SdkConfig c);
}
