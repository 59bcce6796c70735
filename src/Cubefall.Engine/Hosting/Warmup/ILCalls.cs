using System.Reflection;
using System.Reflection.Emit;

namespace Cubefall.Engine.Warmup;

/// <summary>
/// Reads the methods a method's IL calls, creates or takes the address of, resolved in its generic context, and
/// the static constructors its static field uses run.
/// </summary>
internal static class ILCalls
{
    public static IEnumerable<MethodBase> Callees(MethodBase m)
    {
        if (ILInstructions.BodyOf(m) is not { } il) yield break;
        var typeArgs = m.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        Type? constrained = null;
        foreach (var ins in ILInstructions.Read(il))
        {
            var op = ins.Op;
            if (op.OperandType == OperandType.InlineMethod && ins.TryToken(il, out var token))
            {
                MethodBase? callee = null;
                try { callee = m.Module.ResolveMethod(token, typeArgs, methodArgs); }
                catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException) { }
                if (callee != null) yield return callee;
                if (callee != null && constrained != null && ImplementationOn(constrained, callee) is { } target) yield return target;
                constrained = null;
            }
            else if (op.OperandType == OperandType.InlineField && ins.TryToken(il, out var field) && StaticConstructorOf(m, field, typeArgs, methodArgs) is { } cctor)
                yield return cctor;
            else if (op == OpCodes.Constrained && ins.TryToken(il, out var type))
            {
                try { constrained = m.Module.ResolveType(type, typeArgs, methodArgs); }
                catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException) { constrained = null; }
            }
        }
    }

    /// <summary>The static constructor that a use of a static field runs first (Array.Empty's EmptyArray of the element type).</summary>
    private static ConstructorInfo? StaticConstructorOf(MethodBase m, int token, Type[]? typeArgs, Type[]? methodArgs)
    {
        try { return m.Module.ResolveField(token, typeArgs, methodArgs) is { IsStatic: true, DeclaringType: { } t } ? t.TypeInitializer : null; }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingFieldException) { return null; }
    }

    /// <summary>
    /// The method a constrained call on a value type lands in (a foreach's Dispose of a list enumerator, a
    /// struct's Equals): the IL names only the interface or object method.
    /// </summary>
    private static MethodBase? ImplementationOn(Type type, MethodBase called)
    {
        if (!type.IsValueType || type.ContainsGenericParameters || called.DeclaringType is not { } declaring) return null;
        try
        {
            if (declaring.IsInterface)
            {
                var map = type.GetInterfaceMap(declaring);
                int at = Array.IndexOf(map.InterfaceMethods, called as MethodInfo);
                return at >= 0 ? map.TargetMethods[at] : null;
            }
            if (called is MethodInfo { IsVirtual: true } virt)
                return type.GetMethod(virt.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly,
                    virt.GetParameters().Select(p => p.ParameterType).ToArray());
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or AmbiguousMatchException) { }
        return null;
    }
}

/// <summary>The callees of each method read once: the warm-up's passes over the same code share them.</summary>
internal sealed class CallGraph
{
    private readonly Dictionary<MethodBase, List<MethodBase>> _callees = new();

    public List<MethodBase> Callees(MethodBase m)
    {
        if (!_callees.TryGetValue(m, out var list)) _callees[m] = list = ILCalls.Callees(m).ToList();
        return list;
    }
}
