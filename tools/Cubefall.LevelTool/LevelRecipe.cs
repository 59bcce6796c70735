using Cubefall.Level;

namespace Cubefall.LevelTool;

/// <summary>A level as the tool makes it: the level file, its guide when it has one, and the tags of the level tables.</summary>
internal sealed class LevelRecipe
{
    public string title = "";
    public LevelFile file = new();
    public GuideStep? guide;
    public LevelDifficulty difficulty = LevelDifficulty.normal;
}
