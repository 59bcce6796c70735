using System.Numerics;

namespace Cubefall.Engine;

/// <summary>Where a node is anchored in its parent. Point presets also set the pivot to the same point.</summary>
public enum UiAnchor
{
    Center, Top, Bottom, Left, Right, TopLeft, TopRight, BottomLeft, BottomRight,
    Stretch, StretchTop, StretchBottom, StretchLeft, StretchRight, StretchHorizontal, StretchVertical,
}

/// <summary>
/// One object of a UI layout written as a tree: its rect, its components and its children. Steps run in
/// the order they were written when the tree is built.
/// </summary>
public sealed class UiNode
{
    private readonly List<Action<GameObject>> _steps = new();
    private readonly List<Action<GameObject>> _afterChildren = new();
    private readonly List<UiNode> _children = new();
    private bool _active = true;
    private Type? _controller;

    public string Name { get; }
    public IReadOnlyList<UiNode> ChildNodes => _children;

    public UiNode(string name) => Name = name;

    public UiNode Do(Action<GameObject> step)
    {
        _steps.Add(step);
        return this;
    }

    /// <summary>A step that runs once the children exist (to wire parts together).</summary>
    public UiNode AfterChildren(Action<GameObject> step)
    {
        _afterChildren.Add(step);
        return this;
    }

    /// <summary>Adds a component and sets it up.</summary>
    public UiNode With<T>(Action<T>? setup = null) where T : Component, new() => Do(go =>
    {
        var c = go.GetComponent<T>() ?? go.AddComponent<T>();
        setup?.Invoke(c);
    });

    /// <summary>Sets up a component the node already has (its image, text, button ...).</summary>
    public UiNode Set<T>(Action<T> setup) where T : class => Do(go =>
    {
        var c = go.GetComponent<T>();
        if (c != null) setup(c);
        else Log.Warn($"UI node '{Name}' has no {typeof(T).Name} to set");
    });

    public UiNode Children(params UiNode[] children)
    {
        _children.AddRange(children);
        return this;
    }

    /// <summary>Adds the controller behaviour at this node; after the tree is built its m-fields are bound by name.</summary>
    public UiNode Controller<T>() where T : Component, new()
    {
        _controller = typeof(T);
        return With<T>();
    }

    // Rect

    public UiNode Size(float width, float height) => Rect(rt => rt.SizeDelta = new Vector2(width, height));
    public UiNode Size(Vector2 size) => Rect(rt => rt.SizeDelta = size);
    public UiNode At(float x, float y) => Rect(rt => rt.AnchoredPosition = new Vector2(x, y));
    public UiNode Pivot(float x, float y) => Rect(rt => rt.Pivot = new Vector2(x, y));
    public UiNode Scale(float s) => Do(go => go.Transform.LocalScale = new Vector3(s, s, 1));
    public UiNode Rotation(float degrees) => Do(go => go.Transform.LocalRotationZ = degrees);

    /// <summary>Stretches over the parent, inset on every side.</summary>
    public UiNode Stretch(float inset = 0) => Rect(rt => rt.Stretch(inset));

    public UiNode Anchor(Vector2 min, Vector2 max) => Rect(rt => { rt.AnchorMin = min; rt.AnchorMax = max; });

    public UiNode Anchor(UiAnchor anchor) => Rect(rt => ApplyAnchor(rt, anchor));

    public UiNode Active(bool active)
    {
        _active = active;
        return this;
    }

    // Graphics

    public UiNode Color(Color color) => Do(go =>
    {
        if (go.GetComponent<IHasColor>() is { } c) c.Color = color;
        else go.AddComponent<Image>().Color = color;
    });

    public UiNode Sprite(Sprite? sprite) => Do(go => (go.GetComponent<Image>() ?? go.AddComponent<Image>()).Sprite = sprite);

    /// <summary>Draws the image nine-sliced by its sprite's border.</summary>
    public UiNode Sliced() => Set<Image>(i => i.Type = ImageType.Sliced);

    public UiNode Filled(FillMethod method, float amount = 1, int origin = 0) => Set<Image>(i =>
    {
        i.Type = ImageType.Filled;
        i.FillMethod = method;
        i.FillAmount = amount;
        i.FillOrigin = origin;
    });

    public UiNode RaycastTarget(bool on) => Set<Graphic>(g => g.RaycastTarget = on);

    // Text

