/*
 * Measures frame time and allocation of the level editor's board without a window. Run builds the
 * scene once and takes four samples in a fixed order, since each works on the board the last one
 * left: default at rest, default painting, full at rest, full painting. Build wires the camera and
 * board, Stroke supplies the frame that moves the pointer, and Sample times the frames and lifts
 * the pointer afterwards. The results go to the console as four readable lines and one line of
 * key=value pairs.
 */
using System.Globalization;
using System.Numerics;
using Cubefall.App;
using Cubefall.Art;
using Cubefall.Editor;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Bench;

/// <summary>
/// Headless frames of the level editor's board with its cell views: the default board and a fully painted edit area,
/// each at rest and while a stroke paints across the board. Every frame scans the 5,901 cells of the edit area and
/// refreshes every cell view; the world pass draws only what the camera sees.
/// </summary>
public static class EditorBenchmark
{
    public static int Run(string[] args)
    {
        int warmup = BenchArgs.Int(args, "warmup", 120);
        int frames = BenchArgs.Int(args, "frames", 600);
        // The GUID gives each run a folder of its own, so runs at the same time can't meet in it.
        var folder = Path.Combine(Path.GetTempPath(), "cubefall-editor-bench-" + Guid.NewGuid().ToString("N"));
        EditorMode.FolderOverride = folder;
        EditorToast.Sink = static _ => { };
        try
        {
            var host = new HeadlessHost();
            GameArt.RegisterAll();
            var (board, camera) = Build();
            host.RunFrames(warmup);
            var pass = host.GetRenderPass<WorldRenderPass>();
            var inv = CultureInfo.InvariantCulture;

            var rest = Sample(host, frames, null);
            // Read straight after the sample, before painting or filling changes what is drawn.
            int drawnDefault = pass?.DrawnCount ?? 0;
            // Stroke runs as an argument, so its card choice and pointer press come before the
            // timing starts.
            var stroke = Sample(host, frames, Stroke(host, board, camera, EditorCards.Build()[4]));

            // The whole edit area on the board, every cell holding a cube.
            for (int x = LevelEditorBoard.EditArea.minX; x <= LevelEditorBoard.EditArea.maxX; x++)
                for (int y = LevelEditorBoard.EditArea.minY; y <= LevelEditorBoard.EditArea.maxY; y++)
                {
                    var c = board.CellAt(x, y)!;
                    c.onBoard = 1;
                    c.itemType = (int)EItemType.cube;
                    // Colours run from 1 to 6 along the diagonals: x + y = 95 gives 1 + 95 % 6 =
                    // 6, and 96 gives 1.
                    c.colorType = (byte)(1 + (x + y) % 6);
                }
            // Warmed up again so that the frames right after the fill stay out of the sample.
            host.RunFrames(warmup);
            var full = Sample(host, frames, null);
            int drawnFull = pass?.DrawnCount ?? 0;
            var fullStroke = Sample(host, frames, Stroke(host, board, camera, EditorCards.Build()[3]));

            Console.WriteLine(string.Create(inv, $"default board at rest: median {rest.Percentile(0.5):0.0} us, p99 {rest.Percentile(0.99):0.0} us, {rest.BytesPerFrame:0.##} B/frame, drawn {drawnDefault}"));
            Console.WriteLine(string.Create(inv, $"default board, painting: median {stroke.Percentile(0.5):0.0} us, p99 {stroke.Percentile(0.99):0.0} us, {stroke.BytesPerFrame:0.##} B/frame"));
            Console.WriteLine(string.Create(inv, $"full edit area at rest: median {full.Percentile(0.5):0.0} us, p99 {full.Percentile(0.99):0.0} us, {full.BytesPerFrame:0.##} B/frame, drawn {drawnFull}"));
            Console.WriteLine(string.Create(inv, $"full edit area, painting: median {fullStroke.Percentile(0.5):0.0} us, p99 {fullStroke.Percentile(0.99):0.0} us, {fullStroke.BytesPerFrame:0.##} B/frame"));
            // Keys without a prefix and those with paint_ come from the full edit area, those with
            // default_ from the default board at rest.
            Console.WriteLine(string.Create(inv,
                $"editor: cells={LevelEditorBoard.EditAreaCellCount} update_us_median={full.Percentile(0.5):0.0} update_us_p99={full.Percentile(0.99):0.0} drawn={drawnFull} bytes_per_frame={full.BytesPerFrame:0.##} default_update_us_median={rest.Percentile(0.5):0.0} default_bytes_per_frame={rest.BytesPerFrame:0.##} paint_update_us_median={fullStroke.Percentile(0.5):0.0} paint_update_us_p99={fullStroke.Percentile(0.99):0.0} frames={frames}"));
            return 0;
        }
        finally
        {
            EditorMode.FolderOverride = null;
            // A folder that can't be deleted for an IOException is left behind and doesn't fail
            // the run.
            try { if (Directory.Exists(folder)) Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    private static FrameSampler Sample(HeadlessHost host, int frames, Action? frame)
    {
        var sampler = new FrameSampler(frames);
        sampler.Run(frame ?? host.Step);
        // Ends the stroke outside the timed frames, so the next sample starts with no pointer
        // held.
        if (host.Input.PointerHeld) host.PointerUp(host.Input.PointerPosition);
        return sampler;
    }

    // A pointer held down and moved back and forth over the board's rows, painting with the card.
    private static Action Stroke(HeadlessHost host, LevelEditorBoard board, Camera camera, EditorCard card)
    {
        board.mSelectElement = card;
        // Cells are 0.76 world units apart, so x = 50 lies at 38; the point then goes from world
        // to UI to window, where the pointer is given.
        Vector2 At(float x, float y) => ReferenceScreen.Current.UiToWindow(camera.WorldToUi(new Vector3(x * 0.76f, y * 0.76f, 0)));
        host.PointerDown(At(46.5f, 49.5f));
        int i = 0;
        return () =>
        {
            // At 0.07 radians a frame x swings between 46.5 and 54.5 in about 90 frames, while y
            // takes about 243 for 46.5 to 52.5, so the stroke keeps crossing different cells.
            var t = i++ * 0.07f;
            host.Script.MoveTo(At(50.5f + 4 * MathF.Sin(t), 49.5f + 3 * MathF.Sin(t * 0.37f)));
            host.Step();
        };
    }

    /// <summary>
    /// Needs the host and the registered art in place, and sets the board's fields before the first
    /// frame runs.
    /// </summary>
    private static (LevelEditorBoard board, Camera camera) Build()
    {
        var camGo = new GameObject("EditorCamera") { Tag = "MainCamera" };
        var camera = camGo.AddComponent<Camera>();
        camera.OrthographicSize = LevelEditorBoard.ZoomBase;
        camGo.Transform.Position = new Vector3(EditorScene.CameraX, 37f, EditorScene.CameraZ);
        var root = new GameObject("LevelEditor");
        var content = new GameObject("Content", root.Transform);
        var board = root.AddComponent<LevelEditorBoard>();
        board.OpensWindows = false;
        board.mGameCamera = camera;
        board.mContent = content.Transform;
        board.mPrefabCell = EditorScene.CellTemplate;
        return (board, camera);
    }
}
