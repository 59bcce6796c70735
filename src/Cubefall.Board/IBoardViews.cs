using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// What the board asks of its views. The views show what the rules decided and report back the few things the
/// rules wait on: a falling view lands and clears <see cref="ElementData.isMoving"/>, a step move raises and
/// lowers <see cref="GameStatus.movingCount"/>, the intro pan calls back when it is done, a collect flight
/// calls <see cref="GamePlay.OnCollectFlightArrived"/> when it lands.
/// </summary>
public interface IBoardViews
{
    /// <summary>Binds the views to the board that owns them; called once, before any view is made.</summary>
    void Attach(GamePlay board);

    /// <summary>The view of an element at a local position under the board content; null when the kind has no view.</summary>
    IElementView? CreateElementView(ElementData element, float localX, float localY);

    /// <summary>The view of a cell at (0.76 x, 0.76 y) under the cell layer.</summary>
    ICellView? CreateCellView(CellData cell);

    /// <summary>The break effect and sound of a kind at a stage, at the cell (x, y).</summary>
    void PlayDestroyEffect(EItemType kind, EColorType color, int size, int x, int y, int stage);

    void PlaySound(string name);

    /// <summary>
    /// Starts the collect flight of one goal unit from a board position to the goal panel; false when the item
    /// has no collect icon or nothing can fly it, and the board then shows the unit at once.
    /// </summary>
    bool StartCollectFlight(CollectFlight flight);

    /// <summary>Whether collected items are still flying to the goal panel.</summary>
    bool IsCollecting { get; }

    /// <summary>Sets the height of the board content (the parent of the element views).</summary>
    void SetContentY(float y);

    /// <summary>Moves the board content to height 0 after a delay, linearly, then calls <paramref name="done"/>.</summary>
    void PanContent(float seconds, float delay, Action done);

    /// <summary>Stops everything the views run for the play (flights, pans, effects); the board teardown calls it.</summary>
    void StopAll();
}

/// <summary>One goal unit on its way to the goal panel.</summary>
public readonly record struct CollectFlight(int goalIndex, EItemType kind, EColorType color, int size, EDir dir, float x, float y,
    ElementSprite sprite = ElementSprite.none);
