using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// The level chests of the main line: every tenth level (indices 9, 19, ... 9989). The progress-prize mark holds the
/// index of the last chest or gold level taken; a chest above the mark is still to be opened.
/// </summary>
public sealed class GoldLevelList
{
    public const int Count = 999;
    public const int First = 9;
    public const int Step = 10;

    private readonly List<int> _indices = new();

    public static GoldLevelList GetInstance() => Services.Single(() => new GoldLevelList());

    public IReadOnlyList<int> Indices => _indices;

    /// <summary>Builds the chest indices and marks the main-line records that carry a treasure box.</summary>
    public void Load()
    {
        _indices.Clear();
        for (int i = 0; i < Count; i++) _indices.Add(First + Step * i);
        ProgressManager.GetInstance().MarkLevels(_indices);
    }

    /// <summary>The first chest index above the player's mark; 0 when every chest is taken.</summary>
    public static int GetNextGoldLevel() => NextAbove(PlayerDataManager.GetInstance().GetData().GoldLevelMark);

    /// <summary>The first chest index above <paramref name="mark"/>; 0 when there is none.</summary>
    public static int NextAbove(int mark)
    {
        if (mark < First) return First;
        var next = (mark - First) / Step * Step + First + Step;
        return next > First + Step * (Count - 1) ? 0 : next;
    }
}
