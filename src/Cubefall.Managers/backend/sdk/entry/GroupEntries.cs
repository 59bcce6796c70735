namespace Cubefall.Backend.Sdk.Entry;

/// <summary>The arguments of joining a rank group; the request copies them in its own order.</summary>
public sealed class JoinGroupParams
{
    public string? userId { get; set; }
    public long startTime { get; set; }
    public long endTime { get; set; }
    public string? data { get; set; }
    public int category { get; set; }
    public int level { get; set; }
}

/// <summary>The arguments of finding the player's rank group.</summary>
public sealed class QueryGroupByCodeParams
{
    public string? userId { get; set; }
    public long startTime { get; set; }
    public long endTime { get; set; }
    public int category { get; set; }
    public int level { get; set; }
}
