/*
 * Sends requests to a scripted loopback peer, mostly through ZarnitSdk and in two tests through
 * HttpTools directly, and checks both the bytes that leave and the result the caller gets.
 * Failures come back as null, and the log tells them apart: an error status adds no line, while an
 * unreadable body, a time-out or a refused connection adds one "### Network is disable:" line.
 * Tests set the peer's answer and _w.Config first, since both must be in place when the call
 * starts.
 */
using System.Diagnostics;
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Response;
using static Cubefall.Tests.Backend.Wire;

namespace Cubefall.Tests.Backend;

/// <summary>The masked exchange against a scripted peer: what goes out, and what each kind of answer comes back as.</summary>
public sealed class TransportTests : IDisposable
{
    private readonly BackendWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public async Task The_body_goes_out_masked_as_msgpack_with_no_header_of_the_clients_own()
    {
        _w.AnswerWith(Reply(200, 1234L));

        var reply = await ZarnitSdk.QueryServerTime();

        Assert.Equal((200, 1234L), (reply!.code, reply.curServerTime));
        var seen = Assert.Single(_w.Peer.Requests);
        Assert.Equal("POST", seen.Method);
        Assert.Equal("/zarnitServer/v1/queryServerTime", seen.Path);
        Assert.Equal("application/x-msgpack", seen.Headers["Content-Type"]);
        // The whole set of header names is compared, so a header added by the client, such as a
        // default user agent, fails here.
        Assert.Equal(["Content-Length", "Content-Type", "Host"], seen.Headers.Keys.Order(StringComparer.OrdinalIgnoreCase).ToArray());
        // Shows that the bytes really were changed on the way out; the next check alone would also
        // pass if the mask altered nothing.
        Assert.NotEqual(Hex(Req("p")), Hex(seen.Body));
        Assert.Equal(Hex(Req("p")), Hex(BodyMask.Apply(seen.Body, _w.Mask)));
    }

    [Fact]
    public async Task An_error_status_yields_nothing_and_logs_nothing_even_with_a_valid_body()
    {
        // The body is masked and would decode to a record, so the null can come only from the
        // status.
        _w.Peer.Answer = _ => new ScriptedPeer.Reply(Status: 500, Body: _w.Masked(Reply(200, 5L)));

        Assert.Null(await ZarnitSdk.QueryServerTime());
        Assert.Equal(["### QueryServerTime Serialize"], _w.Lines);
    }

    // "streamed" declares no length, so only the count of the bytes read can stop it.
    public static TheoryData<string> BadBodies => new(["empty", "cut", "oversized", "streamed"]);

    [Theory]
    [MemberData(nameof(BadBodies))]
    public async Task A_body_that_cannot_be_read_whole_yields_nothing_with_one_line(string kind)
    {
        // The cut reply declares 16 bytes more than it sends and then aborts. Both large replies
        // start with a valid record and exceed MaxReplyBytes by that record's length, so a reader
        // that stopped after the record would wrongly succeed.
        _w.Peer.Answer = _ => kind switch
        {
            "empty" => new ScriptedPeer.Reply(),
            "cut" => new ScriptedPeer.Reply(Body: _w.Masked(Reply(200, 5L)), Cut: true),
            "oversized" => new ScriptedPeer.Reply(Body: _w.Masked([.. Reply(200, 5L), .. new byte[HttpTools.MaxReplyBytes]])),
            _ => new ScriptedPeer.Reply(Body: _w.Masked([.. Reply(200, 5L), .. new byte[HttpTools.MaxReplyBytes]]), Chunked: true),
        };

        Assert.Null(await ZarnitSdk.QueryServerTime());
        Assert.Single(_w.LinesWith("### Network is disable:"));
    }

    [Fact]
    public async Task A_slow_peer_is_left_when_the_time_out_runs_out()
    {
        _w.Config.requestTimeOutSecond = 1;
        _w.Peer.Answer = _ => new ScriptedPeer.Reply(Body: _w.Masked(Reply(200, 5L)), Delay: TimeSpan.FromSeconds(3));
        var watch = Stopwatch.StartNew();

        Assert.Null(await ZarnitSdk.QueryServerTime());

        // The upper bound lies below the peer's three-second delay, so the call must have ended by
        // its own limit of one second; the lower bound leaves some slack for the timer.
        Assert.InRange(watch.Elapsed.TotalSeconds, 0.9, 2.5);
        Assert.Single(_w.LinesWith("### Network is disable:"));
    }

