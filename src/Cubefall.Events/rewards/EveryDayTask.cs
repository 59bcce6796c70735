using Cubefall.Core;

namespace Cubefall.Events.Rewards;

/// <summary>The task of one weekday: what it counts, its three ascending milestones and the gold each pays.</summary>
public sealed record EveryDayTask(int id, DayOfWeek weekday, DailyTaskKind kind, IReadOnlyList<int> milestones,
    string titleKey, string descKey, IReadOnlyList<ItemAmount> prizes)
{
    /// <summary>The last milestone: the home bar and the task window show progress against it.</summary>
    public int GetGoal() => milestones[^1];
}
