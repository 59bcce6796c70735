using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Map;

/// <summary>A level button of the chapter panel: its numbers are set in the poem font, regular.</summary>
public sealed class ChapterLevelButton : ChapterButton
{
    protected override void ApplyFont(Text text)
    {
        if (FontManager.GetInstance() is { } fonts) text.Font = fonts.mPoet;
        text.Bold = false;
    }
}
