using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Widgets;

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
        var icons = IconContainer.GetInstance();
        var loaded = 0;
        foreach (var name in names)
        {
            if (string.IsNullOrEmpty(name)) continue;
            var path = PicturePath(name);
            if (!File.Exists(path)) continue;
            byte[] bytes;
            try { bytes = File.ReadAllBytes(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"puzzle picture {path} could not be read: {e.Message}");
                continue;
            }
            // A file that is no picture, or one over the size cap, is skipped like a missing one; a drawing
            // renderer also refuses one whose body does not decode.
            var texture = 0;
            var readable = PngHeader.TryReadSize(bytes, out var width, out var height) && (long)width * height <= IRenderBackend.MaxDecodedPixels;
            if (readable && render != null) texture = render.CreateTextureFromPng(bytes, out width, out height);
            if (!readable || texture == 0 && render != null && render is not HeadlessRender)
            {
                Log.Warn($"puzzle picture {path} is not a picture the game can show; skipped");
                continue;
            }
            var sprite = new Sprite(name, width, height);
            sprite.SetBaked(texture, new Rect(0, 0, width, height));
            icons?.ReplaceSprite(name, sprite);
            loaded++;
        }
        return loaded;
    }
}
