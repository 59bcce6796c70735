using System.Reflection;

namespace Cubefall.LevelTool;

/// <summary>The committed recipes, built into the tool so that the level set needs nothing but the tool itself.</summary>
internal static class RecipeFiles
{
    public static string Read(string name)
    {
        using var s = Assembly.GetExecutingAssembly().GetManifestResourceStream("recipes/" + name)
            ?? throw new FileNotFoundException("recipe not built into the tool: " + name);
        using var r = new StreamReader(s);
        return r.ReadToEnd();
    }

    public static bool Exists(string name) => Assembly.GetExecutingAssembly().GetManifestResourceInfo("recipes/" + name) != null;

    public static string HandLevelName(int level) => $"level_{level:D4}.txt";
}
