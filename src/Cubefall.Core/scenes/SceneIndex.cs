namespace Cubefall.Core.Scenes;

/// <summary>The game's scenes by build index.</summary>
public enum SceneIndex
{
    /// <summary>Start scene with the loading controller.</summary>
    level_Init = 0,
    /// <summary>Loading overlay, loaded additively during switches.</summary>
    level_Loading = 1,
    /// <summary>Map and home screens.</summary>
    level_Main = 2,
    /// <summary>The board.</summary>
    level_GamePlay = 3,
    /// <summary>Physics mini-games and story scenes.</summary>
    level_SmallGame = 4,
    /// <summary>Level editor.</summary>
    level_Editor = 5,
}
