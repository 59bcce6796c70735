namespace Cubefall.Events.Rewards;

/// <summary>What one level play counted for each task kind; a win of a new level commits it, anything else drops it.</summary>
public sealed class EveryDayTaskProgress
{
    private readonly int[] _counts = new int[(int)DailyTaskKind.autoMax];

    public int this[DailyTaskKind kind] => IsCounted(kind) ? _counts[(int)kind] : 0;

    public void Add(DailyTaskKind kind, int count)
    {
        if (IsCounted(kind)) _counts[(int)kind] += count;
    }

    public void Clear() => Array.Clear(_counts);

    private static bool IsCounted(DailyTaskKind kind) => kind >= 0 && kind < DailyTaskKind.autoMax;
}
