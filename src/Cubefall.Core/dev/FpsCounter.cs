using Cubefall.Engine;

namespace Cubefall.Core.Dev;

/// <summary>
/// The developer frame-rate counter: one per run (a second copy removes itself, the first survives scene switches),
/// with the lowest, highest and average rate of its intervals and the number of slow ones.
/// </summary>
public sealed class FpsCounter : Behaviour
{
    public const float SlowRate = 50f;

    private static readonly LiveInstance<FpsCounter> Live = new();

    public float updateInterval = 1f;
    /// <summary>Where the rate is written, "FPS:" and the number; optional.</summary>
    public Text? mText;

    private float _sum;
    private int _frames;
    private float _left;
    private float _current = 60;
    private float _lowest = 99999;
    private float _highest;
    private float _total;
    private int _intervals;
    private int _slow;

    public float CurrentRate => _current;

    /// <summary>The run's counter, or null while none has started.</summary>
    public static FpsCounter? GetInstance() => Live.Value;

    protected override void Awake()
    {
        if (Live.Value is { } first && !ReferenceEquals(first, this))
        {
            Destroy(this);
            return;
        }
        Live.Set(this);
        _left = updateInterval;
        SceneManager.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    protected override void Update()
    {
        var scale = Time.TimeScale;
        var dt = Time.UnscaledDeltaTime;
        if (scale == 0 || dt <= 0)
        {
            ResetStatistics();
            return;
        }
        _sum += scale / dt;
        _frames++;
        _left -= dt;
        if (_left > 0) return;
        _current = _sum / _frames;
        _lowest = MathF.Min(_lowest, _current);
        _highest = MathF.Max(_highest, _current);
        _total += _current;
        _intervals++;
        if (_current < SlowRate) _slow++;
        if (_intervals > 3600 || _total > 9_999_999) ResetStatistics();
        _sum = 0;
        _frames = 0;
        _left = updateInterval;
        if (mText.IsAlive()) mText!.Value = "FPS:" + _current.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
    }

    private void ResetStatistics()
    {
        _slow = 0;
        _intervals = 0;
        _total = 0;
        _current = 60;
        _lowest = 99999;
    }

    public float GetLowestRate() => Sane(_lowest);
    public float GetHighestRate() => Sane(_highest);
    public float GetAverageRate() => _intervals == 0 ? 0 : Sane(_total / _intervals);
    public int GetSlowIntervals() => _slow is >= 0 and <= 100 ? _slow : 0;

    private static float Sane(float rate) => rate < 0 || rate > 100 ? 0 : rate;
}
