using Cubefall.Level;

namespace Cubefall.InGame.Tutorials;

/// <summary>Level 2's tutorial: the group that leaves a rocket, then a rocket to fire.</summary>
public sealed partial class Guide_2_Window : PieceGuideWindow
{
    protected override EItemType Piece => EItemType.rocket;
    protected override string FirstKey => "guide_2";
    protected override string? SecondKey => "guide_2_1";
}
