using Cubefall.App;
using Cubefall.Editor;
using Cubefall.Level;
using Cubefall.Map;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.App;

/// <summary>An editor-mode run lays the map's level points with the authoring tool on every block view.</summary>
public class MapAuthoringTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose()
    {
        EditorMode.IsEditorMode = false;
        _f.Dispose();
    }

    private static void RegisterScenes(bool editorMode)
    {
        EditorMode.IsEditorMode = editorMode;
        GameEntry.RegisterScenes();
        EditorMode.IsEditorMode = false;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_block_views_carry_the_layout_tool_only_while_authoring(bool editorMode)
    {
        _f.ReachLevel(5);
        _f.OffersShownBefore();
        RegisterScenes(editorMode);
        _f.EnterMap();
        var views = LongMap.GetInstance()!.mMapEntity_List;
        Assert.Equal(editorMode, views.All(v => v.GameObject.GetComponent<EditorAddLevelElement>() != null));
        Assert.Equal(editorMode, views.Any(v => v.GameObject.GetComponent<EditorAddLevelElement>() != null));

        // The shown views' points stand on their markers, named after them, and show their levels.
        var shown = views.Where(v => v.HasPoints).ToList();
        Assert.NotEmpty(shown);
        foreach (var view in shown)
        {
            var points = view.GetLevelPoints();
            Assert.Equal(view.mPosList.Count, points.Count);
            for (int i = 0; i < points.Count; i++)
            {
                Assert.Equal("LvPoint-" + i, points[i].GameObject.Name);
                Assert.Equal(view.mPosList[i].LocalPosition, points[i].Transform.LocalPosition);
                // The tool puts a point beside its marker; the map's own making puts it in the points layer.
                Assert.Same(editorMode ? view.mPosList[i].Parent : view.mPointRoot, points[i].Transform.Parent);
            }
        }
        var current = Cubefall.Player.ProgressManager.GetInstance().CurrentLevel;
        Assert.Contains(shown.SelectMany(v => v.GetLevelPoints()), p => p.Record?.index == current);
    }
}
