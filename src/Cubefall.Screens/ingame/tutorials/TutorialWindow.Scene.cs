using System.Numerics;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.InGame.Tutorials;

// What a step does to the scene: the board's cells and pieces, its backdrop, the HUD and its pause button.
public abstract partial class TutorialWindow
{
    /// <summary>How a lit cell is lit: its piece always; its bubble, its cages, its ground with every cover, and its taps when asked.</summary>
    [Flags]
    protected enum Lit { piece = 0, bubble = 1, cage = 2, tappable = 4, ground = 8 }

    protected static GamePlay? Board => GamePlay.Instance is { } g && g.InCurrentWorld() ? g : null;

    protected static GameWindow? HudWindow => InGameUi.FindWindow(nameof(GameWindow))?.GetComponent<GameWindow>();

    /// <summary>The board's tutorial cells of this level.</summary>
    protected static List<GridPos> TutorialCells => GamePlay.mGameStatus.guideCells;

    private readonly List<GridPos> _tappable = new();

    /// <summary>The cells that alone take taps while the scene is dim (none once it is lit again).</summary>
    public IReadOnlyList<GridPos> TappableCells => _tappable;

    /// <summary>The window's Next or Continue button while it shows, else null.</summary>
    public GameObject? ShownButton => StepButton is { ActiveInHierarchy: true } b ? b : null;

    /// <summary>The booster slot the step waits on, else none.</summary>
    public virtual RewardKind LitSlot => RewardKind.none;

    /// <summary>Dims the board, its backdrop and the HUD, then lights each cell as asked; no cell takes taps but those lit tappable.</summary>
    protected void DimScene(IEnumerable<GridPos> cells, Lit how)
    {
        _tappable.Clear();
        if (Board is { } g)
        {
            g.SetAllCellsTappable(false);
            g.TintAllCells(GameTools.DimColor);
            g.TintAllElements(GameTools.DimColor);
            foreach (var c in cells) LightCell(g, c, how);
        }
        DimHud();
    }

    protected void LightCell(GamePlay g, GridPos c, Lit how)
    {
        // A cell off the board has nothing to light.
        if (g.CellAt(c.x, c.y) == null) return;
        if (how.HasFlag(Lit.tappable) && !_tappable.Contains(c)) _tappable.Add(c);
        g.TintElementAt(c, Color.White);
        if (how.HasFlag(Lit.ground)) g.TintCellAt(c, Color.White);
        if (how.HasFlag(Lit.bubble)) g.TintCellBubble(c, Color.White);
        if (how.HasFlag(Lit.cage)) g.TintCellCage(c, Color.White);
        if (how.HasFlag(Lit.tappable)) g.SetCellTappable(c, true);
    }

    /// <summary>The HUD and the board's backdrop dim, and the pause button stops taking taps.</summary>
    protected static void DimHud()
    {
        if (HudWindow is { } hud)
        {
            hud.SetTint(GameTools.DimColor);
            hud.SetPauseTappable(false);
        }
        TintBackdrop(GameTools.DimColor);
    }

    /// <summary>Lights the board, its backdrop and the HUD; with <paramref name="tappable"/> every cell and the pause button take taps again.</summary>
    protected void LightScene(bool tappable)
    {
        _tappable.Clear();
        if (Board is { } g)
        {
            g.SetAllCellsTappable(tappable);
            g.TintAllCells(Color.White);
            g.TintAllElements(Color.White);
        }
        if (HudWindow is { } hud)
        {
            hud.SetTint(Color.White);
            if (tappable) hud.SetPauseTappable(true);
        }
        TintBackdrop(Color.White);
    }

    /// <summary>The backdrop behind the board is a sprite under the board camera.</summary>
    private static void TintBackdrop(Color color)
    {
        var camera = Board?.mGameCamera;
        if (camera.IsAlive() && camera!.Transform.Find("BoardBackground") is { } back) GameTools.SetSpriteColor(back.GameObject, color);
    }

    /// <summary>Puts the hand on the centre of a board cell.</summary>
    public void PlaceHand(GridPos cell)
    {
        if (!Hand.IsAlive() || Hand!.Transform is not RectTransform hand) return;
        var local = InGameUi.ScreenToLocal(Transform, InGameUi.CellToScreen(cell.x, cell.y));
        hand.AnchoredPosition = new Vector2(local.X, local.Y);
    }

    /// <summary>The hand on the first tutorial cell of column 50; without one the hand stays where it is.</summary>
    protected void PlaceHandOnColumn50()
    {
        foreach (var c in TutorialCells)
        {
            if (c.x != 50) continue;
            PlaceHand(c);
            return;
        }
    }
}
