using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Events;

/// <summary>
/// The live events' ears on the board, each call telling the events in the game's order: a cube leaving the board goes to the snowman 2021, the cube party, then the two anniversary
/// events; a special used to the snowman 2021, then the anniversary event; an event-marked cube to the bell collect,
/// its New-Year twin, the Thanksgiving collect (as a bell) and the zoo marathon; a special made to the daily tasks;
/// a combination to the daily tasks, then the anniversary event. Each line carries its place and comes from its
/// event's registration.
/// </summary>
public sealed class BoardEventHooks : IBoardEvents
{
    /// <summary>The registered lines (<see cref="EventTables.Board"/>), each list by place.</summary>
    public static BoardHookTables Hooks => EventFeatures.Tables.Board;

    public bool MarkEventRunning
    {
        get
        {
            var running = Hooks.MarkRunning.Items;
            for (int i = 0; i < running.Count; i++)
            {
                if (running[i]()) return true;
            }
            return false;
        }
    }

    /// <summary>The marked cubes' look the first registered line answers, else the bell.</summary>
    public EventMarkLook MarkLook
    {
        get
        {
            var looks = Hooks.MarkLook.Items;
            for (int i = 0; i < looks.Count; i++)
            {
                if (looks[i]() is { } look) return look;
            }
            return EventMarkLook.bell;
        }
    }

    public void CubeRemoved(EColorType color, int x, int y)
    {
        var hooks = Hooks.CubeRemoved.Items;
        for (int i = 0; i < hooks.Count; i++) hooks[i](color, x, y);
    }

    public void SpecialUsed(EItemType kind, int x, int y)
    {
        var hooks = Hooks.SpecialUsed.Items;
        for (int i = 0; i < hooks.Count; i++) hooks[i](kind, x, y);
    }

    public void MarkedCubeRemoved(int x, int y)
    {
        var hooks = Hooks.MarkedCubeRemoved.Items;
        for (int i = 0; i < hooks.Count; i++) hooks[i](x, y);
    }

    public void SpecialCreated(EItemType kind, int x, int y)
    {
        var hooks = Hooks.SpecialCreated.Items;
        for (int i = 0; i < hooks.Count; i++) hooks[i](kind, x, y);
    }

    public void CombinationMade(EItemType combination, int x, int y)
    {
        var hooks = Hooks.CombinationMade.Items;
        for (int i = 0; i < hooks.Count; i++) hooks[i](combination, x, y);
    }

    public void LevelReset()
    {
        var hooks = Hooks.LevelReset.Items;
        for (int i = 0; i < hooks.Count; i++) hooks[i]();
    }
}
