using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// A named factory of an object tree. <see cref="Instantiate(Transform?)"/> builds a copy whose root bears
/// the template's name. The tree is built out of sight and comes alive as a whole once it is complete, so
/// Awake and OnEnable of every part run after all parts exist, parents before children.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> _build;
    private readonly Func<string, Transform?, GameObject> _createRoot;

    /// <param name="name">The root's name; for a window or effect, its controller's class name.</param>
    /// <param name="build">Adds components and children to the root it is given.</param>
    /// <param name="createRoot">Makes the bare root (name, parent); UI templates make one with a rect transform.</param>
    public Template(string name, Action<GameObject> build, Func<string, Transform?, GameObject>? createRoot = null)
    {
        ArgumentNullException.ThrowIfNull(build);
        Name = name ?? "";
        _build = build;
        _createRoot = createRoot ?? (static (n, p) => new GameObject(n, p));
    }

    public string Name { get; }

    /// <summary>Builds a copy under <paramref name="parent"/> (null: a root of the active scene).</summary>
    public GameObject Instantiate(Transform? parent = null) => Build(parent, null, 0f, inactive: false);

    /// <summary>Builds a copy placed at a local position and z-rotation before it comes alive.</summary>
    public GameObject Instantiate(Transform? parent, Vector3 localPosition, float localRotationZ = 0f) =>
        Build(parent, localPosition, localRotationZ, inactive: false);

    /// <summary>Builds a copy whose root is inactive: nothing in it wakes until it is activated.</summary>
    public GameObject InstantiateInactive(Transform? parent = null) => Build(parent, null, 0f, inactive: true);

    /// <summary>Builds a copy and answers the component of type <typeparamref name="T"/> on its root, or null.</summary>
    public T? Instantiate<T>(Transform? parent = null) where T : class => Instantiate(parent).GetComponent<T>();

    private GameObject Build(Transform? parent, Vector3? localPosition, float localRotationZ, bool inactive)
    {
        var runtime = EngineRuntime.Current;
        var targetScene = parent != null ? parent.GameObject.Scene : runtime.Scenes.ActiveScene;
        var root = _createRoot(Name, TemplateStaging.For(runtime));
        root.Name = Name;
        var step = FrameSteps.Begin();
        try { _build(root); }
        catch (Exception e) { Log.Error($"building template '{Name}' failed: {e}"); }
        FrameSteps.End(step, "build", Name);
        if (localPosition is { } p) root.Transform.LocalPosition = p;
        if (localRotationZ != 0f) root.Transform.LocalRotationZ = localRotationZ;
        if (inactive) root.SetActive(false);
        // Leaving the staging object is what wakes the tree (when its new place is active).
        step = FrameSteps.Begin();
        if (parent == null) root.SetSceneRecursive(targetScene);
        root.Transform.SetParent(parent);
        FrameSteps.End(step, "wake", Name);
        return root;
    }
}

/// <summary>An inactive holder outside every scene, under which templates are built.</summary>
internal static class TemplateStaging
{
    private static EngineRuntime? _runtime;
    private static GameObject? _holder;
    private static readonly Scene Nowhere = new("TemplateStaging", -1) { IsLoaded = false };

    public static Transform For(EngineRuntime runtime)
    {
        if (_runtime != runtime || !_holder.IsAlive())
        {
            var holder = new GameObject("TemplateStaging");
            holder.SetActive(false);
            // Out of every scene's roots: nothing iterates over it, nothing finds it.
            holder.Scene?.RemoveRoot(holder);
            holder.SetSceneRecursive(Nowhere);
            _holder = holder;
            _runtime = runtime;
        }
        return _holder!.Transform;
    }
}
