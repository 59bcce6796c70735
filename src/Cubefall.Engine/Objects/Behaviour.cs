using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Cubefall.Engine;

/// <summary>
/// A component with a life: Awake when its object is first active, OnEnable/OnDisable as it turns on and off,
/// Start before its first Update (on the frame after it was enabled), Update and LateUpdate every frame,
/// OnDestroy at the end of the frame it was destroyed in.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>The runtime's marks on it: its life so far and its places in the update lists.</summary>
    internal BehaviourLife Life;

    protected Behaviour()
    {
        var flags = TypeFlags.Get(GetType());
        Life = new BehaviourLife(flags.Update, flags.LateUpdate);
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            if (IsAttached) EngineRuntime.Current.BeforeSwitch(this);
            _enabled = value;
            if (IsAttached) EngineRuntime.Current.RefreshBehaviour(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAttached && GameObject.ActiveInHierarchy && Alive;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Runs a frame-driven routine owned by this behaviour; it stops when the behaviour is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => EngineRuntime.Current.Routines.Start(this, routine);

    /// <summary>
    /// Runs a routine on <paramref name="spent"/>, one this behaviour ran before, once it has ended and the runner
    /// let it go (a frame after its end), else on a new one: a behaviour that runs one routine over and over makes
    /// no new routine for each run. Whoever else still holds the spent routine sees it running again.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine, Routine? spent) => EngineRuntime.Current.Routines.Start(this, routine, spent);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => EngineRuntime.Current.Routines.StopAll(this);

    private readonly record struct TypeFlags(bool Update, bool LateUpdate)
    {
        private static readonly ConcurrentDictionary<Type, TypeFlags> Cache = new();

        public static TypeFlags Get(Type t) => Cache.GetOrAdd(t, static type => new TypeFlags(
            Overrides(type, nameof(Update)), Overrides(type, nameof(LateUpdate))));

        private static bool Overrides(Type type, string method)
        {
            var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
        }
    }
}
