/*
 * Animates the race planes with two independent behaviours that share no state. One adds a sine
 * offset to the sprite's height each frame; the other runs a routine, alive while its object is
 * enabled, that replays a hop and a propeller spin.
 */
using System.Numerics;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>A plane sprite's gentle bob, each plane from its own phase.</summary>
public sealed class SkyRacePlane : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Transform? mPlane;
#pragma warning restore CS0649

    public float Phase { get; private set; }

    protected override void Awake() => Phase = Services.Random.Range(0f, 5f);

    protected override void Update()
    {
        if (!mPlane.IsAlive()) return;
        Phase += Time.DeltaTime;
        mPlane!.LocalPosition = new Vector3(0, 2 * MathF.Sin(Phase), 0);
    }
}

/// <summary>The propeller's spin and the plane's little hop: once a second after showing, then every 8 s.</summary>
public sealed class SkyRace_Blade_Turn : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Transform? mBody;
    public Transform? mBlade;
#pragma warning restore CS0649

    private Sequence? _body;
    private Sequence? _blade;

    protected override void OnEnable() => StartRoutine(Turns());

    /// <summary>
    /// Ends the endless loop, so that enabling again starts one fresh routine with its 1 s wait
    /// instead of a second one beside the first.
    /// </summary>
    protected override void OnDisable() => StopAllRoutines();

    private System.Collections.IEnumerator Turns()
    {
        yield return Wait.Seconds(1f);
        while (true)
        {
            PlayTurn();
            yield return Wait.Seconds(8f);
        }
    }

    public void PlayTurn()
    {
        // Both sequences are built on the first turn and kept by SetAutoKill(false), which is what
        // lets later turns restart them.
        if (_body != null && _blade != null)
        {
            _body.Restart();
            _blade.Restart();
            return;
        }
        if (mBody.IsAlive())
        {
            _body = Tween.Sequence().SetAutoKill(false);
            var body = mBody!;
            _body.Append(body.DoLocalMoveY(8, 0.5f).SetEase(Ease.OutQuad)).Append(body.DoLocalMoveY(0, 0.5f).SetEase(Ease.InQuad));
        }
        if (mBlade.IsAlive())
        {
            _blade = Tween.Sequence().SetAutoKill(false);
            var blade = mBlade!;
            var from = blade.LocalRotationZ;
            // -1800 is five whole turns, so the blade ends at the angle it began, after
            // overshooting by 15 degrees; the 2.2 s in total fit inside the 8 s wait.
            _blade.Append(Tween.Float(0, -1815, 2f, v => blade.LocalRotationZ = from + v).SetEase(Ease.OutSine))
                .AppendInterval(0.1f)
                .Append(Tween.Float(-1815, -1800, 0.1f, v => blade.LocalRotationZ = from + v).SetEase(Ease.OutSine));
        }
    }
}
