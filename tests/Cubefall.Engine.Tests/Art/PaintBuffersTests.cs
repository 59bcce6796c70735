namespace Cubefall.Engine.Tests.Art;

/// <summary>
/// The scratch the painters share: never more than its budget at once, pieces joined again as they come back,
/// painters served in the order they asked, and sprites painted on reused scratch exactly as painted alone.
/// </summary>
public sealed class PaintBuffersTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly object Count = new();
    private long _inFlightFloats, _mostInFlightFloats;

    public PaintBuffersTests()
    {
        SpriteArt.Clear();
        Sprites.Reset();
    }

    public void Dispose()
    {
        SpriteArt.Clear();
        Sprites.Reset();
    }

    // Big sprites with every kind of stroke and a glow or a shadow (the mask lives after the pixels), small ones with
    // a shadow moved so far that rows of the mask are left unwritten: on scratch a bigger sprite left dirty, all
    // must come out as painted alone.
    private void RegisterFixture()
    {
        foreach (var (name, w, h) in new[] { ("big_glow", 96, 120), ("big_shadow", 120, 90), ("wide", 160, 40) })
            SpriteArt.Register(name, w, h, Counted(w, h, c =>
            {
                if (name == "wide") c.Clear(new Color(0.2f, 0.3f, 0.4f, 0.5f));
                c.Fill(Shapes.RoundedRect(12, 10, c.Width - 24, c.Height - 20, 8), Paint.Vertical(0, c.Height, Color.Red, Color.Blue));
                c.FillAtop(Shapes.Circle(30, 20, 14), Color.White, 0.6f);
                c.Erase(Shapes.Circle(c.Width - 20, c.Height - 15, 9));
                if (name == "big_glow")
                {
                    var mark = new PixelCanvas(40, 40);
                    mark.Fill(Shapes.Circle(20, 20, 15), Color.Green);
                    c.Draw(mark, 30, 50, 0.8f);
                    c.Glow(9, Color.White.WithAlpha(0.8f));
                }
                else c.DropShadow(4, 6, 5, new Color(0, 0, 0, 0.6f));
            }));
        for (int i = 0; i < 24; i++)
        {
            int w = 10 + i % 5 * 7, h = 12 + i % 3 * 9;
            float hue = i / 24f;
            SpriteArt.Register($"small_{i}", w, h, Counted(w, h, c =>
            {
                c.Fill(Shapes.Circle(c.Width / 2f, c.Height / 2f, Math.Min(c.Width, c.Height) / 3f), new Color(hue, 1 - hue, 0.5f, 1));
                c.DropShadow(0, c.Height / 2f, 1.5f, new Color(0, 0, 0, 0.5f));
            }));
        }
    }

    // A painter that records how much scratch the painters running with it take, independently of the lender.
    private SpritePainter Counted(int w, int h, SpritePainter paint) => c =>
    {
        long floats = PixelCanvas.ScratchFloats(w, h);
        lock (Count)
        {
            _inFlightFloats += floats;
            _mostInFlightFloats = Math.Max(_mostInFlightFloats, _inFlightFloats);
        }
        try
        {
            // Long enough that painters overlap.
            Thread.Sleep(2);
            paint(c);
        }
        finally
        {
            lock (Count) _inFlightFloats -= floats;
        }
    };

    private static byte[] Unpacked(Sprite sprite)
    {
        var px = new byte[sprite.Width * sprite.Height * 4];
        SpritePixels.Unpack(sprite.Packed!, sprite.Width, sprite.Height, px, sprite.Width * 4, 0);
        return px;
    }

    public static TheoryData<string, long, int> Budgets => new()
    {
        // Two big sprites' worth: the others wait for room.
        { "two big", 2 * 4L * 96 * 120 * 5, 6 },
        // Smaller than the biggest sprite: each big one paints with nothing else.
        { "below the biggest", 1024, 6 },
        // One painter: every sprite on the piece the last one left dirty.
        { "one painter", 1L << 30, 1 },
    };

    [Theory]
    [MemberData(nameof(Budgets))]
    public void Painting_ahead_holds_no_more_than_its_budget_and_every_sprite_unpacks_to_its_lone_painting(string budget, long bytes, int workers)
    {
        RegisterFixture();
        var prepaint = AtlasPrepaint.Start(new[] { "small_0" }, batchPixels: 6000, restWorkers: workers, scratchBytes: bytes);
        var atlas = new SpriteAtlas(new TextureRecorder(), 256, 2, prepaint);
        var until = DateTime.UtcNow + Patience;
        while (atlas.BatchesAhead > 0 && DateTime.UtcNow < until)
        {
            atlas.CollectPainted();
            Thread.Sleep(1);
        }
        Assert.Equal(0, atlas.BatchesAhead);

        // The scratch is the budget, or the biggest sprite's canvas where that is more (pieces are cut in steps of 4 KB).
        var buffers = prepaint.Buffers!;
        long held = buffers.Capacity * 4L, biggest = 4L * PixelCanvas.ScratchFloats(96, 120);
        Assert.True(held <= Math.Max(bytes, biggest) + 4096, $"{budget}: {held} bytes of scratch for a budget of {bytes}");
        Assert.True(buffers.PeakInUseBytes <= held, budget);
        Assert.True(_mostInFlightFloats * 4 <= held, $"{budget}: painters held {_mostInFlightFloats * 4} bytes at once, {held} allowed");
        foreach (var entry in SpriteArt.Entries)
            Assert.True(entry.Paint().ToRgba8().AsSpan().SequenceEqual(Unpacked(entry.Sprite)), $"{budget}: {entry.Name} differs from its lone painting");
    }

    [Fact]
    public async Task Pieces_given_back_are_joined_and_a_painter_waiting_for_a_big_one_is_not_passed_by_smaller_ones()
    {
        var buffers = new PaintBuffers(4096);
        var quarters = Enumerable.Range(0, 4).Select(_ => buffers.Take(1000)).ToArray();
        Assert.Equal(new[] { 0, 1024, 2048, 3072 }, quarters.Select(q => q.At));

        var big = Task.Run(() => buffers.Take(2048));
        SpinUntil(() => buffers.Waits == 1);
        var small = Task.Run(() => buffers.Take(1000));
        SpinUntil(() => buffers.Waits == 2);

        // A quarter back: room for the small one, which waits its turn behind the big one.
        buffers.Return(quarters[1]);
        Thread.Sleep(50);
        Assert.False(big.IsCompleted || small.IsCompleted);
        // Its neighbour back: the two are one space, where the big one fits.
        buffers.Return(quarters[2]);
        Assert.Equal(new PaintScratch(quarters[0].Buffer, 1024, 2048), await big.WaitAsync(Patience));
        Assert.False(small.IsCompleted);
        buffers.Return(quarters[0]);
        Assert.Equal(0, (await small.WaitAsync(Patience)).At);
        Assert.Equal(4 * 4096, buffers.PeakInUseBytes);
    }

    private static void SpinUntil(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, Patience), "the painter never started waiting");
}
