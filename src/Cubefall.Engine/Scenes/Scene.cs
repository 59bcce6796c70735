/*
 * Keeps a scene's root objects in an ordered list; SceneSet creates the scenes and clears IsLoaded
 * when it removes one.
 */
namespace Cubefall.Engine;

/// <summary>A loaded scene: a named set of root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    public string Name { get; }
    /// <summary>Build index; -1 for scenes made at run time (the kept-objects scene, test scenes).</summary>
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; } = true;

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public IReadOnlyList<GameObject> Roots => _roots;

    public int RootCount => _roots.Count;

    internal void AddRoot(GameObject go)
    {
        // A repeated add is ignored, since RemoveRoot takes out only one entry.
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int IndexOfRoot(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        int from = _roots.IndexOf(go);
        if (from < 0) return;
        _roots.RemoveAt(from);
        // The index counts places after the removal: with three roots, moving the first to 5
        // clamps to 2, the end.
        int to = System.Math.Clamp(index, 0, _roots.Count);
        _roots.Insert(to, go);
        // Equal indices mean the order is as before, so nothing is reported.
        if (to != from) EngineRuntime.Current.SubtreeMoved(go);
    }

    public override string ToString() => $"Scene({Name}, {BuildIndex})";
}
