using Cubefall.Level;

namespace Cubefall.InGame.Tutorials;

/// <summary>Level 4's tutorial: the group that leaves a colour ball, then a colour ball to fire.</summary>
public sealed partial class Guide_4_Window : PieceGuideWindow
{
    protected override EItemType Piece => EItemType.colorBall;
    protected override string FirstKey => "guide_4";
    protected override string? SecondKey => "guide_4_1";
}
