/*
 * Checks that interpolated log lines match ordinary string formatting and that a switched-off Dev
 * line never formats its values. Log's sink and switch are static, so each test collects lines
 * through its own sink and Dispose puts both back.
 */
using System.Globalization;
using Cubefall.Engine;

namespace Cubefall.Engine.Tests.Hosting;

/// <summary>Dev lines written as interpolated strings: the same text with the log on, nothing formatted with it off.</summary>
public class LogTextTests : IDisposable
{
    private readonly List<string> _lines = new();
    private readonly Action<string> _sink = Log.Sink;

    public LogTextTests() => Log.Sink = _lines.Add;

    public void Dispose()
    {
        Log.Sink = _sink;
        Log.DevEnabled = true;
    }

    /// <summary>A value that counts how often it is turned into text.</summary>
    private sealed class Counted : IFormattable
    {
        public int Formatted { get; private set; }
        public override string ToString() => ToString(null, null);
        public string ToString(string? format, IFormatProvider? provider)
        {
            Formatted++;
            return "counted" + format;
        }
    }

    [Fact]
    public void With_the_log_on_a_line_reads_as_the_interpolated_string_does_and_with_it_off_no_value_is_formatted()
    {
        var value = new Counted();
        const double Ratio = 0.25;
        // The holes cover a plain value, a format, an alignment, a string and an empty span. Only
        // two use the counter, so Formatted must end at 2.
        Log.Dev($"a {value} b {value:X} {Ratio:F3} {42,5}|{"text"}|{ReadOnlySpan<char>.Empty}");
        Assert.Equal(new[] { string.Create(CultureInfo.CurrentCulture, $"a counted b countedX {Ratio:F3} {42,5}|text|") }, _lines);
        Assert.Equal(2, value.Formatted);

        Log.DevEnabled = false;
        Log.Dev($"a {value} b {value:X}");
        // DevEnabled silences Dev only, so this Info line becomes the second entry.
        Log.Info($"kept {42}");
        Assert.Equal(2, value.Formatted);
        Assert.Equal(2, _lines.Count);
        Assert.Equal("kept 42", _lines[1]);
    }
}
