using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.InGame.Tutorials;

/// <summary>The booster tutorial of the ferris wheel, the third slot: it takes a resting cube with no cover.</summary>
public sealed partial class GuideWindow_FerrisWheel : BoosterGuideWindow
{
    protected override RewardKind Kind => RewardKind.prop_ferrisWheel;
    protected override int Slot => 2;
    protected override GridPos TargetCell => new(50, 85);
    protected override string TextKey => "guide_FerrisWheel";

    protected override bool Acts(GamePlay g, CellData c) => IsFreeCube(g, c);
}
