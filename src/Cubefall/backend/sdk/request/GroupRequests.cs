/*
 * Holds the request bodies for joining, querying and saving data to a group. A caller fills the
 * properties, and Serialize first calls ZarnitSdk.BeginRequest with the request's name, then
 * writes the shared projectId and platformId followed by the request's own values. The values
 * carry no names on the wire, so the order of the writes is the format and must stay in step with
 * the endpoint's version. A null text throws from WireWrite.Text, while an unset number goes out
 * as 0.
 */
using Cubefall.Backend.Sdk.Config;
using MessagePack;

namespace Cubefall.Backend.Sdk.Request;

public sealed class Req_GroupJoin : ICustomSerialize
{
    public const string Endpoint = "v3/joinGroup";

    public string? userId { get; set; }
    public long startTime { get; set; }
    public long endTime { get; set; }
    public string? data { get; set; }
    public int category { get; set; }
    public int level { get; set; }

    /// <summary>
    /// The two times take 9 bytes each and the two closing ints 5 each, whatever their values;
    /// writing a time with Int would shift everything behind it.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_GroupJoin));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Int(ref writer, c.platformId);
        WireWrite.Text(ref writer, userId);
        WireWrite.Long(ref writer, startTime);
        WireWrite.Long(ref writer, endTime);
        WireWrite.Text(ref writer, data);
        WireWrite.Int(ref writer, category);
        WireWrite.Int(ref writer, level);
    }
}

/// <summary>
/// Looks a group up by its id alone, so no userId is sent, and groupId must be set.
/// </summary>
public sealed class Req_GroupQuery : ICustomSerialize
{
    public const string Endpoint = "v3/queryGroup";

    public string? groupId { get; set; }
    public int category { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_GroupQuery));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Int(ref writer, c.platformId);
        WireWrite.Text(ref writer, groupId);
        WireWrite.Int(ref writer, category);
    }
}

public sealed class Req_GroupQueryByCode : ICustomSerialize
{
    public const string Endpoint = "v3/queryGroupByCode";

    public string? userId { get; set; }
    public long startTime { get; set; }
    public long endTime { get; set; }
    public int category { get; set; }
    public int level { get; set; }

    /// <summary>
    /// The same sequence as Req_GroupJoin but without data between endTime and category; the two
    /// bodies are not interchangeable.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_GroupQueryByCode));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Int(ref writer, c.platformId);
        WireWrite.Text(ref writer, userId);
        WireWrite.Long(ref writer, startTime);
        WireWrite.Long(ref writer, endTime);
        WireWrite.Int(ref writer, category);
        WireWrite.Int(ref writer, level);
    }
}

public sealed class Req_GroupSaveData : ICustomSerialize
{
    public const string Endpoint = "v2/saveDataToGroup";

    public string? userId { get; set; }
    public string? groupId { get; set; }
    public string? data { get; set; }
    public int category { get; set; }

    /// <summary>
    /// Three texts stand in a row here, so swapping two of them would still serialize without an
    /// error and only change their meaning.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_GroupSaveData));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Int(ref writer, c.platformId);
        WireWrite.Text(ref writer, userId);
        WireWrite.Text(ref writer, groupId);
        WireWrite.Text(ref writer, data);
        WireWrite.Int(ref writer, category);
    }
}
