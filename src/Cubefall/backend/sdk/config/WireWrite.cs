using System.Runtime.CompilerServices;
using MessagePack;

namespace Cubefall.Backend.Sdk.Config;

/// <summary>
/// How requests write their values: an int always as the 5-byte int32 form, a long always as the 9-byte int64
/// form, a text as a str with the smallest header (never nil), lists and maps with the smallest array header.
/// </summary>
public static class WireWrite
{
    /// <summary>Throws when <paramref name="value"/> is null: a request never carries nil.</summary>
    public static void Text(ref MessagePackWriter writer, string? value, [CallerArgumentExpression(nameof(value))] string what = "")
    {
        if (value == null) throw new InvalidOperationException($"the request text {what} is null; send an empty text for no value");
        writer.Write(value);
    }

    public static void Int(ref MessagePackWriter writer, int value) => writer.WriteInt32(value);

    public static void Long(ref MessagePackWriter writer, long value) => writer.WriteInt64(value);

    /// <summary>A null list is written as the empty one.</summary>
    public static void IntList(ref MessagePackWriter writer, IReadOnlyList<int>? list)
    {
        writer.WriteArrayHeader(list?.Count ?? 0);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) writer.WriteInt32(list[i]);
    }

    /// <summary>A null list is written as the empty one; a null element throws.</summary>
    public static void TextList(ref MessagePackWriter writer, IReadOnlyList<string?>? list, [CallerArgumentExpression(nameof(list))] string what = "")
    {
        writer.WriteArrayHeader(list?.Count ?? 0);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) Text(ref writer, list[i], $"{what}[{i}]");
    }

    /// <summary>An array of [int key, text value] pairs in the dictionary's order; a null dictionary is written as the empty array.</summary>
    public static void IntTextMap(ref MessagePackWriter writer, IReadOnlyDictionary<int, string>? map, [CallerArgumentExpression(nameof(map))] string what = "")
    {
        writer.WriteArrayHeader(map?.Count ?? 0);
        if (map == null) return;
        foreach (var (key, value) in map)
        {
            writer.WriteArrayHeader(2);
            writer.WriteInt32(key);
            Text(ref writer, value, $"{what}[{key}]");
        }
    }
}
