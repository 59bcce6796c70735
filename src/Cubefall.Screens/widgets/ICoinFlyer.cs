using System.Numerics;

namespace Cubefall.Widgets;

/// <summary>The window that flies coins from a screen point to the gold counter and counts the shown gold up.</summary>
public interface ICoinFlyer
{
    void FlyCoins(Vector2 screenPosition, int coins, int goldBefore, int goldAfter, Action? onAllLanded);
}
