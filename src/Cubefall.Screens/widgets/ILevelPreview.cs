using Cubefall.Level;

namespace Cubefall.Widgets;

/// <summary>The window that shows a level before it is played.</summary>
public interface ILevelPreview
{
    void ShowLevel(LevelInfo record);

    /// <summary>Fades the preview's black backdrop while it shows (event windows opened over it clear it and bring it back).</summary>
    void FadeBackdrop(float alpha);
}
