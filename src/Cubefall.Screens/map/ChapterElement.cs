using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Map;

/// <summary>A row of the chapter panel, titled with its level range ("Level 21-40").</summary>
public sealed class ChapterElement : ChapterRow
{
    public const string TitleKey = "Level";

    [SetByOwner]
    public ChapterListPanel? mRoot;

    protected override IChapterHost? Host => mRoot.IsAlive() ? mRoot : null;

    protected override void ApplyTitle(ChapterInfo chapter) =>
        LanguageTexts.Apply(mTextName, TitleKey, $" {chapter.firstLevel + 1}-{chapter.firstLevel + ChapterInfo.LevelsPerChapter}");
}
