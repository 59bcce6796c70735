using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// A move along a Catmull-Rom curve from where the target stands when the tween starts through its way points,
/// in all three axes. Each segment is sampled <see cref="SamplesPerSegment"/> times and the ease runs along the
/// sampled length, so the speed is even from segment to segment.
/// </summary>
public sealed class PathTween : Tween
{
    public const int SamplesPerSegment = 10;

    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    private readonly Vector3[] _waypoints;
    private Vector3[] _samples = [];
    private float[] _lengths = [];

    internal PathTween(Transform transform, TransformChannel channel, Vector3[] waypoints, float duration) : base(duration)
    {
        _transform = transform;
        _channel = channel;
        _waypoints = waypoints;
        TargetValue = transform;
    }

    /// <summary>The sampled points of the curve, the start first; empty before the tween starts.</summary>
    public IReadOnlyList<Vector3> Samples => _samples;

    protected override void OnStartup()
    {
        if (_samples.Length == 0) Build(TransformValues.Read(_transform, _channel));
    }

    private void Build(Vector3 start)
    {
        var points = new Vector3[_waypoints.Length + 1];
        points[0] = start;
        _waypoints.CopyTo(points, 1);
        _samples = Sample(points);
        _lengths = new float[_samples.Length];
        for (int i = 1; i < _samples.Length; i++) _lengths[i] = _lengths[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
    }

    /// <summary>
    /// The curve through <paramref name="points"/> sampled <see cref="SamplesPerSegment"/> times a segment; the
    /// ends take mirrored control points, so the curve leaves the first point and reaches the last one straight.
    /// </summary>
    public static Vector3[] Sample(IReadOnlyList<Vector3> points)
    {
        if (points.Count < 2) return points.Count == 1 ? [points[0]] : [];
        var segments = points.Count - 1;
        var samples = new Vector3[segments * SamplesPerSegment + 1];
        for (int s = 0; s < segments; s++)
        {
            var p1 = points[s];
            var p2 = points[s + 1];
            var p0 = s > 0 ? points[s - 1] : p1 + (p1 - p2);
            var p3 = s + 2 < points.Count ? points[s + 2] : p2 + (p2 - p1);
            for (int k = 0; k < SamplesPerSegment; k++)
                samples[s * SamplesPerSegment + k] = CatmullRom(p0, p1, p2, p3, k / (float)SamplesPerSegment);
        }
        samples[^1] = points[^1];
        return samples;
    }

    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>The point at <paramref name="eased"/> of the sampled length (below 0 or above 1 it runs on straight).</summary>
    private Vector3 At(float eased)
    {
        if (_samples.Length == 1) return _samples[0];
        var total = _lengths[^1];
        if (total <= 0f) return _samples[^1];
        var d = eased * total;
        int i = 1;
        if (d >= total) i = _samples.Length - 1;
        else
            while (i < _samples.Length - 1 && _lengths[i] < d) i++;
        var span = _lengths[i] - _lengths[i - 1];
        var f = span > 0f ? (d - _lengths[i - 1]) / span : 1f;
        return Vector3.Lerp(_samples[i - 1], _samples[i], f);
    }

    internal override void Render(int loop, float fraction, float eased, bool callbacks)
    {
        if (_samples.Length > 0) TransformValues.Write(_transform, _channel, At(eased));
    }

    internal override void RenderStart()
    {
        if (_samples.Length > 0) TransformValues.Write(_transform, _channel, _samples[0]);
    }
}
