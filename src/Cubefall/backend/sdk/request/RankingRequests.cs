/*
 * Holds the request bodies for the top lists and the fame list, each written by position after
 * ZarnitSdk.BeginRequest has supplied the shared values.
 */
using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Entry;
using MessagePack;

namespace Cubefall.Backend.Sdk.Request;

public sealed class Req_TopInfo : ICustomSerialize
{
    public const string Endpoint = "v4/queryTopInfo";

    public string? userId { get; set; }
    public List<int>? topCategoryList { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_TopInfo));
        WireWrite.Text(ref writer, c.projectId);
        // The user comes before the platform here, the reverse of the group requests.
        WireWrite.Text(ref writer, userId);
        WireWrite.Int(ref writer, c.platformId);
        // A null list and an empty one give the same body, so the server cannot tell them apart.
        WireWrite.IntList(ref writer, topCategoryList);
    }
}

public sealed class Req_FameInfo : ICustomSerialize
{
    public const string Endpoint = "v1/queryFameInfo";

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_FameInfo));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Int(ref writer, c.platformId);
    }
}
