using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core.Pools;

/// <summary>
/// The mark of a copy that belongs to an <see cref="ObjectPool"/>, with the state of every part as it was
/// built (or, in a pool that keeps what its copies add as they wake, as it first woke), which the copy takes
/// again when it goes back.
/// </summary>
public sealed class PooledCopy : Component
{
    internal ObjectPool Pool = null!;
    internal Template Template = null!;
    /// <summary>Counts the times the copy went out, so a timed release of an earlier trip leaves it alone.</summary>
    internal int Generation;
    internal bool Out;
    /// <summary>Whether the copy has woken once and its state as built was taken again after it (pools that keep what their copies add as they wake).</summary>
    internal bool Woke;

    private string _name = "";
    // The parts in build order, the root first, with their built place, turn, scale, switch and child count.
    private Transform[] _parts = Array.Empty<Transform>();
    private Vector3[] _positions = Array.Empty<Vector3>();
    private float[] _turns = Array.Empty<float>();
    private Vector3[] _scales = Array.Empty<Vector3>();
    private bool[] _active = Array.Empty<bool>();
    private int[] _children = Array.Empty<int>();
    private Component[] _rootComponents = Array.Empty<Component>();
    private SpriteRenderer[] _renderers = Array.Empty<SpriteRenderer>();
    private Color[] _colors = Array.Empty<Color>();
    private Sprite?[] _sprites = Array.Empty<Sprite?>();
    private int[] _orders = Array.Empty<int>();
    private SpriteMaskInteraction[] _masks = Array.Empty<SpriteMaskInteraction>();
    private bool[] _drawn = Array.Empty<bool>();
    private ParticleEmitter[] _emitters = Array.Empty<ParticleEmitter>();
    // The parts and renderers, whose tweens go in one pass over the running tweens.
    private readonly HashSet<object> _tweened = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy's particle emitters in build order.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    internal void Capture(ObjectPool pool, Template template)
    {
        Pool = pool;
        Template = template;
        var root = GameObject;
        _name = root.Name;
        var parts = new List<Transform>();
        Collect(root.Transform, parts);
        int n = parts.Count;
        _parts = parts.ToArray();
        _positions = new Vector3[n];
        _turns = new float[n];
        _scales = new Vector3[n];
        _active = new bool[n];
        _children = new int[n];
        for (int i = 0; i < n; i++)
        {
            var t = _parts[i];
            _positions[i] = t.LocalPosition;
            _turns[i] = t.LocalRotationZ;
            _scales[i] = t.LocalScale;
            _active[i] = t.GameObject.ActiveSelf;
            _children[i] = t.ChildCount;
        }
        var comps = new List<Component>();
        root.GetComponents(comps);
        _rootComponents = comps.ToArray();
        var renderers = new List<SpriteRenderer>();
        root.GetComponentsInChildren(renderers, true);
        _renderers = renderers.ToArray();
        _colors = new Color[_renderers.Length];
        _sprites = new Sprite?[_renderers.Length];
        _orders = new int[_renderers.Length];
        _masks = new SpriteMaskInteraction[_renderers.Length];
        _drawn = new bool[_renderers.Length];
        for (int i = 0; i < _renderers.Length; i++)
        {
            _colors[i] = _renderers[i].Color;
            _sprites[i] = _renderers[i].Sprite;
            _orders[i] = _renderers[i].SortingOrder;
            _masks[i] = _renderers[i].MaskInteraction;
            _drawn[i] = _renderers[i].Enabled;
        }
        var emitters = new List<ParticleEmitter>();
        root.GetComponentsInChildren(emitters, true);
        _emitters = emitters.ToArray();
        _tweened.Clear();
        foreach (var t in _parts) _tweened.Add(t);
        foreach (var r in _renderers) _tweened.Add(r);
    }

    private static void Collect(Transform t, List<Transform> parts)
    {
        parts.Add(t);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), parts);
    }

    /// <summary>
    /// Puts the (inactive) copy back as it was built; copies of the pool found under it go back first, other
    /// objects and components added since are destroyed, but for those the pool keeps (<see cref="IKeptByPool"/>, built with the copy or added on a trip), which are told. False when a built part is gone.
    /// </summary>
    internal bool Restore(List<Component> scratch)
    {
        for (int i = 0; i < _parts.Length; i++)
            if (!_parts[i].IsAlive()) return false;
        for (int i = 0; i < _renderers.Length; i++)
            if (!_renderers[i].IsAlive()) return false;
        for (int i = 0; i < _emitters.Length; i++)
            if (!_emitters[i].IsAlive()) return false;
        for (int i = 0; i < _parts.Length; i++)
        {
            var t = _parts[i];
            for (int k = t.ChildCount - 1; k >= _children[i]; k--)
            {
                var extra = t.GetChild(k).GameObject;
                if (!extra.IsAlive()) continue;
                var nested = extra.GetComponent<PooledCopy>();
                if (nested != null && nested.Out && nested.Pool.IsAlive()) nested.Pool.Release(nested);
                else Destroy(extra);
            }
        }
        var root = GameObject;
        scratch.Clear();
        root.GetComponents(scratch);
        foreach (var c in scratch)
        {
            if (c is IKeptByPool kept) kept.Returned();
            else if (Array.IndexOf(_rootComponents, c) < 0) Destroy(c);
        }
        scratch.Clear();
        root.Name = _name;
        // A fade or move still running would carry into the copy's next use.
        Tween.Kill(_tweened);
        for (int i = 0; i < _parts.Length; i++)
        {
            var t = _parts[i];
            t.LocalPosition = _positions[i];
            t.LocalRotationZ = _turns[i];
            t.LocalScale = _scales[i];
            if (i > 0 && t.GameObject.ActiveSelf != _active[i]) t.GameObject.SetActive(_active[i]);
        }
        for (int i = 0; i < _renderers.Length; i++)
        {
            var r = _renderers[i];
            r.Color = _colors[i];
            r.Sprite = _sprites[i];
            r.SortingOrder = _orders[i];
            r.MaskInteraction = _masks[i];
            r.Enabled = _drawn[i];
        }
        for (int i = 0; i < _emitters.Length; i++) _emitters[i].Clear();
        return true;
    }
}
