using System.Numerics;
using Cubefall.Art;
using Cubefall.Board.Launchers;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// A big rocket with its charge bar, which rises from <see cref="BarBottom"/> to <see cref="BarTop"/> by one
/// step per landed charge; the step is the bar's span over the charges the rocket needs when it is first shown.
/// </summary>
public sealed class BigRocketElement : SimpleElement, ILaunchPoint
{
    public const float BarBottom = -0.24f, BarTop = 0.28f, BarSpan = BarTop - BarBottom;
    private const float TrackUnits = 0.6f, FillUnits = 0.54f;

    /// <summary>Bar units per landed charge; −1 until worked out.</summary>
    public float mChargeStep = -1;
    private Transform _bar = null!;
    private SpriteRenderer _fill = null!;

    /// <summary>Where the bar's top stands now.</summary>
    public float BarHeight { get; private set; } = BarBottom;

    protected override void Awake()
    {
        base.Awake();
        _bar = new GameObject("rocket_power", mSpriteGroup).Transform;
        ElementParts.Sprite(_bar, "track", LauncherArt.BarTrack, TrackUnits, 1);
        _fill = ElementParts.Sprite(_bar, "fill", LauncherArt.BarFill, FillUnits, 2);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        mChargeStep = -1;
    }

    protected override void RefreshParts()
    {
        if (mData == null) return;
        if (mChargeStep < 0 && mData.count >= 1) mChargeStep = BarSpan / mData.count;
        // A rocket shown with nothing left to take stands full.
        BarHeight = mChargeStep < 0 ? BarTop : Math.Clamp(mChargeStep * mData.charge + BarBottom, BarBottom, BarTop);
        _bar.LocalPosition = Span(mData);
        // The bar lies along the body and fills toward the nose.
        _bar.LocalRotationZ = mData.dir switch { EDir.right => -90, EDir.down => 180, EDir.left => 90, _ => 0 };
        float part = (BarHeight - BarBottom) / BarSpan;
        float k = FillUnits / MathF.Max(1e-4f, _fill.Sprite?.SizeInUnits.Y ?? 1);
        _fill.Transform.LocalScale = new Vector3(k, k * part, 1);
        _fill.Transform.LocalPosition = new Vector3(0, -FillUnits / 2 * (1 - part), -0.001f);
        _fill.GameObject.SetActive(part > 0);
        _fill.Color = mData.colorType is >= EColorType.yellow and <= EColorType.orange ? Toy.Light(Palette.Cubes[(int)mData.colorType - 1], 1.2f) : Palette.Gold;
    }

    /// <summary>The middle of the rocket's picture, where the charges fly to; zero for a rocket without a direction.</summary>
    public Vector3 GetLaunchPoint()
    {
        if (mData == null || mData.dir == EDir.none) return Vector3.Zero;
        var p = Transform.LocalPosition + mSpriteGroup.LocalPosition + Span(mData);
        return new Vector3(p.X, p.Y, 0);
    }
}