    public UiNode FontSize(float size) => Set<Text>(t => t.FontSize = size);
    public UiNode Align(TextAnchor alignment) => Set<Text>(t => t.Alignment = alignment);
    public UiNode Bold(bool bold = true) => Set<Text>(t => t.Bold = bold);
    public UiNode Outline(Color? color = null, float width = 2) => Set<Text>(t =>
    {
        t.Outline = true;
        if (color is { } c) t.OutlineColor = c;
        t.OutlineWidth = width;
    });
    public UiNode Shadow(float dx = 0, float dy = -3, Color? color = null) => Set<Text>(t =>
    {
        t.ShadowOffset = new Vector2(dx, dy);
        if (color is { } c) t.ShadowColor = c;
    });

    public UiNode BestFit(float min, float max) => Set<Text>(t => { t.BestFit = true; t.MinSize = min; t.MaxSize = max; });

    /// <summary>Shows the text of a language key and keeps the key on the object for language switches.</summary>
    public UiNode Key(string key) => Do(go =>
    {
        go.AddComponent<TextKey>().Key = key;
        if (go.GetComponent<Text>() is { } t) t.Value = TextKey.Resolve(key);
    });

    // Building

    /// <summary>Builds the tree under <paramref name="parent"/> and answers its root.</summary>
    public GameObject Build(Transform? parent = null)
    {
        var go = GameObject.CreateWith<RectTransform>(Name, parent);
        BuildInto(go);
        return go;
    }

    /// <summary>Builds this node's steps and children onto an existing object (a template's root).</summary>
    public void BuildInto(GameObject go)
    {
        Run(_steps, go);
        foreach (var child in _children) child.Build(go.Transform);
        Run(_afterChildren, go);
        if (_controller != null)
        {
            foreach (var c in go.Components)
                if (c.GetType() == _controller) { UiBinder.Bind(c, go); break; }
        }
        if (!_active) go.SetActive(false);
    }

    private void Run(List<Action<GameObject>> steps, GameObject go)
    {
        foreach (var step in steps)
        {
            try { step(go); }
            catch (Exception e) { Log.Error($"UI node '{Name}' failed to build: {e}"); }
        }
    }

    /// <summary>A template that builds this tree; its root bears the node's name.</summary>
    public Template ToTemplate() => new(Name, BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private UiNode Rect(Action<RectTransform> step) => Do(go =>
    {
        if (go.Transform is RectTransform rt) step(rt);
    });

    internal static void ApplyAnchor(RectTransform rt, UiAnchor a)
    {
        Vector2 P(float x, float y) => new(x, y);
        (Vector2 min, Vector2 max, Vector2? pivot) v = a switch
        {
            UiAnchor.Top => (P(0.5f, 1), P(0.5f, 1), P(0.5f, 1)),
            UiAnchor.Bottom => (P(0.5f, 0), P(0.5f, 0), P(0.5f, 0)),
            UiAnchor.Left => (P(0, 0.5f), P(0, 0.5f), P(0, 0.5f)),
            UiAnchor.Right => (P(1, 0.5f), P(1, 0.5f), P(1, 0.5f)),
            UiAnchor.TopLeft => (P(0, 1), P(0, 1), P(0, 1)),
            UiAnchor.TopRight => (P(1, 1), P(1, 1), P(1, 1)),
            UiAnchor.BottomLeft => (P(0, 0), P(0, 0), P(0, 0)),
            UiAnchor.BottomRight => (P(1, 0), P(1, 0), P(1, 0)),
            UiAnchor.Stretch => (P(0, 0), P(1, 1), null),
            UiAnchor.StretchTop => (P(0, 1), P(1, 1), P(0.5f, 1)),
            UiAnchor.StretchBottom => (P(0, 0), P(1, 0), P(0.5f, 0)),
            UiAnchor.StretchLeft => (P(0, 0), P(0, 1), P(0, 0.5f)),
            UiAnchor.StretchRight => (P(1, 0), P(1, 1), P(1, 0.5f)),
            UiAnchor.StretchHorizontal => (P(0, 0.5f), P(1, 0.5f), null),
            UiAnchor.StretchVertical => (P(0.5f, 0), P(0.5f, 1), null),
            _ => (P(0.5f, 0.5f), P(0.5f, 0.5f), P(0.5f, 0.5f)),
        };
        rt.AnchorMin = v.min;
        rt.AnchorMax = v.max;
        if (v.pivot is { } p) rt.Pivot = p;
        // Stretched axes start flush with the parent; a size set later adds to the span.
        var sd = rt.SizeDelta;
        if (v.min.X != v.max.X) sd.X = 0;
        if (v.min.Y != v.max.Y) sd.Y = 0;
        rt.SizeDelta = sd;
    }
}
