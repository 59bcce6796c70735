using System.Reflection;
using Cubefall.Engine;

namespace Cubefall.Board.Views;

/// <summary>
/// Compiles the board's code ahead while the board scene loads, so the first rocket, bomb or colour ball of a
/// play does not stall its frame on the just-in-time compiler: its own methods at once, and on a worker thread,
/// done long before the first tap, the generic code it uses with value types (<see cref="GenericWarmup"/>), what
/// its value types' arrays and comparers reach through interfaces (<see cref="InterfaceWarmup"/>) and the library's
/// vector math and native entries (<see cref="OutsideCodeWarmup"/>). The worker runs library code on private
/// objects only; it creates nothing in a scene and registers nothing with the engine.
/// </summary>
public static class JitWarmup
{
    // Start-up runs it on a worker and the board scene again when it builds: the first caller does the work.
    private static int _started;
    private static readonly ManualResetEventSlim GenericsDone = new(false);
    private static Assembly[] _also = Array.Empty<Assembly>();

    /// <summary>The namespaces whose code runs during play on the board.</summary>
    private static readonly string[] Namespaces = { "Cubefall.Board", "Cubefall.Level", "Cubefall.Board.Elements", "Cubefall.Board.Effects", "Cubefall.Engine" };

    /// <summary>Whose calls into generic code are compiled ahead: the board's and its HUD's, and the engine's.</summary>
    private static readonly string[] GenericCallers = { "Cubefall.Board", "Cubefall.Board.Elements", "Cubefall.Board.Effects", "Cubefall.Board.Views", "Cubefall.Engine", "Cubefall.InGame" };

    /// <summary>Assemblies beyond the game and the engine whose calls into generic code are compiled ahead too (the window backend).</summary>
    public static void AlsoFollow(params Assembly[] assemblies) => _also = assemblies;

    /// <summary>Starts the warm-up; answers false when it had been started already.</summary>
    public static bool Run()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return false;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var callers = new List<MethodBase>();
        var own = new List<MethodBase>();
        foreach (var asm in new[] { typeof(GamePlay).Assembly, typeof(Behaviour).Assembly }.Concat(_also))
        {
            bool followAll = Array.IndexOf(_also, asm) >= 0;
            foreach (var type in SafeTypes(asm))
            {
                if (type.Namespace == null) continue;
                bool compile = !followAll && Array.IndexOf(Namespaces, type.Namespace) >= 0 && !type.ContainsGenericParameters;
                bool calls = followAll || Array.IndexOf(GenericCallers, type.Namespace) >= 0;
                if (!compile && !calls) continue;
                foreach (var m in type.GetMethods(Declared))
                {
                    if (!AheadCompile.HasBody(m)) continue;
                    // Open generic code is read too: its calls that do not depend on its own type parameters are closed.
                    if (calls) callers.Add(m);
                    if (compile && !m.ContainsGenericParameters) own.Add(m);
                }
                if (calls) callers.AddRange(type.GetConstructors(Declared));
            }
        }
        // The generic code takes longest: its worker starts first, while this thread compiles the board's own methods.
        var worker = new Thread(() => CompileGenerics(callers))
        {
            IsBackground = true,
            Name = "generic warm-up",
            Priority = ThreadPriority.BelowNormal,
        };
        worker.Start();
        int n = 0;
        foreach (var m in own)
            if (AheadCompile.Method(m)) n++;
        Log.Dev($"board: {n} methods compiled ahead in {watch.ElapsedMilliseconds} ms");
        return true;
    }

    /// <summary>
    /// Waits, at most <paramref name="limit"/>, for the worker to finish; answers whether it has. The board's build
    /// waits for a warm-up that start-up began, so that neither the worker nor the optimising recompiles of the
    /// library code it ran still take turns with the first frames of play.
    /// </summary>
    public static bool WaitForGenerics(TimeSpan limit) => GenericsDone.Wait(limit);

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static void CompileGenerics(List<MethodBase> callers)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            var graph = new CallGraph();
            var code = GenericWarmup.Reach(callers, graph);
            var generic = GenericWarmup.Find(code, graph);
            var n = GenericWarmup.Prepare(generic);
            var ours = code.Select(m => m.Module.Assembly).ToHashSet();
            var types = GenericWarmup.ValueTypeArguments(generic, t => ours.Contains(t.Assembly));
            foreach (var t in types) InterfaceWarmup.Run(t);
            var (vectorMath, native) = OutsideCodeWarmup.Find(code, graph);
            foreach (var m in vectorMath) AheadCompile.Method(m);
            var linked = OutsideCodeWarmup.Link(native);
            Log.Dev($"board: {n} generic methods over value types, the interface code of {types.Count} value types, {vectorMath.Count} vector math methods and {linked} native entries compiled ahead in {watch.ElapsedMilliseconds} ms (worker)");
        }
        catch (Exception e) { Log.Warn($"board: generic warm-up stopped: {e.Message}"); }
        finally { GenericsDone.Set(); }
    }

    private static Type[] SafeTypes(Assembly asm)
    {
        try { return asm.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null).ToArray()!; }
    }
}
