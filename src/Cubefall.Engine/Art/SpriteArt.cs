using System.Numerics;

namespace Cubefall.Engine;

/// <summary>Paints one sprite on a canvas of the sprite's size. Painters must only touch their canvas (they may run in parallel).</summary>
public delegate void SpritePainter(PixelCanvas canvas);

/// <summary>The registry of painters by sprite name. Registering makes the sprite known at once (with its size); pixels come later from <see cref="SpriteAtlas"/>.</summary>
public static class SpriteArt
{
    private static readonly Dictionary<string, SpriteArtEntry> ByName = new(StringComparer.Ordinal);
    private static readonly List<SpriteArtEntry> InOrder = new();

    /// <summary>Bumped on every registration, so an atlas can tell that it has work to do.</summary>
    public static int Version { get; private set; }

    public static int Count => InOrder.Count;

    /// <summary>Every registered sprite, in registration order.</summary>
    public static IReadOnlyList<SpriteArtEntry> Entries => InOrder;

    /// <summary>Registers (or replaces) the painter of a sprite; sizes are in pixels; border is left, bottom, right, top.</summary>
    public static Sprite Register(string name, int width, int height, SpritePainter painter, Vector2? pivot = null, Vector4? border = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(painter);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"sprite {name}: sizes must be positive");
        var entry = new SpriteArtEntry(new Sprite(name, width, height, pivot, border ?? default), painter);
        if (ByName.TryGetValue(name, out var old))
        {
            InOrder[InOrder.IndexOf(old)] = entry;
            Log.Dev($"art: sprite {name} registered again, the last painter wins");
        }
        else InOrder.Add(entry);
        ByName[name] = entry;
        Version++;
        return entry.Sprite;
    }

    public static bool TryGet(string name, out SpriteArtEntry entry) => ByName.TryGetValue(name, out entry!);

    public static bool Contains(string name) => ByName.ContainsKey(name);

    /// <summary>Forgets every painter (tests).</summary>
    public static void Clear()
    {
        ByName.Clear();
        InOrder.Clear();
        Version++;
    }
}
