using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// Position, z-rotation and scale of a game object, with parent and ordered children.
/// The game is 2D: rotation is about the z axis in degrees; z of the position is depth.
/// </summary>
public class Transform : Component
{
    private Transform? _parent;
    private readonly List<Transform> _children = new();
    // This transform's place among its parent's children; renumbered when the parent's are stale.
    private int _siblingIndex;
    private bool _childIndicesStale;
    private Vector3 _localPosition;
    private float _localRotationZ;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private float _worldZ;
    private float _worldRotationZ;
    private bool _dirty = true;

    public Transform? Parent => _parent;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Makes room for that many children, so adding up to them later grows nothing (a pool's idle copies).</summary>
    public void EnsureChildCapacity(int count) => _children.EnsureCapacity(count);
    public Transform Root => _parent == null ? this : _parent.Root;

    /// <summary>Local position; rect transforms derive x and y from their anchored layout.</summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation about z in degrees.</summary>
    public float LocalRotationZ
    {
        get => _localRotationZ;
        set { _localRotationZ = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => new(0, 0, _localRotationZ);
        set => LocalRotationZ = value.Z;
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>World position (x, y from the transform chain, z as the sum of depths).</summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(_world.M31, _world.M32, _worldZ);
        }
        set
        {
            if (_parent == null) { LocalPosition = value; return; }
            var pw = _parent.WorldMatrix;
            if (!Matrix3x2.Invert(pw, out var inv)) inv = Matrix3x2.Identity;
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p.X, p.Y, value.Z - _parent.Position.Z);
        }
    }

    public float RotationZ
    {
        get { Refresh(); return _worldRotationZ; }
        set => LocalRotationZ = _parent == null ? value : value - _parent.RotationZ;
    }

    /// <summary>The scale of the whole chain, as far as a scale can describe it.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p != null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get { Refresh(); return _world; }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(world, inv) : world;

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? GameObject.SceneRootIndex();

    /// <summary>The sibling index without a search in the common case, for the update lists, which compare places often.</summary>
    internal int CachedSiblingIndex()
    {
        var parent = _parent;
        if (parent == null) return GameObject.SceneRootIndex();
        if (parent._childIndicesStale)
        {
            var list = parent._children;
            for (int i = 0; i < list.Count; i++) list[i]._siblingIndex = i;
            parent._childIndicesStale = false;
        }
        return _siblingIndex;
    }

    private void AddChild(Transform child)
    {
        child._siblingIndex = _children.Count;
        _children.Add(child);
        CountCanvases(child.GameObject.CanvasesBelow);
    }

    private void RemoveChild(Transform child)
    {
        if (!_children.Remove(child)) return;
        _childIndicesStale = true;
        CountCanvases(-child.GameObject.CanvasesBelow);
    }

    /// <summary>Adds to the canvases counted below this object and every object above it.</summary>
    internal void CountCanvases(int change)
    {
        if (change == 0) return;
        for (var t = this; t != null; t = t._parent) t.GameObject.CanvasesBelow += change;
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) { GameObject.SetSceneRootIndex(index); return; }
        var list = _parent._children;
        int from = list.IndexOf(this);
        if (from >= 0) list.RemoveAt(from);
        int to = System.Math.Clamp(index, 0, list.Count);
        list.Insert(to, this);
        _parent._childIndicesStale = true;
        if (to != from) EngineRuntime.Current.SubtreeMoved(GameObject);
        OnHierarchyOrderChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this transform under <paramref name="parent"/> (null: a root of its scene).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("a transform cannot be parented under itself");
        var worldPos = Position;
        var worldRot = RotationZ;
        var wasActive = GameObject.ActiveInHierarchy;
        var oldScene = GameObject.Scene;
        var runtime = EngineRuntime.Current;
        runtime.BeforeSwitch(GameObject);
        runtime.SubtreeMoved(GameObject);
        if (_parent != null) _parent.RemoveChild(this);
        else oldScene?.RemoveRoot(GameObject);
        _parent = parent;
        if (parent != null) parent.AddChild(this);
        else (oldScene ?? EngineRuntime.Current.Scenes.ActiveScene).AddRoot(GameObject);
        GameObject.SetSceneRecursive(parent != null ? parent.GameObject.Scene : oldScene ?? EngineRuntime.Current.Scenes.ActiveScene);
        MarkDirty();
        if (worldPositionStays) { Position = worldPos; RotationZ = worldRot; }
        OnHierarchyOrderChanged();
        if (wasActive != GameObject.ActiveInHierarchy) EngineRuntime.Current.ActiveChanged(GameObject);
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("group/spriteGroup/mid").</summary>
    public Transform? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return this;
        var t = this;
        // The path is walked in place: effects and windows look up their parts often, and a split would make strings each time.
        for (int start = 0; start <= path.Length;)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            if (end > start)
            {
                var next = t.ChildNamed(path, start, end - start);
                if (next == null) return null;
                t = next;
            }
            if (slash < 0) break;
            start = slash + 1;
        }
        return t;
    }

    // The first live child whose name is path[start, start + length).
    private Transform? ChildNamed(string path, int start, int length)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            var c = _children[i];
            var name = c.GameObject.Name;
            if (name.Length == length && string.CompareOrdinal(name, 0, path, start, length) == 0 && c.Alive && c.GameObject.Alive) return c;
        }
        return null;
    }

    /// <summary>The slash-separated path of names from the root to this transform.</summary>
    public string GetPath() => _parent == null ? GameObject.Name : _parent.GetPath() + "/" + GameObject.Name;

    // Used while an object is being built: no activity or scene bookkeeping is needed yet.
    internal void SetParentUnchecked(Transform parent)
    {
        _parent = parent;
        parent.AddChild(this);
        MarkDirty();
    }

    internal void RemoveChildForDestroy(Transform child) => RemoveChild(child);

    internal void DetachFromParentForDestroy()
    {
        if (_parent != null) { _parent.RemoveChild(this); _parent = null; }
    }

    /// <summary>Hook for subclasses (UI layout) when the local matrix or the chain changes.</summary>
    protected virtual void OnTransformChanged() { }

    protected virtual void OnHierarchyOrderChanged() { }

    /// <summary>The local matrix; UI transforms override it to place themselves by anchors.</summary>
    protected virtual Matrix3x2 ComputeLocalMatrix() =>
        Matrix3x2.CreateScale(_localScale.X, _localScale.Y) *
        Matrix3x2.CreateRotation(_localRotationZ * Mathf.Deg2Rad) *
        Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);

    /// <summary>Scale and rotation of the local matrix, for subclasses that place the translation themselves.</summary>
    protected Matrix3x2 LocalScaleRotation =>
        Matrix3x2.CreateScale(_localScale.X, _localScale.Y) * Matrix3x2.CreateRotation(_localRotationZ * Mathf.Deg2Rad);

    protected void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        OnTransformChanged();
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = ComputeLocalMatrix();
        if (_parent == null)
        {
            _world = local;
            _worldZ = _localPosition.Z;
            _worldRotationZ = _localRotationZ;
        }
        else
        {
            _world = local * _parent.WorldMatrix;
            _worldZ = _parent.Position.Z + _localPosition.Z;
            _worldRotationZ = _parent.RotationZ + _localRotationZ;
        }
        _dirty = false;
    }
}
