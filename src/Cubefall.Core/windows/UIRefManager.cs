using System.Reflection;
using Cubefall.Engine;

namespace Cubefall.Core.Windows;

public sealed partial class UIRefManager
{
    private static readonly LiveInstance<UIRefManager> Live = new();
    private static IReadOnlyList<FieldInfo>? _fields;

    /// <summary>The table of the current scene, or null while no scene has one.</summary>
    public static UIRefManager? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDisable()
    {
        Live.Clear(this);
    }

    /// <summary>The 184 window names of the table, in its order.</summary>
    public static IReadOnlyList<string> Names => Fields.Select(f => f.Name).ToArray();

    /// <summary>Whether the table has a field of that name.</summary>
    public static bool HasName(string name) => Fields.Any(f => f.Name == name);

    /// <summary>The template held under a window name (null: not built, or not a name of the table).</summary>
    public Template? GetTemplate(string name) => Fields.FirstOrDefault(f => f.Name == name)?.GetValue(this) as Template;

    private static IReadOnlyList<FieldInfo> Fields => _fields ??= typeof(UIRefManager)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(Template))
        .OrderBy(f => f.MetadataToken)
        .ToArray();

    private static Template? Ref(string name) => TemplateRegistry.Window(name);
}
