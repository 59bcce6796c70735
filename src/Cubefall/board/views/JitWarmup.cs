using System.Reflection;
using System.Runtime.CompilerServices;
using Cubefall.Engine;

namespace Cubefall.Board.Views;

/// <summary>
/// Compiles the board's code ahead while the board scene loads, so the first rocket, bomb or colour ball of a
/// play does not stall its frame on the just-in-time compiler.
/// </summary>
public static class JitWarmup
{
    private static bool _done;

    /// <summary>The namespaces whose code runs during play on the board.</summary>
    private static readonly string[] Namespaces = { "Cubefall.Board", "Cubefall.Board.Elements", "Cubefall.Board.Effects", "Cubefall.Engine" };

    public static void Run()
    {
        if (_done) return;
        _done = true;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        int n = 0;
        foreach (var asm in new[] { typeof(GamePlay).Assembly, typeof(Behaviour).Assembly })
            foreach (var type in SafeTypes(asm))
            {
                if (type.Namespace == null || Array.IndexOf(Namespaces, type.Namespace) < 0 || type.ContainsGenericParameters) continue;
                foreach (var m in type.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    if (m.IsAbstract || m.ContainsGenericParameters || m.GetMethodBody() == null) continue;
                    try
                    {
                        RuntimeHelpers.PrepareMethod(m.MethodHandle);
                        n++;
                    }
                    catch (Exception e) when (e is ArgumentException or BadImageFormatException or InvalidOperationException or NotSupportedException) { }
                }
            }
        Log.Dev($"board: {n} methods compiled ahead in {watch.ElapsedMilliseconds} ms");
    }

    private static Type[] SafeTypes(Assembly asm)
    {
        try { return asm.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null).ToArray()!; }
    }
}
