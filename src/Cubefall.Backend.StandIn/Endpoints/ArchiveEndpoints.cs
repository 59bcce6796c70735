using System.Globalization;
using System.Text.Json;
using Cubefall.Backend.Wire;
using Microsoft.AspNetCore.Http;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>
/// Whole save files, kept in the store (never as files named by a request): an upload is a multipart form answered
/// "200#token"; a download answers the header fields "code" and "uploadCode" with the bytes as the body.
/// </summary>
public static class ArchiveEndpoints
{
    public static void Map(Routes api, RequestContext ctx, int maxBody)
    {
        api.MapPost(ArchiveRoutes.Upload, (HttpContext http) => Guarded(http, ctx, ArchiveRoutes.Upload, () => Upload(http, ctx)));
        api.MapPost(ArchiveRoutes.Download, (HttpContext http) => Guarded(http, ctx, ArchiveRoutes.Download, async () =>
        {
            var body = await BodyReader.ReadAll(http.Request, maxBody);
            // A null body means the reader gave up at maxBody, so this path sets the 413 itself
            // instead of throwing to Guarded.
            if (body == null) http.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            else await Download(http, ctx, body);
        }));
    }

    /// <summary>Runs a transfer: a body over the limit is answered 413, any other fault 500 with a line.</summary>
    private static async Task Guarded(HttpContext http, RequestContext ctx, string route, Func<Task> transfer)
    {
        try
        {
            await transfer();
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            http.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            ctx.Log($"stand-in: {route} failed: {e.GetType().Name}: {e.Message}");
            // Once the headers are sent the status can no longer change, so a fault in the middle
            // of a body is only logged.
            if (!http.Response.HasStarted) http.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
    }

    public static async Task Upload(HttpContext http, RequestContext ctx)
    {
        if (!http.Request.HasFormContentType)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        var form = await http.Request.ReadFormAsync(http.RequestAborted);
        string userId = form["userId"].ToString(), projectId = form["projectId"].ToString();
        RequestLog.NoteUser(http, userId);
        var file = form.Files.GetFile("file");
        if (file == null || userId.Length == 0)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        if (ctx.Settings.Limits.Project(projectId) is { } why)
        {
            ctx.Refuse(ArchiveRoutes.Upload, StandInCodes.OutOfBounds, "a save file of " + why);
            await http.Response.WriteAsync(StandInCodes.OutOfBounds.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (ctx.Store.FindAccount(userId) == null)
        {
            await http.Response.WriteAsync(StandInCodes.UnknownUser.ToString(CultureInfo.InvariantCulture));
            return;
        }
        using var bytes = new MemoryStream();
        await file.CopyToAsync(bytes, http.RequestAborted);
        // The "N" format gives 32 hex digits and no "#", so the reply splits cleanly at its single
        // "#".
        var token = Guid.NewGuid().ToString("N");
        ctx.Store.PutArchive(projectId, userId, bytes.ToArray(), token);
        await http.Response.WriteAsync(StandInCodes.Ok.ToString(CultureInfo.InvariantCulture) + "#" + token);
    }

    public static async Task Download(HttpContext http, RequestContext ctx, byte[] body)
    {
        string projectId, userId;
        try
        {
            using var doc = JsonDocument.Parse(body);
            projectId = doc.RootElement.GetProperty("projectId").GetString() ?? "";
            userId = doc.RootElement.GetProperty("userId").GetString() ?? "";
            // A JSON null id has become an empty string by now; a missing property, a non-string
            // value or a root that is no object throws and ends as 400.
            RequestLog.NoteUser(http, userId);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        var archive = ctx.Store.GetArchive(projectId, userId);
        if (archive is not { } a)
        {
            http.Response.Headers["code"] = StandInCodes.NoArchive.ToString(CultureInfo.InvariantCulture);
            return;
        }
        // Headers go out with the first body bytes, so the code, token and content type must be
        // set before the write.
        http.Response.Headers["code"] = StandInCodes.Ok.ToString(CultureInfo.InvariantCulture);
        http.Response.Headers["uploadCode"] = a.token;
        http.Response.ContentType = "application/octet-stream";
        await http.Response.Body.WriteAsync(a.bytes, http.RequestAborted);
    }
}
