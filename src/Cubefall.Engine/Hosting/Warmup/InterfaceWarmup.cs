using System.Reflection;

namespace Cubefall.Engine.Warmup;

/// <summary>
/// Runs, on a private array, the code a value type's arrays and comparers reach only through an interface or a
/// base class (an array handed to <c>List.AddRange</c> as a collection, a dictionary's key comparer), which no IL
/// names and so cannot be compiled from a method handle; running it once compiles it for good.
/// </summary>
internal static class InterfaceWarmup<T> where T : struct
{
    public static void Run()
    {
        var array = new T[1];
        IList<T> list = array;
        _ = list.Count;
        list[0] = list[0];
        _ = list.IndexOf(default);
        _ = list.Contains(default);
        list.CopyTo(new T[1], 0);
        foreach (var _ in list) { }
        IReadOnlyList<T> read = array;
        _ = read.Count;
        _ = read[0];
        var equal = EqualityComparer<T>.Default;
        _ = equal.Equals(default, default);
        _ = equal.GetHashCode(default);
        if (typeof(IComparable<T>).IsAssignableFrom(typeof(T)) || typeof(T).IsEnum) _ = Comparer<T>.Default.Compare(default, default);
    }
}

internal static class InterfaceWarmup
{
    /// <summary>Runs <see cref="InterfaceWarmup{T}"/> for a value type; answers false for a type it cannot take.</summary>
    public static bool Run(Type valueType)
    {
        try
        {
            typeof(InterfaceWarmup<>).MakeGenericType(valueType).GetMethod(nameof(InterfaceWarmup<int>.Run))!.Invoke(null, null);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or TargetInvocationException or NotSupportedException or TypeLoadException or InvalidOperationException)
        {
            return false;
        }
    }
}
