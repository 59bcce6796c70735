namespace Cubefall.Engine;

/// <summary>Sprite lookup by name for the game's code.</summary>
public static class Sprites
{
    private static readonly HashSet<string> Missed = new(StringComparer.Ordinal);

    /// <summary>The atlas that bakes sprites for the drawing backend; null headless, where sprites are never painted.</summary>
    public static SpriteAtlas? Atlas { get; private set; }

    /// <summary>Bakes sprites through this atlas from now on (the real window does this at start-up).</summary>
    public static void UseAtlas(SpriteAtlas? atlas)
    {
        Atlas = atlas;
        if (atlas != null) SceneManager.AddReleaseHook(TrimAtlas);
        else SceneManager.RemoveReleaseHook(TrimAtlas);
    }

    /// <summary>
    /// Counts the scenes that went: a sprite wanted (asked for or drawn) since the last one went is one the scenes
    /// standing now draw, and keeps its page when resources are released.
    /// </summary>
    public static int Switch { get; private set; }

    /// <summary>A scene went: what it alone drew may leave the atlas at the next release.</summary>
    internal static void SceneWent() => Switch++;

    private static void TrimAtlas() => Atlas?.Trim();

    /// <summary>
    /// Whether a sprite about to be drawn has its pixels; the drawing components call it. The first draw in a
    /// switch marks it wanted, and puts it back on a page when a switch took it off.
    /// </summary>
    internal static bool Drawable(Sprite sprite)
    {
        if (sprite.WantedIn != Switch) Atlas?.Drawn(sprite);
        return sprite.IsBaked;
    }

    /// <summary>The sprite registered under the name, with its pixels uploaded first when an atlas is in use; null (logged once per name) when unknown.</summary>
    public static Sprite? Get(string? name)
    {
        if (string.IsNullOrEmpty(name) || !SpriteArt.TryGet(name, out var entry))
        {
            var key = name ?? "";
            if (Missed.Add(key)) Log.Warn($"art: no sprite named \"{key}\"");
            return null;
        }
        Atlas?.Ready(entry.Sprite);
        return entry.Sprite;
    }

    /// <summary>
    /// Answers the sprite once it can be drawn: with an atlas in use, a registered sprite whose pixels are still
    /// being painted is waited for and uploaded first. For sprites held from elsewhere than <see cref="Get"/>.
    /// </summary>
    public static Sprite Ready(Sprite sprite)
    {
        Atlas?.Ready(sprite);
        return sprite;
    }

    /// <summary>Forgets the atlas and the names already logged (tests).</summary>
    public static void Reset()
    {
        UseAtlas(null);
        Missed.Clear();
    }
}
