namespace Cubefall.Map;

/// <summary>One chapter of the chapter list: twenty main-line levels from <see cref="firstLevel"/>.</summary>
public sealed class ChapterInfo
{
    public const int LevelsPerChapter = 20;

    public int index;
    public int firstLevel;
    /// <summary>Its level buttons show.</summary>
    public bool open;
    public bool unlocked;

    /// <summary>
    /// The chapters of the main line, with the flags of current level <paramref name="current"/>: those it has
    /// reached are unlocked, and the one that holds it is open.
    /// </summary>
    public static List<ChapterInfo> BuildList(int current, int levelCount)
    {
        var list = new List<ChapterInfo>();
        for (int i = 0; i * LevelsPerChapter < levelCount; i++)
        {
            var first = i * LevelsPerChapter;
            var unlocked = current >= first;
            list.Add(new ChapterInfo { index = i, firstLevel = first, unlocked = unlocked, open = unlocked && current < first + LevelsPerChapter });
        }
        return list;
    }

    /// <summary>Opens or closes <paramref name="chapter"/> and closes every other one.</summary>
    public static void Toggle(List<ChapterInfo> chapters, ChapterInfo chapter)
    {
        foreach (var c in chapters) c.open = ReferenceEquals(c, chapter) && !c.open;
    }
}
