using Cubefall.Backend.Sdk.Response;
using Cubefall.Backend.Wire;
// A null text is the codec's to refuse, with the value's name.
#nullable disable warnings


namespace Cubefall.Backend.Sdk;

public static partial class ZarnitSdk
{
    /// <summary>The rankings of the categories asked for (none given: the server's choice).</summary>
    public static Task<Res_TopInfo?> QueryTopInfo(string? userId, List<int>? topCategoryList)
    {
        if (Empty(userId)) return Refused<Res_TopInfo>("### query top info userId could not to be null or empty string");
        return Send<Res_TopInfo, QueryTopInfo>(c => new(c.projectId, userId, c.platformId, topCategoryList));
    }

    public static Task<Res_FameInfo?> QueryFameInfo() =>
        Send<Res_FameInfo, QueryFameInfo>(c => new(c.projectId, c.platformId));
}
