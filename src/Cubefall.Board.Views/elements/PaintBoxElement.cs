using System.Numerics;
using Cubefall.Art;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>The paint box: four paint pots in its corners, which leave in the order the record lists their colours.</summary>
public sealed class PaintBoxElement : ColourPartsElement
{
    /// <summary>The pots' colours, in the order they leave.</summary>
    public static readonly EColorType[] Pots = { EColorType.blue, EColorType.red, EColorType.green, EColorType.yellow };
    private static readonly Vector2[] Corners = { new(40, 40), new(116, 40), new(40, 114), new(116, 114) };

    protected override string Body => "elem_paintbox_base";
    protected override int Picture => ElementArt.Two;
    protected override EColorType[] Colours => Pots;
    protected override List<EColorType> Left(ElementData e) => e.paintColors;

    public List<Engine.SpriteRenderer> mPaintBoxList => mPartList;

    protected override void Awake()
    {
        base.Awake();
        Build("pot", c => "elem_paintbox_" + Palette.CubeNames[(int)c - 1], i => Corners[i], ElementArt.Cell);
    }

    public Vector3 GetBoxPosition(EColorType color) => PositionOfColour(color);
}
