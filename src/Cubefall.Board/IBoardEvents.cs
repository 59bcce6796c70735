using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>The sign a marked cube carries: the collect activity's bell, or the New-Year ornament while its twin runs.</summary>
public enum EventMarkLook { bell, newYear, zoo }

/// <summary>
/// What the live events hear of the board: cubes leaving it, specials used, event-marked cubes, combinations and
/// the level reset. The game fills it with the events' hooks; <see cref="Silent"/> hears nothing.
/// </summary>
public interface IBoardEvents
{
    /// <summary>Whether a collect event that counts marked cubes is running.</summary>
    bool MarkEventRunning { get; }

    /// <summary>How a marked cube shows the event that marked it.</summary>
    EventMarkLook MarkLook => EventMarkLook.bell;

    /// <summary>A cube of <paramref name="color"/> left the board at cell (x, y).</summary>
    void CubeRemoved(EColorType color, int x, int y);

    /// <summary>A special of <paramref name="kind"/> was used up by a combination or its own activation at (x, y).</summary>
    void SpecialUsed(EItemType kind, int x, int y);

    /// <summary>A cube carrying an event mark left the board at (x, y).</summary>
    void MarkedCubeRemoved(int x, int y);

    /// <summary>A tapped special went off at (x, y) as <paramref name="combination"/>: one special's own kind, or the combination of several (<see cref="EItemType.rocket_bomb"/>, ...).</summary>
    void CombinationMade(EItemType combination, int x, int y);

    /// <summary>A special of <paramref name="kind"/> was made at (x, y): by a tapped group, or by a colour ball turning a cube.</summary>
    void SpecialCreated(EItemType kind, int x, int y) { }

    /// <summary>A new play starts: what the last one collected and did not commit is dropped.</summary>
    void LevelReset();

    /// <summary>Hears nothing; no event runs.</summary>
    public static IBoardEvents Silent { get; } = new SilentBoardEvents();

    private sealed class SilentBoardEvents : IBoardEvents
    {
        public bool MarkEventRunning => false;
        public void CubeRemoved(EColorType color, int x, int y) { }
        public void SpecialUsed(EItemType kind, int x, int y) { }
        public void MarkedCubeRemoved(int x, int y) { }
        public void CombinationMade(EItemType combination, int x, int y) { }
        public void LevelReset() { }
    }
}
