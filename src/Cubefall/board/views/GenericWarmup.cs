using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Cubefall.Board.Views;

/// <summary>
/// Finds the generic code the board's code calls with value types (a list of grid positions, a tween of a vector,
/// a sort of tuples): the ahead-of-time image cannot hold it, since the generic code lives in another assembly,
/// so each first call would stop its frame on the just-in-time compiler. It reads the calls out of the methods'
/// IL, and the calls those generic methods make in turn, and compiles them all, on a worker thread.
/// </summary>
internal static class GenericWarmup
{
    /// <summary>How deep calls inside generic code are followed (List.Add → AddWithResize → Grow → set_Capacity).</summary>
    private const int Depth = 4;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = ReadOpCodes();

    /// <summary>The closed generic methods with a value-type argument that <paramref name="roots"/> reach.</summary>
    public static List<MethodBase> Find(IEnumerable<MethodBase> roots)
    {
        var found = new List<MethodBase>();
        var seen = new HashSet<MethodBase>();
        var level = new List<MethodBase>(roots);
        for (int depth = 0; depth <= Depth && level.Count > 0; depth++)
        {
            var next = new List<MethodBase>();
            foreach (var m in level)
                foreach (var callee in Callees(m))
                {
                    if (!NeedsOwnCode(callee) || !seen.Add(callee)) continue;
                    found.Add(callee);
                    next.Add(callee);
                }
            level = next;
        }
        return found;
    }

    /// <summary>Compiles the methods; answers how many compiled.</summary>
    public static int Prepare(List<MethodBase> methods)
    {
        int n = 0;
        foreach (var m in methods)
        {
            try
            {
                if (m.IsAbstract || m.ContainsGenericParameters) continue;
                RuntimeHelpers.PrepareMethod(m.MethodHandle, InstantiationOf(m));
                n++;
            }
            catch (Exception e) when (e is ArgumentException or BadImageFormatException or InvalidOperationException or NotSupportedException or MemberAccessException or TypeLoadException) { }
        }
        return n;
    }

    private static RuntimeTypeHandle[]? InstantiationOf(MethodBase m)
    {
        var args = new List<Type>();
        if (m.DeclaringType is { IsGenericType: true } t) args.AddRange(t.GetGenericArguments());
        if (m.IsGenericMethod) args.AddRange(m.GetGenericArguments());
        return args.Count == 0 ? null : args.Select(a => a.TypeHandle).ToArray();
    }

    // Generic code over reference types is shared and compiled ahead with its own assembly; code over a value type is not.
    private static bool NeedsOwnCode(MethodBase m)
    {
        if (m.ContainsGenericParameters || m.IsAbstract) return false;
        if (m.DeclaringType is { IsGenericType: true } t && HasValueType(t.GetGenericArguments())) return true;
        return m.IsGenericMethod && HasValueType(m.GetGenericArguments());
    }

    private static bool HasValueType(Type[] args)
    {
        foreach (var a in args)
            if (a.IsValueType || (a.IsGenericType && HasValueType(a.GetGenericArguments()))) return true;
        return false;
    }

    /// <summary>The methods a method's IL calls, creates or takes the address of, resolved in its generic context.</summary>
    private static IEnumerable<MethodBase> Callees(MethodBase m)
    {
        byte[]? il;
        try { il = m.GetMethodBody()?.GetILAsByteArray(); }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or BadImageFormatException) { il = null; }
        if (il == null) yield break;
        var typeArgs = m.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        int i = 0;
        while (i < il.Length)
        {
            short value = il[i] == 0xFE && i + 1 < il.Length ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += value > 0xFF || value < 0 ? 2 : 1;
            if (!OpCodesByValue.TryGetValue(value, out var op)) yield break;
            if (op.OperandType == OperandType.InlineMethod && i + 4 <= il.Length)
            {
                var token = BitConverter.ToInt32(il, i);
                MethodBase? callee = null;
                try { callee = m.Module.ResolveMethod(token, typeArgs, methodArgs); }
                catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException) { }
                if (callee != null) yield return callee;
            }
            i += OperandSize(op.OperandType, il, i);
        }
    }

    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + 4 * BitConverter.ToInt32(il, at) : il.Length,
        _ => 4,
    };

    private static Dictionary<short, OpCode> ReadOpCodes()
    {
        var map = new Dictionary<short, OpCode>();
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.GetValue(null) is OpCode op) map[op.Value] = op;
        return map;
    }
}
