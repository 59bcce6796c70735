using System.Reflection;
using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>
/// The game's own assemblies, one per room of projects (each carries the metadata <see cref="Key"/>, set by
/// src/Game.props): the loaded ones and those that stand beside this one, loaded on first ask.
/// </summary>
public static class GameAssemblies
{
    public const string Key = "CubefallRoom";

    private static Assembly[]? _all;

    public static IReadOnlyList<Assembly> All() => _all ??= Find();

    /// <summary>The room project an assembly holds, or null for one that is not the game's.</summary>
    public static string? RoomOf(Assembly assembly) =>
        assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == Key)?.Value;

    private static Assembly[] Find()
    {
        var found = new Dictionary<string, Assembly>(StringComparer.Ordinal);
        foreach (var a in AppDomain.CurrentDomain.GetAssemblies())
            if (!a.IsDynamic && RoomOf(a) != null) found.TryAdd(a.GetName().Name!, a);
        foreach (var path in Directory.GetFiles(AppContext.BaseDirectory, "Cubefall*.dll"))
        {
            // The game's assemblies are named as their files: reading a file's own name would load the runtime's
            // metadata reader, and keep it, for this one look.
            var name = Path.GetFileNameWithoutExtension(path);
            if (found.ContainsKey(name)) continue;
            try
            {
                var a = Assembly.Load(new AssemblyName(name));
                if (RoomOf(a) != null) found.TryAdd(name, a);
            }
            catch (Exception e) when (e is BadImageFormatException or FileLoadException or FileNotFoundException)
            {
                Log.Warn($"game assemblies: {Path.GetFileName(path)} was not loaded ({e.Message})");
            }
        }
        return found.Values.OrderBy(a => a.GetName().Name, StringComparer.Ordinal).ToArray();
    }
}
