using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Map;

/// <summary>A row of the chapter window, titled with its chapter number ("Chapter 2"); the font stays the row's own.</summary>
public sealed class ChapterWindowElement : ChapterRow
{
    public const string TitleKey = "Chapter";

    [SetByOwner]
    public ChapterWindow? mRoot;

    protected override IChapterHost? Host => mRoot.IsAlive() ? mRoot : null;

    protected override void ApplyTitle(ChapterInfo chapter)
    {
        var manager = LanguageManager.GetInstance();
        if (!mTextName.IsAlive() || manager.GetEntry(TitleKey) == null) return;
        mTextName!.Value = manager.GetString(TitleKey) + " " + (chapter.index + 1);
    }
}
