using Cubefall.Level;

namespace Cubefall.InGame.Tutorials;

/// <summary>Level 3's tutorial: the group that leaves a bomb, then a bomb to fire.</summary>
public sealed partial class Guide_3_Window : PieceGuideWindow
{
    protected override EItemType Piece => EItemType.bomb;
    protected override string FirstKey => "guide_3";
    protected override string? SecondKey => "guide_3_1";
}
