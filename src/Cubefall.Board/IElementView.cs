using Cubefall.Engine;

namespace Cubefall.Board;

/// <summary>The view of one element. It reads its record and never owns it.</summary>
public interface IElementView
{
    /// <summary>The height the view has reached under the board content.</summary>
    float LocalY { get; }
    void Refresh();
    /// <summary>Puts the view into its falling state: it follows the record's path until it lands on <see cref="ElementData.pathPos"/>.</summary>
    void StartFalling();
    void PlayTapWobble();
    /// <summary>A tap on an element that answers taps itself (balls, ball baskets).</summary>
    void OnTap();
    /// <summary>The short shake of an element that takes a hit and stays (a bread machine).</summary>
    void PlayHitShake();
    /// <summary>Plays one of the view's own animation states from its start (a cannon's recoil, an inflator).</summary>
    void PlayState(string state);
    void PlayAppear();
    void StartDelayed(float seconds);
    /// <summary>Flies into the cell (x, y) and then removes itself.</summary>
    void MergeInto(int x, int y);
    /// <summary>Moves to the record's cell in that many seconds (a board scroll).</summary>
    void MoveToRecordPosition(float seconds);
    /// <summary>Moves to a cell in that many seconds and then removes itself (a board scroll over the top).</summary>
    void MoveToAndDestroy(int x, int y, float seconds);
    /// <summary>Removes the view at once.</summary>
    void Destroy();
    /// <summary>Tints every sprite of the view (tutorials dim what they do not point at).</summary>
    void Tint(Color color);
    /// <summary>Shows the mood of the board characters (the pandas).</summary>
    void SetMood(BoardMood mood);
    /// <summary>
    /// Where part <paramref name="index"/> of a many-part element (a bowling pin) stands under the board content, so
    /// its collect flight starts there; the zero vector for a part the view does not draw. The parts that go by
    /// colour (a missile tower's missiles, a paint box's pots) are asked for by the colour's number.
    /// </summary>
    System.Numerics.Vector3 GetPartPosition(int index);
}
