using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>
/// The one place windows look small pictures up by name, plus a cache of downloaded portraits. It lives on an
/// object that survives every scene switch.
/// </summary>
public sealed class IconContainer : Behaviour
{
    private static readonly LiveInstance<IconContainer> Live = new();

    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _portraits = new(StringComparer.Ordinal);
    private readonly HashSet<Sprite> _owned = new();

    /// <summary>The sprites the registry serves, in order; a later sprite of the same name wins.</summary>
    public List<Sprite> mResourceList = new();

    /// <summary>Frees the texture of a replaced sprite that the registry owned, and the sprite forgets it.</summary>
    public static Action<Sprite> DestroyTexture { get; set; } = static s =>
    {
        if (s.Texture != 0) GameHost.Current?.Render.DeleteTexture(s.Texture);
        s.SetBaked(0, default);
    };

    public static IconContainer? GetInstance() => Live.Value;

    /// <summary>Makes the registry on a kept object, filled with every sprite the game's art registers.</summary>
    public static IconContainer Create(IEnumerable<Sprite>? resources = null)
    {
        var go = new GameObject(nameof(IconContainer));
        go.SetActive(false);
        var container = go.AddComponent<IconContainer>();
        container.mResourceList = resources?.ToList() ?? SpriteArt.Entries.Select(e => e.Sprite).ToList();
        go.SetActive(true);
        return container;
    }

    protected override void Awake()
    {
        Live.Set(this);
        _sprites.Clear();
        foreach (var sprite in mResourceList)
            if (sprite != null) _sprites[sprite.Name] = sprite;
        SceneManager.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    /// <summary>The sprite registered under the name; null for a null, empty or unknown name.</summary>
    public Sprite? GetSprite(string? name) =>
        !string.IsNullOrEmpty(name) && _sprites.TryGetValue(name, out var s) && s != null ? Sprites.Ready(s) : null;

    /// <summary>Puts a sprite made at run time under a name; the one it replaces loses its texture at once.</summary>
    public void ReplaceSprite(string? name, Sprite? sprite)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (_sprites.TryGetValue(name, out var old) && old != null && !ReferenceEquals(old, sprite))
        {
            // Only what the registry was given at run time is its own to free; asset sprites share their atlas.
            if (_owned.Remove(old)) DestroyTexture(old);
            _sprites[name] = null;
        }
        _sprites[name] = sprite;
        if (sprite != null) _owned.Add(sprite);
    }

    public void CachePortrait(string? key, Sprite? sprite)
    {
        if (string.IsNullOrEmpty(key) || sprite == null) return;
        _portraits[key] = sprite;
    }

    public Sprite? GetCachedPortrait(string? key) =>
        !string.IsNullOrEmpty(key) && _portraits.TryGetValue(key, out var s) ? s : null;
}
