using System.Collections;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Windows;

/// <summary>
/// A collected goal item on its way to the overlay's marker: a glowing comet on a curve through the midpoint,
/// 800 units a second along the path, easing out; on arrival it tells the overlay and goes.
/// </summary>
public sealed class TimeLimitedTrailElement : Behaviour
{
    public const float Speed = 800f;
    private static readonly Color Tint = new(1f, 0.86f, 0.3f, 1f);

    public TimeLimitedLevelGamingWindow? mRoot;

    private CollectFlight _flight;
    private Vector3 _p0, _p1, _p2;
    private float _time, _elapsed;

    public float FlightTime => _time;

    /// <summary>A trail object under the overlay, drawn with the comet art.</summary>
    public static GameObject Create(Transform parent)
    {
        var go = Ui.Panel("TimeLimitedTrail", 10, 10).Build(parent);
        InGameArt.Trail(go.Transform, Tint);
        go.AddComponent<TimeLimitedTrailElement>();
        return go;
    }

    public void Setup(CollectFlight flight, Vector3 end)
    {
        _flight = flight;
        _p0 = Transform.LocalPosition;
        _p2 = end;
        _p1 = (_p0 + _p2) / 2f;
        _time = (Vector3.Distance(_p0, _p1) + Vector3.Distance(_p1, _p2)) / Speed;
        _elapsed = 0f;
        StartRoutine(Fly());
    }

    private IEnumerator Fly()
    {
        while (_elapsed < _time)
        {
            _elapsed = Math.Min(_time, _elapsed + Time.DeltaTime);
            float u = 1 - _elapsed / _time;
            Transform.LocalPosition = BezierTools.GetQuadraticPoint(1 - u * u, _p0, _p1, _p2);
            if (_elapsed >= _time) break;
            yield return null;
        }
        Transform.LocalPosition = _p2;
        mRoot?.OnTrailArrived(this, _flight, _p2);
        Destroy(GameObject);
    }

    /// <summary>The sparkle where a trail lands.</summary>
    public static void Burst(Transform parent, Vector3 at) => InGameArt.Burst(parent, at, Tint, 8, 70f);
}
