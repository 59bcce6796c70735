namespace Cubefall.Backend.Sdk.Entry;

/// <summary>A backend user and the data text (the cloud record) the server holds for them.</summary>
public sealed class ServerUserInfo
{
    public string? userId { get; set; }
    public string? data { get; set; }
}
