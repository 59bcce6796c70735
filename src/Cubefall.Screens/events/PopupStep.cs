using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>The map's pop-up chain as its steps see it: the two ways a step may end it.</summary>
public interface IPopupChain
{
    /// <summary>The normal end: the block goes, and the next level's preview opens when the victory asked for it.</summary>
    void Finish();

    /// <summary>The end taken when the player leaves for a feature from a join or start window: nothing opens.</summary>
    void End();
}

/// <summary>
/// One window step of the map's pop-up chain. <paramref name="Prelude"/> runs before the limit test;
/// <paramref name="Condition"/> after it (and may do the step's own checks first); <paramref name="Open"/> asks for
/// the window with the continuation and answers false when the window could not open, so the chain goes straight on.
/// </summary>
public sealed record PopupStep(string Name, bool Limited, bool Counted, Func<bool> Condition, Action? Before,
    Func<IPopupChain, Action, bool> Open, Action? Prelude = null)
{
    /// <summary>A step whose window only needs the continuation.</summary>
    public PopupStep(string Name, bool Limited, bool Counted, Func<bool> Condition, Action? Before, Func<Action, bool> Open, Action? Prelude = null)
        : this(Name, Limited, Counted, Condition, Before, (_, next) => Open(next), Prelude) { }

    /// <summary>
    /// Opens the window of <paramref name="template"/> and sets it up; false when there is no window manager, no
    /// template, or the window did not open.
    /// </summary>
    public static bool OpenWindow<T>(Template? template, Action<T> setup) where T : class
    {
        var panels = PanelHelper.GetInstance();
        if (panels == null || template == null) return false;
        var opened = false;
        panels.OpenWindow<T>(template, w =>
        {
            if (w == null) return;
            opened = true;
            setup(w);
        });
        return opened;
    }

    /// <summary>A window of the table whose close goes on with the chain.</summary>
    public static bool OpenClosing(Template? template, Action next) =>
        OpenWindow<ICloseCallbackWindow>(template, w => w.SetCloseCallback(next));
}

public static class PopupSteps
{
    /// <summary>A step at its number in the chain.</summary>
    public static void Add(this Core.PlacedTable<PopupStep> table, double number, PopupStep step) => table.Add(number, step.Name, step);
}
