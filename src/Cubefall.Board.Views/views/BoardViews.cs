using System.Numerics;
using Cubefall.Board.Effects;
using Cubefall.Board.Elements;
using Cubefall.Core.Audio;
using Cubefall.Core.Pools;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Views;

/// <summary>
/// The board's views in the world: the cell layer, the board content that holds the element views and the
/// effects, break effects and sounds. Collect flights go through the goal panel's overlay; without it every
/// goal unit shows at once.
/// </summary>
public sealed class BoardViews : Behaviour, IBoardViews
{
    private GamePlay _board = null!;
    private Tween? _pan;

    /// <summary>The parent of the cell views.</summary>
    public Transform CellLayer { get; private set; } = null!;
    /// <summary>The parent of the element views and the effects (<c>GamePlay.mContent</c>).</summary>
    public Transform Content { get; private set; } = null!;
    public GamePlay Board => _board;

    protected override void Awake()
    {
        CellLayer = (Transform.Find("cells") ?? new GameObject("cells", Transform).Transform);
        Content = (Transform.Find("content") ?? new GameObject("content", Transform).Transform);
    }

    public void Attach(GamePlay board) => _board = board;

    private ObjectPool? _viewPool;

    /// <summary>Where the pooled element views wait between uses, beside the content.</summary>
    public ObjectPool ViewPool => _viewPool.IsAlive() ? _viewPool! : _viewPool = ElementViewPool.Create(Content, _board);

    public IElementView? CreateElementView(ElementData element, float localX, float localY) =>
        ElementTemplates.Create(element, Content, localX, localY, _board, _playSound ??= PlaySound, ViewPool);

    // One delegate for every view: a refill after a big combination takes dozens of views at once.
    private Action<string>? _playSound;

    public ICellView? CreateCellView(CellData cell)
    {
        var go = ElementTemplates.Cell.Instantiate(CellLayer, new Vector3(cell.x * BoardElement.Cell, cell.y * BoardElement.Cell, 0));
        var view = go.GetComponent<CellElement>()!;
        view.Board = _board;
        view.Sound = PlaySound;
        view.Bind(cell);
        return view;
    }

    public void PlayDestroyEffect(EItemType kind, EColorType color, int size, int x, int y, int stage)
    {
        float half = BoardElement.Cell / 2f * Math.Max(1, size);
        var at = new Vector3(x * BoardElement.Cell + half, y * BoardElement.Cell + half, 0);
        if (_board.Effects is BoardEffects fx) fx.PlayBreak(kind, color, stage, at, size);
        else EffectPictures.Break(null, kind, color, stage, Content, at, size);
    }

    public void PlaySound(string name) => AudioManager.GetInstance()?.PlaySound(name);

    /// <summary>Finds the goal panel's collect overlay, when the scene has one.</summary>
    public Func<ICollectOverlay?> CollectOverlay { get; set; } = () => null;

    public bool StartCollectFlight(CollectFlight flight) => CollectOverlay() is { } w && w.FlyItem(flight);

    public bool IsCollecting => CollectOverlay() is { IsCollecting: true };

    public void SetContentY(float y)
    {
        _pan?.Kill();
        _pan = null;
        var p = Content.LocalPosition;
        Content.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    public void PanContent(float seconds, float delay, Action done)
    {
        _pan?.Kill();
        _pan = Content.DoLocalMoveY(0, seconds).SetEase(Ease.Linear).SetDelay(delay).OnComplete(() =>
        {
            _pan = null;
            done();
        });
    }

    public void StopAll()
    {
        _pan?.Kill();
        _pan = null;
        // Effects live under the content beside the element views; the board destroys the views it made.
        for (int i = Content.ChildCount - 1; i >= 0; i--)
        {
            var child = Content.GetChild(i).GameObject;
            if (child.GetComponent<BoardElement>() == null) Destroy(child);
        }
    }

    protected override void OnDestroy() => _pan?.Kill();
}