    [Theory]
    [InlineData(0, 15)]
    [InlineData(-5, 15)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void A_time_out_below_one_second_means_fifteen(int configured, int inForce)
    {
        // The value is set on _w.Config and read through GetSDKConfig, so the test also relies on
        // the two sharing their state.
        _w.Config.requestTimeOutSecond = configured;
        Assert.Equal(TimeSpan.FromSeconds(inForce), HttpTools.RequestTimeout(ZarnitSdk.GetSDKConfig()));
    }

    [Fact]
    public async Task Two_requests_in_flight_keep_their_own_time_outs()
    {
        _w.Peer.Answer = s => new ScriptedPeer.Reply(Body: _w.Masked(Reply(200, 5L)),
            Delay: s.Path.EndsWith("queryServerTime", StringComparison.Ordinal) ? TimeSpan.FromSeconds(2) : TimeSpan.FromSeconds(0.3));
        // The limit has to be fixed for each request as it starts. If the two shared one, raising
        // it to 30 below would let the first reply in after its two seconds, and the null check
        // would fail.
        _w.Config.requestTimeOutSecond = 1;
        var leftBehind = ZarnitSdk.QueryServerTime();
        _w.Config.requestTimeOutSecond = 30;
        var patient = ZarnitSdk.TeamLeave("u");

        // Confirms that the requests overlap; run one after the other, they could not disturb each
        // other's limits.
        Assert.True(ScriptedPeer.Eventually(() => _w.Peer.InFlight == 2));
        Assert.Null(await leftBehind);
        Assert.Equal(200, (await patient)!.code);
    }

    [Fact]
    public async Task Before_init_the_transport_sends_nothing()
    {
        using var fresh = new BackendWorld(init: false);

        // SendPost is given a complete address, so the missing initialisation is the only thing
        // that stops it.
        Assert.Null(await HttpTools.SendPost<Res_TeamLeave>($"http://127.0.0.1:{fresh.Peer.Port}/zarnitServer/v1/leaveTeam", Req("p", "u")));

        Assert.Equal(["### SDK is not init.Please call ZarnitSdk.init() when launch application"], fresh.Lines);
        Assert.Empty(fresh.Peer.Requests);
    }

    [Fact]
    public async Task Nobody_listening_yields_nothing_within_a_second()
    {
        _w.Config.port = ScriptedPeer.FreePort();
        // The request address is built from the configuration ahead of time, so a new port counts
        // only after this refresh.
        _w.Config.RefreshRequestUrl();
        var watch = Stopwatch.StartNew();

        Assert.Null(await ZarnitSdk.QueryServerTime());

        // The connection is refused at once, and the call must return then instead of retrying or
        // waiting out the time-out.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(1), $"took {watch.Elapsed}");
        Assert.Single(_w.LinesWith("### Network is disable:"));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x00, 0xff, 0x5a, 0xa7, 0x12 })]
    public void Masking_twice_gives_the_bytes_back(byte[] data)
    {
        // Encode serves both directions, so applying it again must undo it without changing the
        // length. Empty input stays empty, which is why the check for a difference skips it.
        var once = HttpTools.Encode(data);
        Assert.Equal(data.Length, once.Length);
        Assert.Equal(data, HttpTools.Encode(once));
        if (data.Length > 0) Assert.NotEqual(data, once);
    }

    /// <summary>
    /// In the scripted body 0xcd 0x00 0xc8 is 200 in two bytes and 0x07 is 7 in a single byte,
    /// while requests write integers at full width. The decoder must therefore go by the value and
    /// not insist on one width for a field.
    /// </summary>
    [Fact]
    public async Task The_record_is_decoded_whatever_integer_forms_the_peer_picks()
    {
        // The code as a uint16, the time as a uint8.
        _w.AnswerWith([0x92, 0xcd, 0x00, 0xc8, 0x07]);
        var reply = await ZarnitSdk.QueryServerTime();
        Assert.Equal((200, 7L), (reply!.code, reply.curServerTime));
    }
}
