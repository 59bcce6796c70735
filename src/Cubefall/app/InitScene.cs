/*
 * Builds the start screen in code: a canvas root with the LoadScene controller, then sky, clouds,
 * title, progress bar and loading text beneath it. Register hands Build to the SceneManager under
 * the scene's index. Build stores the background, bar fill and two texts in the controller's
 * fields, which is how LoadScene reaches them. It ends by making the font, audio and kept objects
 * that do not exist yet.
 */
using System.Numerics;
using Cubefall.Core.Audio;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Art;
using Cubefall.Engine;

namespace Cubefall.App;

/// <summary>The start scene <see cref="SceneIndex.level_Init"/>: the loading controller with its background, title, bar and text.</summary>
public static class InitScene
{
    public const string LoadingText = "Loading...";

    private static readonly Color Outline = Color.FromBytes(28, 70, 140);
    /// <summary>
    /// Listed in the order of the row, left to right; each name serves as both sprite and node
    /// name. It must stay above SpriteNames: static initializers run in textual order, and
    /// spreading a list that is still null would throw.
    /// </summary>
    private static readonly string[] TitleCubes = { "cube_yellow", "cube_red", "cube_blue", "cube_green", "cube_purple", "cube_orange" };
    private const string Sky = "bg_sky", CloudBand = ArtNames.CloudBand, BarFrame = "ui_progress_frame", BarFill = "ui_progress_fill";

    /// <summary>Every sprite the start screen shows, so the window can have them painted before all others.</summary>
    public static IReadOnlyList<string> SpriteNames { get; } = [Sky, CloudBand, BarFrame, BarFill, .. TitleCubes];

    public static void Register() =>
        SceneManager.Register((int)SceneIndex.level_Init, nameof(SceneIndex.level_Init), Build);

