using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.InGame.Tutorials;

/// <summary>The booster tutorial of the cross rocket, the second slot: it fires from any cell; its cell's bubble is lit too.</summary>
public sealed partial class GuideWindow_CrossRocket : BoosterGuideWindow
{
    protected override RewardKind Kind => RewardKind.prop_rocket_cross;
    protected override Lit TargetLight => Lit.tappable | Lit.bubble;
    protected override int Slot => 1;
    protected override GridPos TargetCell => new(50, 86);
    protected override string TextKey => "guide_CrossRocket";

    protected override bool Acts(GamePlay g, CellData c) => true;
}
