using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using MessagePack;

namespace Cubefall.Backend.Wire;

/// <summary>Which way a body goes: the two sides write numbers and absent values differently.</summary>
internal enum Direction
{
    /// <summary>Client to server: an int in the 5-byte form, a long in the 9-byte form, never a nil.</summary>
    Request,
    /// <summary>Server to client: numbers in their smallest form, nil for an absent text or entry.</summary>
    Reply,
}

/// <summary>How one type of value goes on the wire and comes off it.</summary>
internal abstract class WireSlot
{
    /// <summary>More list elements or map pairs than any body of the game holds.</summary>
    public const int MaxCount = 10_000;

    private static readonly ConcurrentDictionary<Type, WireSlot> Slots = new();

    public abstract void Write(ref MessagePackWriter w, object? value, Direction d);

    public abstract object? Read(ref MessagePackReader r);

    public static WireSlot For(Type type) => Slots.GetOrAdd(type, Make);

    private static WireSlot Make(Type type)
    {
        if (type == typeof(string)) return new TextSlot();
        if (type == typeof(int)) return new IntegerSlot(false);
        if (type == typeof(long)) return new IntegerSlot(true);
        if (type == typeof(bool)) return new BoolSlot();
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            var args = type.GetGenericArguments();
            if (definition == typeof(List<>) || definition == typeof(IReadOnlyList<>)) return new ListSlot(args[0]);
            if (definition == typeof(Dictionary<,>) || definition == typeof(IReadOnlyDictionary<,>)) return new MapSlot(args[0], args[1]);
        }
        if (type.IsClass) return new EntrySlot(type);
        throw new NotSupportedException($"{type.Name} has no wire form");
    }

    protected static void Expect(ref MessagePackReader r, MessagePackType type)
    {
        if (r.End) throw WireFault.Read("the body ends where a value was expected");
        if (r.NextMessagePackType != type) throw WireFault.Read($"{type} expected, found {r.NextMessagePackType}");
    }

    protected static int Count(int n) => n <= MaxCount ? n : throw WireFault.Read($"{n} elements");
}

internal sealed class TextSlot : WireSlot
{
    public override void Write(ref MessagePackWriter w, object? value, Direction d)
    {
        if (value == null && d == Direction.Request) throw WireFault.Write("the request text {0} is null; send an empty text for no value");
        w.Write((string?)value);
    }

    public override object? Read(ref MessagePackReader r)
    {
        Expect(ref r, MessagePackType.String);
        return r.ReadString();
    }
}

/// <summary>An int or a long: in requests always in the 5-byte or 9-byte form, in replies in the smallest.</summary>
internal sealed class IntegerSlot(bool wide) : WireSlot
{
    public override void Write(ref MessagePackWriter w, object? value, Direction d)
    {
        if (wide && d == Direction.Request) w.WriteInt64((long)value!);
        else if (wide) w.Write((long)value!);
        else if (d == Direction.Request) w.WriteInt32((int)value!);
        else w.Write((int)value!);
    }

    public override object? Read(ref MessagePackReader r)
    {
        Expect(ref r, MessagePackType.Integer);
        try
        {
            return wide ? r.ReadInt64() : (object)r.ReadInt32();
        }
        catch (OverflowException) { throw WireFault.Read($"out of the {(wide ? "long" : "int")} range"); }
    }
}

internal sealed class BoolSlot : WireSlot
{
    public override void Write(ref MessagePackWriter w, object? value, Direction d) => w.Write((bool)value!);

    public override object? Read(ref MessagePackReader r)
    {
        Expect(ref r, MessagePackType.Boolean);
        return r.ReadBoolean();
    }
}

/// <summary>A list: an array of its elements. An absent list goes as the empty one.</summary>
internal sealed class ListSlot(Type element) : WireSlot
{
    private readonly Type _listType = typeof(List<>).MakeGenericType(element);
    private WireSlot? _element;

    private WireSlot Element => _element ??= For(element);

    public override void Write(ref MessagePackWriter w, object? value, Direction d)
    {
        if (d == Direction.Reply && value is IKeptReplyForm kept)
        {
            if (kept.Bytes is not { } bytes)
            {
                var buffer = new System.Buffers.ArrayBufferWriter<byte>();
                var own = new MessagePackWriter(buffer);
                WriteItems(ref own, (IList)value, d);
                own.Flush();
                kept.Bytes = bytes = buffer.WrittenSpan.ToArray();
            }
            w.WriteRaw(bytes);
            return;
        }
        WriteItems(ref w, (IList?)value, d);
    }

