using System.Collections;
using System.Reflection;
using Cubefall.Art;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

/// <summary>Every window and board template, built and woken: each view in it has every m-field of a part filled.</summary>
public class TemplateBindingTests : IDisposable
{
    /// <summary>Fields left empty on purpose, each with why.</summary>
    private static readonly Dictionary<string, string> LeftEmpty = new()
    {
        ["FailWindow.mTargetElementList"] = "the fail window shows no goals; the list comes with the base it shares with the replay window",
        ["FailWindow.mTextNormal"] = "a normal level's header has no caption, only the hard and very hard ones have a badge",
        ["ReplayWindow.mTextNormal"] = "a normal level's header has no caption, only the hard and very hard ones have a badge",
        ["LevelPreviewWindow.mTextNormal"] = "a normal level's header has no caption, only the hard and very hard ones have a badge",
        ["CellElement.mWarpGate"] = "made by the cell itself once it has a portal",
        ["LevelPreviewDoubleElement.mTextCountDown"] = "only the badges of double-prize time show its countdown",
        ["CubePartyPrizeSwapPanel.mRoot"] = "the home tab's cube party bar, taken when a run starts",
        ["CollectActivityBellLoginPanel.mRoot"] = "the collect window hosting the panel; shown alone it has none",
        ["ChrismasZooWindow.mTextNoRanking"] = "the zoo's track says its season has ended with a line of its own",
        ["NewYear2023ZooWindow.mTextNoRanking"] = "the zoo's track says its season has ended with a line of its own",
        ["StarCollectZooWindow.mTextNoRanking"] = "the zoo's track says its season has ended with a line of its own",
        ["ThanksgivingCollectWindow.mTextNoRanking"] = "the Thanksgiving collect marks no ended period on its list",
        ["MainGroupWindow.mShop"] = "the main screen builds its shop, ranking and team tabs over the frames after it opens",
        ["MainGroupWindow.mRanking"] = "the main screen builds its shop, ranking and team tabs over the frames after it opens",
        ["MainGroupWindow.mTeam"] = "the main screen builds its shop, ranking and team tabs over the frames after it opens",
    };

    private readonly TestWorld _w = new();

    public TemplateBindingTests()
    {
        _w.UseHost(new HeadlessHost(_w.Clock));
        GameArt.RegisterAll();
        LanguageManager.GetInstance().Init();
    }

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Every_template_fills_every_part_field_of_its_views()
    {
        var templates = TemplateRegistry.WindowNames.Select(n => (table: "window", template: TemplateRegistry.Window(n)!)).ToList();
        foreach (var f in typeof(PrefabManager).GetFields())
            templates.AddRange(TemplateRegistry.PrefabList(f.Name).Select(t => (table: f.Name, template: t)));
        // The map builds its level points and their box lights from templates of its own, a few hundred on a start.
        foreach (var t in new[] { Cubefall.Map.LevelPointLayout.Template, Cubefall.Map.LongMap.BoxLightTemplate, Cubefall.Map.LongMap.BoxLightFrontTemplate })
            templates.Add((table: "map", template: t));
        Assert.NotEmpty(templates);

        var empty = new SortedSet<string>(StringComparer.Ordinal);
        var faults = new List<string>();
        // The binder's "no object of that name" lines, by view field: one for a field filled all the same is a false
        // alarm (the field wants [SetByOwner]).
        var missed = new SortedSet<string>(StringComparer.Ordinal);
        var sink = Log.Sink;
        Log.Sink = line =>
        {
            if (line.StartsWith("bind ", StringComparison.Ordinal) && line.EndsWith(": no object of that name", StringComparison.Ordinal))
                missed.Add(line["bind ".Length..line.IndexOf(':')]);
            sink(line);
        };
        try
        {
            foreach (var (table, template) in templates)
            {
                var root = template.Instantiate();
                foreach (var view in root.GetComponentsInChildren<Behaviour>(includeInactive: true))
                foreach (var field in PartFields(view.GetType()))
                {
                    if (field.GetValue(view) is not (null or ICollection { Count: 0 })) continue;
                    var key = $"{view.GetType().Name}.{field.Name}";
                    empty.Add(key);
                    if (!LeftEmpty.ContainsKey(key)) faults.Add($"{table} {template.Name}: {key} on '{view.GameObject.Name}'");
                }
                EngineObject.Destroy(root);
            }
        }
        finally { Log.Sink = sink; }

        Assert.True(faults.Count == 0, "fields left empty:\n" + string.Join("\n", faults));
        var falseAlarms = missed.Where(k => !empty.Contains(k)).ToList();
        Assert.True(falseAlarms.Count == 0, "the binder looked by name for fields filled in code:\n" + string.Join("\n", falseAlarms));
        var filledNow = LeftEmpty.Keys.Where(k => !empty.Contains(k)).ToList();
        Assert.True(filledNow.Count == 0, "listed as left empty but filled: " + string.Join(", ", filledNow));
    }

