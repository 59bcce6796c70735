namespace Cubefall.Engine;

/// <summary>A named object in a scene: a transform, components, an active switch.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public Transform Transform { get; }
    public Scene? Scene { get; private set; }
    public bool ActiveSelf => _activeSelf;
    public string Tag { get; set; } = "";
    /// <summary>Marks the branches the update lists walk when they are gathered afresh (see EngineRuntime.UpdateOrder).</summary>
    internal int GatherStamp;
    /// <summary>Which kinds of drawing parts the object holds, so the draw passes skip the search on the many that hold none.</summary>
    internal DrawParts Parts { get; private set; }
    /// <summary>
    /// The canvases on this object and below it, alive or not, on or off: the canvas pass looks for canvases only
    /// in branches that hold one (a board holds hundreds of objects and none).
    /// </summary>
    internal int CanvasesBelow;

    /// <summary>Makes an object at the root of the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, new Transform(), null, true) { }

    /// <summary>Makes an object under <paramref name="parent"/>.</summary>
    public GameObject(string name, Transform? parent) : this(name, new Transform(), parent, true) { }

    private GameObject(string name, Transform transform, Transform? parent, bool _)
    {
        Name = name;
        Transform = transform;
        transform.Attach(this);
        _components.Add(transform);
        var runtime = EngineRuntime.Current;
        if (parent != null)
        {
            Scene = parent.GameObject.Scene;
            transform.SetParentUnchecked(parent);
        }
        else
        {
            Scene = runtime.Scenes.ActiveScene;
            Scene.AddRoot(this);
        }
    }

    /// <summary>Makes an object whose transform is of a special kind (UI objects use a rect transform).</summary>
    public static GameObject CreateWith<TTransform>(string name, Transform? parent = null) where TTransform : Transform, new() =>
        new(name, new TTransform(), parent, true);

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || !Alive) return;
        EngineRuntime.Current.BeforeSwitch(this);
        _activeSelf = value;
        EngineRuntime.Current.ActiveChanged(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        if (component is Transform) throw new InvalidOperationException("an object has exactly one transform");
        component.Attach(this);
        _components.Add(component);
        Parts |= DrawPartsOf.Component(component);
        if (component is Canvas) Transform.CountCanvases(+1);
        if (component is Behaviour b) EngineRuntime.Current.BehaviourAdded(b);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.Alive) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.Alive) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        return FindInChildren<T>(this, includeInactive);
    }

    private static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!includeInactive && !go._activeSelf) return null;
        var own = go.GetComponent<T>();
        if (own != null) return own;
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FindInChildren<T>(t.GetChild(i).GameObject, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        GetComponents(results);
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // The list itself, not an interface over it: the draw passes read it for every object every frame.
    internal List<Component> Components => _components;

    internal void RemoveComponent(Component c)
    {
        if (!_components.Remove(c)) return;
        if (c is Canvas) Transform.CountCanvases(-1);
        var parts = DrawParts.None;
        for (int i = 0; i < _components.Count; i++) parts |= DrawPartsOf.Component(_components[i]);
        Parts = parts;
    }

    internal int IndexOfComponent(Component c) => _components.IndexOf(c);

    /// <summary>Finds an object by path ("MainGroupWindow/group/button") among the roots of the loaded scenes; active objects only.</summary>
    public static GameObject? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? "" : path[(slash + 1)..];
        foreach (var scene in EngineRuntime.Current.Scenes.LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                if (root.Name != rootName || !root.Alive) continue;
                var t = root.Transform.Find(rest);
                if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
            }
        }
        // Also search below any root, so a window under the UI root can be named without the root's name.
        foreach (var scene in EngineRuntime.Current.Scenes.LoadedScenes())
            foreach (var root in scene.Roots)
            {
                var found = FindBelow(root.Transform, rootName, rest);
                if (found != null) return found;
            }
        return null;
    }

    private static GameObject? FindBelow(Transform t, string first, string rest)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.GameObject.Name == first && c.GameObject.Alive)
            {
                var hit = c.Find(rest);
                if (hit != null && hit.GameObject.ActiveInHierarchy) return hit.GameObject;
            }
            var deeper = FindBelow(c, first, rest);
            if (deeper != null) return deeper;
        }
        return null;
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.SetSceneRecursive(scene);
    }

    internal int SceneRootIndex() => Scene?.IndexOfRoot(this) ?? -1;

    internal void SetSceneRootIndex(int index) => Scene?.MoveRoot(this, index);
}
