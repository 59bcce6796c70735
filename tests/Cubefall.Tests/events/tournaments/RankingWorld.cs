using System.Collections.Concurrent;
using System.Text;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Events.Tournaments;
using Cubefall.Tests.Backend;

namespace Cubefall.Tests.Events.Tournaments;

/// <summary>
/// A test world whose ranking client posts to a <see cref="ScriptedPeer"/> (or a given address) through the data
/// folder's backend settings, with a social account to sign in and a frame loop that runs the client's routines.
/// </summary>
public sealed class RankingWorld : IDisposable
{
    public EventTestWorld Events { get; }
    public ScriptedPeer Peer { get; } = new();
    public HeadlessHost Host { get; }
    public Account Social { get; } = new();
    public CloudData Cloud { get; }

    public RankingWorld(string localTime = "2023-09-08T12:00:00", string? address = null)
    {
        Events = new EventTestWorld(localTime);
        Host = new HeadlessHost(Events.World.Clock) { ClockFollowsFrames = false };
        Events.World.UseHost(Host);
        EventTestWorld.OpenGates();
        File.WriteAllText(Path.Combine(Events.World.Folder, "BackendSettings.json"),
            "{\"rankingServiceAddress\":\"" + (address ?? $"http://127.0.0.1:{Peer.Port}") + "\"}");
        NativeBridge.State.SocialAccount = Social;
        Services.Prefs.SetString(NativeBridge.KeyUniqueId, DeviceId);
        Cloud = CloudData.Create();
    }

    public const string DeviceId = "dev-0123456789";

    /// <summary>Runs frames until every request is answered and handled (really waiting, up to 20 s).</summary>
    public void Settle()
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (Cloud.InFlight > 0 && DateTime.UtcNow < until) Host.Step();
        Assert.Equal(0, Cloud.InFlight);
    }

    /// <summary>The requests seen: the path with its query, and the form body.</summary>
    public List<(string Url, string Form)> Seen() =>
        Peer.Requests.Select(r => (r.Path + Uri.UnescapeDataString(r.Query), Encoding.UTF8.GetString(r.Body))).ToList();

    public void Answer(string json) => Peer.Answer = _ => new ScriptedPeer.Reply(Body: Encoding.UTF8.GetBytes(json));

    public sealed class Account : ISocialAccount
    {
        public bool In;
        public string Id = "1001";
        public string Name = "Tester";
        public bool IsLoggedIn() => In;
        public string GetUserName() => In ? Name : "";
        public string GetUserId() => In ? Id : "";
        public void LogIn() => In = true;
        public void LogOut() => In = false;
    }

    public void Dispose()
    {
        Peer.Dispose();
        Events.Dispose();
    }
}