    public static void Build(Scene scene)
    {
        var root = GameObject.CreateWith<RectTransform>("LoadScene");
        root.AddComponent<Canvas>();
        // Added before the nodes it works with exist. Its fields are filled one by one below, so
        // they can be relied on only once Build has ended.
        var controller = root.AddComponent<LoadScene>();
        // Taken from the shipped fonts, so the labels do not wait for the FontManager made at the
        // end.
        var font = TitleFont();

        // The sky covers the whole window: its frame is the window, which the background's own fit covers.
        var skyFrame = Node("BgFrame", root, Vector2.Zero, new Vector2(ScreenFit.ReferenceWidth, ScreenFit.ReferenceHeight));
        var bg = Node("BgImage", skyFrame, Vector2.Zero, new Vector2(ScreenFit.ReferenceWidth, ScreenFit.ReferenceHeight));
        var sky = bg.AddComponent<Image>();
        sky.Sprite = Sprites.Get(Sky);
        bg.AddComponent<BGImageSize>().mImage = sky;
        // The controller gets the node, not its Image, unlike the progress fill below.
        controller.mBgImage = bg;

        // Clouds stay in the design frame; two bands of them drift slowly across it, each at its own pace.
        var clouds = Node("Clouds", root, Vector2.Zero, new Vector2(ScreenFit.ReferenceWidth, ScreenFit.ReferenceHeight));
        // Each tuple is a band's height on the screen, its thickness, its drift speed and its
        // starting texture offset. The second band drifts 1.5 times as fast (0.0006 to 0.0004) and
        // starts half a texture further on (0.6 to 0.1).
        foreach (var (y, h, speed, start) in new[] { (470f, 150f, 0.0004f, 0.1f), (-210f, 130f, 0.0006f, 0.6f) })
        {
            var band = Node("CloudBand", clouds, new Vector2(0, y), new Vector2(ScreenFit.ReferenceWidth, h));
            var image = band.AddComponent<Image>();
            image.Sprite = Sprites.Get(CloudBand);
            image.UvOffset = new Vector2(start, 0);
            var drift = band.AddComponent<UVMove>();
            (drift.horizontalSpeed, drift.vertical) = (speed, false);
        }

        var title = Node("Title", root, new Vector2(0, 180), new Vector2(680, 300));
        // The row is centred on the title: with six cubes, x runs from (0 - 2.5) * 92 = -230 to (5
        // - 2.5) * 92 = 230. At 84 wide and 92 apart, neighbours keep a gap of 8 before their
        // tilt. Another name in TitleCubes widens the row by 92.
        for (int i = 0; i < TitleCubes.Length; i++)
        {
            // A loose tumbling row of the six colours above the name.
            var x = (i - (TitleCubes.Length - 1) * 0.5f) * 92f;
            // The sine moves each cube up to 12 above or below 95: cube 0 sits at 95, cube 1 at
            // about 106.6.
            var cube = Node(TitleCubes[i], title, new Vector2(x, 95 + MathF.Sin(i * 1.3f) * 12f), new Vector2(84, 84));
            // Even cubes turn by -6 and odd ones by 6, so neighbours lean opposite ways.
            cube.Transform.LocalRotationZ = (i % 2 == 0 ? -1 : 1) * 6f;
            cube.AddComponent<Image>().Sprite = Sprites.Get(TitleCubes[i]);
        }
        AddText(Node("Name", title, new Vector2(0, -40), new Vector2(680, 140)), "Cubefall", font, 118, 5f);
        var tagline = AddText(Node("Tagline", title, new Vector2(0, -130), new Vector2(680, 50)), "Tap groups, clear the board!", font, 32, 2.5f);

        var bar = Node("Progress", root, new Vector2(0, -420), new Vector2(500, 56));
        var frame = bar.AddComponent<Image>();
        frame.Sprite = Sprites.Get(BarFrame);
        frame.Type = ImageType.Sliced;
        // 484 by 40 inside the 500 by 56 frame leaves a rim of 8 on every side; resize the two
        // together.
        var fill = Node("ProgressFG", bar, Vector2.Zero, new Vector2(484, 40)).AddComponent<Image>();
        fill.Sprite = Sprites.Get(BarFill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        // Starts empty, so no progress shows before the controller sets any.
        fill.FillAmount = 0f;
        controller.mProgressFG = fill;

        controller.mTextTagline = tagline;
        controller.mTextLoading = AddText(Node("TextLoading", root, new Vector2(0, -350), new Vector2(600, 60)), LoadingText, font, 42, 3f);

        // These checks let the scene be built again without a second font or audio manager.
        if (FontManager.GetInstance() == null) new GameObject("FontManager").AddComponent<FontManager>();
        if (AudioManager.GetInstance() == null) AudioManager.CreateForStartScene();
        KeptObjects.Ensure();
    }

    /// <summary>
    /// Makes a child of parent, with at as its anchored position and size as its SizeDelta. The
    /// cast holds because the object is created with a RectTransform.
    /// </summary>
    private static GameObject Node(string name, GameObject parent, Vector2 at, Vector2 size)
    {
        var go = GameObject.CreateWith<RectTransform>(name, parent.Transform);
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        return go;
    }

    /// <summary>
    /// Gives every label of this screen the same white, outlined look; only font size and outline
    /// width vary, from 118 with 5 for the name to 32 with 2.5 for the tagline. With wrapping off,
    /// a longer text stays on one line instead of breaking at the node's width.
    /// </summary>
    private static Text AddText(GameObject go, string value, Font font, float size, float outline)
    {
        var text = go.AddComponent<Text>();
        text.Font = font;
        text.Value = value;
        text.FontSize = size;
        text.Color = Color.White;
        text.Outline = true;
        text.OutlineColor = Outline;
        text.OutlineWidth = outline;
        text.Wrap = false;
        return text;
    }

    // The rounded display face, with the interface face behind it for anything it lacks.
    private static Font TitleFont()
    {
        // Without a bold face, the regular one is used.
        var poet = ShippedFonts.Poet();
        return poet.Bold ?? poet;
    }
}
