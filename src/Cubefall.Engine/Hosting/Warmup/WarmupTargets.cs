using System.Reflection;

namespace Cubefall.Engine.Warmup;

/// <summary>
/// What <see cref="JitWarmup"/> compiles ahead, named by types: each type stands for its namespace in its own
/// assembly, so a namespace renamed or a type moved is followed by the compiler, not missed by a string.
/// </summary>
public sealed class WarmupTargets
{
    /// <summary>Names the warm-up in its log lines ("board").</summary>
    public string Name { get; init; } = "warm-up";

    /// <summary>Types of the namespaces whose own methods run in play: they are compiled ahead at once.</summary>
    public IReadOnlyList<Type> Compile { get; init; } = Array.Empty<Type>();

    /// <summary>Types of the namespaces whose calls into generic code over value types are compiled ahead (on a worker).</summary>
    public IReadOnlyList<Type> FollowCalls { get; init; } = Array.Empty<Type>();

    internal bool Compiles(Type t) => In(Compile, t);
    internal bool Follows(Type t) => In(FollowCalls, t);

    internal IEnumerable<Assembly> Assemblies => Compile.Concat(FollowCalls).Select(t => t.Assembly).Distinct();

    private static bool In(IReadOnlyList<Type> named, Type t)
    {
        if (t.Namespace == null) return false;
        foreach (var n in named)
            if (n.Namespace == t.Namespace && n.Assembly == t.Assembly) return true;
        return false;
    }
}
