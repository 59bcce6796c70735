using System.Numerics;
using Cubefall.Art;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>The missile tower: four missiles stand in its launch slots, and each flies off when its colour blasts beside the tower.</summary>
public sealed class HuoJianElement : ColourPartsElement
{
    /// <summary>The missiles' colours, slot by slot.</summary>
    public static readonly EColorType[] Slots = { EColorType.green, EColorType.blue, EColorType.red, EColorType.yellow };

    protected override string Body => "elem_huojian_base";
    protected override int Picture => ElementArt.Two;
    protected override EColorType[] Colours => Slots;
    protected override List<EColorType> Left(ElementData e) => e.missileColors;

    public List<Engine.SpriteRenderer> mRocketList => mPartList;

    protected override void Awake()
    {
        base.Awake();
        // The missiles stand in the tower's four slots; their pictures are 64 pixels tall, drawn 1.3 times larger.
        Build("missile", c => "elem_huojian_missile_" + Palette.CubeNames[(int)c - 1], i => new Vector2(36 + i * 28, 47.4f), 64 * 1.3f);
    }

    public Vector3 GetRocketPosition(EColorType color) => PositionOfColour(color);
}
