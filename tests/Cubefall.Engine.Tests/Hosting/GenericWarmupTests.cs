/*
 * Checks two halves of the warmup step: finding the generic code over value types that given
 * methods lead to, and compiling it before its first use. The search tests pass a small method's
 * reflection handle to GenericWarmup.Find, which returns methods, and Names turns these into
 * strings such as "List`1<Cell>.Add" to assert on. The compile tests prepare a method, read this
 * thread's JIT count, make the first real call and require the count not to have moved. Value
 * types are the subject because each instantiation over one needs machine code of its own, while
 * reference types share it.
 */
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime;
using Cubefall.Engine.Warmup;

namespace Cubefall.Engine.Tests.Hosting;

public class GenericWarmupTests
{
    /// <summary>
    /// As a struct, this gives List&lt;Cell&gt; machine code of its own, unlike List&lt;string&gt;,
    /// so it can appear among the found methods.
    /// </summary>
    private readonly record struct Cell(int x, int y);

    private enum Hue { red, blue }

    /// <summary>
    /// These bodies serve as roots for the search and are looked up by name, not run. They must
    /// stay public and without overloads, because GetMethod(name) sees only public methods and
    /// throws when two match.
    /// </summary>
    private static class Caller
    {
        public static int Positions()
        {
            var list = new List<Cell> { new(1, 2) };
            list.Sort((a, b) => a.x.CompareTo(b.x));
            var names = new List<string> { "a" };
            return list.Count + names.Count;
        }

        // Reached only through the base class: nothing names Box<Cell>.Size or what it calls.
        public static Shape Make() => new Box<Cell>();

        public static int Walk(List<Cell> cells)
        {
            int n = 0;
            foreach (var c in cells) n += c.x;
            return n + Array.Empty<Cell>().Length;
        }

        public static int ThroughHelper() => Helper.Fill();
    }

    private abstract class Shape
    {
        public abstract int Size();
    }

    /// <summary>
    /// Size is the middle of a chain: finding it leads to Counter&lt;T&gt;.Count, and that leads to
    /// List&lt;T&gt;.get_Count.
    /// </summary>
    private sealed class Box<T> : Shape where T : struct
    {
        public override int Size() => Counter<T>.Count(new List<T>());
    }

    private static class Counter<T> where T : struct
    {
        public static int Count(List<T> items) => items.Count;
    }

    private static class Helper
    {
        public static int Fill()
        {
            var colors = new List<Hue>();
            colors.AddRange(new[] { Hue.red });
            return colors.Count;
        }
    }

    /// <summary>
    /// Type.Name keeps the generic arity mark, so a list reads "List`1&lt;Cell&gt;.Add". A type
    /// nested in a generic one has no mark of its own but still reports the outer arguments, hence
    /// "Enumerator&lt;Cell&gt;.MoveNext". A type that isn't generic gives empty brackets.
    /// </summary>
    private static List<string> Names(IEnumerable<MethodBase> methods) =>
        methods.Select(m => $"{m.DeclaringType!.Name}<{string.Join(",", m.DeclaringType.GetGenericArguments().Select(a => a.Name))}>.{m.Name}").ToList();

    private static List<string> FoundFrom(string caller) =>
        Names(GenericWarmup.Find(new[] { typeof(Caller).GetMethod(caller)! }));

    [Fact]
    public void Finds_the_value_type_generics_a_caller_uses_and_what_they_call_but_not_shared_reference_type_code()
    {
        var found = FoundFrom(nameof(Caller.Positions));
        Assert.Contains("List`1<Cell>..ctor", found);
        Assert.Contains("List`1<Cell>.Add", found);
        Assert.Contains("List`1<Cell>.Sort", found);
        // Reached through Add and Sort, not called by the caller itself.
        Assert.Contains("List`1<Cell>.AddWithResize", found);
        // Only the type is matched here, so the test does not depend on which of the sort helper's
        // methods the runtime library uses.
        Assert.Contains(found, f => f.StartsWith("ArraySortHelper`1<Cell>.", StringComparison.Ordinal));
        Assert.DoesNotContain(found, f => f.Contains("<String>", StringComparison.Ordinal));
        Assert.True(GenericWarmup.Prepare(GenericWarmup.Find(new[] { typeof(Caller).GetMethod(nameof(Caller.Positions))! })) > 0);
    }

    [Fact]
    public void Finds_overrides_of_a_generic_type_over_a_value_type_and_what_they_call()
    {
        // Make names nothing but the constructor of Box<Cell>, so Size can be found only by taking
        // the overrides of a constructed type.
        var found = FoundFrom(nameof(Caller.Make));
        Assert.Contains("Box`1<Cell>.Size", found);
        Assert.Contains("Counter`1<Cell>.Count", found);
        Assert.Contains("List`1<Cell>.get_Count", found);
    }

    [Fact]
    public void Finds_the_engine_tween_code_a_float_tween_runs_through_its_base_class()
    {
        // Constructors are the roots, since making the tween is all a caller does by name. The
        // flags take in non-public ones, and leaving out Static excludes a static constructor. In
        // the names below, float reads as "Single".
        var roots = typeof(ValueTween).GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var found = Names(GenericWarmup.Find(roots));
        foreach (var name in new[] { "Tweener`1<Single>.Render", "Tweener`1<Single>.OnStartup", "Tweener`1<Single>.Capture", "TweenMath`1<Single>.Add", "TweenMath`1<Single>.Scale" })
            Assert.Contains(name, found);
    }

