using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// The effects the board rules start. An effect runs on its own after it starts, hands its damage back through
/// <see cref="GamePlay.HitCell"/>, <see cref="GamePlay.HitArea"/> and the board actions, and lowers the holds it
/// raised itself; the holds the rules raise around a start are the rules' to raise and the effect's to lower.
/// </summary>
public interface IBoardEffects
{
    /// <summary>A lone rocket: two heads from (x, y) along its row or column; holds that line's cells.</summary>
    void PlayRocket(int x, int y, ERocketType type);
    /// <summary>A lone bomb: the 3 × 3 square around (x, y) after 0.1 s; holds those cells.</summary>
    void PlayBomb(int x, int y);
    /// <summary>Four rocket heads from (x, y); raises and lowers the busy counter itself.</summary>
    void PlayCrossRocket(int x, int y, float delay, bool lineRockets);
    /// <summary>Twelve heads along three rows and three columns; lowers the busy counter once.</summary>
    void PlayRocketBomb(int x, int y, float delay);
    /// <summary>The 7 × 7 square around (x, y); lowers the busy counter once.</summary>
    void PlayBigBomb(int x, int y, float delay);
    /// <summary>
    /// Rays to every cube of the colour and to the combination cells; kind none clears them, rocket or bomb turns
    /// them into that special and fires them. Lowers the busy counter and the combination counter once each.
    /// </summary>
    void PlayColorBall(EItemType kind, EColorType color, float delay, List<GridPos> cells, int x, int y);
    /// <summary>Rings of area hits from (x, y); lowers the busy counter and the double-ball counter once.</summary>
    void PlayDoubleColorBall(int x, int y, float delay);
    /// <summary>The shot of a charged big rocket from a board position; raises and lowers the busy counter itself.</summary>
    void PlayBigRocketShot(EColorType color, EDir dir, float x, float y);

    /// <summary>Bread out of a bread machine (the bread drop).</summary>
    void DropBreadFrom(ElementData machine);
    /// <summary>Bubbles from a board position toward free cells (bubble cannons, bubble containers).</summary>
    void ShootBubblesFrom(float x, float y, int count);
    /// <summary>One bubble to each listed cell (a burst bubble box).</summary>
    void LaunchBubblesAt(List<GridPos> cells, float x, float y);
    /// <summary>Balls from a board position (a ball basket).</summary>
    void ShootBallsFrom(float x, float y, int count);
    /// <summary>A balloon launcher's shot.</summary>
    void FireBalloonLauncher(ElementData launcher);
    /// <summary>A bubble cannon's shot.</summary>
    void FireBubbleCannon(ElementData cannon);
    /// <summary>The missiles of an opened rocket box from (x, y).</summary>
    void LaunchRocketBox(int x, int y);
    /// <summary>A grass missile toward (x, y) from a board position.</summary>
    void LaunchGrassMissile(int x, int y, float fromX, float fromY);

    /// <summary>Whether anything launched by the board is still on its way (breads, bubbles, balls, balloons, missiles).</summary>
    bool AnyInFlight { get; }
    /// <summary>Stops every running effect; the board teardown calls it.</summary>
    void StopAll();
}
