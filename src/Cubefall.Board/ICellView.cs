using Cubefall.Engine;

namespace Cubefall.Board;

/// <summary>The view of one cell and its cover layers.</summary>
public interface ICellView
{
    /// <summary>Whether the cell takes taps (its collider is active); tutorials turn cells off.</summary>
    bool Tappable { get; set; }
    void Refresh();
    void Tint(Color color);
    void TintBubble(Color color);
    void TintCage(Color color);
    void PlayTapWobble();
    void PlayGrassWave(int index);
    void PlayChainNetClick();
    void PlayChainsShake();
    void PlayChainNetShake(int index);
    void Destroy();
}
