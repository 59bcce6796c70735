using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Puzzle;

/// <summary>
/// One puzzle of the catalogue: its dates, its cut and the pieces won and placed, kept as "3,17,40," under its
/// key prefix + "_HasGet" and "_HasPlace". Both lists only grow.
/// </summary>
public sealed class PuzzleState
{
    public const int PieceCount = PuzzleShapeTables.Pieces;

    public int id { get; }
    public bool started { get; internal set; }
    public string themeKey { get; }
    public string pictureName { get; }
    public DateTime start { get; }
    public DateTime end { get; }
    public string wonKey { get; }
    public string placedKey { get; }
    public IReadOnlyList<PieceShape> shapes { get; private set; } = [];
    private readonly PuzzlePieceTexture?[] _textures = new PuzzlePieceTexture?[PieceCount];
    private readonly List<int> _won = new();
    private readonly List<int> _placed = new();

    public IReadOnlyList<int> won => _won;
    public IReadOnlyList<int> placed => _placed;

    public PuzzleState(int id, string themeKey, string pictureName, DateTime start, DateTime end, string keyPrefix)
    {
        this.id = id;
        this.themeKey = themeKey;
        this.pictureName = pictureName;
        this.start = start;
        this.end = end;
        wonKey = keyPrefix + "_HasGet";
        placedKey = keyPrefix + "_HasPlace";
        LoadPieces();
    }

    /// <summary>A coming-soon entry of the list: it never starts.</summary>
    public bool IsPlaceholder => shapes.Count == 0;

    /// <summary>The picture of a piece, cut the first time it is asked for; null for a placeholder or an index off the grid.</summary>
    public PuzzlePieceTexture? GetPieceTexture(int index)
    {
        if (index is < 0 or >= PieceCount || shapes.Count != PieceCount) return null;
        return _textures[index] ??= new PuzzlePieceTexture(id, index, shapes[index]);
    }

    public void ResetPieceTextures() => Array.Clear(_textures);

    public void SetShapes(IReadOnlyList<PieceShape> table) => shapes = table;

    public void LoadPieces()
    {
        Read(wonKey, _won);
        Read(placedKey, _placed);
    }

    // A broken entry (not a number, not a piece, a repeat) is dropped and the rest of the list stands.
    private static void Read(string key, List<int> into)
    {
        into.Clear();
        foreach (var part in Services.Prefs.GetString(key).Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(part, out var index) && index is >= 0 and < PieceCount && !into.Contains(index)) into.Add(index);
            else Log.Warn($"{key}: the piece entry \"{part}\" is dropped");
        }
    }

    private static void Write(string key, List<int> list) => Services.Prefs.SetString(key, string.Concat(list.Select(i => i + ",")));

    public bool IsAllWon => _won.Count >= PieceCount;
    public bool IsAllPlaced => _placed.Count >= PieceCount;

    /// <summary>Adds a won piece and writes the list; false for -1 or a piece already won.</summary>
    public bool AddWonPiece(int index)
    {
        if (index is < 0 or >= PieceCount || _won.Contains(index)) return false;
        _won.Add(index);
        Write(wonKey, _won);
        return true;
    }

    /// <summary>Marks a piece placed on the board and writes the list; -1 and a piece placed already are refused.</summary>
    public void PlacePiece(int index)
    {
        if (index is < 0 or >= PieceCount || _placed.Contains(index)) return;
        _placed.Add(index);
        Write(placedKey, _placed);
    }

    /// <summary>A missing piece drawn at random, or -1 when every piece is won.</summary>
    public int PickRandomMissingPiece()
    {
        var missing = Enumerable.Range(0, PieceCount).Where(i => !_won.Contains(i)).ToList();
        return missing.Count == 0 ? -1 : missing[Services.Random.Range(0, missing.Count)];
    }

    /// <summary>The won pieces not on the board yet, in the order won.</summary>
    public List<int> GetUnplacedPieces() => _won.Where(i => !_placed.Contains(i)).ToList();

    /// <summary>Shows the puzzle complete, in memory only: the stored lists stay as they were.</summary>
    public void MarkAllPlaced()
    {
        _won.Clear();
        _placed.Clear();
        for (var i = 0; i < PieceCount; i++)
        {
            _won.Add(i);
            _placed.Add(i);
        }
    }
}
