using System.Globalization;
using System.Numerics;
using Cubefall.Core.Widgets;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Bench;

/// <summary>
/// A recycling list of 1,000 rows (a panel, an icon and two texts each) in a masked scroll view, scrolled by a
/// finger from top to bottom and back. Reports the row objects alive, frame times and bytes allocated per frame
/// once every row name and text has been seen (a warm-up pass).
/// </summary>
public static class WarpListBench
{
    public static int Run(string[] args)
    {
        int rows = BenchArgs.Int(args, "rows", 1000);
        int passes = BenchArgs.Int(args, "passes", 2);

        var host = new HeadlessHost();
        var labels = Enumerable.Range(0, rows).Select(i => "Player " + (i + 1).ToString(CultureInfo.InvariantCulture)).ToArray();
        var scores = Enumerable.Range(0, rows).Select(i => ((rows - i) * 137).ToString(CultureInfo.InvariantCulture)).ToArray();
        var list = Build(labels, scores);
        list.Refresh(rows, true);
        host.RunFrames(5);

        // A finger drags the list a little each frame; the drag runs through the event system and the scroll view.
        var start = new Vector2(360, 300);
        var pxPerFrame = 9f;
        var framesPerPass = (int)(list.content!.Rect.Height / pxPerFrame);
        int frame = 0, dir = 1;
        var y = start.Y;
        void ScrollFrame()
        {
            if (frame++ % framesPerPass == 0)
            {
                // Lift and press again at the start point, turning round at the ends.
                if (frame > 1) { host.Script.Release(); host.Step(); dir = -dir; }
                y = dir > 0 ? 300 : 1000;
                host.Script.PressAt(new Vector2(start.X, y));
                host.Step();
            }
            y += dir * pxPerFrame;
            // Re-grip before the finger leaves the list's rectangle.
            if (y > 1000 || y < 300)
            {
                host.Script.Release();
                host.Step();
                y = dir > 0 ? 300 : 1000;
                host.Script.PressAt(new Vector2(start.X, y));
                host.Step();
            }
            host.Script.MoveTo(new Vector2(start.X, y));
            host.Step();
        }

        int maxLive = 0, maxObjects = 0;
        void Measure()
        {
            maxLive = Math.Max(maxLive, list.LiveItems.Count);
            maxObjects = Math.Max(maxObjects, list.content!.Transform.ChildCount);
        }

        for (int i = 0; i < framesPerPass * 2; i++) { ScrollFrame(); Measure(); }
        var sampler = new FrameSampler(framesPerPass * passes);
        sampler.Run(ScrollFrame);
        Measure();

        var lines = list.FirstLine;
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"scrolling {rows} rows: median {sampler.Percentile(0.5):0.0} us, p99 {sampler.Percentile(0.99):0.0} us, {sampler.BytesPerFrame:0.##} B/frame"));
        Console.WriteLine(string.Create(inv,
            $"warplist: rows={rows} row_objects={maxObjects} live_rows_max={maxLive} view_lines={list.viewCount} frames={sampler.Frames} frame_us_median={sampler.Percentile(0.5):0.0} frame_us_p99={sampler.Percentile(0.99):0.0} bytes_per_frame={sampler.BytesPerFrame:0.##} last_first_line={lines}"));
        return 0;
    }

    private static UIWarpContent Build(string[] labels, string[] scores)
    {
        var row = GameUi.Template("RankRow", () =>
            Ui.Panel("RankRow", 600, 96).Pivot(0, 1).Anchor(new Vector2(0, 1), new Vector2(0, 1)).Size(600, 96).Color(new Color(1f, 0.95f, 0.85f)).Children(
                Ui.Image("Icon", null, new Color(0.9f, 0.6f, 0.2f)).Size(72, 72).At(-240, 0),
                Ui.Text("Name", "", 30).Size(300, 50).At(-40, 0),
                Ui.Text("Score", "", 30).Size(160, 50).At(200, 0)));
        var canvas = Ui.Canvas("UI").Build();
        var view = Ui.Scroll("RankList", new Vector2(600, 900)).Build(canvas.Transform);
        var content = (RectTransform)view.Transform.Find("Content")!;
        content.AnchorMin = content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(600, 900);
        content.AnchoredPosition = Vector2.Zero;
        var list = view.AddComponent<UIWarpContent>();
        list.arrangement = WarpArrangement.Vertical;
        list.cellWidth = 600;
        list.cellHeight = 96;
        list.cellHeightSpace = 8;
        list.viewCount = 11;
        list.scrollRect = view.GetComponent<ScrollRect>();
        list.content = content;
        list.itemTemplate = row;
        list.onInitializeItem = (go, i) =>
        {
            go.Transform.GetChild(1).GameObject.GetComponent<Text>()!.Value = labels[i];
            go.Transform.GetChild(2).GameObject.GetComponent<Text>()!.Value = scores[i];
        };
        list.Init(0);
        return list;
    }
}
