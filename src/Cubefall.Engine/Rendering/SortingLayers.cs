namespace Cubefall.Engine;

/// <summary>The named sorting layers of world renderers, back to front. "Default" is always the first.</summary>
public static class SortingLayers
{
    private static readonly List<string> Names = new() { "Default" };

    public static IReadOnlyList<string> All => Names;

    /// <summary>Sets the layer order (back to front); "Default" stays first when not named.</summary>
    public static void Define(params string[] names)
    {
        Names.Clear();
        if (Array.IndexOf(names, "Default") < 0) Names.Add("Default");
        foreach (var n in names) if (!Names.Contains(n)) Names.Add(n);
    }

    /// <summary>The index of a layer; a name not defined yet is added in front of the others, with a log line.</summary>
    public static int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        var i = Names.IndexOf(name);
        if (i >= 0) return i;
        Log.Dev($"sorting layer '{name}' was not defined; added in front");
        Names.Add(name);
        return Names.Count - 1;
    }

    public static string NameOf(int index) => index >= 0 && index < Names.Count ? Names[index] : "Default";
}
