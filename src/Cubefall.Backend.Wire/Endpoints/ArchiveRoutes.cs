namespace Cubefall.Backend.Wire;

/// <summary>
/// The archive transfer, which goes beside the MessagePack wire: an upload is a multipart form answered
/// "code#token" in plain text; a download posts a JSON object and is answered by headers and the file's bytes.
/// </summary>
public static class ArchiveRoutes
{
    public const string Upload = "v1/uploadArchive";
    public const string Download = "v1/downloadArchive";
}

/// <summary>Where the routes stand on the server.</summary>
public static class WireRoutes
{
    public const string PathPrefix = "/zarnitServer/";
}
