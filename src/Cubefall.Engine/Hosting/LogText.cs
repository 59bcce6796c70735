using System.Runtime.CompilerServices;

namespace Cubefall.Engine;

/// <summary>
/// The text of a log line written as an interpolated string, formatted only when the line will be written: a line
/// the log drops (a dev line with the development log off) costs no string and no formatting of its values.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogText
{
    private DefaultInterpolatedStringHandler _text;
    private readonly bool _on;

    /// <summary>A dev line's text: formatted only while the development log is on.</summary>
    public LogText(int literalLength, int formattedCount, out bool shouldAppend)
        : this(literalLength, formattedCount, Log.DevEnabled, out shouldAppend) { }

    /// <summary>A line's text that is formatted only when <paramref name="on"/>.</summary>
    public LogText(int literalLength, int formattedCount, bool on, out bool shouldAppend)
    {
        _on = shouldAppend = on;
        _text = on ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    /// <summary>Whether the line is to be written.</summary>
    public readonly bool On => _on;

    public void AppendLiteral(string value) => _text.AppendLiteral(value);
    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);
    public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);
    public void AppendFormatted<T>(T value, int alignment) => _text.AppendFormatted(value, alignment);
    public void AppendFormatted<T>(T value, int alignment, string? format) => _text.AppendFormatted(value, alignment, format);
    public void AppendFormatted(ReadOnlySpan<char> value) => _text.AppendFormatted(value);
    public void AppendFormatted(string? value) => _text.AppendFormatted(value);

    /// <summary>The formatted text (empty for a line that is not written); the handler is spent after it.</summary>
    public string ToStringAndClear() => _on ? _text.ToStringAndClear() : "";
}
