/*
 * Drives painting ahead through the atlas, with a gate that lets a test decide when the second
 * batch may finish. The constructor fills the sprite registry, StartAtlas sets the workers off on
 * what is registered by then and hands the atlas to Sprites, and the test then looks sprites up or
 * polls CollectPainted. The recorder keeps the uploaded pixels and the threads that uploaded them,
 * which tells painting on workers from uploading on the asking thread. Registry and lookup are
 * static, so they are cleared before and after each test.
 */
namespace Cubefall.Engine.Tests.Art;

/// <summary>Sprites painted ahead on worker threads: which batch comes first, when uploads happen and on which thread.</summary>
public sealed class AtlasPrepaintTests : IDisposable
{
    /// <summary>
    /// Upper limit for waits on other threads, so that a stall ends in a failure and not in a hang.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    // Holds the painter of "late_*" sprites until the test lets them go.
    private readonly ManualResetEventSlim _gate = new(false);
    private readonly TextureRecorder _render = new();

    public AtlasPrepaintTests()
    {
        SpriteArt.Clear();
        Sprites.Reset();
        Log.ClearRecent();
        foreach (var name in new[] { "sky", "bar" }) SpriteArt.Register(name, 8, 8, c => Solid(c, Color.Red));
        foreach (var name in new[] { "late_a", "late_b" })
            SpriteArt.Register(name, 8, 8, c =>
            {
                // Blocks the worker, so the batch that holds both late sprites cannot finish and
                // BatchesAhead stays at 1 meanwhile.
                if (!_gate.Wait(Patience)) throw new TimeoutException("the test never opened the gate");
                Solid(c, Color.Blue);
            });
    }

    public void Dispose()
    {
        // Opened first: a test may end with painters still blocked, and they would otherwise sit
        // there until Patience runs out.
        _gate.Set();
        SpriteArt.Clear();
        Sprites.Reset();
    }

    private static void Solid(PixelCanvas c, Color color) => c.Fill(Shapes.Rect(0, 0, c.Width, c.Height), color);

    /// <summary>
    /// Reads the record straight from the registry, which bakes nothing, so IsBaked can be checked
    /// without causing the bake that Sprites.Get would.
    /// </summary>
    private static Sprite Registered(string name) => SpriteArt.Entries.Single(e => e.Name == name).Sprite;

    /// <summary>
    /// Painting starts inside Start, so sprites meant to be painted ahead must be registered before
    /// this call. The names in first form the first batch, the others are left to the two rest
    /// workers.
    /// </summary>
    private SpriteAtlas StartAtlas(params string[] first)
    {
        var atlas = new SpriteAtlas(_render, 64, 2, AtlasPrepaint.Start(first, restWorkers: 2));
        Sprites.UseAtlas(atlas);
        return atlas;
    }

