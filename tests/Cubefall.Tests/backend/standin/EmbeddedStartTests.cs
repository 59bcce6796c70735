using System.Net;
using System.Net.Sockets;
using Cubefall.Backend.Sdk;
using Cubefall.Backend.StandIn;

namespace Cubefall.Tests.Backend.StandIn;

public class EmbeddedStartTests
{
    /// <summary>
    /// Uses the test world's own folder and clock with simulation off; tests change single options
    /// using a with expression.
    /// </summary>
    private static StandInOptions Options(TestWorld world, List<string> lines) =>
        new(world.Folder, () => world.Clock.UtcNow, lines.Add) { Simulation = false };

    [Fact]
    public async Task The_embedded_start_names_its_port_at_once_and_a_login_that_waits_for_it_lands()
    {
        using var world = new TestWorld();
        var lines = new List<string>();
        using var embedded = EmbeddedStandIn.Start(Options(world, lines), e => Assert.Fail(e));
        Assert.InRange(embedded.Port, 1, 65535);
        ZarnitSdk.Init(BackendWorld.StandardConfig(embedded.Port));
        // The login waits for Ready before it sends anything. If Ready gave false the result would
        // be null and the next line would fail.
        var login = Task.Run(async () => await embedded.Ready ? await ZarnitSdk.UserUidLogin("early", Constants.Uid_Category_Device) : null);
        Assert.Equal(200, (await login)!.code);
        Assert.Contains(lines, l => l.StartsWith("stand-in: listening on http://127.0.0.1:" + embedded.Port, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_start_on_a_taken_port_says_so_once_and_leaves_the_game_offline()
    {
        using var world = new TestWorld();
        // Port 0 lets the system pick a free port. The listener stays open for the whole test, so
        // a second bind to that number fails.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var errors = new List<string>();
        using var embedded = EmbeddedStandIn.Start(Options(world, new List<string>()) with { Port = ((IPEndPoint)taken.LocalEndpoint).Port }, errors.Add);
        Assert.False(await embedded.Ready);
        // Assert.Single returns the only element, so this checks both that there was one report
        // and what it said.
        Assert.Contains("the game runs offline", Assert.Single(errors));
        Assert.Null(embedded.Server);
    }

    [Fact]
    public async Task A_stand_in_started_on_first_use_holds_its_port_until_a_request_asks_for_it()
    {
        using var world = new TestWorld();
        var lines = new List<string>();
        using var embedded = EmbeddedStandIn.StartOnFirstUse(Options(world, lines), e => Assert.Fail(e));
        Assert.False(embedded.Started);
        Assert.Null(embedded.Server);
        Assert.Empty(lines);
        // Nothing else on the machine takes the named port while the server waits for its first request.
        using (var other = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
            Assert.Throws<SocketException>(() => other.Bind(new IPEndPoint(IPAddress.Loopback, embedded.Port)));

        ZarnitSdk.Init(BackendWorld.StandardConfig(embedded.Port));
        // Ready is awaited before the login is sent, so it has to complete without that login
        // having reached the port.
        var login = Task.Run(async () => await embedded.Ready ? await ZarnitSdk.UserUidLogin("late", Constants.Uid_Category_Device) : null);
        Assert.Equal(200, (await login)!.code);
        Assert.True(embedded.Started);
        Assert.Contains(lines, l => l.StartsWith("stand-in: listening on http://127.0.0.1:" + embedded.Port, StringComparison.Ordinal));
    }

    [Fact]
    public void A_stand_in_never_asked_for_lets_its_port_go_at_exit_without_starting()
    {
        using var world = new TestWorld();
        var lines = new List<string>();
        int port;
        using (var embedded = EmbeddedStandIn.StartOnFirstUse(Options(world, lines), e => Assert.Fail(e)))
            port = embedded.Port;
        using var other = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Bind throws if the port is still held, so getting past this line is the check.
        other.Bind(new IPEndPoint(IPAddress.Loopback, port));
        Assert.Empty(lines);
        // The pattern also matches files SQLite puts beside the database, such as a write-ahead
        // log.
        Assert.Empty(Directory.GetFiles(world.Folder, "backend.db*"));
    }

    [Fact]
    public async Task The_stand_in_refuses_an_address_other_than_loopback()
    {
        using var world = new TestWorld();
        var lines = new List<string>();
        // The refusal shows twice: as an exception to the caller and as a single log line, where
        // IPAddress.Any prints as 0.0.0.0.
        await Assert.ThrowsAsync<InvalidOperationException>(() => StandInServer.StartAsync(Options(world, lines) with { Address = IPAddress.Any }));
        Assert.Contains("refused to listen on 0.0.0.0", Assert.Single(lines));
    }
}
