/*
 * Holds the request bodies for querying a user's mails, marking one read and completing one or
 * several. Each Serialize calls ZarnitSdk.BeginRequest, then writes projectId, userId and the
 * request's own values by position. A null text throws, so a value that has nothing to say must be
 * set to an empty text.
 */
using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Entry;
using MessagePack;

namespace Cubefall.Backend.Sdk.Request;

public sealed class Req_EmailQuery : ICustomSerialize
{
    public const string Endpoint = "v2/queryUserEmail";

    public string? userId { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_EmailQuery));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
        // Lower-cased by the invariant culture so the device's locale cannot change the letters:
        // "zh-CN" goes out as "zh-cn". A null language passes through ?. and throws in Text, and
        // the given name keeps that message short.
        WireWrite.Text(ref writer, c.language?.ToLowerInvariant(), "language");
    }
}

public sealed class Req_UserEmailRead : ICustomSerialize
{
    public const string Endpoint = "v1/readUserEmail";

    public string? userId { get; set; }
    public string? emailId { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_UserEmailRead));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
        WireWrite.Text(ref writer, emailId);
    }
}

public sealed class Req_UserEmailComplete : ICustomSerialize
{
    public const string Endpoint = "v1/completeUserEmail";

    public string? userId { get; set; }
    public string? emailId { get; set; }
    public string? data { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_UserEmailComplete));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
        WireWrite.Text(ref writer, emailId);
        // A null data throws here even when there is nothing to send, since it is not optional on
        // the wire.
        WireWrite.Text(ref writer, data);
    }
}

public sealed class Req_UserEmailMultiComplete : ICustomSerialize
{
    public const string Endpoint = "v1/multiCompleteUserEmail";

    public string? userId { get; set; }
    public List<string>? emailIdlList { get; set; }
    public string? data { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_UserEmailMultiComplete));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
        // Takes the place of the single emailId. A null list goes out as an empty array, but a
        // null at index 1 throws and is named emailIdlList[1].
        WireWrite.TextList(ref writer, emailIdlList);
        WireWrite.Text(ref writer, data);
    }
}
