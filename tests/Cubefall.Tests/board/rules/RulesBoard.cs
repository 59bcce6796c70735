using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Board.Effects;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Rules;

/// <summary>Small boards for the rule tests: a picture, then elements of any kind put on its cells.</summary>
internal static class RulesBoard
{
    /// <summary>A drop list of one colour, so refills never make groups of the colours a test looks at.</summary>
    public const string OrangeDrop = "cube,orange,1,100\n";

    public static BoardHarness Load(string picture, string? covers = null, Action<LevelFile>? patch = null,
        string targets = "cube,red,999\n", string drop = BoardPicture.DefaultDrop, int moves = 30, int seed = 1)
    {
        var f = BoardPicture.Parse(picture, covers, targets: targets, drop: drop, moves: moves);
        patch?.Invoke(f);
        var h = new BoardHarness(seed);
        Assert.True(h.Load(f));
        return h;
    }

    /// <summary>Puts an element of any kind on the cell (x, y) of the level file.</summary>
    public static LevelCellInfo Put(this LevelFile f, int x, int y, EItemType kind, EColorType color = EColorType.none,
        int count = 1, EDir dir = EDir.none, EOpenStatus open = EOpenStatus.none, int counter = 0)
    {
        var c = f.cells.First(r => r.x == x && r.y == y);
        c.itemType = (int)kind;
        c.colorType = (byte)color;
        c.count = (byte)count;
        c.dir = (byte)dir;
        c.openStatus = (byte)open;
        c.counter = (byte)counter;
        return c;
    }

    /// <summary>Replaces the element on (x, y) by a new one of the kind, with that kind's defaults, under the same id.</summary>
    public static ElementData Replace(this BoardHarness h, int x, int y, EItemType kind, int count = 1, EColorType color = EColorType.none)
    {
        var old = h.At(x, y);
        var e = Cubefall.Board.ElementDefaults.Create(kind);
        e.id = old.id;
        e.x = x;
        e.y = y;
        e.count = count;
        e.colorType = color;
        h.Game.elements[old.id] = e;
        return e;
    }

    public static void Frames(this BoardHarness h, int n)
    {
        for (int i = 0; i < n; i++) h.Host.Step();
    }

    /// <summary>Runs frames for that many seconds of game time.</summary>
    public static void Seconds(this BoardHarness h, float seconds) => h.Frames((int)Math.Ceiling(seconds * 60));

    public static ElementData At(this BoardHarness h, int x, int y) => h.Game.ElementAt(x, y)!;

    public static HeadlessEffects Effects(this BoardHarness h) => (HeadlessEffects)h.Game.Effects;

    public static int Count(this BoardHarness h, EItemType kind) => h.Game.CountElementsOfType(kind, true);
}
