using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cubefall.Engine.Warmup;

/// <summary>
/// The boxes an async method's state machine is moved into when it first waits: library code made for each state
/// machine, whose steps (the box's own start, its MoveNext, its execution-context callback) the runtime calls and no
/// IL names, so following calls never reaches them.
/// </summary>
internal static class AsyncBoxWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Type? VoidResult = typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult");
    private static readonly Type? BoxOfTask = typeof(AsyncTaskMethodBuilder<>).GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic);

    /// <summary>
    /// The methods of the boxes of the state machines among <paramref name="types"/> (of a Task, a Task of a value or
    /// void); a generic async method's is taken over objects, whose code every class shares.
    /// </summary>
    public static List<MethodBase> MethodsOf(IEnumerable<Type> types)
    {
        var found = new List<MethodBase>();
        if (VoidResult == null || BoxOfTask == null) return found;
        foreach (var type in types)
        {
            if (!type.IsValueType || !typeof(IAsyncStateMachine).IsAssignableFrom(type) || Closed(type) is not { } machine) continue;
            var builder = machine.GetField("<>t__builder", Declared)?.FieldType;
            var result = builder == typeof(AsyncTaskMethodBuilder) || builder == typeof(AsyncVoidMethodBuilder) ? VoidResult
                : builder is { IsGenericType: true } g && g.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>) ? g.GetGenericArguments()[0]
                : null;
            if (result == null) continue;
            Type box;
            try { box = BoxOfTask.MakeGenericType(result, machine); }
            catch (ArgumentException) { continue; }
            found.AddRange(box.GetMethods(Declared).Where(m => !m.IsAbstract && !m.ContainsGenericParameters));
            found.AddRange(box.GetConstructors(Declared));
        }
        return found;
    }

    // A generic state machine closed over objects, when its type parameters allow classes; null when they do not.
    private static Type? Closed(Type machine)
    {
        if (!machine.ContainsGenericParameters) return machine;
        if (!machine.IsGenericTypeDefinition || machine.DeclaringType is { ContainsGenericParameters: true }) return null;
        try { return machine.MakeGenericType(machine.GetGenericArguments().Select(_ => typeof(object)).ToArray()); }
        catch (ArgumentException) { return null; }
    }
}
