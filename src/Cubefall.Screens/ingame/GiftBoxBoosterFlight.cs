using System.Numerics;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Motion;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.InGame;

/// <summary>The special piece that flies from the opened gift box onto its cube along a curve, in 0.75 s.</summary>
public sealed class GiftBoxBoosterFlight : Behaviour
{
    public const float Duration = 0.75f;

    private GameWindow? _window;
    private ElementData? _cube;
    private EItemType _kind;
    private EColorType _color;
    private CurveFlight _curve;
    private bool _flying;

    public void Setup(GameWindow window, ElementData cube, Vector3 control, Vector3 end, EItemType kind, EColorType color)
    {
        _window = window;
        // The cube's record is read when the piece lands: held till then, it is no other element's meanwhile.
        cube.Hold();
        _cube = cube;
        _kind = kind;
        _color = color;
        _curve = new CurveFlight(Transform.LocalPosition, control, end, Duration);
        _flying = true;
        InGameArt.FlyingPiece(Transform, kind, color);
    }

    protected override void Update()
    {
        if (!_flying) return;
        if (_curve.Done)
        {
            _flying = false;
            if (_window.IsAlive() && _cube != null) _window!.OnGiftBoosterLanded(_cube, _kind, _color);
            LetCubeGo();
            Destroy(GameObject, 0.1f);
            return;
        }
        Transform.LocalPosition = _curve.Advance(Time.DeltaTime);
    }

    protected override void OnDestroy() => LetCubeGo();

    private void LetCubeGo()
    {
        if (_cube is not { } cube) return;
        _cube = null;
        cube.Let();
    }
}
