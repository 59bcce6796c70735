using System.Numerics;
using Cubefall.Board;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.InGame.Tutorials;

/// <summary>
/// The tutorial of an in-level booster on the level where it unlocks: an arrow at its slot (a player without one
/// is given one), then the hand on the cell to use it on; that use is free. Only the slot, then only the cell,
/// takes taps. A board where the booster has nothing to act on ends the tutorial rather than lock the player in.
/// </summary>
public abstract class BoosterGuideWindow : TutorialWindow
{
#pragma warning disable CS0649
    public GameObject? mHand;
    public GameObject? mArrow;
#pragma warning restore CS0649

    protected override GameObject? Hand => mHand;
    protected override GameObject? Arrow => mArrow;

    /// <summary>The booster, its slot on the HUD's bar, its cell and its text.</summary>
    protected abstract RewardKind Kind { get; }
    protected abstract int Slot { get; }
    protected abstract GridPos TargetCell { get; }
    protected abstract string TextKey { get; }
    /// <summary>How the target is lit besides its piece and its taps.</summary>
    protected virtual Lit TargetLight => Lit.tappable;

    public override RewardKind LitSlot => mStep == 0 && mArrow is { ActiveInHierarchy: true } ? Kind : RewardKind.none;

    /// <summary>The cell the hand points at in step 1.</summary>
    public GridPos? Target { get; private set; }

    protected override IEnumerable<(Text? text, string key)> TextKeys => new[] { (mText_Tip_1, TextKey) };

    protected override void SetUp() => AdjustForBanner();

    /// <summary>The bubble and the arrow stay above the bottom safe area and, where a banner may show, above it.</summary>
    public void AdjustForBanner()
    {
        float up = SafeAreaManager.GetInstance()?.GetBottomOffset() ?? 0f;
        if (NativeBridge.BannerAllowed) up += NativeBridge.BannerHeightOffset;
        foreach (var part in new[] { mTip_1, mArrow })
            if (part.IsAlive() && part!.Transform is RectTransform rt) rt.AnchoredPosition += new Vector2(0, up);
    }

    public override void ApplyStep()
    {
        switch (mStep)
        {
            case 0:
                Show(mTip_1, true);
                Show(mArrow, true);
                Show(mHand, false);
                DimScene(Array.Empty<GridPos>(), Lit.piece);
                if (HudWindow is { } hud && Slot < hud.mPropElementList.Count && hud.mPropElementList[Slot].IsAlive())
                    GameTools.SetUITint(hud.mPropElementList[Slot].GameObject, Color.White);
                PropElement.mCurCanUseProp = Kind;
                GiveOneWhenNone(Kind);
                break;
            case 1:
                Target = Board is { } g ? PickTarget(g) : null;
                if (Target is not { } cell)
                {
                    End();
                    return;
                }
                Show(mTip_1, false);
                Show(mArrow, false);
                Show(mHand, true);
                LightCell(Board!, cell, TargetLight);
                PlaceHand(cell);
                PropElement.mCurCanUseProp = RewardKind.none;
                break;
            case 2:
                End();
                break;
        }
    }

    // However the window goes (its end, or the scene that leaves with it), every slot takes taps again.
    protected override void OnDisable()
    {
        base.OnDisable();
        PropElement.mCurCanUseProp = RewardKind.autoMax;
    }

    private void End()
    {
        mStep = 2;
        PropElement.mCurCanUseProp = RewardKind.autoMax;
        EndSoon();
    }

    /// <summary>A player without a booster of the kind is given one (the tutorial's use of it is free, so it stays).</summary>
    public static void GiveOneWhenNone(RewardKind kind)
    {
        var pdm = PlayerDataManager.GetInstance();
        var data = pdm.GetData();
        if (PropElement.CountOf(kind) >= 1) return;
        switch (kind)
        {
            case RewardKind.prop_hammer: data.SetHammerCount(1); break;
            case RewardKind.prop_rocket_cross: data.SetCrossRocketCount(1); break;
            case RewardKind.prop_ferrisWheel: data.SetFerrisWheelCount(1); break;
        }
        pdm.SetData(data);
    }

    /// <summary>The table's cell when the booster can act on it, else a random cube the ferris wheel could take; null without one.</summary>
    protected GridPos? PickTarget(GamePlay g)
    {
        var fixedCell = TargetCell;
        if (g.CellAt(fixedCell.x, fixedCell.y) is { } c && Acts(g, c)) return fixedCell;
        var cubes = FreeCubes(g);
        return cubes.Count == 0 ? null : cubes[g.Random.Range(0, cubes.Count)];
    }

    /// <summary>Whether the booster does something on the cell.</summary>
    protected abstract bool Acts(GamePlay g, CellData cell);

    /// <summary>Cubes at rest with no cover, the ones a ferris wheel takes.</summary>
    protected static List<GridPos> FreeCubes(GamePlay g)
    {
        var list = new List<GridPos>();
        foreach (var e in g.GetElementsOfType(EItemType.cube, true, false, false))
            if (g.CellAt(e.x, e.y) is { } c && IsFreeCube(g, c)) list.Add(new GridPos(e.x, e.y));
        return list;
    }

    protected static bool IsFreeCube(GamePlay g, CellData c) =>
        g.GetElementData(c.elementId) is { itemType: EItemType.cube, isMoving: false }
        && c.cage <= 0 && c.chains <= 0 && c.grass <= 0 && c.chainNet <= 0;
}
