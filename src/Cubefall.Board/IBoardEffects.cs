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
    /// <summary>The ferris-wheel booster on a cube of that colour; it lowers the busy and combination counters once each when its cubes are gone.</summary>
    void PlayFerrisWheel(EColorType color, int x, int y);
    /// <summary>The shot of a charged big rocket from a board position; raises and lowers the busy counter itself.</summary>
    void PlayBigRocketShot(EColorType color, EDir dir, float x, float y);
    /// <summary>A spent nuclear device's blast: rings of area hits from (x, y); it touches no busy counter.</summary>
    void PlayNuclearBlast(int x, int y);

    /// <summary>A loaf out of a bread machine: it waits until the board settles, then flies onto a cube.</summary>
    void DropBreadFrom(ElementData machine);
    /// <summary>That many bubbles out of a bubble container at a board position.</summary>
    void ShootBubblesFrom(float x, float y, int count);
    /// <summary>One bubble to each listed cell (a burst bubble box).</summary>
    void LaunchBubblesAt(List<GridPos> cells, float x, float y);
    /// <summary>That many balls from a board position (a ball basket).</summary>
    void ShootBallsFrom(float x, float y, int count);
    /// <summary>A balloon launcher's shot: its inflator plays, then one balloon leaves.</summary>
    void FireBalloonLauncher(ElementData launcher);
    /// <summary>A bubble cannon's shot: its recoil plays, then one bubble per hit of its run (<see cref="ElementData.shotCount"/>).</summary>
    void FireBubbleCannon(ElementData cannon);
    /// <summary>The missiles of an opened rocket box from (x, y).</summary>
    void LaunchRocketBox(int x, int y);
    /// <summary>A grass missile toward (x, y) from a board position.</summary>
    void LaunchGrassMissile(int x, int y, float fromX, float fromY);

    /// <summary>A ball collected on a time-limited level hops off the board from where it stood (under the content).</summary>
    void PlayBallDestroy(float x, float y);

    /// <summary>
    /// A charge from a board position to a big rocket that has already counted it; it lands after its delay (0 or
    /// less: none) and the flight, and the rocket then takes it (<see cref="GamePlay.AddBigRocketCharge"/>).
    /// </summary>
    void FlyBigRocketCharge(int rocketId, EColorType color, float fromX, float fromY, float delay);

    /// <summary>Bubbles in flight, which the bubble goals count as on their way.</summary>
    int BubblesInFlight { get; }
    /// <summary>Balloons in flight, which the balloon goals count as on their way.</summary>
    int BalloonsInFlight { get; }

    /// <summary>
    /// Whether anything launched by the board is still on its way or waiting to set off (missiles, charges,
    /// balls, bubbles, balloons, loaves).
    /// </summary>
    bool AnyInFlight { get; }
    /// <summary>Every launched piece of the last play goes, with the cells it held; a level file load calls it.</summary>
    void ResetLaunchers();
    /// <summary>Stops every running effect; the board teardown calls it.</summary>
    void StopAll();
}
