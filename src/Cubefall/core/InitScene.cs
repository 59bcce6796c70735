/*
 * Registers the start scene's builder, which creates the object tree and hands its nodes to the
 * LoadScene controller.
 */
using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>The start scene <see cref="SceneIndex.level_Init"/>: the loading controller with its background, bar and text.</summary>
public static class InitScene
{
    public static void Register() =>
        SceneManager.Register((int)SceneIndex.level_Init, nameof(SceneIndex.level_Init), Build);

    public static void Build(Scene scene)
    {
        var root = new GameObject("LoadScene");
        // The component is added before its nodes exist, so LoadScene can use these fields from
        // Start on, not in Awake.
        var controller = root.AddComponent<LoadScene>();
        controller.mBgImage = new GameObject("BgImage", root.Transform);
        var bar = new GameObject("Progress", root.Transform);
        controller.mProgressFG = new GameObject("ProgressFG", bar.Transform);
        controller.mTextLoading = new GameObject("TextLoading", root.Transform);
    }
}
