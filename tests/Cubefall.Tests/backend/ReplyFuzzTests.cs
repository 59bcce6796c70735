/*
 * Feeds damaged and random MessagePack bytes to the reply decoders and checks how the damage
 * surfaces. Two tests call the decoders directly, where a bad body should end in an exception. The
 * other two script the loopback peer held by _w and go through ZarnitSdk, where the caller should
 * see a null or a record and no exception. The random tests use fixed seeds, so a failing body
 * comes back on the next run.
 */
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.Sdk.Response;

namespace Cubefall.Tests.Backend;

/// <summary>Broken and hostile replies yield no record and never take the game down.</summary>
public sealed class ReplyFuzzTests : IDisposable
{
    private readonly BackendWorld _w = new();

    /// <summary>
    /// The field initializer runs before this body, so logging is turned off only after the world
    /// has been built.
    /// </summary>
    public ReplyFuzzTests() => ZarnitSdk.SetLogStatus(false);

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Every_truncation_of_every_sample_reply_fails_as_a_whole()
    {
        var cut = 0;
        foreach (var (name, c) in ReplyDecodingTests.Cases)
        {
            // The assertion below demands that each shorter prefix fails, so only cases flagged
            // Tight that also carry a Check take part.
            if (!c.Tight || c.Check == null) continue;
            // The full length is left out: a 5-byte body gives five cuts, of 0 to 4 bytes.
            for (int length = 0; length < c.Body.Length; length++)
            {
                var body = c.Body[..length];
                var failed = false;
                try { c.Decode(body); }
                catch (Exception) { failed = true; }
                Assert.True(failed, $"{name}: the first {length} of {c.Body.Length} bytes decoded");
                cut++;
            }
        }
        // Without this floor the test would pass with nothing tried if the filter above skipped
        // the cases.
        Assert.True(cut > 400, $"only {cut} truncations tried");
    }

    [Fact]
    public void Seeded_random_bodies_never_escape_the_decoders_as_anything_but_a_failure()
    {
        var random = new Random(1905);
        Func<byte[], object>[] decoders =
        [
            b => Cubefall.Backend.Sdk.Config.WireCodec.Decode<Res_Launch>(b),
            b => Cubefall.Backend.Sdk.Config.WireCodec.Decode<Res_TopInfo>(b),
            b => Cubefall.Backend.Sdk.Config.WireCodec.Decode<Res_TeamJoin>(b),
            b => Cubefall.Backend.Sdk.Config.WireCodec.Decode<Res_FameInfo>(b),
            b => Cubefall.Backend.Sdk.Config.WireCodec.Decode<Res_EmailQuery>(b),
        ];
        for (int i = 0; i < 4000; i++)
        {
            // A valid start (an array and the code 200) lets the noise reach the payload readers.
            var body = new byte[random.Next(0, 64)];
            random.NextBytes(body);
            // 0x9f opens an array of 15 and 0xcc 0xc8 is 200 as a uint8; the length check leaves
            // at least one noise byte after them. Evenness and the choice among five decoders are
            // independent, so each decoder gets both patched and raw bodies.
            if (body.Length > 3 && i % 2 == 0) { body[0] = 0x9f; body[1] = 0xcc; body[2] = 0xc8; }
            // The exceptions named in the filter are not swallowed, so running out of memory or
            // stack fails the run; other exceptions count as an ordinary refusal.
            try { decoders[i % decoders.Length](body); }
            catch (Exception e) when (e is not (OutOfMemoryException or StackOverflowException or InsufficientExecutionStackException)) { }
        }
    }

    [Fact]
    public async Task A_reply_nested_a_hundred_thousand_deep_under_an_unknown_launch_key_yields_nothing()
    {
        const int depth = 100_000;
        // Five bytes of opening, one 0x91 (an array of one) per level, and a closing nil make
        // 100,006 bytes of well-formed MessagePack, so depth is the only thing unusual about it.
        var body = new byte[5 + depth + 1];
        // [200, {9: [[[...]]]}]
        body[0] = 0x92; body[1] = 0xcc; body[2] = 0xc8; body[3] = 0x81; body[4] = 0x09;
        for (int i = 0; i < depth; i++) body[5 + i] = 0x91;
        body[^1] = 0xc0;
        _w.AnswerWith(body);

        var reply = await ZarnitSdk.Launch("u", new LaunchParams { keyList = [9] });

        Assert.Null(reply);
        // The one recorded request shows that the null came from the reply, not from a call that
        // failed before sending, and that nothing was retried.
        Assert.Single(_w.Peer.Requests);
    }

    [Fact]
    public async Task Random_replies_through_the_transport_yield_a_record_or_nothing_and_never_throw()
    {
        var random = new Random(77);
        for (int i = 0; i < 40; i++)
        {
            var body = new byte[random.Next(0, 48)];
            random.NextBytes(body);
            _w.AnswerWith(body);
            var task = ZarnitSdk.TeamQuery("u");
            await task;
            // Null and a record are both acceptable for random bytes, so only the completion of
            // the task is checked, not its result.
            Assert.True(task.IsCompletedSuccessfully);
        }
    }
}
