using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.InGame.Tutorials;

/// <summary>The booster tutorial of the hammer, the first slot: its cell needs a piece or a cover to strike.</summary>
public sealed partial class GuideWindow_Hammer : BoosterGuideWindow
{
    protected override RewardKind Kind => RewardKind.prop_hammer;
    protected override int Slot => 0;
    protected override GridPos TargetCell => new(50, 84);
    protected override string TextKey => "guide_Hammer";

    protected override bool Acts(GamePlay g, CellData c) =>
        g.GetElementData(c.elementId) != null || c.bubble > 0 || c.cage > 0 || c.chains > 0 || c.grass > 0 || c.chainNet > 0;
}
