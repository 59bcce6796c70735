using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Puzzle;

/// <summary>
/// The puzzles' pictures, full-colour and grey, painted the first time a puzzle is shown and kept for the process,
/// and the saved board pictures the puzzle list shows. <see cref="mCurData"/> is the puzzle the board windows show.
/// </summary>
public sealed class PinTuManager
{
    public const int PictureSize = PuzzleArt.Size;
    /// <summary>The slot of the Independence Day pictures beside the 13 puzzle pictures.</summary>
    public const int IndependenceDaySlot = 13;

    public static PuzzleState? mCurData;

    private static readonly (PuzzleArt.Theme Theme, int Variant)[] Pictures =
    [
        (PuzzleArt.Theme.fatherDay, 0), (PuzzleArt.Theme.summerDay, 0), (PuzzleArt.Theme.anniversary, 0),
        (PuzzleArt.Theme.maritime, 0), (PuzzleArt.Theme.thanksgiving, 0), (PuzzleArt.Theme.christmas, 0),
        (PuzzleArt.Theme.springFestival, 0), (PuzzleArt.Theme.anniversary, 1), (PuzzleArt.Theme.halloween, 0),
        (PuzzleArt.Theme.christmas, 1), (PuzzleArt.Theme.easter, 0), (PuzzleArt.Theme.summerDay, 1),
        (PuzzleArt.Theme.anniversary, 2), (PuzzleArt.Theme.independenceDay, 0),
    ];

    private sealed record Painted(byte[] Pixels, Sprite Full, Sprite Grey);
    private readonly Dictionary<int, Painted> _painted = new();

    public static PinTuManager GetInstance() => Services.Single(() => new PinTuManager());

    public static int PictureCount => Pictures.Length - 1;

    /// <summary>The slot of a puzzle's pictures: the USA's own for puzzle 1, picture 0 for an id beyond the list.</summary>
    public static int SlotOf(int id)
    {
        if (id == 1 && PlayerRegion.IsUSA()) return IndependenceDaySlot;
        return id >= 0 && id < PictureCount ? id : 0;
    }

    public Sprite GetPicture(int id) => Paint(SlotOf(id)).Full;
    public Sprite GetGreyPicture(int id) => Paint(SlotOf(id)).Grey;
    public byte[] GetPicturePixels(int id) => Paint(SlotOf(id)).Pixels;

    /// <summary>The name the saved board picture of a puzzle goes under (the Independence Day one for puzzle 1 in the USA).</summary>
    public static string SavedPictureName(PuzzleState puzzle) =>
        puzzle.id == 1 && PlayerRegion.IsUSA() ? PuzzleCatalogue.IndependenceDayPicture : puzzle.pictureName;

    private Painted Paint(int slot)
    {
        if (_painted.TryGetValue(slot, out var done)) return done;
        var canvas = new PixelCanvas(PictureSize, PictureSize);
        PuzzleArt.PaintPicture(canvas, Pictures[slot].Theme, Pictures[slot].Variant);
        var pixels = canvas.ToRgba8();
        var grey = (byte[])pixels.Clone();
        PuzzleArt.Decolour(grey);
        done = new Painted(pixels, MakeSprite("puzzle_pic_" + slot, pixels), MakeSprite("puzzle_grey_" + slot, grey));
        _painted[slot] = done;
        return done;
    }

    private static Sprite MakeSprite(string name, byte[] rgba)
    {
        var sprite = new Sprite(name, PictureSize, PictureSize);
        sprite.SetBaked(GameHost.Current?.Render.CreateTexture(PictureSize, PictureSize, rgba) ?? 0, new Rect(0, 0, PictureSize, PictureSize));
        return sprite;
    }

    public static string PicturePath(string name) => Path.Combine(Services.Current.DataFolder, name + ".png");

    /// <summary>
    /// Reads the saved board pictures into the sprite registry in order. A missing file is skipped; one that does not
    /// decode, or decodes too large, is skipped with a line, and the list shows the grey picture in its place.
    /// </summary>
    public static int LoadSavedPictures(IEnumerable<string> names)
    {
        var render = GameHost.Current?.Render;
        var loaded = 0;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        foreach (var name in names)
            if (Decode(render, name) is { } picture && Register(render, picture)) loaded++;
        if (loaded > 0) Log.Dev($"saved boards: {loaded} read in {watch.Elapsed.TotalMilliseconds:0.0} ms");
        return loaded;
    }

