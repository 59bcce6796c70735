using System.Numerics;

namespace Cubefall.Widgets;

/// <summary>What a window opened over the victory window needs of it: where its panel rests, and its backdrop.</summary>
public interface IVictoryPanel
{
    Vector3 GetPanelPosition();

    /// <summary>Fades the victory window's black backdrop (event windows opened over it clear it and bring it back).</summary>
    void FadeBackdrop(float alpha);
}
