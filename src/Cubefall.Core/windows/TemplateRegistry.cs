using System.Reflection;
using Cubefall.Engine;

namespace Cubefall.Core.Windows;

/// <summary>
/// Marks the static <see cref="Template"/> property (or field) of a window controller, built by its layout
/// file. The template table finds it under the template's name, which is the controller's class name.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field, AllowMultiple = false)]
public sealed class WindowTemplateAttribute : Attribute { }

/// <summary>
/// Every template the game's code declares, found once by their attributes, so that a window or a board
/// piece joins the template tables from its own file.
/// </summary>
public static class TemplateRegistry
{
    private static readonly object Gate = new();
    private static Dictionary<string, Template>? _windows;
    private static Dictionary<string, object>? _prefabs;

    /// <summary>The window template of that name, or null while none is built.</summary>
    public static Template? Window(string name)
    {
        Ensure();
        return _windows!.GetValueOrDefault(name);
    }

    /// <summary>The names of all window templates built so far.</summary>
    public static IReadOnlyCollection<string> WindowNames
    {
        get
        {
            Ensure();
            return _windows!.Keys;
        }
    }

    /// <summary>The board template under a key, or null while none is built.</summary>
    public static Template? Prefab(string key)
    {
        Ensure();
        return _prefabs!.GetValueOrDefault(key) as Template;
    }

    /// <summary>The board templates listed under a key: a list entry, a single one, or none.</summary>
    public static List<Template> PrefabList(string key)
    {
        Ensure();
        return _prefabs!.GetValueOrDefault(key) switch
        {
            Template t => new List<Template> { t },
            IEnumerable<Template> list => list.ToList(),
            _ => new List<Template>(),
        };
    }

    private static void Ensure()
    {
        if (_windows != null) return;
        lock (Gate)
        {
            if (_windows != null) return;
            var windows = new Dictionary<string, Template>(StringComparer.Ordinal);
            var prefabs = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var assembly in GameAssemblies.All()) Scan(assembly, windows, prefabs);
            _prefabs = prefabs;
            _windows = windows;
        }
    }

    /// <summary>Builds the table now (on any thread), so the first window or board that needs it finds it ready.</summary>
    public static void Prepare() => Ensure();

    private const BindingFlags Statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static void Scan(Assembly assembly, Dictionary<string, Template> windows, Dictionary<string, object> prefabs)
    {
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
        foreach (var type in types)
        {
            foreach (var member in type.GetMembers(Statics))
            {
                if (member is not (PropertyInfo or FieldInfo)) continue;
                var window = member.GetCustomAttribute<WindowTemplateAttribute>() != null;
                var keys = member.GetCustomAttributes<PrefabTemplateAttribute>().ToList();
                if (!window && keys.Count == 0) continue;
                var value = Read(member);
                if (value == null) continue;
                if (window) AddWindow(windows, member, value);
                foreach (var k in keys)
                {
                    if (!prefabs.TryAdd(k.Key, value)) Log.Error($"templates: '{k.Key}' is declared twice, {member.DeclaringType?.Name}.{member.Name} is ignored");
                }
            }
        }
    }

    private static void AddWindow(Dictionary<string, Template> windows, MemberInfo member, object value)
    {
        if (value is not Template t)
        {
            Log.Error($"templates: {member.DeclaringType?.Name}.{member.Name} is not a template");
            return;
        }
        if (t.Name != member.DeclaringType?.Name)
            Log.Warn($"templates: window template '{t.Name}' is declared on {member.DeclaringType?.Name}; windows are named after their controller");
        if (!windows.TryAdd(t.Name, t)) Log.Error($"templates: window '{t.Name}' is declared twice, {member.DeclaringType?.Name}.{member.Name} is ignored");
    }

    private static object? Read(MemberInfo member)
    {
        try
        {
            return member switch
            {
                PropertyInfo p => p.GetValue(null),
                FieldInfo f => f.GetValue(null),
                _ => null,
            };
        }
        catch (Exception e)
        {
            Log.Error($"templates: reading {member.DeclaringType?.Name}.{member.Name} failed: {e.InnerException?.Message ?? e.Message}");
            return null;
        }
    }
}
