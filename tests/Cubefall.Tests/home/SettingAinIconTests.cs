/*
 * Tests the profile picture in the settings window against a small HTTP listener on the loopback
 * address. The constructor starts the listener, points SocialGraph.Host at it and installs a fake
 * Account, whose login state the tests flip. Serve answers requests with one tiny PNG and notes
 * their paths in _asked, while the icon counts its own downloads, so cached and fetched pictures
 * can be told apart. Downloads take real time, so tests wait for them with Until, whereas the
 * refresh intervals are passed by advancing the test clock.
 */
using System.Net;
using Cubefall.Core.Platform;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Widgets;

namespace Cubefall.Tests.Home;

/// <summary>The settings window's profile picture, served by a peer on this machine.</summary>
public sealed class SettingAinIconTests : IDisposable
{
    // A 3 × 2 PNG header is all the headless renderer reads.
    private static readonly byte[] Png =
    [
        0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R',
        0, 0, 0, 3, 0, 0, 0, 2, 8, 6, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D',
    ];

    private readonly HomeFixture _f = new();
    private readonly HttpListener _peer = new();
    private readonly List<string> _asked = new();
    private readonly Account _account = new();
    private readonly string _host;

    public SettingAinIconTests()
    {
        var port = FreePort();
        _host = $"http://127.0.0.1:{port}/graph/";
        _peer.Prefixes.Add(_host);
        _peer.Start();
        // Not awaited: Serve runs beside the test until the listener is closed. The listener is
        // already started here, because the loop ends at once if it is not listening.
        _ = Serve();
        SocialGraph.Host = _host;
        NativeBridge.State.SocialAccount = _account;
        IconContainer.Create();
    }

    public void Dispose()
    {
        // The host is static and would carry over to later tests. Closing the listener also ends
        // the pending wait in Serve.
        SocialGraph.Host = "";
        _peer.Close();
        _f.Dispose();
    }

    /// <summary>
    /// Binding to port 0 lets the system pick an unused port. The probe is stopped before returning
    /// so that the HTTP listener can take the number.
    /// </summary>
    private static int FreePort()
    {
        var l = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (_peer.IsListening)
        {
            HttpListenerContext c;
            // Closing the listener makes the pending call throw, which is the normal way out of
            // this loop.
            try { c = await _peer.GetContextAsync(); }
            catch (Exception) { return; }
            lock (_asked) _asked.Add(c.Request.RawUrl ?? "");
            c.Response.ContentType = "image/png";
            await c.Response.OutputStream.WriteAsync(Png);
            c.Response.Close();
        }
    }

    /// <summary>
    /// Serve may add from another thread, so the count is read under the same lock.
    /// </summary>
    private int Asked
    {
        get { lock (_asked) return _asked.Count; }
    }

    /// <summary>
    /// Name and id are empty while logged out, whatever Id holds.
    /// </summary>
    private sealed class Account : ISocialAccount
    {
        public bool In;
        public string Id = "1001";
        public bool IsLoggedIn() => In;
        public string GetUserName() => In ? "Robin" : "";
        public string GetUserId() => In ? Id : "";
        public void LogIn() => In = true;
        public void LogOut() => In = false;
    }

    private SettingAinIcon Open()
    {
        _f.EnterMap();
        PanelHelper.GetInstance()!.OpenWindow(SettingWindow.Template, _ => { });
        _f.Host.RunFrames(2);
        return SettingWindow.GetInstance()!.GameObject.GetComponentInChildren<SettingAinIcon>()!;
    }

    /// <summary>
    /// Waits with RunUntilReal because the reply comes over a real socket, which stepping frames
    /// alone would not bring any sooner.
    /// </summary>
    private void Until(Func<bool> done, string what) => Assert.True(_f.Host.RunUntilReal(done), what);

    [Fact]
    public void A_logged_in_player_sees_the_picture_downloaded_once_a_minute_at_most_and_a_logout_clears_it()
    {
        var icon = Open();
        // The sprite shown before login is kept, both to notice the change and to check that
        // logout brings it back.
        var own = icon.mIcon!.Sprite;
        _account.In = true;
        Until(() => icon.mIcon.Sprite != own, "the picture never came");
        Assert.Equal((3, 2), (icon.mIcon.Sprite!.Width, icon.mIcon.Sprite.Height));
        Assert.Equal(["/graph/1001/picture?type=normal"], _asked);

        // 30 seconds and 70 frames stay below the one-minute refresh; the further 31 seconds go
        // past it. The 70 frames are a little over one second, enough for the icon's check to come
        // round.
        _f.World.Clock.Advance(TimeSpan.FromSeconds(30));
        _f.Host.RunFrames(70);
        Assert.Equal(1, icon.Downloads);
        _f.World.Clock.Advance(TimeSpan.FromSeconds(31));
        _f.Host.RunFrames(70);
        // The second refresh finds the picture in the registry and asks no one.
        Assert.Equal(1, icon.Downloads);
        Assert.Equal(1, Asked);

        _account.In = false;
        _f.Host.RunFrames(70);
        Assert.Same(own, icon.mIcon.Sprite);
        // The next login shows the picture at the next second's check, from the registry.
        _account.In = true;
        _f.Host.RunFrames(70);
        Assert.NotSame(own, icon.mIcon.Sprite);
        Assert.Equal(1, Asked);
    }

    /// <summary>
    /// The id is escaped, so its slash and question mark become %2F and %3F and cannot start a new
    /// segment or a query. The slice drops the 16 characters of scheme and loopback address,
    /// leaving the colon and the port chosen for this run.
    /// </summary>
    [Theory]
    [InlineData("a/b?c", "/graph/a%2Fb%3Fc/picture?type=normal")]
    [InlineData("../x", "/graph/..%2Fx/picture?type=normal")]
    public void An_id_stays_inside_its_one_path_segment(string id, string path) =>
        Assert.Equal("http://127.0.0.1" + new Uri(_host).GetLeftPart(UriPartial.Authority)[16..] + path, SocialGraph.PictureAddress(id));

    /// <summary>
    /// Plain http works for the loopback peer in the other tests but is refused here for a remote
    /// host, as are another scheme and an address carrying a user and password.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("http://example.org/")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("https://user:pw@example.org/")]
    public void Without_a_usable_host_no_picture_is_asked_for(string host)
    {
        SocialGraph.Host = host;
        Assert.Null(SocialGraph.PictureAddress("1001"));
    }

    [Fact]
    public void A_failed_download_leaves_the_picture_as_it_was()
    {
        // Replaces the constructor's host with a port where no peer of this test listens, before
        // login can trigger a download.
        SocialGraph.Host = "http://127.0.0.1:1/graph/";
        var icon = Open();
        var own = icon.mIcon!.Sprite;
        _account.In = true;
        // Downloads counts attempts, so it reaches 1 even though this one fails.
        Until(() => icon.Downloads == 1, "no download started");
        // The condition is never true; the call just lets its limit run out so the failure can
        // arrive.
        _f.Host.RunUntilReal(() => false, 1);
        Assert.Same(own, icon.mIcon.Sprite);
        // A failure must not be cached either, or later checks would find an entry without a
        // picture.
        Assert.Null(IconContainer.GetInstance()?.GetCachedPortrait("http://127.0.0.1:1/graph/1001/picture?type=normal"));
    }
}
