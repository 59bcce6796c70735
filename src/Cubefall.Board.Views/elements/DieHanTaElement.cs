using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// The stacked tower: coloured rings on a pole, the one a blast of its colour takes next on top, narrowing upward.
/// Each ring leaves from where it sits.
/// </summary>
public sealed class DieHanTaElement : PartsElement
{
    /// <summary>The rings in list order: red, yellow, green, blue.</summary>
    public static readonly EColorType[] Rings = { EColorType.red, EColorType.yellow, EColorType.green, EColorType.blue };
    private const float LowestRing = ElementArt.TowerLowestRing, RingStep = ElementArt.TowerRingStep, Narrowing = 0.12f;

    public List<SpriteRenderer> mDieHanTaList = new();
    private Vector3 _ringScale;

    protected override string Body => "elem_diehanta_base";
    protected override int Picture => ElementArt.Two;

    protected override void Awake()
    {
        base.Awake();
        mDieHanTaList = AddParts("layer", 2, Rings.Length, i => "elem_diehanta_layer_" + Palette.CubeNames[(int)Rings[i] - 1],
            i => new Vector2(Picture / 2f, LowestRing - i * RingStep), Picture);
        _ringScale = mDieHanTaList[0].Transform.LocalScale;
    }

    protected override void RefreshParts()
    {
        if (mData == null) return;
        var left = mData.towerColors;
        for (int i = 0; i < Rings.Length; i++)
        {
            var ring = mDieHanTaList[i];
            int at = left.IndexOf(Rings[i]);
            ElementParts.Show(ring, at >= 0);
            if (at < 0) continue;
            // The first colour of the list leaves first, so it rides on top.
            int slot = left.Count - 1 - at;
            var seat = ElementParts.Seat(new Vector2(Picture / 2f, LowestRing - slot * RingStep), Picture, Units(2));
            ring.Transform.LocalPosition = seat + new Vector3(0, 0, -0.0001f * (slot + 1));
            float w = 1f - slot * Narrowing;
            ring.Transform.LocalScale = new Vector3(_ringScale.X * w, _ringScale.Y, 1);
        }
    }

    /// <summary>Where the ring of a colour stands: yellow, red, blue, green; zero for another colour.</summary>
    public Vector3 GetLayerPosition(EColorType colour)
    {
        int i = colour switch
        {
            EColorType.yellow => 1,
            EColorType.red => 0,
            EColorType.blue => 3,
            EColorType.green => 2,
            _ => -1,
        };
        return PositionOf(mDieHanTaList, i);
    }

    public override Vector3 GetPartPosition(int index) => GetLayerPosition((EColorType)index);
}