    private void WriteItems(ref MessagePackWriter w, IList? list, Direction d)
    {
        w.WriteArrayHeader(list?.Count ?? 0);
        if (list == null) return;
        var slot = Element;
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                slot.Write(ref w, list[i], d);
            }
            catch (WireFault f) { throw f.Within(i); }
        }
    }

    public override object? Read(ref MessagePackReader r)
    {
        Expect(ref r, MessagePackType.Array);
        int n = Count(r.ReadArrayHeader());
        var list = (IList)Activator.CreateInstance(_listType, n)!;
        var slot = Element;
        for (int i = 0; i < n; i++)
        {
            try
            {
                list.Add(slot.Read(ref r));
            }
            catch (WireFault f) { throw f.Within(i); }
        }
        return list;
    }
}

/// <summary>A dictionary: a map of its pairs in the dictionary's order. An absent one goes as the empty map.</summary>
internal sealed class MapSlot(Type key, Type value) : WireSlot
{
    private readonly Type _mapType = typeof(Dictionary<,>).MakeGenericType(key, value);
    private WireSlot? _keys, _values;

    public override void Write(ref MessagePackWriter w, object? map, Direction d)
    {
        var pairs = (IDictionary?)map;
        w.WriteMapHeader(pairs?.Count ?? 0);
        if (pairs == null) return;
        WireSlot keys = _keys ??= For(key), values = _values ??= For(value);
        foreach (DictionaryEntry pair in pairs)
        {
            try
            {
                keys.Write(ref w, pair.Key, d);
                values.Write(ref w, pair.Value, d);
            }
            catch (WireFault f) { throw f.Within(pair.Key); }
        }
    }

    public override object? Read(ref MessagePackReader r)
    {
        Expect(ref r, MessagePackType.Map);
        int n = Count(r.ReadMapHeader());
        var map = (IDictionary)Activator.CreateInstance(_mapType)!;
        WireSlot keys = _keys ??= For(key), values = _values ??= For(value);
        for (int i = 0; i < n; i++)
        {
            var k = keys.Read(ref r) ?? throw WireFault.Read("a nil key");
            try
            {
                map[k] = values.Read(ref r);
            }
            catch (WireFault f) { throw f.Within(k); }
        }
        return map;
    }
}

/// <summary>
/// A nested entry (a positional record): an array of exactly its values. An abstract entry type is written as the
/// record the value is, so one list may hold rows of two shapes.
/// </summary>
internal sealed class EntrySlot(Type type) : WireSlot
{
    private WireShape? _shape;

    private WireShape Shape => _shape ??= WireShape.Of(type);

    public override void Write(ref MessagePackWriter w, object? value, Direction d)
    {
        if (value == null)
        {
            if (d == Direction.Request) throw WireFault.Write("the request entry {0} is null");
            w.WriteNil();
            return;
        }
        var shape = value.GetType() == type ? Shape : WireShape.Of(value.GetType());
        w.WriteArrayHeader(shape.Fields.Length);
        shape.WriteValues(ref w, value, d, shape.Fields.Length);
    }

    public override object? Read(ref MessagePackReader r)
    {
        Expect(ref r, MessagePackType.Array);
        var shape = Shape;
        int n = r.ReadArrayHeader();
        if (n != shape.Fields.Length) throw WireFault.Read($"{shape.Fields.Length} values expected, found {n}");
        return shape.ReadValues(ref r);
    }
}

/// <summary>A positional record's values in the order of its constructor, as the wire holds them.</summary>
internal sealed class WireShape
{
    private static readonly ConcurrentDictionary<Type, WireShape> Shapes = new();

    public sealed record Field(string Name, WireSlot Slot, Func<object, object?> Get);

    private readonly ConstructorInvoker _constructor;