    [Fact]
    public void The_first_sprites_are_ready_while_the_rest_is_still_painting_and_the_rest_waits_painted_until_asked_for()
    {
        var atlas = StartAtlas("sky", "bar");
        var sky = Sprites.Get("sky")!;
        Assert.True(sky.IsBaked && Sprites.Get("bar")!.IsBaked);
        Assert.Same(Registered("sky"), sky);
        Assert.False(Registered("late_a").IsBaked);
        Assert.Single(_render.Textures);

        // Frames look without waiting: nothing is done while the painters are held.
        atlas.CollectPainted();
        Assert.Equal(1, atlas.BatchesAhead);
        _gate.Set();
        var until = DateTime.UtcNow + Patience;
        // CollectPainted does not wait for painters, so the test polls; past the deadline the
        // assertion below fails.
        while (atlas.BatchesAhead > 0 && DateTime.UtcNow < until)
        {
            atlas.CollectPainted();
            Thread.Sleep(1);
        }
        Assert.Equal(0, atlas.BatchesAhead);
        // Painted, but on no page until someone wants them; then they join the page with room, without waiting.
        Assert.False(Registered("late_a").IsBaked);
        // Taken just before the lookup, so the later comparison shows whether this one lookup had
        // to wait.
        var waits = atlas.Waits;
        var late = Sprites.Get("late_a")!;
        Assert.True(late.IsBaked);
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, _render.PixelAt(late.Texture, (int)late.Source.X + 3, (int)late.Source.Y + 3));
        Assert.Single(_render.Textures);
        Assert.Equal(waits, atlas.Waits);
        Assert.All(_render.Threads, t => Assert.Equal(Environment.CurrentManagedThreadId, t));
        // These are sky, bar and late_a; late_b is painted too but takes no spot, as nobody asked
        // for it.
        Assert.Equal(3, atlas.SpriteCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sprite_asked_for_before_its_batch_is_painted_is_waited_for_and_uploaded_on_the_asking_thread(bool heldElsewhere)
    {
        var atlas = StartAtlas("sky");
        // The test thread is about to block in the lookup, so another thread has to open the gate;
        // the 50 ms let the lookup start waiting first.
        _ = Task.Run(async () => { await Task.Delay(50); _gate.Set(); });
        // Held from elsewhere: a registry that took the sprite records before they had pixels.
        var late = heldElsewhere ? Sprites.Ready(Registered("late_b")) : Sprites.Get("late_b")!;
        Assert.True(late.IsBaked);
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, _render.PixelAt(late.Texture, (int)late.Source.X + 3, (int)late.Source.Y + 3));
        // One wait takes in the whole batch, late_a included, without a call to CollectPainted.
        Assert.Equal(1, atlas.Waits);
        Assert.Equal(0, atlas.BatchesAhead);
        Assert.All(_render.Threads, t => Assert.Equal(Environment.CurrentManagedThreadId, t));
    }

    [Fact]
    public void A_sprite_registered_after_the_painting_started_is_baked_on_the_spot_without_waiting_for_the_rest()
    {
        // The gate stays shut until Dispose, so a lookup that waited for the rest would stall
        // here.
        var atlas = StartAtlas("sky");
        SpriteArt.Register("added", 6, 6, c => Solid(c, Color.Green));
        Assert.True(Sprites.Get("added")!.IsBaked);
        Assert.False(Registered("late_a").IsBaked);
        Assert.Equal(0, atlas.Waits);

        // Registered again under a painted-ahead name: the new painter's sprite is the one handed out, with pixels.
        SpriteArt.Register("sky", 4, 4, c => Solid(c, Color.White));
        // The first painter's sprite was 8 wide, so a width of 4 tells the new record from the one
        // painted ahead.
        var sky = Sprites.Get("sky")!;
        Assert.Equal(4, sky.Width);
        Assert.True(sky.IsBaked);
    }

    [Fact]
    public void Baking_everything_waits_for_the_painting_ahead_and_a_broken_painter_only_leaves_its_own_sprite_clear()
    {
        SpriteArt.Register("broken", 4, 4, _ => throw new InvalidOperationException("boom"));
        using var _ = LoggedErrors.Expect("art: painter of broken failed: boom");
        var atlas = StartAtlas("sky");
        // Has to come before BakePending, which blocks this thread until the late painters are
        // done.
        _gate.Set();
        atlas.BakePending();
        Assert.All(SpriteArt.Entries, e => Assert.True(e.Sprite.IsBaked, e.Name));
        Assert.Equal(0, atlas.BatchesAhead);
        var broken = Registered("broken");
        // Index 3 is alpha: the sprite counts as baked and has a spot, but its pixels are
        // transparent.
        Assert.Equal(0, _render.PixelAt(broken.Texture, (int)broken.Source.X + 1, (int)broken.Source.Y + 1)[3]);
    }

