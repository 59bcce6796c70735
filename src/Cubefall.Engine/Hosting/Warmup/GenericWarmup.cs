using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cubefall.Engine.Warmup;

/// <summary>
/// Finds the generic code the board's code calls with value types (a list of grid positions, a tween of a vector,
/// a sort of tuples): the ahead-of-time image cannot hold it, since the generic code lives in another assembly,
/// so each first call would stop its frame on the just-in-time compiler. It reads the calls out of the methods'
/// IL, and the calls those generic methods make in turn, adds the virtual methods of the generic types it meets
/// (reached through a base class or an interface, which the IL does not name), and compiles them all, on a worker thread.
/// </summary>
internal static class GenericWarmup
{
    /// <summary>How deep calls inside generic code are followed (List.Add → AddWithResize → Grow → set_Capacity).</summary>
    private const int Depth = 6;

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// The closed generic methods with a value-type argument that <paramref name="roots"/> reach, following calls
    /// inside generic code <paramref name="depth"/> deep.
    /// </summary>
    public static List<MethodBase> Find(IEnumerable<MethodBase> roots, CallGraph? graph = null, int depth = Depth)
    {
        graph ??= new CallGraph();
        var found = new List<MethodBase>();
        var seen = new HashSet<MethodBase>();
        var types = new HashSet<Type>();
        var level = new List<MethodBase>(roots);
        var own = level.Select(m => m.Module.Assembly).ToHashSet();
        for (int d = 0; d <= depth && level.Count > 0; d++)
        {
            var next = new List<MethodBase>();
            foreach (var m in level)
                foreach (var callee in graph.Callees(m))
                {
                    if (!NeedsOwnCode(callee) || !seen.Add(callee)) continue;
                    found.Add(callee);
                    next.Add(callee);
                    // Overrides are called through the base method; the IL never names them.
                    for (var t = callee.DeclaringType; t != null && own.Contains(t.Assembly) && NeedsOwnCode(t) && types.Add(t); t = t.BaseType)
                        foreach (var v in t.GetMethods(Declared))
                            if (v.IsVirtual && !v.IsAbstract && !v.ContainsGenericParameters && seen.Add(v))
                            {
                                found.Add(v);
                                next.Add(v);
                            }
                }
            level = next;
        }
        return found;
    }

    /// <summary>The roots and the code of the roots' own assemblies they call, however deep.</summary>
    public static List<MethodBase> Reach(IEnumerable<MethodBase> roots, CallGraph? graph = null)
    {
        graph ??= new CallGraph();
        var all = new List<MethodBase>(roots);
        var own = all.Select(m => m.Module.Assembly).ToHashSet();
        var seen = new HashSet<MethodBase>(all);
        for (int i = 0; i < all.Count; i++)
            foreach (var callee in graph.Callees(all[i]))
                if (own.Contains(callee.Module.Assembly) && !callee.IsAbstract && seen.Add(callee)) all.Add(callee);
        return all;
    }

    /// <summary>
    /// Compiles the methods; answers how many compiled. The static constructors of the library's generic types
    /// are run instead (running them compiles what they call): ours are only compiled, and run where the game
    /// first uses their type.
    /// </summary>
    public static int Prepare(List<MethodBase> methods)
    {
        foreach (var t in methods.Select(m => m.DeclaringType).Distinct())
        {
            if (t == null || !NeedsOwnCode(t) || t.TypeInitializer == null || !IsLibrary(t)) continue;
            try { RuntimeHelpers.RunClassConstructor(t.TypeHandle); }
            catch (TypeInitializationException) { }
        }
        int n = 0;
        foreach (var m in methods)
            if (!(m.IsConstructor && m.IsStatic && IsLibrary(m.DeclaringType!)) && AheadCompile.Method(m)) n++;
        return n;
    }

    private static bool IsLibrary(Type t) =>
        t.Assembly == typeof(object).Assembly || t.Assembly.GetName().Name!.StartsWith("System.", StringComparison.Ordinal);

    /// <summary>The value types the found code is generic over, each once (for <see cref="InterfaceWarmup{T}"/>).</summary>
    public static List<Type> ValueTypeArguments(IEnumerable<MethodBase> methods, Func<Type, bool> take)
    {
        var result = new HashSet<Type>();
        void Walk(Type a)
        {
            if (a.IsValueType && !a.IsByRefLike && !a.IsPointer && !a.ContainsGenericParameters && take(a)) result.Add(a);
            if (a.IsGenericType) foreach (var g in a.GetGenericArguments()) Walk(g);
        }
        foreach (var m in methods)
        {
            if (m.DeclaringType is { IsGenericType: true } t) Walk(t);
            if (m.IsGenericMethod) foreach (var g in m.GetGenericArguments()) Walk(g);
        }
        return result.ToList();
    }

    // Generic code over reference types is shared and compiled ahead with its own assembly; code over a value type is not.
    private static bool NeedsOwnCode(MethodBase m)
    {
        if (m.ContainsGenericParameters || m.IsAbstract) return false;
        // Expanded in place by the compiler wherever they are called.
        if (m.DeclaringType == typeof(System.Runtime.CompilerServices.Unsafe)) return false;
        if (m.DeclaringType is { } t && NeedsOwnCode(t)) return true;
        return m.IsGenericMethod && HasValueType(m.GetGenericArguments());
    }

    private static bool NeedsOwnCode(Type t) => t.IsGenericType && !t.ContainsGenericParameters && HasValueType(t.GetGenericArguments());

    private static bool HasValueType(Type[] args)
    {
        foreach (var a in args)
            if (a.IsValueType || (a.IsGenericType && HasValueType(a.GetGenericArguments()))) return true;
        return false;
    }
}
