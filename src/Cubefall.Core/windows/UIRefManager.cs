using System.Reflection;
using Cubefall.Engine;

namespace Cubefall.Core.Windows;

public sealed partial class UIRefManager
{
    private static readonly LiveInstance<UIRefManager> Live = new();
    private static IReadOnlyList<FieldInfo>? _fields;
    private readonly Dictionary<string, Template?> _set = new(StringComparer.Ordinal);

    /// <summary>The table of the current scene, or null while no scene has one.</summary>
    public static UIRefManager? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDisable()
    {
        Live.Clear(this);
    }

    /// <summary>The names of the game's own windows in the table, in its order; the events name theirs in their registrations.</summary>
    public static IReadOnlyList<string> Names => Fields.Select(f => f.Name).ToArray();

    /// <summary>Whether the table has a field of that name.</summary>
    public static bool HasName(string name) => Fields.Any(f => f.Name == name);

    /// <summary>
    /// The template of the window whose controller is <typeparamref name="T"/>: how a live event reaches its windows,
    /// which have no field here.
    /// </summary>
    public Template? Window<T>() where T : class => GetTemplate(typeof(T).Name);

    /// <summary>
    /// The template held under a window name: a field of the table, else one this scene set, else the one its window
    /// declares (null: not built).
    /// </summary>
    public Template? GetTemplate(string name)
    {
        if (Field(name) is { } field) return field.GetValue(this) as Template;
        return _set.TryGetValue(name, out var set) ? set : TemplateRegistry.Window(name);
    }

    /// <summary>Puts <paramref name="template"/> under a window name for this scene (null: the window does not open).</summary>
    public void SetTemplate(string name, Template? template)
    {
        if (Field(name) is { } field) field.SetValue(this, template);
        else _set[name] = template;
    }

    private static FieldInfo? Field(string name) => Fields.FirstOrDefault(f => f.Name == name);

    private static IReadOnlyList<FieldInfo> Fields => _fields ??= typeof(UIRefManager)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(Template))
        .OrderBy(f => f.MetadataToken)
        .ToArray();

    private static Template? Ref(string name) => TemplateRegistry.Window(name);
}