    [Fact]
    public void Finds_the_enumerators_dispose_of_a_foreach_and_the_static_constructor_of_a_static_fields_type()
    {
        var found = FoundFrom(nameof(Caller.Walk));
        // The foreach's finally calls IDisposable.Dispose, constrained to the enumerator.
        Assert.Contains("Enumerator<Cell>.Dispose", found);
        Assert.Contains("Enumerator<Cell>.MoveNext", found);
        // Array.Empty reads EmptyArray<Cell>.Value, which runs that type's static constructor first.
        Assert.Contains("EmptyArray`1<Cell>..cctor", found);
    }

    [Fact]
    public void Reach_follows_the_roots_assemblys_own_code_so_what_a_helper_calls_is_found()
    {
        var root = new[] { typeof(Caller).GetMethod(nameof(Caller.ThroughHelper))! };
        // Find on the root alone does not enter Helper.Fill, which is ordinary code. Reach first
        // widens the roots with such methods of the same assembly, and Find then sees the list
        // calls in them.
        Assert.DoesNotContain("List`1<Hue>.AddRange", Names(GenericWarmup.Find(root)));
        var found = Names(GenericWarmup.Find(GenericWarmup.Reach(root)));
        Assert.Contains("List`1<Hue>.AddRange", found);
        Assert.Contains("List`1<Hue>..ctor", found);
    }

    [Fact]
    public void Value_type_arguments_names_each_value_type_once_and_skips_others()
    {
        var found = GenericWarmup.Find(new[] { typeof(Caller).GetMethod(nameof(Caller.Walk))! });
        var types = GenericWarmup.ValueTypeArguments(found, _ => true);
        Assert.Contains(typeof(Cell), types);
        Assert.Equal(types.Count, types.Distinct().Count());
        // The filter decides which types are kept: accepting everything lets Cell through above,
        // and refusing Cell here must remove it.
        Assert.DoesNotContain(typeof(Cell), GenericWarmup.ValueTypeArguments(found, t => t != typeof(Cell)));
    }
}

/// <summary>
/// The compile-ahead step must leave nothing for the first real call to compile, virtual methods included: a
/// list's Count (an interface method) prepared by handle alone is compiled again by its first call.
/// </summary>
public class AheadCompileTests
{
    /// <summary>
    /// The two compile tests use separate structs. Code over a type that something else had already
    /// compiled would give a count of zero whatever the warmup did.
    /// </summary>
    private readonly record struct Probe(int a, float b);
    private readonly record struct ArrayProbe(int a);

    /// <summary>
    /// Without NoInlining the body could be merged into the test method, and the call measured
    /// would no longer be the one prepared.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int CountOf(List<(Probe, Vector4)> list) => list.Count;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int CountThroughInterface(ICollection<ArrayProbe> items) => items.Count;

    /// <summary>
    /// Counting this thread alone keeps out methods compiled meanwhile by background compilation or
    /// other tests.
    /// </summary>
    private static long CompiledByThisThread() => JitInfo.GetCompiledMethodCount(currentThread: true);

    [Fact]
    public void A_virtual_method_compiled_ahead_is_not_compiled_again_by_its_first_call()
    {
        // nameof yields just the text "Count", so the int in it has no bearing on the type being
        // looked up.
        var count = typeof(List<(Probe, Vector4)>).GetProperty(nameof(List<int>.Count))!.GetMethod!;
        Assert.True(count.IsVirtual);
        Assert.True(AheadCompile.Method(count));
        // The caller is compiled after, as the game's callers are compiled before the list's code is asked for.
        RuntimeHelpers.PrepareMethod(typeof(AheadCompileTests).GetMethod(nameof(CountOf), BindingFlags.NonPublic | BindingFlags.Static)!.MethodHandle);
        var list = new List<(Probe, Vector4)>();
        // The list is built before this reading so that its constructor is not counted, and the
        // asserts wait until after the second reading because they may need compiling too.
        long before = CompiledByThisThread();
        int n = CountOf(list);
        long compiled = CompiledByThisThread() - before;
        Assert.Equal(0, n);
        Assert.Equal(0, compiled);
    }

    [Fact]
    public void Interface_warmup_compiles_what_an_array_reaches_only_through_an_interface()
    {
        // An array's ICollection<T> members are supplied by the runtime and cannot be named on the
        // array type, so they are prepared from the element type.
        Assert.True(InterfaceWarmup.Run(typeof(ArrayProbe)));
        RuntimeHelpers.PrepareMethod(typeof(AheadCompileTests).GetMethod(nameof(CountThroughInterface), BindingFlags.NonPublic | BindingFlags.Static)!.MethodHandle);
        var items = new ArrayProbe[2];
        long before = CompiledByThisThread();
        int n = CountThroughInterface(items);
        long compiled = CompiledByThisThread() - before;
        Assert.Equal(2, n);
        Assert.Equal(0, compiled);
    }

    [Fact]
    public void Methods_without_code_of_their_own_are_left_alone()
    {
        // An abstract method has no body, and a method of the open List<> has no type argument to
        // compile for. Both must give false, not an exception.
        Assert.False(AheadCompile.Method(typeof(Shape).GetMethod(nameof(Shape.Area))!));
        Assert.False(AheadCompile.HasBody(typeof(Shape).GetMethod(nameof(Shape.Area))!));
        Assert.False(AheadCompile.Method(typeof(List<>).GetMethod(nameof(List<int>.Add))!));
    }

    private abstract class Shape
    {
        public abstract float Area();
    }
}