    /// <summary>
    /// The start-up's reading of the saved pictures: in a drawing game a worker reads and decodes them, and each
    /// becomes a texture at the start of a frame after its decode, so the start does not wait on 14 PNG decodes
    /// (the list shows the grey picture until then). Headless they load at once, as <see cref="LoadSavedPictures"/>.
    /// </summary>
    public static void LoadSavedPicturesSoon(IEnumerable<string> names)
    {
        var render = GameHost.Current?.Render;
        if (render == null || !Loading.OnWorker(render))
        {
            LoadSavedPictures(names);
            return;
        }
        var paths = names.Where(n => !string.IsNullOrEmpty(n)).Select(n => (n, PicturePath(n))).ToList();
        var main = EngineRuntime.Current.MainThread;
        var uploadMs = 0.0; // the main thread's share, added up there alone
        // One texture a frame: the next picture is handed over once the last one is made (or a stalled main
        // thread has kept it 5 s).
        var made = new SemaphoreSlim(0);
        Task.Run(() =>
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var decoded = 0;
            foreach (var (name, path) in paths)
            {
                if (Decode(render, name, path) is not { } picture) continue;
                if (decoded++ > 0) made.Wait(TimeSpan.FromSeconds(5));
                main.Post(() =>
                {
                    var upload = System.Diagnostics.Stopwatch.StartNew();
                    Register(render, picture);
                    uploadMs += upload.Elapsed.TotalMilliseconds;
                    made.Release();
                });
            }
            var decodeMs = watch.Elapsed.TotalMilliseconds;
            if (decoded > 0) main.Post(() => Log.Dev($"saved boards: {decoded} decoded on a worker in {decodeMs:0.0} ms, made textures in {uploadMs:0.0} ms"));
        });
    }

    /// <summary>Whether the start-up's pictures decode on a worker: in a drawing game (a test may ask it headless too).</summary>
    public sealed class PictureLoading
    {
        public Func<IRenderBackend, bool> OnWorker = static render => render is not HeadlessRender;
    }

    public static PictureLoading Loading => Services.Single(() => new PictureLoading());

    private sealed record DecodedPicture(string Name, int Width, int Height, byte[] Rgba);

    private static DecodedPicture? Decode(IRenderBackend? render, string name) =>
        string.IsNullOrEmpty(name) ? null : Decode(render, name, PicturePath(name));

    // Reads and decodes one saved picture; any thread may. Null for a missing file, and with a line for one the game
    // cannot show (no picture, over the size cap, or a body a drawing renderer cannot decode).
    private static DecodedPicture? Decode(IRenderBackend? render, string name, string path)
    {
        if (!File.Exists(path)) return null;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"puzzle picture {path} could not be read: {e.Message}");
            return null;
        }
        int width = 0, height = 0;
        var rgba = render != null ? render.DecodePng(bytes, out width, out height)
            : PngHeader.TryReadSize(bytes, out width, out height) && (long)width * height <= IRenderBackend.MaxDecodedPixels ? [] : null;
        if (rgba == null)
        {
            Log.Warn($"puzzle picture {path} is not a picture the game can show; skipped");
            return null;
        }
        return new DecodedPicture(name, width, height, rgba);
    }

    // Makes the decoded picture a texture and puts it into the sprite registry (the main thread).
    private static bool Register(IRenderBackend? render, DecodedPicture picture)
    {
        var texture = render?.CreateTexture(picture.Width, picture.Height, picture.Rgba) ?? 0;
        if (texture == 0 && render != null && render is not HeadlessRender)
        {
            Log.Warn($"puzzle picture {picture.Name} could not be made a texture; skipped");
            return false;
        }
        var sprite = new Sprite(picture.Name, picture.Width, picture.Height);
        sprite.SetBaked(texture, new Rect(0, 0, picture.Width, picture.Height));
        IconContainer.GetInstance()?.ReplaceSprite(picture.Name, sprite);
        return true;
    }
}
