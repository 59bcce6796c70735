namespace Cubefall.Engine;

/// <summary>Finds the handlers of an event on an object or up its hierarchy and calls them.</summary>
public static class ExecuteEvents
{
    public static bool HasHandler<T>(GameObject go) where T : class, IEventHandler
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && IsLive(comps[i])) return true;
        return false;
    }

    /// <summary>The nearest object from <paramref name="go"/> upward that handles <typeparamref name="T"/>.</summary>
    public static GameObject? GetHandler<T>(GameObject? go) where T : class, IEventHandler
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject;
            if (g.Alive && g.ActiveInHierarchy && HasHandler<T>(g)) return g;
        }
        return null;
    }

    /// <summary>Calls every handler of <typeparamref name="T"/> on <paramref name="go"/> itself; answers whether there was one.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventHandler
    {
        if (!go.IsAlive()) return false;
        var comps = go!.Components;
        var any = false;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T h || !IsLive(comps[i])) continue;
            any = true;
            try { call(h, data); }
            catch (Exception e) { Log.Error($"{typeof(T).Name} on '{go.Name}' failed: {e}"); }
            if (i >= comps.Count) break;
        }
        return any;
    }

    /// <summary>Sends the event to the nearest handler upward; answers the object that took it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventHandler
    {
        var target = GetHandler<T>(go);
        if (target != null) Execute(target, data, call);
        return target;
    }

    private static bool IsLive(Component c) => c.Alive && (c is not Behaviour b || b.IsActiveAndEnabled);
}
