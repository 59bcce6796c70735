namespace Cubefall.Backend.Sdk.Entry;

/// <summary>A mail of the player's mailbox; <see cref="createTime"/> in milliseconds since 1970 (UTC).</summary>
public sealed class UserEmail
{
    public string? id { get; set; }
    public int category { get; set; }
    public string? content { get; set; }
    public int status { get; set; }
    public long createTime { get; set; }
}
