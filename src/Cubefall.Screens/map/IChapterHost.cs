using Cubefall.Engine;

namespace Cubefall.Map;

/// <summary>What the rows and level buttons of a chapter list ask of the panel or window that holds them.</summary>
public interface IChapterHost
{
    /// <summary>The template of a chapter's group of twenty level buttons.</summary>
    Template? LevelGroupTemplate { get; }

    void ToggleChapter(ChapterInfo chapter);

    /// <summary>True while taps on rows and buttons are to be ignored.</summary>
    bool IgnoresTaps();

    /// <summary>Gives a tap area the host's drag relays, when the host has any.</summary>
    void RelayDrags(GameObject area);
}
