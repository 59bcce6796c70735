using Cubefall.Analytics;
using Cubefall.Level;

namespace Cubefall.Events;

/// <summary>
/// The stages of a <see cref="StagedCollectEvent"/> and what its board items count as, by the event's own collect
/// kinds. All the rest lives in the base, which is not generic, so the start-up's load of each event runs code
/// compiled ahead instead of a copy made for its kind.
/// </summary>
public abstract class StagedCollectEvent<TKind> : StagedCollectEvent where TKind : struct, Enum
{
    private readonly List<EventStage<TKind>> _stages = new();

    public override int StageCount => _stages.Count;

    /// <summary>The stage at <paramref name="index"/>, or a new stage (nothing to collect, goal 9999) outside the list.</summary>
    public EventStage<TKind> GetStage(int index) => index >= 0 && index < _stages.Count ? _stages[index] : new EventStage<TKind>();

    public EventStage<TKind> GetCurrentStage() => GetStage(CurStage);

    protected override int CurrentGoal => GetCurrentStage().goalCount;

    protected abstract void FillStages(List<EventStage<TKind>> stages);
    /// <summary>The collect kind of a board item, or null for an item the event does not count.</summary>
    protected abstract TKind? CollectKindOf(EItemType kind, EColorType color);
    /// <summary>The tip of a collect kind; <see cref="AchievementType.none"/> counts without a tip.</summary>
    protected abstract AchievementType TipOf(TKind kind);

    protected override void RebuildStages()
    {
        _stages.Clear();
        FillStages(_stages);
    }

    /// <summary>A board item left the board at cell (x, y): counted when it maps to the event's collect kind.</summary>
    public void OnBoardItemCollected(EItemType kind, EColorType color, int count, int x, int y)
    {
        if (CollectKindOf(kind, color) is { } collect) AddCollected(collect, count, x, y);
    }

    /// <summary>
    /// Adds to the level's count what matches the current stage, on the frontier level of the main line only, and
    /// shows its tip rising from the cell.
    /// </summary>
    public void AddCollected(TKind kind, int count, int x, int y)
    {
        if (!GateOpen || IsValid == 0 || !FrontierLevel.IsPlaying()) return;
        if (!EqualityComparer<TKind>.Default.Equals(kind, GetCurrentStage().collectKind) || CurStageCompleted == 1) return;
        var added = count * CollectFactor();
        PendingCount += added;
        var tip = TipOf(kind);
        if (tip != AchievementType.none) EventEnvironment.Current.ShowTip(tip, added, x, y);
    }
}
