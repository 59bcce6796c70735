namespace Cubefall.InGame.Tutorials;

/// <summary>The first bubbles: the bubbled cells and their bubbles lit until the player taps one.</summary>
public sealed partial class GuideWindow_Bubble : ElementGuideWindow
{
    protected override string TextKey => "guide_Bubble";
    protected override Lit CellLight => Lit.tappable | Lit.bubble;
}
