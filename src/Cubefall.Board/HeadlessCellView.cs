/*
 * Stands in for a drawn cell on a board without pictures: a play or refresh call only raises a
 * counter, and a tint call overwrites the last colour kept for its layer. Nothing is timed or
 * reported back to the board, so a test can read the outcome straight after the call.
 */
using Cubefall.Engine;

namespace Cubefall.Board;

/// <summary>A headless cell view: it counts the feedback it was asked to play.</summary>
public sealed class HeadlessCellView : ICellView
{
    public HeadlessCellView(CellData cell) => Cell = cell;

    public CellData Cell { get; }
    public bool Gone { get; private set; }
    public bool Tappable { get; set; } = true;
    public Color TintColor { get; private set; } = Color.White;
    public Color BubbleTint { get; private set; } = Color.White;
    public Color CageTint { get; private set; } = Color.White;
    public int Wobbles { get; private set; }
    public int GrassWaves { get; private set; }
    public int ChainNetClicks { get; private set; }
    public int ChainsShakes { get; private set; }
    public int ChainNetShakes { get; private set; }

    public int Refreshes { get; private set; }
    public void Refresh() => Refreshes++;
    public void Tint(Color color) => TintColor = color;
    public void TintBubble(Color color) => BubbleTint = color;
    public void TintCage(Color color) => CageTint = color;
    public void PlayTapWobble() => Wobbles++;
    /// <summary>
    /// The index is not kept: waves of different indexes add to one count.
    /// </summary>
    public void PlayGrassWave(int index) => GrassWaves++;
    public void PlayChainNetClick() => ChainNetClicks++;
    public void PlayChainsShake() => ChainsShakes++;
    public void PlayChainNetShake(int index) => ChainNetShakes++;
    /// <summary>
    /// Only marks the view; later calls still count and tint.
    /// </summary>
    public void Destroy() => Gone = true;
}
