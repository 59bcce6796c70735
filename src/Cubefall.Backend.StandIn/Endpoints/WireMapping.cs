using System.Collections.Concurrent;
using System.Reflection;
using Cubefall.Backend.Wire;
using Microsoft.AspNetCore.Http;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>A handler of one endpoint: the request record read from the body, answered by a reply of the endpoint's shape.</summary>
public delegate Reply<TReply> WireHandler<in TRequest, TReply>(TRequest request, RequestContext ctx)
    where TRequest : class, IWireRequest<TReply> where TReply : class;

/// <summary>
/// Maps an endpoint of the wire contract to its handler as a plain request delegate: reads the whole body (413
/// beyond the size limit) and unmasks it, reads it as the endpoint's request record (400 when it does not read),
/// calls the handler and writes its reply masked. A plain delegate keeps the server from building and compiling an
/// expression tree per endpoint, which minimal API handlers and their filters cost in memory and start-up.
/// </summary>
public static class WireMapping
{
    public static void MapWire<TRequest, TReply>(this Routes api, RequestContext ctx, WireHandler<TRequest, TReply> handler)
        where TRequest : class, IWireRequest<TReply> where TReply : class
    {
        byte mask = ctx.Settings.BodyMask;
        int maxBody = ctx.Settings.MaxBodyBytes;
        api.MapPost(TRequest.Route, async http =>
        {
            byte[]? body;
            try
            {
                body = await BodyReader.ReadAll(http.Request, maxBody);
            }
            catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
            {
                body = null;
            }
            if (body == null)
            {
                http.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
                return;
            }
            if (Answer(http, BodyMask.Apply(body, mask), ctx, handler) is { } reply)
                await WriteMasked(http, BodyMask.Apply(reply, mask));
        });
    }

    /// <summary>The unmasked reply to an unmasked body; null when the status code set on the response is the answer.</summary>
    private static byte[]? Answer<TRequest, TReply>(HttpContext http, byte[] body, RequestContext ctx, WireHandler<TRequest, TReply> handler)
        where TRequest : class, IWireRequest<TReply> where TReply : class
    {
        TRequest request;
        try
        {
            request = WireBody.Read<TRequest>(body);
        }
        catch (WireFormatException)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return null;
        }
        RequestLog.NoteUser(http, UserIdOf<TRequest>.Get(request));
        try
        {
            var reply = handler(request, ctx);
            RequestLog.NoteCode(http, reply.Code);
            return WireBody.EncodeReply(reply);
        }
        catch (WireFormatException)
        {
            // A value inside the record that does not read (a JSON text with a broken string) is a bad request too.
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            ctx.Log($"stand-in: {TRequest.Route} failed: {e.GetType().Name}: {e.Message}");
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
        return null;
    }

    /// <summary>A masked reply body, written as it is.</summary>
    private static Task WriteMasked(HttpContext http, byte[] body)
    {
        http.Response.ContentType = "application/x-msgpack";
        // With its length known the client has the whole answer without waiting for the end of a chunked body.
        http.Response.ContentLength = body.Length;
        return http.Response.Body.WriteAsync(body, http.RequestAborted).AsTask();
    }

    /// <summary>The request's "userId" value, for the log's hash; null for a record without one.</summary>
    private static class UserIdOf<T>
    {
        private static readonly PropertyInfo? Property = typeof(T).GetProperty("userId");

        public static string? Get(T request) => Property?.GetValue(request) as string;
    }
}

public static class BodyReader
{
    /// <summary>The whole body, or null when it is bigger than <paramref name="max"/>.</summary>
    public static async Task<byte[]?> ReadAll(HttpRequest request, int max)
    {
        if (request.ContentLength > max) return null;
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = await request.Body.ReadAsync(chunk, request.HttpContext.RequestAborted)) > 0)
        {
            if (buffer.Length + n > max) return null;
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }
}