    [Fact]
    public void Every_tap_handler_of_a_template_has_something_to_be_tapped_on()
    {
        // A tap handler on an object whose tree holds only labels that let taps through (or nothing drawn at all)
        // never hears a tap: a button that does nothing. Pictures a window turns off while they wait are fine.
        var faults = new List<string>();
        foreach (var name in TemplateRegistry.WindowNames)
        {
            var root = TemplateRegistry.Window(name)!.Instantiate();
            foreach (var tap in root.GetComponentsInChildren<Cubefall.Core.Widgets.UIClickListener>(includeInactive: true))
                if (!tap.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true).Any(g => g.RaycastTarget || g is not Text))
                    faults.Add($"{name}: {Path(tap.Transform, root.Transform)}");
            EngineObject.Destroy(root);
        }
        Assert.True(faults.Count == 0, "tap handlers nothing can be tapped on:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void A_view_field_bound_by_name_holds_the_nearest_object_of_that_name()
    {
        // A name used again deeper in the tree (a row's count under a bar's count of the same name) must not take
        // the field: the binder reads the tree in order, so a list above the bar would win.
        var faults = new List<string>();
        var templates = TemplateRegistry.WindowNames.Select(n => TemplateRegistry.Window(n)!).ToList();
        foreach (var f in typeof(PrefabManager).GetFields()) templates.AddRange(TemplateRegistry.PrefabList(f.Name));
        foreach (var template in templates)
        {
            var name = template.Name;
            var root = template.Instantiate();
            foreach (var view in root.GetComponentsInChildren<Behaviour>(includeInactive: true))
            foreach (var field in PartFields(view.GetType()))
            {
                if (field.IsDefined(typeof(SetByOwnerAttribute), false) || field.FieldType.IsArray || field.FieldType.IsGenericType) continue;
                var bound = field.GetValue(view) switch { GameObject g => g, Component c => c.GameObject, _ => null };
                if (bound == null || bound.Name != field.Name) continue;
                var nearest = Nearest(view, field.Name);
                if (nearest != null && nearest != bound && Depth(nearest.Transform, view.Transform) < Depth(bound.Transform, view.Transform))
                    faults.Add($"{name}: {view.GetType().Name}.{field.Name} holds {Path(bound.Transform, root.Transform)}, not {Path(nearest.Transform, root.Transform)}");
            }
            EngineObject.Destroy(root);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    // The shallowest object of the name in the view's tree, passing over the trees of other views with a field of that name.
    private static GameObject? Nearest(Behaviour view, string name)
    {
        bool OwnedElsewhere(Transform t) => t.GameObject.GetComponentsInChildren<Behaviour>(includeInactive: true).Where(b => b.GameObject == t.GameObject).Any(b => b != view && PartFields(b.GetType()).Any(f => f.Name == name));
        var level = new List<Transform> { view.Transform };
        while (level.Count > 0)
        {
            if (level.FirstOrDefault(t => t.GameObject.Name == name) is { } hit) return hit.GameObject;
            level = level.SelectMany(t => Enumerable.Range(0, t.ChildCount).Select(t.GetChild)).Where(c => !OwnedElsewhere(c)).ToList();
        }
        return null;
    }

    private static int Depth(Transform t, Transform root)
    {
        int d = 0;
        for (; t != root && t.Parent != null; t = t.Parent) d++;
        return d;
    }

    private static string Path(Transform t, Transform root) => t == root || t.Parent == null ? t.GameObject.Name : Path(t.Parent, root) + "/" + t.GameObject.Name;

    /// <summary>The m-fields of a game view that hold a part of its tree: an object, a component, or a list or array of them.</summary>
    private static IEnumerable<FieldInfo> PartFields(Type type)
    {
        for (var t = type; t != null && t.Assembly != typeof(Behaviour).Assembly; t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.Name.Length < 2 || f.Name[0] != 'm' || !char.IsUpper(f.Name[1])) continue;
                var ft = f.FieldType;
                var part = ft.IsArray ? ft.GetElementType()! : ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>) ? ft.GetGenericArguments()[0] : ft;
                if (part == typeof(GameObject) || typeof(Component).IsAssignableFrom(part)) yield return f;
            }
        }
    }
}
