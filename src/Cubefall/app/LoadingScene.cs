using Cubefall.Core.Scenes;
using Cubefall.Engine;

namespace Cubefall.App;

/// <summary>The loading overlay scene <see cref="SceneIndex.level_Loading"/>, laid over the screen during a switch.</summary>
public static class LoadingScene
{
    /// <summary>Above every window of the scenes underneath.</summary>
    public const int SortingOrder = 5000;

    public static void Register() =>
        SceneManager.Register((int)SceneIndex.level_Loading, nameof(SceneIndex.level_Loading), Build);

    public static void Build(Scene scene)
    {
        var root = Ui.Canvas("LoadingWindow", SortingOrder).Controller<LoadingWindow>().Children(
            // Swallows every tap while the overlay is up.
            Ui.Blocker("Block", 0f),
            CurtainLayout.Curtain("mLoading_1"),
            CurtainLayout.Pictures(),
            CurtainLayout.LoadingText("mTextLoading"),
            CurtainLayout.Spinner()).Build();
        var window = root.GetComponent<LoadingWindow>()!;
        window.mImageList = CurtainLayout.PictureList(root);
    }
}
