/*
 * Checks that AsyncBoxWarmup finds the methods of the runtime's box types for async state
 * machines, so that they can be compiled ahead. Real state machines are picked by reflection from
 * the system libraries and passed to MethodsOf, and the methods returned are judged by name and by
 * the type arguments of their declaring type.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Cubefall.Engine.Warmup;

namespace Cubefall.Engine.Tests.Hosting;

public class AsyncBoxWarmupTests
{
    // The library is built optimised, so its async methods' state machines are value types, as the game's are.
    private static readonly Type[] LibraryMachines = typeof(Stream).Assembly.GetTypes()
        .Where(t => t.IsValueType && !t.ContainsGenericParameters && typeof(IAsyncStateMachine).IsAssignableFrom(t)).ToArray();

    [Fact]
    public void The_box_of_each_closed_state_machine_is_found_with_the_steps_the_runtime_calls_and_other_types_give_none()
    {
        // The builder field tells what the async method returns; AsyncTaskMethodBuilder<> means a
        // Task with a result.
        var machine = LibraryMachines.First(t => t.GetField("<>t__builder", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)?.FieldType
            is { IsGenericType: true } b && b.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>));

        var methods = AsyncBoxWarmup.MethodsOf(new[] { machine, typeof(int), typeof(AsyncBoxWarmupTests) });

        Assert.NotEmpty(methods);
        // Also proves that int and the test class added nothing, since each method must belong to
        // a type closed over the machine.
        Assert.All(methods, m => Assert.Contains(machine, m.DeclaringType!.GetGenericArguments()));
        Assert.Contains(methods, m => m.Name == "MoveNext");
        Assert.Contains(methods, m => m.Name == "ExecutionContextCallback");
        Assert.Contains(methods, m => m.IsConstructor);
        Assert.All(methods, m => Assert.True(AheadCompile.Method(m), m.ToString()));
    }

    [Fact]
    public void A_generic_state_machine_is_taken_over_objects_when_its_parameters_allow_classes()
    {
        // A state machine of a generic async method with no constraint on its parameter, from the optimised library.
        var library = new[] { typeof(Stream).Assembly, typeof(System.Text.Json.JsonSerializer).Assembly, typeof(System.Net.Http.HttpClient).Assembly };
        // A non-generic declaring type leaves only the method's own parameters, and without
        // constraints object is a valid argument for each of them.
        var generic = library.SelectMany(a => a.GetTypes()).First(t => t.IsValueType && t.IsGenericTypeDefinition
            && t.DeclaringType is { ContainsGenericParameters: false } && typeof(IAsyncStateMachine).IsAssignableFrom(t)
            && t.GetGenericArguments().All(a => a.GenericParameterAttributes == GenericParameterAttributes.None && a.GetGenericParameterConstraints().Length == 0));

        var methods = AsyncBoxWarmup.MethodsOf(new[] { generic });

        // Object can stand for other classes because the runtime shares compiled code between
        // reference-type arguments.
        var machine = generic.MakeGenericType(generic.GetGenericArguments().Select(_ => typeof(object)).ToArray());
        Assert.Contains(methods, m => m.Name == "MoveNext" && m.DeclaringType!.GetGenericArguments().Contains(machine));
    }
}
