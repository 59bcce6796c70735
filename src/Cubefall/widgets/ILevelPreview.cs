using Cubefall.Level;

namespace Cubefall.Widgets;

/// <summary>The window that shows a level before it is played.</summary>
public interface ILevelPreview
{
    void ShowLevel(LevelInfo record);
}
