using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cubefall.Engine.Warmup;

/// <summary>
/// Compiles one method now, on the calling thread, without running it. <see cref="RuntimeHelpers.PrepareMethod(RuntimeMethodHandle)"/>
/// alone skips a virtual method (an override, an interface method of a list or a dictionary) whose entry point
/// has not been handed out yet, and the first real call then compiles it; asking for the entry point first makes
/// it compile for good.
/// </summary>
internal static class AheadCompile
{
    public static bool Method(MethodBase m)
    {
        if (m.IsAbstract || m.ContainsGenericParameters) return false;
        try
        {
            var handle = m.MethodHandle;
            handle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(handle, InstantiationOf(m));
            return true;
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or InvalidOperationException or NotSupportedException
                                      or MemberAccessException or TypeLoadException or MissingMethodException)
        {
            return false;
        }
    }

    /// <summary>Whether the method has IL of its own (not abstract, native or made by the runtime).</summary>
    public static bool HasBody(MethodBase m) =>
        !m.IsAbstract && (m.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    private static RuntimeTypeHandle[]? InstantiationOf(MethodBase m)
    {
        var args = new List<Type>();
        if (m.DeclaringType is { IsGenericType: true } t) args.AddRange(t.GetGenericArguments());
        if (m.IsGenericMethod) args.AddRange(m.GetGenericArguments());
        return args.Count == 0 ? null : args.Select(a => a.TypeHandle).ToArray();
    }
}
