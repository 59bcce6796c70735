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
        if (!_roots.Contains(go)) _roots.Add(go);
        EngineRuntime.HierarchyChanged();
    }

    internal void RemoveRoot(GameObject go)
    {
        _roots.Remove(go);
        EngineRuntime.HierarchyChanged();
    }

    internal int IndexOfRoot(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        if (!_roots.Remove(go)) return;
        _roots.Insert(System.Math.Clamp(index, 0, _roots.Count), go);
        EngineRuntime.HierarchyChanged();
    }

    public override string ToString() => $"Scene({Name}, {BuildIndex})";
}
