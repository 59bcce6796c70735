/*
 * Runs the backend client against a scripted peer on loopback and checks both what it sends and
 * how it takes the replies. ArchiveTransferTests covers save uploads, save downloads and the
 * batching of data events; DataEventDropTests covers events that are lost before, during or after
 * sending. Each test sets Peer.Answer first, then calls ZarnitSdk, whose state is static, and
 * looks at the recorded requests, files or log lines. Data events go out in the background, so
 * those tests wait for the outcome.
 */
using System.Text;
using Cubefall.Backend.Sdk;

namespace Cubefall.Tests.Backend;

public class ArchiveTransferTests : IDisposable
{
    private readonly BackendWorld _w = new();
    private readonly string _dir;

    public ArchiveTransferTests()
    {
        // The trailing separator matters because the tests append file names to this text
        // directly.
        _dir = Path.Combine(_w.World.Folder, "archives") + Path.DirectorySeparatorChar;
        Directory.CreateDirectory(_dir);
        File.WriteAllBytes(_dir + "save.bin", Encoding.UTF8.GetBytes("the player's save"));
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// A code is taken only under status 200. A 200 without a token, a code that is not a number
    /// and an error status all become 100, while a bare 500 passes through as it is.
    /// </summary>
    [Theory]
    [InlineData(200, "200#abc", 200, "abc")]
    [InlineData(200, "500", 500, null)]
    [InlineData(200, "200", 100, null)]
    [InlineData(200, "x#y", 100, null)]
    [InlineData(500, "200#abc", 100, null)]
    public async Task An_upload_reads_its_code_and_token_from_the_first_line_of_the_reply(int status, string reply, int code, string? token)
    {
        // The second line is there to show that it does not end up in the token.
        _w.Peer.Answer = _ => new ScriptedPeer.Reply(status, Encoding.UTF8.GetBytes(reply + "\nmore"));
        var res = await ZarnitSdk.UploadArchive("u1", _dir, "save.bin", "t0");
        Assert.Equal((code, token), (res.code, res.uploadCode));
        if (status != 200) Assert.Single(_w.LinesWith("### UploadArchive error..."));
    }

    [Fact]
    public async Task An_upload_sends_the_file_and_its_three_fields_as_one_multipart_form()
    {
        _w.Peer.Answer = _ => new ScriptedPeer.Reply(Body: Encoding.UTF8.GetBytes("200#abc"));
        await ZarnitSdk.UploadArchive("u1", _dir, "save.bin", "t0");
        var seen = Assert.Single(_w.Peer.Requests);
        Assert.Equal("/zarnitServer/v1/uploadArchive", seen.Path);
        // The boundary is read from the request's own header, so the exact body can be expected
        // without knowing it beforehand.
        var boundary = seen.Headers["Content-Type"].Split("boundary=")[1];
        var body = Encoding.UTF8.GetString(seen.Body);
        Assert.Equal(
            $"--{boundary}\r\nContent-Disposition: form-data; name=\"file\"; filename=\"save.bin\"\r\n\r\nthe player's save" +
            $"\r\n--{boundary}\r\nContent-Disposition: form-data; name=\"userId\"\r\n\r\nu1" +
            $"\r\n--{boundary}\r\nContent-Disposition: form-data; name=\"projectId\"\r\n\r\np" +
            $"\r\n--{boundary}\r\nContent-Disposition: form-data; name=\"uploadCode\"\r\n\r\nt0" +
            $"\r\n--{boundary}--", body);
    }

    [Fact]
    public async Task An_empty_reply_or_a_missing_file_fails_the_upload_and_a_missing_file_sends_nothing()
    {
        _w.Peer.Answer = _ => new ScriptedPeer.Reply(Body: Array.Empty<byte>());
        await Assert.ThrowsAsync<InvalidDataException>(() => ZarnitSdk.UploadArchive("u1", _dir, "save.bin", ""));
        // The empty reply above already cost one request, so the count is taken here to show that
        // the missing file adds none.
        int before = _w.Peer.Requests.Count;
        await Assert.ThrowsAsync<FileNotFoundException>(() => ZarnitSdk.UploadArchive("u1", _dir, "missing.bin", ""));
        Assert.Equal(before, _w.Peer.Requests.Count);
    }

    [Fact]
    public async Task A_download_writes_only_a_whole_archive_over_the_old_file()
    {
        // The old text is longer than the new one, so writing over it without truncating would
        // leave a tail and fail the comparison.
        File.WriteAllText(_dir + "back.bin", "the old save, longer than the new one");
        var headers = new Dictionary<string, string> { ["code"] = "200", ["uploadCode"] = "tok" };

        _w.Peer.Answer = _ => new ScriptedPeer.Reply(Body: Encoding.UTF8.GetBytes("new"), Headers: headers);
        var res = await ZarnitSdk.DownloadArchive("u1", _dir, "back.bin");
        Assert.Equal((200, "tok"), (res.code, res.uploadCode));
        Assert.Equal("new", File.ReadAllText(_dir + "back.bin"));
        Assert.Equal("{\"projectId\":\"p\",\"userId\":\"u1\"}", Encoding.UTF8.GetString(_w.Peer.Requests.Last().Body));

        // The headers still promise code 200, so only the broken body can tell the client to keep
        // its hands off the file.
        _w.Peer.Answer = _ => new ScriptedPeer.Reply(Body: Encoding.UTF8.GetBytes("cut in the mid"), Cut: true, Headers: headers);
        await Assert.ThrowsAnyAsync<Exception>(() => ZarnitSdk.DownloadArchive("u1", _dir, "back.bin"));
        Assert.Equal("new", File.ReadAllText(_dir + "back.bin"));
        // The listing also shows that the failed download left no partial file in the folder.
        Assert.Equal(new[] { "back.bin", "save.bin" }, Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
    }

    [Fact]
    public async Task A_download_without_an_archive_writes_nothing_and_one_without_a_code_fails()
    {
        // A refusal given in the code header is returned to the caller, whereas a reply lacking
        // that header throws, even with a body.
        _w.Peer.Answer = _ => new ScriptedPeer.Reply(Headers: new Dictionary<string, string> { ["code"] = "404" });
        Assert.Equal(404, (await ZarnitSdk.DownloadArchive("u1", _dir, "none.bin")).code);
        Assert.False(File.Exists(_dir + "none.bin"));

        _w.Peer.Answer = _ => new ScriptedPeer.Reply(Body: Encoding.UTF8.GetBytes("bytes"));
        await Assert.ThrowsAsync<InvalidDataException>(() => ZarnitSdk.DownloadArchive("u1", _dir, "none.bin"));
        Assert.False(File.Exists(_dir + "none.bin"));
    }

    [Fact]
    public async Task Data_events_from_many_threads_each_reach_the_peer_once()
    {
        // In MessagePack this is an array holding the single number 200, the code for a batch that
        // was taken.
        _w.AnswerWith(new byte[] { 0x91, 0xcc, 0xc8 });
        await Task.WhenAll(Enumerable.Range(0, 8).Select(t => Task.Run(() =>
        {
            for (int i = 0; i < 30; i++) ZarnitSdk.AddDataEvent("u", $"{t}:{i}", false);
        })));
        // Eight tasks add 30 events each, and 240 events in 80 requests means batches of three.
        ScriptedPeer.Eventually(() => _w.Peer.Requests.Count == 80);
        Assert.Equal((80, 0), (_w.Peer.Requests.Count, ZarnitSdk.QueuedDataEvents()));
        var texts = _w.Peer.Requests.SelectMany(r => EventTexts(BodyMask(r.Body))).ToList();
        Assert.Equal(240, texts.Count);
        // The total catches lost events and the distinct count catches repeated ones, as each text
        // joins its task and its own number.
        Assert.Equal(240, texts.Distinct().Count());
    }

    /// <summary>The event texts of a data-event batch body: an array of four-text arrays.</summary>
    private static IEnumerable<string> EventTexts(byte[] body) =>
        ((object[])MessagePack.MessagePackSerializer.Deserialize<object>(body)!).Select(e => (string)((object[])e)[3]);

    /// <summary>
    /// Applying the mask a second time undoes it. The type needs its full name here because this
    /// method's name hides it.
    /// </summary>
    private byte[] BodyMask(byte[] body) => Cubefall.Backend.Sdk.Config.BodyMask.Apply(body, _w.Mask);
}

public class DataEventDropTests
{
    [Fact]
    public async Task A_data_event_before_the_sdk_is_set_up_is_dropped()
    {
        using var cold = new BackendWorld(init: false);
        ZarnitSdk.AddDataEvent("u", "dropped", true);
        Assert.Equal(0, ZarnitSdk.QueuedDataEvents());
        // Something that never happens cannot be waited for, so a wrongly sent request gets a
        // short while to arrive.
        await Task.Delay(50);
        Assert.Empty(cold.Peer.Requests);
    }

    public static TheoryData<string, int, string> Refusals => new()
    {
        { "an error status", 500, "(no answer)" },
        { "a refusing code", 200, "(code 4101)" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_batch_the_server_does_not_take_is_dropped_with_a_warning(string what, int status, string reason)
    {
        using var w = new BackendWorld();
        // The body is an array holding 0x1005, which is 4101, the code in the second row's
        // warning. In the first row the error status decides, and the warning says there was no
        // answer.
        w.Peer.Answer = _ => new ScriptedPeer.Reply(status, w.Masked([0x91, 0xcd, 0x10, 0x05]));
        ZarnitSdk.AddDataEvent("u", "e", true);
        Assert.True(ScriptedPeer.Eventually(() => Engine.Log.RecentLines().Any(l => l.StartsWith("WARN backend: a batch of 1 data events was not taken " + reason, StringComparison.Ordinal)), 30), what);
    }

    [Fact]
    public void A_batch_that_cannot_be_written_is_dropped_with_an_error()
    {
        using var w = new BackendWorld();
        using (LoggedErrors.Expect("a batch of 1 data events could not be written (InvalidOperationException: the request text dataEventList[0].userId is null"))
        {
            ZarnitSdk.AddDataEvent(null, "e", true);
            // The wait stays inside the using block so that the background error is logged while
            // it is still expected.
            Assert.True(ScriptedPeer.Eventually(() => Engine.Log.RecentLines().Any(l => l.Contains("could not be written", StringComparison.Ordinal)), 30));
        }
        Assert.Empty(w.Peer.Requests);
    }
}