    [Fact]
    public void Sprites_registered_in_the_background_are_painted_ahead_and_the_atlas_waits_for_the_registration()
    {
        SpriteArt.Clear();
        var prepaint = AtlasPrepaint.StartAfter(() =>
        {
            // Keeps the names out of the registry while the lookup below is made; without waiting
            // for the registration it would find no sky.
            Thread.Sleep(30);
            SpriteArt.Register("sky", 8, 8, c => Solid(c, Color.Red));
            SpriteArt.Register("sea", 8, 8, c => Solid(c, Color.Blue));
        }, new[] { "sky" }, restWorkers: 2);
        var atlas = new SpriteAtlas(_render, 64, 2, prepaint);
        Sprites.UseAtlas(atlas);

        Assert.True(Sprites.Get("sky")!.IsBaked);
        Assert.True(Sprites.Get("sea")!.IsBaked);
        // Two batches, the first screen's and the rest, both painted ahead; the two sprites share a page.
        Assert.Single(_render.Textures);
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, _render.PixelAt(Registered("sea").Texture, (int)Registered("sea").Source.X + 3, (int)Registered("sea").Source.Y + 3));
    }

    [Fact]
    public void Held_sprites_wait_for_the_release_or_for_someone_to_ask_for_them()
    {
        SpriteArt.Clear();
        int painted = 0;
        SpriteArt.Register("sky", 8, 8, c => Solid(c, Color.Red));
        foreach (var name in new[] { "held_a", "held_b" })
            SpriteArt.Register(name, 8, 8, c => { Interlocked.Increment(ref painted); Solid(c, Color.Blue); });

        var prepaint = AtlasPrepaint.Start(new[] { "sky" }, restWorkers: 2, holdRest: true);
        var atlas = new SpriteAtlas(_render, 64, 2, prepaint);
        Sprites.UseAtlas(atlas);
        Assert.True(Sprites.Get("sky")!.IsBaked);
        // Gives the workers time to paint if the hold failed to stop them; a zero read right after
        // the start would prove little.
        Thread.Sleep(50);
        atlas.CollectPainted();
        Assert.Equal(0, Volatile.Read(ref painted));
        Assert.True(prepaint.RestHeld);

        // Released by the game, the rest is painted in the background and is there when asked for.
        atlas.ReleaseHeld();
        var until = DateTime.UtcNow + Patience;
        while (atlas.BatchesAhead > 0 && DateTime.UtcNow < until)
        {
            atlas.CollectPainted();
            Thread.Sleep(1);
        }
        var waits = atlas.Waits;
        Assert.True(Sprites.Get("held_a")!.IsBaked);
        Assert.Equal(waits, atlas.Waits);
        // Both held sprites were painted, once each, though just one was asked for: the release
        // covers the rest as a whole.
        Assert.Equal(2, painted);
    }

    [Fact]
    public async Task Asking_for_a_held_sprite_releases_its_batch_rather_than_wait_forever()
    {
        SpriteArt.Clear();
        SpriteArt.Register("sky", 8, 8, c => Solid(c, Color.Red));
        SpriteArt.Register("held", 8, 8, c => Solid(c, Color.Blue));
        var atlas = new SpriteAtlas(_render, 64, 2, AtlasPrepaint.Start(new[] { "sky" }, restWorkers: 2, holdRest: true));
        Sprites.UseAtlas(atlas);

        // Asked on a pool thread, so that if the lookup never returns the delay wins WhenAny and
        // Assert.Same fails, where a direct call would hang the run.
        var asked = Task.Run(() => Sprites.Get("held")!.IsBaked);
        Assert.Same(asked, await Task.WhenAny(asked, Task.Delay(Patience)));
        Assert.True(await asked);
    }

    [Fact]
    public void The_rest_is_painted_in_batches_of_about_the_pixels_asked_in_registration_order()
    {
        SpriteArt.Clear();
        foreach (var (name, side) in new[] { ("a", 10), ("b", 10), ("c", 10), ("big", 40), ("d", 10) })
            SpriteArt.Register(name, side, side, c => Solid(c, Color.Red));
        // Traced: a and b make 200, c would make 300 and starts a new batch. Adding big's 1600 to
        // c's 100 is over the limit as well, so c closes alone, and d follows big alone. It does
        // not go back to join c, since that would break the registration order.
        var batches = AtlasPrepaint.InBatches(SpriteArt.Entries.ToArray(), 250).Select(b => string.Join(",", b.Select(e => e.Name)));
        // Two of 100 pixels fit 250, a third does not; one bigger than a batch stands alone.
        Assert.Equal(new[] { "a,b", "c", "big", "d" }, batches);
    }
}
