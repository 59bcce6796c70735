using System.Collections.Concurrent;
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Config;

namespace Cubefall.Tests.Backend;

/// <summary>
/// A fresh test world with the backend client set up against a <see cref="ScriptedPeer"/> on loopback, and the
/// SDK's log lines caught.
/// </summary>
public sealed class BackendWorld : IDisposable
{
    public TestWorld World { get; } = new();
    public ScriptedPeer Peer { get; } = new();
    public ConcurrentQueue<string> Lines { get; } = new();
    public SdkConfig Config { get; }

    public BackendWorld(bool init = true)
    {
        ZarnitSdk.OnLogEvent += Lines.Enqueue;
        Config = StandardConfig(Peer.Port);
        if (init) ZarnitSdk.Init(Config);
        Lines.Clear();
    }

    /// <summary>The configuration the request tables are written for.</summary>
    public static SdkConfig StandardConfig(int port) => new()
    {
        hostName = "127.0.0.1",
        port = port,
        projectId = "p",
        version = "1.2",
        resVersion = "7",
        platformId = 2,
        channelId = 3,
        userCategory = "uc",
        country = "it",
        origin = "o",
        campaign = "ca",
        language = "EN",
    };

    /// <summary>
    /// The client's operations that send a wire record, by name and in order: every asynchronous one but the archive
    /// transfer (a form and a JSON post), and the data events by their queue.
    /// </summary>
    public static IEnumerable<string> SendingOperations() =>
        typeof(ZarnitSdk).GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(m => m.ReturnType.IsGenericType && m.ReturnType.GetGenericTypeDefinition() == typeof(Task<>))
            .Select(m => m.Name)
            .Except([nameof(ZarnitSdk.UploadArchive), nameof(ZarnitSdk.DownloadArchive), nameof(ZarnitSdk.SendDataEvent)])
            .Append(nameof(ZarnitSdk.AddDataEvent))
            .Order();

    public byte Mask => BackendSettings.Load(Engine.DataFolder.Current).BodyMask;

    /// <summary>A reply body as the peer sends it: masked.</summary>
    public byte[] Masked(byte[] body) => BodyMask.Apply(body, Mask);

    /// <summary>The body of the one request the peer saw, unmasked.</summary>
    public byte[] OnlyBody()
    {
        var seen = Assert.Single(Peer.Requests);
        return BodyMask.Apply(seen.Body, Mask);
    }

    /// <summary>Answers every request with <paramref name="body"/>, masked, under status 200.</summary>
    public void AnswerWith(byte[] body) => Peer.Answer = _ => new ScriptedPeer.Reply(Body: Masked(body));

    public string[] LinesWith(string start) => Lines.Where(l => l.StartsWith(start, StringComparison.Ordinal)).ToArray();

    public void Dispose()
    {
        Peer.Dispose();
        World.Dispose();
    }
}
