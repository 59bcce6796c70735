using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Puzzle;

/// <summary>
/// The board as the player left it, saved as the puzzle's picture: the grey picture with every placed piece in colour
/// on it, encoded as PNG and written beside the old file, then renamed over it, and put into the sprite registry.
/// </summary>
public static class PuzzleBoardPicture
{
    /// <summary>Saves the board of <paramref name="puzzle"/>; false (with a line) when the file could not be written.</summary>
    public static bool Save(PuzzleState puzzle)
    {
        var pictures = PinTuManager.GetInstance();
        var name = PinTuManager.SavedPictureName(puzzle);
        var rgba = Compose(puzzle, pictures.GetPicturePixels(puzzle.id));
        var size = PinTuManager.PictureSize;
        var sprite = new Sprite(name, size, size);
        sprite.SetBaked(GameHost.Current?.Render.CreateTexture(size, size, rgba) ?? 0, new Rect(0, 0, size, size));
        IconContainer.GetInstance()?.ReplaceSprite(name, sprite);
        return Write(PinTuManager.PicturePath(name), PngWriter.Encode(size, size, rgba));
    }

    /// <summary>The grey picture with the placed pieces' outlines filled from the full picture (rows top first).</summary>
    public static byte[] Compose(PuzzleState puzzle, byte[] full)
    {
        var rgba = (byte[])full.Clone();
        Art.PuzzleArt.Decolour(rgba);
        if (puzzle.IsAllPlaced) return (byte[])full.Clone();
        const int size = PinTuManager.PictureSize;
        foreach (var index in puzzle.placed)
        {
            if (index < 0 || index >= puzzle.shapes.Count) continue;
            var cut = new PuzzlePieceTexture(puzzle.id, index, puzzle.shapes[index], _ => null);
            var mask = PieceMasks.Get(cut.shape, out var w, out var h);
            if (mask == null || w != cut.width || h != cut.height) continue;
            int top = size - (cut.sourceY + h);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    var a = mask[y * w + x];
                    if (a <= 0) continue;
                    var at = ((top + y) * size + cut.sourceX + x) * 4;
                    for (int k = 0; k < 3; k++) rgba[at + k] = (byte)(rgba[at + k] + (full[at + k] - rgba[at + k]) * a);
                }
        }
        return rgba;
    }

    // Written to a file beside the picture and renamed over it, so a write cut short leaves the old picture whole.
    private static bool Write(string path, byte[] png)
    {
        var temp = path + ".tmp";
        try
        {
            File.WriteAllBytes(temp, png);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"puzzle picture {path} could not be written: {e.Message}");
            try { if (File.Exists(temp)) File.Delete(temp); } catch (Exception ignored) when (ignored is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }
}
