/*
 * Builds one scene and times three phases on the same host, one after the other: at rest, with the
 * list dragged, and with a text changing every frame. Each phase first runs the warmup frames
 * unmeasured, then hands its frame step to a sampler of its own. The order matters, since the
 * pointer goes down before the drag phase and up before the counter phase. The figures are printed
 * only after the last phase, so console output falls in no measured frame.
 */
using System.Globalization;
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Bench;

/// <summary>
/// Headless frames (update and drawing) of a window-like canvas over a world of sprites: panels, sliced
/// and filled images, texts with colour tags and outlines, buttons, a masked scroll list; measured at
/// rest, then while a finger drags the list.
/// </summary>
public static class CanvasBenchmark
{
    public static int Run(string[] args)
    {
        // Only positive values count, so "--sprites 0" still builds 400 sprites and the warmup can
        // be shortened to one frame but not switched off.
        int rows = BenchArgs.Int(args, "rows", 60);
        int sprites = BenchArgs.Int(args, "sprites", 400);
        int warmup = BenchArgs.Int(args, "warmup", 300);
        int frames = BenchArgs.Int(args, "frames", 1200);

        var host = new HeadlessHost();
        var counts = Build(rows, sprites);
        host.RunFrames(warmup);
        var rest = new FrameSampler(frames);
        rest.Run(host.Step);

        // A finger holds the list and moves it up and down.
        var centre = new Vector2(360, 700);
        host.PointerDown(centre);
        // The warmup and the measured drag share this counter, so the finger's path runs on
        // without a jump between them.
        int i = 0;
        void DragFrame()
        {
            // The finger swings between y 550 and 850, one full swing taking about 126 frames (2π
            // / 0.05), and moves at most about 7.5 units a frame.
            var y = centre.Y + 150 * MathF.Sin(i++ * 0.05f);
            host.Script.MoveTo(new Vector2(centre.X, y));
            host.Step();
        }
        for (int w = 0; w < warmup; w++) DragFrame();
        var drag = new FrameSampler(frames);
        drag.Run(DragFrame);

        host.PointerUp(centre);
        // A score counter that changes every frame (its strings made up front, as a counter tween caches them).
        var counter = GameObject.Find("BenchWindow/title")!.GetComponent<Text>()!;
        // The values run 0, 37, 74 up to 3663 and then start again at 0. Neighbours differ even at
        // the wrap, so every frame really changes the text.
        var values = Enumerable.Range(0, 100).Select(n => (n * 37).ToString(CultureInfo.InvariantCulture)).ToArray();
        int k = 0;
        void CountFrame()
        {
            counter.Value = values[k++ % values.Length];
            host.Step();
        }
        for (int w = 0; w < warmup; w++) CountFrame();
        var count = new FrameSampler(frames);
        count.Run(CountFrame);

        // The invariant culture keeps the decimal point on every machine, so the key=value line
        // reads the same everywhere.
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"at rest: median {rest.Percentile(0.5):0.0} us, p99 {rest.Percentile(0.99):0.0} us, {rest.BytesPerFrame:0.##} B/frame"));
        Console.WriteLine(string.Create(inv, $"dragging the list: median {drag.Percentile(0.5):0.0} us, p99 {drag.Percentile(0.99):0.0} us, {drag.BytesPerFrame:0.##} B/frame"));
        Console.WriteLine(string.Create(inv, $"a counter text changing every frame: median {count.Percentile(0.5):0.0} us, {count.BytesPerFrame:0.##} B/frame"));
        Console.WriteLine(string.Create(inv,
            $"canvas: graphics={counts.graphics} texts={counts.texts} sprites={sprites} frame_us_median={rest.Percentile(0.5):0.0} frame_us_p99={rest.Percentile(0.99):0.0} bytes_per_frame={rest.BytesPerFrame:0.##} drag_frame_us_median={drag.Percentile(0.5):0.0} drag_bytes_per_frame={drag.BytesPerFrame:0.##} counter_bytes_per_frame={count.BytesPerFrame:0.##} frames={frames}"));
        return 0;
    }

    /// <summary>
    /// The counts come from the window's tree alone; the world sprites lie outside it.
    /// </summary>
    private static (int graphics, int texts) Build(int rows, int sprites)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.OrthographicSize = 6.4f;
        var cube = new Sprite("cube", 90, 90);
        for (int s = 0; s < sprites; s++)
        {
            var r = new GameObject("cube" + s).AddComponent<SpriteRenderer>();
            r.Sprite = cube;
            r.SortingOrder = s % 5;
            // The cubes fill a grid of 8 columns by 10 rows, and sprite 80 lands on sprite 0
            // again, so 400 sprites lie five deep. Sprite 13, for example, goes to x = -3 + 5 *
            // 0.9 = 1.5 and y = -4 + 1 * 0.9 = -3.1.
            r.Transform.LocalPosition = new Vector3(-3 + s % 8 * 0.9f, -4 + s / 8 % 10 * 0.9f, 0);
        }

        var panel = new Sprite("panel", 120, 120, border: new Vector4(40, 40, 40, 40));
        var row = Ui.Panel("row", 560, 100).Children(
            Ui.Image("bg", panel, new Color(1f, 0.95f, 0.85f)).Stretch().Sliced(),
            Ui.Image("icon", null, Color.Yellow).Size(70, 70).Anchor(UiAnchor.Left).At(15, 0),
            Ui.Text("name", "Player <color=#FF8800>42</color>", 30).Size(300, 50).Anchor(UiAnchor.Left).At(100, 0).Outline(),
            Ui.Button("go", null, "Play", 26).Size(120, 60).Anchor(UiAnchor.Right).At(-15, 0));
        // Every entry is the same node, so a change to it shows in all rows.
        var rowNodes = Enumerable.Range(0, rows).Select(_ => row).ToArray();
        var window = Ui.Canvas("BenchWindow", 10).Children(
            Ui.Blocker("mask", 0.5f),
            Ui.Image("frame", panel, new Color(1f, 0.9f, 0.7f)).Size(640, 1000).Sliced(),
            Ui.Text("title", "Leaderboard", 48).Size(600, 80).At(0, 440).Bold().Outline(),
            Ui.Image("timer", null, Color.Green).Size(80, 80).At(240, 440).Filled(FillMethod.Radial360, 0.6f),
            Ui.Image("bar", null, Color.Blue).Size(500, 30).At(0, 380).Filled(FillMethod.Horizontal, 0.4f),
            Ui.List("list", new Vector2(580, 760), 8, true, rowNodes).At(0, -40),
            Ui.Button("close", null, "Close", 34).Size(260, 90).At(0, -450));
        var root = window.Build();
        return (root.GetComponentsInChildren<Graphic>().Count, root.GetComponentsInChildren<Text>().Count);
    }
}
