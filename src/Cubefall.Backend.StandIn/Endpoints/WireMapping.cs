using System.Collections.Concurrent;
using System.Reflection;
using Cubefall.Backend.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>A handler of one endpoint: the request record read from the body, answered by a reply of the endpoint's shape.</summary>
public delegate Reply<TReply> WireHandler<in TRequest, TReply>(TRequest request, RequestContext ctx)
    where TRequest : class, IWireRequest<TReply> where TReply : class;

/// <summary>
/// Maps an endpoint of the wire contract to its handler: the body mask and the size limit stand before it as an
/// endpoint filter (<see cref="MaskFilter"/>); this reads the unmasked body as the endpoint's request record
/// (400 when it does not read), calls the handler and writes its reply.
/// </summary>
public static class WireMapping
{
    public static RouteHandlerBuilder MapWire<TRequest, TReply>(this RouteGroupBuilder api, RequestContext ctx, WireHandler<TRequest, TReply> handler)
        where TRequest : class, IWireRequest<TReply> where TReply : class =>
        api.MapPost(TRequest.Route, (HttpContext http) =>
            {
                TRequest request;
                try
                {
                    request = WireBody.Read<TRequest>(MaskFilter.Body(http));
                }
                catch (WireFormatException)
                {
                    return Results.StatusCode(StatusCodes.Status400BadRequest);
                }
                RequestLog.NoteUser(http, UserIdOf<TRequest>.Get(request));
                try
                {
                    var reply = handler(request, ctx);
                    RequestLog.NoteCode(http, reply.Code);
                    return (object)new WireReplyBody(WireBody.EncodeReply(reply));
                }
                catch (WireFormatException)
                {
                    // A value inside the record that does not read (a JSON text with a broken string) is a bad request too.
                    return Results.StatusCode(StatusCodes.Status400BadRequest);
                }
                catch (Exception e) when (e is not OperationCanceledException)
                {
                    ctx.Log($"stand-in: {TRequest.Route} failed: {e.GetType().Name}: {e.Message}");
                    return Results.StatusCode(StatusCodes.Status500InternalServerError);
                }
            })
            .AddEndpointFilter(new MaskFilter(ctx.Settings.BodyMask, ctx.Settings.MaxBodyBytes).InvokeAsync);

    /// <summary>The request's "userId" value, for the log's hash; null for a record without one.</summary>
    private static class UserIdOf<T>
    {
        private static readonly PropertyInfo? Property = typeof(T).GetProperty("userId");

        public static string? Get(T request) => Property?.GetValue(request) as string;
    }
}

/// <summary>An unmasked reply body, which the mask filter masks on its way out.</summary>
public sealed record WireReplyBody(byte[] Bytes);

/// <summary>
/// The body mask as an endpoint filter: reads the whole body (413 beyond the limit), unmasks it for the handler,
/// and masks the reply the handler wrote.
/// </summary>
public sealed class MaskFilter(byte mask, int maxBody)
{
    private const string BodyKey = "cubefall.body";

    public static byte[] Body(HttpContext http) => (byte[])http.Items[BodyKey]!;

    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var http = context.HttpContext;
        byte[]? body;
        try
        {
            body = await BodyReader.ReadAll(http.Request, maxBody);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            body = null;
        }
        if (body == null) return Results.StatusCode(StatusCodes.Status413PayloadTooLarge);
        http.Items[BodyKey] = BodyMask.Apply(body, mask);
        var result = await next(context);
        return result is WireReplyBody reply ? new MaskedReply(BodyMask.Apply(reply.Bytes, mask)) : result;
    }
}

/// <summary>A masked reply body, written as it is.</summary>
internal sealed class MaskedReply(byte[] body) : IResult
{
    public Task ExecuteAsync(HttpContext http)
    {
        http.Response.ContentType = "application/x-msgpack";
        // With its length known the client has the whole answer without waiting for the end of a chunked body.
        http.Response.ContentLength = body.Length;
        return http.Response.Body.WriteAsync(body, http.RequestAborted).AsTask();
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
