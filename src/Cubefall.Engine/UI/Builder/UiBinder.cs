using System.Reflection;

namespace Cubefall.Engine;

/// <summary>
/// Fills a controller's m-fields from a built tree by name: a field <c>mCloseBtn</c> of type GameObject,
/// a transform or a component gets the object named "mCloseBtn" below the root (or that object's
/// component). Names are looked up depth-first, the first match wins. A list or array field
/// (<c>List&lt;Text&gt; mTextNum_List</c>) gets the matching part of each child of the object of its name, in order.
/// A field marked <see cref="SetByOwnerAttribute"/> is left to the code that makes the object.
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
                if (f.Name.Length < 2 || f.Name[0] != 'm' || !char.IsUpper(f.Name[1])) continue;
                if (f.IsDefined(typeof(SetByOwnerAttribute), inherit: false)) continue;
                var element = ElementType(f.FieldType);
                if (!Bindable(element ?? f.FieldType)) continue;
                var go = FindNamed(root.Transform, f.Name);
                if (go == null)
                {
                    Log.Dev($"bind {controller.GetType().Name}.{f.Name}: no object of that name");
                    continue;
                }
                var value = element == null ? PartOf(go, f.FieldType) : Collect(go, element, f.FieldType);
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

    private static Type? ElementType(Type t)
    {
        if (t.IsArray) return t.GetElementType();
        return t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;
    }

    private static object? PartOf(GameObject go, Type t) =>
        t == typeof(GameObject) ? go
        : typeof(Transform).IsAssignableFrom(t) ? (t.IsInstanceOfType(go.Transform) ? go.Transform : null)
        : FindComponent(go, t);

    /// <summary>The parts of the children of <paramref name="go"/>, as a list or an array; children without the part are skipped.</summary>
    private static object Collect(GameObject go, Type element, Type fieldType)
    {
        var list = (System.Collections.IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var part = PartOf(t.GetChild(i).GameObject, element);
            if (part != null) list.Add(part);
        }
        if (!fieldType.IsArray) return list;
        var array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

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
