/*
 * Maps which outermost types of one assembly use which others, from reflection metadata and from
 * the tokens in method bodies. Of walks the types and lets Collect fill a fresh set for each;
 * Collect passes every declared method and constructor to Body, which hands member tokens to
 * Token. Add is the gate into that set and reduces arrays, by-refs and constructed generics to
 * plain types. Folding to outermost types happens in Of, after a type's set is complete.
 */
using System.Reflection.Emit;
using Cubefall.Engine.Warmup;
using System.Reflection;

namespace Cubefall.Tests.Layers;

/// <summary>
/// Reads which of an assembly's own types each of its types uses: base type, interfaces, attributes, fields,
/// signatures, and every type, method and field its method bodies name. Nested and compiler-made types count as
/// the type they sit in.
/// </summary>
public static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly keeps inherited members out, so a derived type is not charged with what its
    /// base class declares.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
                                          BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Every (user, used) pair of the assembly's outermost types, the used one also of this assembly.</summary>
    public static IReadOnlySet<(Type from, Type to)> Of(Assembly assembly)
    {
        var pairs = new HashSet<(Type, Type)>();
        foreach (var type in assembly.GetTypes())
        {
            var from = Outermost(type);
            var used = new HashSet<Type>();
            Collect(type, used);
            foreach (var u in used)
            {
                var to = Outermost(u);
                // The comparison runs after folding, so a type that uses its own nested type gives
                // no pair.
                if (to.Assembly == assembly && to != from) pairs.Add((from, to));
            }
        }
        return pairs;
    }

    public static Type Outermost(Type t)
    {
        while (t.IsNested) t = t.DeclaringType!;
        return t;
    }

    private static void Collect(Type type, HashSet<Type> used)
    {
        Add(type.BaseType, used);
        foreach (var i in type.GetInterfaces()) Add(i, used);
        foreach (var a in type.GetCustomAttributesData()) Add(a.AttributeType, used);
        foreach (var f in type.GetFields(Declared)) Add(f.FieldType, used);
        foreach (var p in type.GetProperties(Declared)) Add(p.PropertyType, used);
        foreach (var e in type.GetEvents(Declared)) Add(e.EventHandlerType, used);
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m is MethodInfo mi) Add(mi.ReturnType, used);
            foreach (var p in m.GetParameters()) Add(p.ParameterType, used);
            Body(m, used);
        }
    }

    private static void Add(Type? t, HashSet<Type> used)
    {
        if (t == null || t.IsGenericParameter) return;
        // Arrays, by-refs and pointers are peeled one layer per call: Foo[][] becomes Foo[] and
        // then Foo.
        if (t.HasElementType) { Add(t.GetElementType(), used); return; }
        // A constructed generic counts as its arguments plus its definition: List<Foo[]> adds Foo
        // and List<>.
        if (t.IsGenericType && !t.IsGenericTypeDefinition)
        {
            foreach (var a in t.GetGenericArguments()) Add(a, used);
            t = t.GetGenericTypeDefinition();
        }
        used.Add(t);
    }

    private static void Body(MethodBase m, HashSet<Type> used)
    {
        // Methods without IL, such as abstract ones, must leave here, because GetMethodBody
        // returns null for them.
        if (ILInstructions.BodyOf(m) is not { } il) return;
        foreach (var l in m.GetMethodBody()!.LocalVariables) Add(l.LocalType, used);
        foreach (var ins in ILInstructions.Read(il))
            if (ins.Op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok
                && ins.TryToken(il, out var token))
                Token(m, token, used);
    }

    private static void Token(MethodBase m, int token, HashSet<Type> used)
    {
        // A token inside generic code may mention type parameters, which ResolveMember can bind
        // only when given these arguments.
        var typeArgs = m.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        MemberInfo? member;
        // A token that does not resolve is skipped and the rest of the body is still read.
        try { member = m.Module.ResolveMember(token, typeArgs, methodArgs); }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMemberException) { return; }
        switch (member)
        {
            case Type ty: Add(ty, used); break;
            case MethodBase mb:
                Add(mb.DeclaringType, used);
                if (mb is MethodInfo { IsGenericMethod: true } g) foreach (var a in g.GetGenericArguments()) Add(a, used);
                break;
            // A field brings in its own type as well as its owner; a called method's parameter and
            // return types are not added.
            case FieldInfo f: Add(f.DeclaringType, used); Add(f.FieldType, used); break;
        }
    }
}
