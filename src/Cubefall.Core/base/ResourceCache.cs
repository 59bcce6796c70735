using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>
/// Text resources read once a run: <see cref="Get"/> answers what was read under a path before (a missing resource
/// too), else reads it and keeps it. For resources asked at every map start, such as a developer's test lists.
/// </summary>
public sealed class ResourceCache
{
    private readonly Dictionary<string, string?> _texts = new(StringComparer.Ordinal);

    public static ResourceCache GetInstance() => Services.Single(() => new ResourceCache());

    public string? Get(string path)
    {
        if (_texts.TryGetValue(path, out var text)) return text;
        text = Resources.LoadText(path);
        _texts[path] = text;
        return text;
    }

    public int Count => _texts.Count;
}
