using System.Reflection;

namespace Cubefall.Engine.Warmup;

/// <summary>
/// Compiles a scene's code ahead while it loads, so the first heavy moment of play (a rocket, a bomb or a colour
/// ball on the board) does not stall its frame on the just-in-time compiler: the code of the namespaces it is given
/// at once, and on a worker thread, done long before the first tap, the generic code that code uses with value
/// types (<see cref="GenericWarmup"/>), what its value types' arrays and comparers reach through interfaces
/// (<see cref="InterfaceWarmup"/>) and the library's vector math and native entries (<see cref="OutsideCodeWarmup"/>).
/// The worker runs library code on private objects only; it creates nothing in a scene and registers nothing with the engine.
/// </summary>
public static class JitWarmup
{
    // Start-up runs it on a worker and the board scene again when it builds: the first caller does the work.
    private static int _started;
    private static readonly ManualResetEventSlim GenericsDone = new(false);
    private static Assembly[] _also = Array.Empty<Assembly>();

    /// <summary>Assemblies beyond the targets' whose calls into generic code are compiled ahead too, all of them (the window backend).</summary>
    public static void AlsoFollow(params Assembly[] assemblies) => _also = assemblies;

    /// <summary>What the warm-up would compile at once (<see cref="WarmupPlan.Own"/>) and read the calls of (<see cref="WarmupPlan.Callers"/>).</summary>
    public static WarmupPlan Plan(WarmupTargets targets)
    {
        var callers = new List<MethodBase>();
        var own = new List<MethodBase>();
        foreach (var asm in targets.Assemblies.Concat(_also).Distinct())
        {
            bool followAll = Array.IndexOf(_also, asm) >= 0;
            foreach (var type in SafeTypes(asm))
            {
                if (type.Namespace == null) continue;
                bool compile = !followAll && targets.Compiles(type) && !type.ContainsGenericParameters;
                bool calls = followAll || targets.Follows(type);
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
        return new WarmupPlan(own, callers);
    }

    /// <summary>Starts the warm-up; answers false when it had been started already.</summary>
    public static bool Run(WarmupTargets targets)
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return false;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var plan = Plan(targets);
        // The generic code takes longest: its worker starts first, while this thread compiles the scene's own methods.
        var worker = new Thread(() => CompileGenerics(targets.Name, plan.Callers))
        {
            IsBackground = true,
            Name = "generic warm-up",
            Priority = ThreadPriority.BelowNormal,
        };
        worker.Start();
        int n = 0;
        foreach (var m in plan.Own)
            if (AheadCompile.Method(m)) n++;
        Log.Dev($"{targets.Name}: {n} methods compiled ahead in {watch.ElapsedMilliseconds} ms");
        return true;
    }

    /// <summary>
    /// Waits, at most <paramref name="limit"/>, for the worker to finish; answers whether it has. The board's build
    /// waits for a warm-up that start-up began, so that neither the worker nor the optimising recompiles of the
    /// library code it ran still take turns with the first frames of play.
    /// </summary>
    public static bool WaitForGenerics(TimeSpan limit) => GenericsDone.Wait(limit);

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static void CompileGenerics(string name, IReadOnlyList<MethodBase> callers)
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
            Log.Dev($"{name}: {n} generic methods over value types, the interface code of {types.Count} value types, {vectorMath.Count} vector math methods and {linked} native entries compiled ahead in {watch.ElapsedMilliseconds} ms (worker)");
        }
        catch (Exception e) { Log.Warn($"{name}: generic warm-up stopped: {e.Message}"); }
        finally { GenericsDone.Set(); }
    }

    /// <summary>
    /// Compiles, on the calling thread (a worker), the library code the async methods of the targets'
    /// <see cref="WarmupTargets.FollowCalls"/> namespaces are made of: each one's builder calls (its start and its
    /// waits, made for its state machine) and the box its state machine is kept in while it waits, whose steps the
    /// runtime calls when the awaited task ends. Nothing else their code calls; unlike <see cref="Run"/> it may run for
    /// several sets of targets. Answers how many methods compiled.
    /// </summary>
    public static int CompileAsyncSteps(WarmupTargets targets)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var callers = new List<MethodBase>();
        var followed = new List<Type>();
        foreach (var asm in targets.Assemblies)
            foreach (var type in SafeTypes(asm))
            {
                if (!targets.Follows(type)) continue;
                followed.Add(type);
                foreach (var m in type.GetMethods(Declared))
                    if (AheadCompile.HasBody(m)) callers.Add(m);
            }
        // A builder's start and its waits, and what they call first (the machine's box made at the first wait).
        var steps = GenericWarmup.Find(callers, new CallGraph(), depth: 2).Where(IsAsyncMachinery).ToList();
        steps.AddRange(AsyncBoxWarmup.MethodsOf(followed).Except(steps));
        var n = GenericWarmup.Prepare(steps);
        Log.Dev($"{targets.Name}: {n} methods of its async steps' builders and boxes compiled ahead in {watch.ElapsedMilliseconds} ms (worker)");
        return n;
    }

    private static bool IsAsyncMachinery(MethodBase m) => m.DeclaringType?.Namespace == typeof(System.Runtime.CompilerServices.IAsyncStateMachine).Namespace;

    private static Type[] SafeTypes(Assembly asm)
    {
        try { return asm.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null).ToArray()!; }
    }
}

/// <summary>The methods a warm-up compiles at once, and those whose calls into generic code it follows.</summary>
public sealed record WarmupPlan(IReadOnlyList<MethodBase> Own, IReadOnlyList<MethodBase> Callers)
{
    /// <summary>The closed generic methods over value types the callers reach, as the worker finds them.</summary>
    public IReadOnlyList<MethodBase> GenericCode()
    {
        var graph = new CallGraph();
        return GenericWarmup.Find(GenericWarmup.Reach(Callers, graph), graph);
    }
}
