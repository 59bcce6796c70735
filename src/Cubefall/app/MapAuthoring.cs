using Cubefall.Editor;
using Cubefall.Map;

namespace Cubefall.App;

/// <summary>
/// While the levels are authored (an editor-mode run), every block view of the map carries the level-point layout
/// tool, and its points are the ones the tool lays on the view's "pos-" markers, so the map shows what is authored.
/// </summary>
public static class MapAuthoring
{
    public static void Attach(MapEntity view)
    {
        var tool = view.GameObject.AddComponent<EditorAddLevelElement>();
        tool.mLvPointTemplate = view.mLvPointTemplate;
        view.mPointLayout = tool.PlaceLevelPoints;
    }
}
