using System.Collections;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Widgets;

/// <summary>
/// The social portraits' one download: a PNG of at most 2 MiB fetched from its picture address, made a sprite, kept
/// in the icon container's portrait cache under that address and shown. A failed download shows nothing.
/// </summary>
public static class PortraitDownload
{
    public const int MaxPictureBytes = 2 * 1024 * 1024;

    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>Downloads started in this process (for the checks).</summary>
    public static int Started { get; private set; }

    /// <summary>The cached portrait of a user id, or null; <paramref name="address"/> is its picture address (null without a usable host).</summary>
    public static Sprite? Cached(string userId, out string? address)
    {
        address = SocialGraph.PictureAddress(userId);
        return address == null ? null : IconContainer.GetInstance()?.GetCachedPortrait(address);
    }

    /// <summary>Downloads the picture at <paramref name="address"/>, caches it and hands it to <paramref name="show"/>.</summary>
    public static IEnumerator Load(string address, Action<Sprite> show)
    {
        Started++;
        var request = Fetch(address);
        yield return Wait.Task(request);
        if (request.Status != TaskStatus.RanToCompletion || request.Result is not { } png) yield break;
        var render = GameHost.Current?.Render;
        if (render == null) yield break;
        var texture = render.CreateTextureFromPng(png, out var width, out var height);
        if (width <= 0 || height <= 0) yield break;
        var sprite = new Sprite("portrait:" + address, width, height);
        sprite.SetBaked(texture, new Rect(0, 0, width, height));
        IconContainer.GetInstance()?.CachePortrait(address, sprite);
        show(sprite);
    }

    // The bytes of the reply, or null on any failure; a reply over the size limit is not read.
    private static async Task<byte[]?> Fetch(string address)
    {
        try
        {
            using var reply = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (!reply.IsSuccessStatusCode || reply.Content.Headers.ContentLength > MaxPictureBytes) return null;
            var bytes = await reply.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            return bytes.Length > MaxPictureBytes ? null : bytes;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            Log.Dev($"portrait download failed: {e.Message}");
            return null;
        }
    }
}
