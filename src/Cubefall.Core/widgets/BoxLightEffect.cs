using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>
/// One light of a glowing box: each time it shows, its picture turns to a random angle and the light grows from
/// nothing and shrinks back in a second, turning all the while, then hides itself.
/// </summary>
public sealed class BoxLightEffect : Behaviour
{
    public const float PopSeconds = 0.5f, DegreesPerSecond = -80f;

    /// <summary>The light's picture, turned at random each time it shows.</summary>
    [SetByOwner]
    public Transform? mImageLight;
    private Sequence? _pop;

    protected override void OnEnable()
    {
        if (mImageLight.IsAlive()) mImageLight!.LocalRotationZ = RandomGen.Range(-180f, 180f);
        _pop?.Kill();
        Transform.LocalScale = new Vector3(0, 0, 1);
        _pop = Tween.Sequence()
            .Append(Transform.DoScale(new Vector3(1, 1, 1), PopSeconds).SetEase(Ease.OutSine))
            .Append(Transform.DoScale(new Vector3(0, 0, 1), PopSeconds).SetEase(Ease.OutSine))
            .OnComplete(() =>
            {
                _pop = null;
                if (GameObject.IsAlive()) GameObject.SetActive(false);
            });
    }

    protected override void OnDisable()
    {
        _pop?.Kill();
        _pop = null;
    }

    protected override void Update() => Transform.LocalRotationZ += DegreesPerSecond * Time.DeltaTime;
}
