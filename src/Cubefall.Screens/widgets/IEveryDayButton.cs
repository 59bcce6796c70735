using System.Numerics;

namespace Cubefall.Widgets;

/// <summary>The home screen's daily-task button, as the daily task's collect flight reaches it (the older home window).</summary>
public interface IEveryDayButton
{
    /// <summary>The screen points of its three milestone marks, in order; empty when it has none.</summary>
    List<Vector3> GetEveryDayStarPoints();

    /// <summary>Redraws its bar at the task's shown progress; animated as an item lands.</summary>
    void RefreshEveryDayProgress(bool animated);
}
