using Cubefall.Board.Harness;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Board.Elements;
using Cubefall.Core;
using Cubefall.Core.Pools;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Views;

/// <summary>A headless board with a content object and the board's view pool under it, and element records to show.</summary>
public abstract class PooledViewFixture
{
    protected readonly BoardHarness _h = new();
    protected readonly Transform _content = new GameObject("content").Transform;
    protected readonly ObjectPool _pool;

    protected PooledViewFixture()
    {
        GameArt.RegisterAll();
        _pool = ElementViewPool.Create(_content, null);
    }

    /// <summary>The view of a record on its cell, from <paramref name="template"/> (else its kind's) and from <paramref name="pool"/> when given.</summary>
    protected BoardElement Show(ElementData e, ObjectPool? pool, Template? template = null) =>
        ElementTemplates.Create(e, template ?? ElementTemplates.For(e), _content, e.x * GamePlay.Scale_X, e.y * GamePlay.Scale_Y, _h.Game, null, pool);

    protected static ElementData Record(EItemType kind, EColorType color = EColorType.none, int count = 1, int x = 1, int y = 1, Action<ElementData>? more = null)
    {
        var e = ElementDefaults.Create(kind);
        e.colorType = color;
        e.count = count;
        e.x = x;
        e.y = y;
        more?.Invoke(e);
        return e;
    }
}