    private WireShape(Type type)
    {
        if (type.IsAbstract) throw new NotSupportedException($"{type.Name} is abstract and cannot be read");
        var constructor = type.GetConstructors().OrderByDescending(c => c.GetParameters().Length).First();
        _constructor = ConstructorInvoker.Create(constructor);
        var parameters = constructor.GetParameters();
        Fields = parameters.Select(p => new Field(p.Name!, WireSlot.For(p.ParameterType),
            Getter(type, type.GetProperty(p.Name!) ?? throw new NotSupportedException($"{type.Name}.{p.Name} is not a property")))).ToArray();
        TailFrom = Array.FindIndex(parameters, p => p.IsDefined(typeof(WireTailAttribute), false));
        if (TailFrom < 0) TailFrom = Fields.Length;
    }

    public Field[] Fields { get; }

    /// <summary>The first value written only with those after it; the count of values when none is.</summary>
    public int TailFrom { get; }

    public static WireShape Of(Type type) => Shapes.GetOrAdd(type, static t => new WireShape(t));

    private static readonly MethodInfo TypedGetter =
        typeof(WireShape).GetMethod(nameof(GetterOf), BindingFlags.NonPublic | BindingFlags.Static)!;

    // A class record's property is read through a delegate bound to its getter: as fast as a compiled read, and built
    // without the expression compiler. A struct's getter takes its record by reference, so it is read by reflection.
    private static Func<object, object?> Getter(Type type, PropertyInfo property)
    {
        var get = property.GetGetMethod() ?? throw new NotSupportedException($"{type.Name}.{property.Name} has no public getter");
        if (type.IsValueType) return property.GetValue;
        return (Func<object, object?>)TypedGetter.MakeGenericMethod(type, property.PropertyType).Invoke(null, [get])!;
    }

    private static Func<object, object?> GetterOf<TRecord, TValue>(MethodInfo get)
    {
        var read = get.CreateDelegate<Func<TRecord, TValue>>();
        return record => read((TRecord)record);
    }

    /// <summary>How many values <paramref name="value"/> puts on the wire: all, or those before an absent tail.</summary>
    public int WrittenCount(object value) =>
        TailFrom < Fields.Length && Fields[TailFrom].Get(value) == null ? TailFrom : Fields.Length;

    public void WriteValues(ref MessagePackWriter w, object value, Direction d, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var f = Fields[i];
            try
            {
                f.Slot.Write(ref w, f.Get(value), d);
            }
            catch (WireFault fault) { throw fault.Within(f.Name); }
        }
    }

    /// <summary>The record made of the values read in order; a tail the body does not hold stays null.</summary>
    public object ReadValues(ref MessagePackReader r)
    {
        var values = new object?[Fields.Length];
        for (int i = 0; i < Fields.Length; i++)
        {
            if (i == TailFrom && r.End) break;
            try
            {
                values[i] = Fields[i].Slot.Read(ref r);
            }
            catch (WireFault fault) { throw fault.Within(Fields[i].Name); }
        }
        return _constructor.Invoke(values);
    }
}

/// <summary>
/// A fault met deep in a body: each record, list and map it passes on the way out adds its step to the path, so
/// the path is only made when something is wrong.
/// </summary>
internal sealed class WireFault : Exception
{
    private readonly string _format;
    private readonly bool _write;
    private readonly List<object> _steps = new();

    private WireFault(string format, bool write) : base(format)
    {
        _format = format;
        _write = write;
    }

    /// <summary>A value that cannot be written; <paramref name="format"/> holds {0} for the path.</summary>
    public static WireFault Write(string format) => new(format, true);

    /// <summary>A value that does not read.</summary>
    public static WireFault Read(string what) => new("{0}: " + what.Replace("{", "{{").Replace("}", "}}"), false);

    /// <summary>Adds a step: a field name, or a list index or map key (an object other than a string).</summary>
    public WireFault Within(object step)
    {
        _steps.Add(step);
        return this;
    }

    public string Path
    {
        get
        {
            var path = new System.Text.StringBuilder();
            for (int i = _steps.Count - 1; i >= 0; i--)
            {
                if (_steps[i] is string name) path.Append(path.Length > 0 ? "." : "").Append(name);
                else path.Append('[').Append(Convert.ToString(_steps[i], System.Globalization.CultureInfo.InvariantCulture)).Append(']');
            }
            return path.ToString();
        }
    }

    /// <summary>The exception the codec's callers see: a refused write, or a body that does not read.</summary>
    public Exception Public()
    {
        var message = string.Format(System.Globalization.CultureInfo.InvariantCulture, _format, Path);
        return _write ? new InvalidOperationException(message) : new WireFormatException(message);
    }
}
