/*
 * Holds the request bodies for launch, configuration, version, server time and event reporting.
 * Each Serialize calls ZarnitSdk.BeginRequest first and then writes bare values in a fixed order,
 * which differs from one request to the next even for the shared values. Most bodies have a fixed
 * set of values; Req_Launch can end early, and Req_DataEvent is a single array of event arrays.
 */
using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Entry;
using MessagePack;

namespace Cubefall.Backend.Sdk.Request;

public sealed class Req_Launch : ICustomSerialize
{
    public const string Endpoint = "v5/launch";

    public string? userId { get; set; }
    public LaunchParams? launchParams { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_Launch));
        // Checked before the first write, so a missing launchParams throws without leaving half a
        // body in the writer.
        var launch = launchParams ?? throw new InvalidOperationException("the request has no launchParams");
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
        WireWrite.Text(ref writer, c.language);
        WireWrite.Int(ref writer, c.platformId);
        WireWrite.Int(ref writer, c.channelId);
        // No keys: one empty list stands for the three, and the body ends there.
        WireWrite.IntList(ref writer, launch.keyList);
        // A null and an empty keyList both end the body here, after a one-byte empty array. With
        // the keys 3 and 7 the list takes 11 bytes (a 1-byte header and two 5-byte ints), and the
        // category list and the map must follow, each written as an empty array when null.
        if (launch.keyList is not { Count: > 0 }) return;
        WireWrite.IntList(ref writer, launch.topCategoryList);
        WireWrite.IntTextMap(ref writer, launch.configMd5Dict);
    }
}

public sealed class Req_QueryConfigInfo : ICustomSerialize
{
    public const string Endpoint = "v1/queryConfigInfo";

    public string? userId { get; set; }
    public Dictionary<int, string>? configMd5Dict { get; set; }

    /// <summary>
    /// Here userId stands between version and language, unlike in Req_Launch, where it comes
    /// straight after projectId.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_QueryConfigInfo));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Int(ref writer, c.platformId);
        WireWrite.Int(ref writer, c.channelId);
        WireWrite.Text(ref writer, c.version);
        WireWrite.Text(ref writer, userId);
        WireWrite.Text(ref writer, c.language);
        // A null map throws here, whereas Req_Launch writes its null map as an empty array; an
        // empty map is accepted. The throw comes after the other values are written, so the writer
        // then holds a partial body.
        WireWrite.IntTextMap(ref writer, configMd5Dict ?? throw new InvalidOperationException("the request has no configMd5Dict"));
    }
}

public sealed class Req_QueryVersionUpdateInfo : ICustomSerialize
{
    public const string Endpoint = "v1/queryVersionUpdateInfo";

    public string? userId { get; set; }

    /// <summary>
    /// The same six leading values as Req_QueryConfigInfo, with no map behind them.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_QueryVersionUpdateInfo));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Int(ref writer, c.platformId);
        WireWrite.Int(ref writer, c.channelId);
        WireWrite.Text(ref writer, c.version);
        WireWrite.Text(ref writer, userId);
        WireWrite.Text(ref writer, c.language);
    }
}

public sealed class Req_QueryServerTime : ICustomSerialize
{
    public const string Endpoint = "v1/queryServerTime";

    /// <summary>
    /// Needs no user, so it can be built before any login.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_QueryServerTime));
        WireWrite.Text(ref writer, c.projectId);
    }
}

public sealed class Req_DataEvent : ICustomSerialize
{
    public const string Endpoint = "v1/dataEvent";

    public List<DataEvent> dataEventList { get; set; } = new();

    public void Serialize(ref MessagePackWriter writer)
    {
        // Called as in the other requests, but its result is not needed for this body.
        ZarnitSdk.BeginRequest(nameof(Req_DataEvent));
        // Each event carries its own project id; the batch has none of its own.
        writer.WriteArrayHeader(dataEventList.Count);
        foreach (var e in dataEventList)
        {
            // The 4 must equal the number of writes below it, or a reader would take the next
            // event's start for part of this one. Two events give an outer array of 2 holding two
            // arrays of 4 texts; an empty list gives just an empty array.
            writer.WriteArrayHeader(4);
            WireWrite.Text(ref writer, e.projectId);
            WireWrite.Text(ref writer, e.userId);
            WireWrite.Text(ref writer, e.baseData);
            WireWrite.Text(ref writer, e.eventData);
        }
    }
}
