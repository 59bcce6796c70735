/*
 * Builds a compact JSON object in memory and returns it as a string, choosing how to write each
 * member from its value's runtime type.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text;

namespace Cubefall.Core.Texts;

/// <summary>Small JSON objects written without spaces, members in the order given.</summary>
public static class JsonText
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Members whose value is a <see cref="Raw"/> are inserted as JSON unchanged.</summary>
    public static string Object(params (string Name, object? Value)[] members)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its buffered bytes into the stream, so this block must end
        // before the buffer is read.
        using (var w = new Utf8JsonWriter(buffer, Options))
        {
            w.WriteStartObject();
            foreach (var (name, value) in members)
            {
                w.WritePropertyName(name);
                WriteValue(w, value);
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>JSON text to insert as it stands.</summary>
    public readonly record struct Raw(string Json);

    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            case double d: w.WriteNumberValue(d); break;
            // Kept apart from double so that 0.1f is written as 0.1, not 0.10000000149011612; NaN
            // and infinities throw.
            case float f: w.WriteNumberValue(f); break;
            case bool b: w.WriteBooleanValue(b); break;
            case Raw r: w.WriteRawValue(r.Json); break;
            // Other types become quoted strings, numeric ones too: the decimal 1.5 gives "1.5",
            // with a point in any culture.
            default: w.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
