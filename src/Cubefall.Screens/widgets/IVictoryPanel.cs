using System.Numerics;

namespace Cubefall.Widgets;

/// <summary>Where the victory window's panel rests, so a window opened over it can stand in the same place.</summary>
public interface IVictoryPanel
{
    Vector3 GetPanelPosition();
}
