namespace Cubefall.Engine;

/// <summary>Base of everything that lives in a scene and can be destroyed.</summary>
public abstract partial class EngineObject
{
    private string _name = "";

    public string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>Set as soon as destruction is asked for; the object then reads as gone.</summary>
    internal bool DestroyRequested { get; set; }
    /// <summary>Set once the destroy callbacks have run.</summary>
    internal bool Destroyed { get; set; }

    public bool Alive => !DestroyRequested && !Destroyed;

    /// <summary>Destroys the object at the end of the current frame, or after <paramref name="delaySeconds"/> of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (!obj.IsAlive()) return;
        EngineRuntime.Current.RequestDestroy(obj!, delaySeconds);
    }

    /// <summary>Destroys the object now: its destroy callbacks run before this returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj == null || obj.Destroyed) return;
        EngineRuntime.Current.DestroyNow(obj);
    }

    public override string ToString() => $"{GetType().Name}({Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>True for an object that exists and has not been destroyed; safe on null.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && obj.Alive;
}
