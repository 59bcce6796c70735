using Cubefall.Core.Scenes;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Map;

/// <summary>The map scene <see cref="SceneIndex.level_Main"/>: the level map, the window root and the scene root that opens the main screen.</summary>
public static class MainScene
{
    public const int MapSortingOrder = 0;

    /// <summary>Registers the scene; <paramref name="eachView"/> sees every block view of the map as it is built.</summary>
    public static void Register(Action<MapEntity>? eachView = null) =>
        SceneManager.Register((int)SceneIndex.level_Main, nameof(SceneIndex.level_Main), scene => Build(scene, eachView));

    public static void Build(Scene scene, Action<MapEntity>? eachView = null)
    {
        var mapCanvas = Ui.Canvas("MapCanvas", MapSortingOrder).Build();
        LongMap.Build(mapCanvas.Transform, eachView);

        var root = Ui.Panel("UIRoot").Stretch().Build();
        root.AddComponent<UIRefManager>();
        root.AddComponent<PanelHelper>();
        root.AddComponent<SafeAreaManager>();
        LoadingMask.Template.Instantiate(root.Transform);

        new GameObject(nameof(LongMapLoaded)).AddComponent<LongMapLoaded>();
    }
}
