namespace Cubefall.Engine;

/// <summary>Sprite lookup by name for the game's code.</summary>
public static class Sprites
{
    private static readonly HashSet<string> Missed = new(StringComparer.Ordinal);

    /// <summary>The atlas that bakes sprites for the drawing backend; null headless, where sprites are never painted.</summary>
    public static SpriteAtlas? Atlas { get; private set; }

    /// <summary>Bakes sprites through this atlas from now on (the real window does this at start-up).</summary>
    public static void UseAtlas(SpriteAtlas? atlas) => Atlas = atlas;

    /// <summary>The sprite registered under the name, baked first when an atlas is in use; null (logged once per name) when unknown.</summary>
    public static Sprite? Get(string? name)
    {
        if (string.IsNullOrEmpty(name) || !SpriteArt.TryGet(name, out var entry))
        {
            var key = name ?? "";
            if (Missed.Add(key)) Log.Warn($"art: no sprite named \"{key}\"");
            return null;
        }
        Atlas?.BakePending();
        return entry.Sprite;
    }

    /// <summary>Forgets the atlas and the names already logged (tests).</summary>
    public static void Reset()
    {
        Atlas = null;
        Missed.Clear();
    }
}
