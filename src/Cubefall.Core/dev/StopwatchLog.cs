using System.Globalization;
using System.Text;

namespace Cubefall.Core.Dev;

/// <summary>A development stopwatch: marks append the milliseconds since the last begin or mark under a label.</summary>
public sealed class StopwatchLog
{
    private readonly StringBuilder _text = new();
    private DateTime _since;

    public static StopwatchLog GetInstance() => Services.Single(() => new StopwatchLog());

    public string Text => _text.ToString();

    public void Begin()
    {
        _since = Services.Clock.LocalNow;
        _text.Clear();
    }

    public void Mark(string label)
    {
        var now = Services.Clock.LocalNow;
        var ms = (long)(now - _since).TotalMilliseconds;
        _text.Append(label).Append(':').Append(ms.ToString(CultureInfo.InvariantCulture)).Append("\r\n");
        _since = now;
    }

    public void Clear() => _text.Clear();
}
