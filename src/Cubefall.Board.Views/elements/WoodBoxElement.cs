using Cubefall.Art;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>The wooden box: one picture per colour and stage, the planks going one stage at a time; a colour outside the six shows nothing.</summary>
public sealed class WoodBoxElement : SimpleElement
{
    public const int Stages = 3;

    /// <summary>The picture of a box of a colour with a number of hits left; null where the box has none.</summary>
    public static string? StageSprite(EColorType color, int count)
    {
        if (count is < 1 or > Stages) return null;
        if (color == EColorType.none) return "elem_box_" + count;
        return color is >= EColorType.yellow and <= EColorType.orange ? $"elem_box_{Palette.CubeNames[(int)color - 1]}_{count}" : null;
    }

    protected override string? BodySprite(ElementData e, BoardMood mood) => StageSprite(e.colorType, e.count);

    protected override void RefreshParts() => ElementParts.Show(mBody, mBody.Sprite != null);
}
