using System.Collections;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>Removes a set of cells as a wave that spreads from one cell to its side neighbours, one ring every 0.1 s.</summary>
public sealed class ChainBlastHelper : Behaviour
{
    public const float RingSeconds = 0.1f;

    private readonly byte[,] _marks = new byte[GamePlay.GridSize, GamePlay.GridSize];

    /// <summary>The board whose cells the wave removes; the current board when not set.</summary>
    public GamePlay? Board { get; set; }

    public void Run(List<GridPos> cells, GridPos start)
    {
        Array.Clear(_marks);
        foreach (var c in cells)
            if (InGrid(c.x, c.y)) _marks[c.x, c.y] = 1;
        StartRoutine(Wave(start));
    }

    private static bool InGrid(int x, int y) => x >= 0 && y >= 0 && x < GamePlay.GridSize && y < GamePlay.GridSize;

    private bool Marked(int x, int y) => InGrid(x, y) && _marks[x, y] == 1;

    private IEnumerator Wave(GridPos start)
    {
        var wave = new List<GridPos> { start };
        while (true)
        {
            var next = new List<GridPos>();
            foreach (var p in wave)
            {
                if (!Marked(p.x, p.y)) continue;
                _marks[p.x, p.y] = 0;
                (Board ?? GamePlay.Instance)?.RemoveElementAt(p.x, p.y);
                if (Marked(p.x - 1, p.y)) next.Add(new GridPos(p.x - 1, p.y));
                if (Marked(p.x + 1, p.y)) next.Add(new GridPos(p.x + 1, p.y));
                if (Marked(p.x, p.y - 1)) next.Add(new GridPos(p.x, p.y - 1));
                if (Marked(p.x, p.y + 1)) next.Add(new GridPos(p.x, p.y + 1));
            }
            wave = next;
            if (wave.Count == 0) break;
            yield return Wait.Seconds(RingSeconds);
        }
        Log.Dev("仅在编辑器上输出，连锁爆炸结束");
        Destroy(GameObject);
    }
}
