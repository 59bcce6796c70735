using System.Reflection;

namespace Cubefall.Engine;

/// <summary>
/// Fills a controller's m-fields from a built tree by name: a field <c>mCloseBtn</c> of type GameObject,
/// a transform or a component gets the object named "mCloseBtn" below the root (or that object's
/// component). Names are looked up depth-first, the first match wins.
/// </summary>
public static class UiBinder
{
    /// <summary>Binds what it can; answers the number of fields set. Missing objects and components are logged.</summary>
    public static int Bind(object controller, GameObject root)
    {
        int bound = 0;
        for (var type = controller.GetType(); type != null && type != typeof(Behaviour) && type != typeof(object); type = type.BaseType)
        {
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.Name.Length < 2 || f.Name[0] != 'm' || !char.IsUpper(f.Name[1]) || !Bindable(f.FieldType)) continue;
                var go = FindNamed(root.Transform, f.Name);
                if (go == null)
                {
                    Log.Dev($"bind {controller.GetType().Name}.{f.Name}: no object of that name");
                    continue;
                }
                object? value = f.FieldType == typeof(GameObject) ? go
                    : typeof(Transform).IsAssignableFrom(f.FieldType) ? (f.FieldType.IsInstanceOfType(go.Transform) ? go.Transform : null)
                    : FindComponent(go, f.FieldType);
                if (value == null)
                {
                    Log.Warn($"bind {controller.GetType().Name}.{f.Name}: '{go.Name}' has no {f.FieldType.Name}");
                    continue;
                }
                f.SetValue(controller, value);
                bound++;
            }
        }
        return bound;
    }

    private static bool Bindable(Type t) => t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t);

    private static Component? FindComponent(GameObject go, Type t)
    {
        foreach (var c in go.Components)
            if (t.IsInstanceOfType(c) && c.Alive) return c;
        return null;
    }

    /// <summary>The first object below <paramref name="t"/> (or <paramref name="t"/> itself) with the name, depth-first.</summary>
    public static GameObject? FindNamed(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var hit = FindNamed(t.GetChild(i), name);
            if (hit != null) return hit;
        }
        return null;
    }
}
