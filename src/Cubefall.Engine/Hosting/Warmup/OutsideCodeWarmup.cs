using System.Reflection;
using System.Runtime.InteropServices;

namespace Cubefall.Engine.Warmup;

/// <summary>
/// Library code outside the generic kind that the game's code still waits on the compiler for: the vector math
/// the runtime compiles for this machine's instruction set instead of taking it from the library's image, and
/// the stubs of native calls (the window library's, and the runtime's own that reflection goes through), made at
/// their first call unless linked ahead.
/// </summary>
internal static class OutsideCodeWarmup
{
    /// <summary>How deep calls into the library are followed (Matrix3x2 * Matrix3x2 → its vector implementation).</summary>
    private const int Depth = 2;

    /// <summary>
    /// Reflection's entry points into the runtime (instantiating a generic type, creating an object of a type):
    /// the library's optimising recompile of its reflection code calls them through a stub the first call makes.
    /// </summary>
    private static readonly Type[] RuntimeEntryTypes = { typeof(RuntimeTypeHandle) };

    /// <summary>The non-generic library methods of the vector math types and the native methods that <paramref name="code"/> reaches.</summary>
    public static (List<MethodBase> vectorMath, List<MethodInfo> native) Find(IEnumerable<MethodBase> code, CallGraph? graph = null)
    {
        graph ??= new CallGraph();
        var own = new HashSet<Assembly>();
        var level = new List<MethodBase>();
        foreach (var m in code)
        {
            own.Add(m.Module.Assembly);
            level.Add(m);
        }
        var seen = new HashSet<MethodBase>();
        var vectorMath = new List<MethodBase>();
        var native = new List<MethodInfo>();
        for (int depth = 0; depth < Depth && level.Count > 0; depth++)
        {
            var next = new List<MethodBase>();
            foreach (var m in level)
                foreach (var callee in graph.Callees(m))
                {
                    if (own.Contains(callee.Module.Assembly) || callee.ContainsGenericParameters || !seen.Add(callee)) continue;
                    if (callee is MethodInfo pinvoke && (pinvoke.Attributes & MethodAttributes.PinvokeImpl) != 0) native.Add(pinvoke);
                    else if (IsVectorMath(callee)) vectorMath.Add(callee);
                    next.Add(callee);
                }
            level = next;
        }
        foreach (var t in RuntimeEntryTypes)
            foreach (var m in t.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if ((m.Attributes & MethodAttributes.PinvokeImpl) != 0) native.Add(m);
        return (vectorMath, native);
    }

    /// <summary>Links the native methods ahead (their stubs made now, nothing called); answers how many linked.</summary>
    public static int Link(List<MethodInfo> native)
    {
        int n = 0;
        foreach (var m in native)
        {
            try
            {
                Marshal.Prelink(m);
                n++;
            }
            catch (Exception e) when (e is ArgumentException or DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException or TypeLoadException) { }
        }
        return n;
    }

    private static bool IsVectorMath(MethodBase m) =>
        m.DeclaringType is { IsValueType: true } t && t.Namespace == "System.Numerics" && AheadCompile.HasBody(m);
}
