using System.Reflection;
using System.Runtime.CompilerServices;
using Cubefall.Engine;

namespace Cubefall.Board.Views;

/// <summary>
/// Compiles the board's code ahead while the board scene loads, so the first rocket, bomb or colour ball of a
/// play does not stall its frame on the just-in-time compiler: its own methods at once, and the generic code it
/// uses with value types (see <see cref="GenericWarmup"/>) on a worker thread, done long before the first tap.
/// </summary>
public static class JitWarmup
{
    // Start-up runs it on a worker and the board scene again when it builds: the first caller does the work.
    private static int _started;

    /// <summary>The namespaces whose code runs during play on the board.</summary>
    private static readonly string[] Namespaces = { "Cubefall.Board", "Cubefall.Board.Elements", "Cubefall.Board.Effects", "Cubefall.Engine" };

    /// <summary>Whose calls into generic code are compiled ahead: the board's and its HUD's.</summary>
    private static readonly string[] GenericCallers = { "Cubefall.Board", "Cubefall.Board.Elements", "Cubefall.Board.Effects", "Cubefall.Board.Views", "Cubefall.Engine", "Cubefall.InGame" };

    public static void Run()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        int n = 0;
        var callers = new List<MethodBase>();
        foreach (var asm in new[] { typeof(GamePlay).Assembly, typeof(Behaviour).Assembly })
            foreach (var type in SafeTypes(asm))
            {
                if (type.Namespace == null || type.ContainsGenericParameters) continue;
                bool own = Array.IndexOf(Namespaces, type.Namespace) >= 0, calls = Array.IndexOf(GenericCallers, type.Namespace) >= 0;
                if (!own && !calls) continue;
                foreach (var m in type.GetMethods(Declared))
                {
                    if (m.IsAbstract || m.ContainsGenericParameters || m.GetMethodBody() == null) continue;
                    if (calls) callers.Add(m);
                    if (!own) continue;
                    try
                    {
                        RuntimeHelpers.PrepareMethod(m.MethodHandle);
                        n++;
                    }
                    catch (Exception e) when (e is ArgumentException or BadImageFormatException or InvalidOperationException or NotSupportedException) { }
                }
                if (calls) callers.AddRange(type.GetConstructors(Declared));
            }
        Log.Dev($"board: {n} methods compiled ahead in {watch.ElapsedMilliseconds} ms");
        var worker = new Thread(() => CompileGenerics(callers)) { IsBackground = true, Name = "generic warm-up", Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static void CompileGenerics(List<MethodBase> callers)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            var generic = GenericWarmup.Find(callers);
            var n = GenericWarmup.Prepare(generic);
            Log.Dev($"board: {n} generic methods over value types compiled ahead in {watch.ElapsedMilliseconds} ms (worker)");
        }
        catch (Exception e) { Log.Warn($"board: generic warm-up stopped: {e.Message}"); }
    }

    private static Type[] SafeTypes(Assembly asm)
    {
        try { return asm.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null).ToArray()!; }
    }
}
