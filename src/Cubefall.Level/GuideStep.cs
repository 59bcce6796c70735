namespace Cubefall.Level;

/// <summary>The one-step tutorial hint of a level: tip box position, lit cells and text.</summary>
public sealed class GuideStep
{
    public const int TimeLimitedTipY = -60;

    public GuideText guideText = new();
    public int tipX;
    public int tipY = 270;
    public List<GridPos> cells = new();
}
