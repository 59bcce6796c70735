namespace Cubefall.Engine;

/// <summary>A part attached to a game object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => GameObject.Transform;

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        Name = owner.Name;
    }

    internal bool IsAttached => _gameObject != null;

    public T? GetComponent<T>() where T : class => _gameObject?.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => _gameObject?.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => _gameObject?.GetComponentInParent<T>();

    /// <summary>Called when the component is removed or its object destroyed (before OnDestroy of behaviours).</summary>
    internal virtual void OnDetach() { }
}
