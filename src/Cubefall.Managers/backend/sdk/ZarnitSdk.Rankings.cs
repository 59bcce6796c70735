using Cubefall.Backend.Sdk.Request;
using Cubefall.Backend.Sdk.Response;

namespace Cubefall.Backend.Sdk;

public static partial class ZarnitSdk
{
    /// <summary>The rankings of the categories asked for (none given: the server's choice).</summary>
    public static Task<Res_TopInfo?> QueryTopInfo(string? userId, List<int>? topCategoryList)
    {
        if (Empty(userId)) return Refused<Res_TopInfo>("### query top info userId could not to be null or empty string");
        return Send<Res_TopInfo>(new Req_TopInfo { userId = userId, topCategoryList = topCategoryList });
    }

    public static Task<Res_FameInfo?> QueryFameInfo() =>
        Send<Res_FameInfo>(new Req_FameInfo());
}
