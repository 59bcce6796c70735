/*
 * Exercises HttpTools directly: how parameters become a JSON or form body or a query string, which
 * arguments a request refuses, and how the sending helpers report failure. The formatting tests
 * need no network and use the BackendWorld only for its captured log lines. The sending tests talk
 * to its peer over loopback with unmasked bodies, then inspect the requests it recorded.
 */
using System.Text;
using Cubefall.Backend.Sdk;

namespace Cubefall.Tests.Backend;

/// <summary>The plain form and JSON requests the SDK offers beside its masked exchange.</summary>
public sealed class PlainRequestTests : IDisposable
{
    private readonly BackendWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// One plain text and one text that is itself a JSON object, since the JSON form treats the two
    /// differently: "1" keeps its quotes although it looks like a number, and the object is
    /// embedded as it is.
    /// </summary>
    private static readonly Dictionary<string, string> Two = new() { ["count"] = "1", ["item"] = """{"id":7,"name":"a b"}""" };

    /// <summary>
    /// The content type is trimmed and compared without regard to case before JSON is chosen; null
    /// and other types give a form. There a space becomes + and escapes use lower-case hex, so
    /// {"id" turns into %7b%22id%22.
    /// </summary>
    [Theory]
    [InlineData(" Application/JSON ", """{"count":"1","item":{"id":7,"name":"a b"}}""")]
    [InlineData(null, "count=1&item=%7b%22id%22%3a7%2c%22name%22%3a%22a+b%22%7d")]
    [InlineData("text/plain", "count=1&item=%7b%22id%22%3a7%2c%22name%22%3a%22a+b%22%7d")]
    public void Post_parameters_become_json_or_a_form_by_the_content_type(string? contentType, string body)
    {
        Assert.Equal(body, Encoding.UTF8.GetString(HttpTools.FormatPostParameters(Two, Encoding.UTF8, contentType)));
        Assert.Equal(["### sendContext:" + body], _w.Lines);
    }

    [Theory]
    [InlineData("application/json", "{}")]
    [InlineData(null, "")]
    public void No_parameters_give_an_empty_body_of_their_kind(string? contentType, string body) =>
        Assert.Equal(body, Encoding.UTF8.GetString(HttpTools.FormatPostParameters(new Dictionary<string, string>(), Encoding.UTF8, contentType)));

    [Fact]
    public void Json_texts_are_escaped_and_only_real_objects_go_in_unquoted()
    {
        // The text "{not json" opens like an object but does not parse, so it has to be quoted, or
        // the whole body would stop being valid JSON. Names are escaped in the same way as values.
        var parameters = new Dictionary<string, string> { ["say \"hi\""] = "back\\slash\n", ["half"] = "{not json" };
        Assert.Equal("""{"say \"hi\"":"back\\slash\n","half":"{not json"}""",
            Encoding.UTF8.GetString(HttpTools.FormatPostParameters(parameters, Encoding.UTF8, "application/json")));
    }

    [Fact]
    public void The_send_context_line_obeys_the_log_switch()
    {
        ZarnitSdk.SetLogStatus(false);
        HttpTools.FormatPostParameters(Two, Encoding.UTF8, null);
        Assert.Empty(_w.Lines);
    }

    [Theory]
    [InlineData("http://h/q", "http://h/q?a+b=c%26d&%c3%a9=1")]
    [InlineData("http://h/q?x=1", "http://h/q?x=1a+b=c%26d&%c3%a9=1")]
    public void Get_parameters_are_encoded_names_and_values_alike_after_one_question_mark(string url, string expected)
    {
        // The space becomes +, the & inside a value becomes %26 so that it cannot split the pair,
        // and é is escaped as its two UTF-8 bytes.
        var parameters = new Dictionary<string, string> { ["a b"] = "c&d", ["é"] = "1" };
        Assert.Equal(expected, HttpTools.FormatGetParametersToUrl(url, parameters, Encoding.UTF8));
    }

    [Fact]
    public void A_request_needs_a_url_and_parameters_need_an_encoding()
    {
        Assert.Equal("url", Assert.Throws<ArgumentException>(() => HttpTools.CreateRequest("GET", "", null, null, null, null)).ParamName);
        // The missing encoding matters only because there are parameters to encode. Throws demands
        // exactly ArgumentException, so a derived type such as ArgumentNullException would fail
        // the test.
        Assert.Equal("requestEncoding", Assert.Throws<ArgumentException>(() =>
            HttpTools.CreateRequest("GET", "http://h/", null, new Dictionary<string, string> { ["a"] = "b" }, null, null)).ParamName);
        Assert.Throws<ArgumentException>(() => HttpTools.CreateRequest("GET", "ftp://h/file", null, null, null, null));
    }

    [Fact]
    public async Task A_lower_case_post_is_a_post_that_sends_no_body()
    {
        var url = $"http://127.0.0.1:{_w.Peer.Port}/plain";
        using var prepared = HttpTools.CreateRequest("post", url, null, null, null, null);
        Assert.Equal(HttpMethod.Post, prepared.Method);

        var parameters = new Dictionary<string, string> { ["a"] = "1" };
        using (var response = await HttpTools.HttpRequest("post", url, null, parameters, Encoding.UTF8, null)) { }
        using (var response = await HttpTools.HttpRequest("POST", url, new Dictionary<string, string> { ["X-Trace"] = "t" }, parameters, Encoding.UTF8, null)) { }

        var seen = _w.Peer.Requests.ToArray();
        Assert.Equal(["POST", "POST"], seen.Select(s => s.Method));
        // The lower-case name still yields a POST, but its parameters are left out of the body;
        // only the upper-case call writes them.
        Assert.Empty(seen[0].Body);
        Assert.Equal("a=1", Encoding.UTF8.GetString(seen[1].Body));
        Assert.Equal("t", seen[1].Headers["X-Trace"]);
        Assert.Equal(HttpTools.DefaultFormContentType, seen[1].Headers["Content-Type"]);
    }

    [Fact]
    public async Task A_text_post_reports_a_failure_as_a_failure()
    {
        var url = $"http://127.0.0.1:{_w.Peer.Port}/plain";
        _w.Peer.Answer = _ => new ScriptedPeer.Reply(Body: Encoding.UTF8.GetBytes("fine"));
        Assert.Equal("fine", await HttpTools.HttpPost(url, """{"a":1}"""));
        Assert.Equal("""{"a":1}""", Encoding.UTF8.GetString(_w.Peer.Requests.Single().Body));

        _w.Peer.Answer = _ => new ScriptedPeer.Reply(Status: 503, Body: Encoding.UTF8.GetBytes("server error page"));
        Assert.Null(await HttpTools.HttpPost(url, "{}"));
        Assert.Null(await HttpTools.ALHttpRequest($"http://127.0.0.1:{ScriptedPeer.FreePort()}/plain", "PUT", "{}"));
        // The 503 and the refused connection must leave one line each; the successful post before
        // them must leave none.
        Assert.Equal(2, _w.LinesWith("### HttpPost").Length + _w.LinesWith("### ALHttpRequest").Length);
        // The peer still answers 503 here: HttpGet lets the failure out as an exception where the
        // text helpers return null.
        await Assert.ThrowsAsync<HttpRequestException>(() => HttpTools.HttpGet(url));
    }
}
