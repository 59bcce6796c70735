using System.Collections;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// The board controller: owns the board containers, runs the board's frame loop and offers the operations that
/// views, effects, windows and tutorials call. The rules live in the helper classes it sequences.
/// </summary>
public sealed partial class GamePlay : Behaviour
{
    public const int GridSize = 100;
    public const int NullNum = -1;
    public const float Scale_X = 0.76f;
    public const float Scale_Y = 0.76f;
    public const string ResPath_A = "LevelData/";

    public static string ResPath { get; set; } = ResPath_A;
    /// <summary>The board of the play now (<see cref="PlaySession"/>), null before the first board and in a fresh world.</summary>
    public static GamePlay? Instance { get => PlaySession.Current.Board; private set => PlaySession.Current.Board = value; }
    public static LevelInfo? mLevelInfo { get => PlaySession.Current.Level; set => PlaySession.Current.Level = value; }
    /// <summary>The game status of the play; a caller that starts a level hands in a fresh one.</summary>
    public static GameStatus mGameStatus { get => PlaySession.Current.Status; set => PlaySession.Current.Status = value; }

    public static GamePlay? GetInstance() => Instance;

    public readonly CellData?[,] cells = new CellData?[GridSize, GridSize];
    public readonly byte[,] shelfMask = new byte[GridSize, GridSize];
    public readonly byte[,] wallMask = new byte[GridSize, GridSize];
    public readonly List<List<int>> shelfGroups = new();
    public readonly List<List<int>> wallGroups = new();
    public readonly GroupCell?[,] groupCells = new GroupCell?[GridSize, GridSize];
    public readonly List<ElementGroup> hintGroups = new();
    public readonly List<ElementGroup> groups = new();
    public readonly List<ElementGroup> cubeGroups = new();
    public readonly BoardEdges edges = new();
    public BoardBounds mBorder = BoardBounds.Empty();
    public List<LevelItemRecord> mTargetList = new();
    public readonly List<DropItemInfo> mDropList = new();
    public readonly ColorWeights colorWeights = new();
    public readonly List<ICellView?> cellObjects = new();
    // An element's id is its place in the list, which grows with every new element of the play; sized so that
    // most levels never grow it, nor its views beside it, in the middle of a combination.
    private const int ElementsAhead = 1024;
    public readonly List<ElementData?> elements = new(ElementsAhead);
    public readonly LevelColorSet colorSet = new();
    public readonly List<IElementView?> elementObjects = new(ElementsAhead);
    public readonly List<IElementView?> previewObjects = new();
    // One entry a labelled piece: room for a board of 128 cells, so a labelling that meets more pieces than the
    // last (a refill under way) grows nothing.
    public readonly List<GroupCell> groupCellList = new(128);

    /// <summary>The board camera, when the scene has one; the level build fits it to the board.</summary>
    public Camera? mGameCamera;
    /// <summary>The board camera as the level build fits it: centre and orthographic size.</summary>
    public float cameraX, cameraY, cameraSize = 6.4f;
    /// <summary>Centre of the board mask and the cell background.</summary>
    public float maskX, maskY;
    /// <summary>The mask the element views are clipped to, when the scene has one; the level build fits it to the board.</summary>
    public SpriteMask? mMask;
    /// <summary>Height of the board content (the parent of the element views).</summary>
    public float contentY;

    private IBoardViews _views = null!;
    private IRandomSource? _random;
    private readonly List<ChainBlastHelper> _chains = new();

    /// <summary>The element records the board makes its elements from and gives back as they go.</summary>
    public ElementRecords Records { get; } = new();

    public GroupFinder Groups { get; }
    public CubeBlast Blast { get; }
    public Gravity Gravity { get; }
    public Refill Refill { get; }
    public GoalItems GoalItems { get; }
    public ElementFactory Factory { get; }
    public BoardScroll Scroll { get; }
    public TapInput Input { get; }

    public GamePlay()
    {
        Groups = new GroupFinder(this);
        Blast = new CubeBlast(this);
        Gravity = new Gravity(this);
        Refill = new Refill(this);
        GoalItems = new GoalItems(this);
        Factory = new ElementFactory(this);
        Scroll = new BoardScroll(this);
        Input = new TapInput(this);
        Rules = new BoardRules(this);
        _specials = new SpecialActivation(this);
        _hits = new CellHits(this);
        _side = new SideDamage(this);
        _lockRelease = new KeptDelay(this, () => Status.animationLock = false);
    }

    public GameStatus Status => mGameStatus;
    public IBoardViews Views => _views;
    public IRandomSource Random { get => _random ?? RandomGen.Source; set => _random = value; }
    public BoardEnvironment Env { get; set; } = new();
    /// <summary>The in-level windows the board hands over to; none on a board without a scene.</summary>
    public IBoardHud Hud { get; set; } = IBoardHud.None;
    /// <summary>Where taps come from; none means no tap is ever read.</summary>
    public IBoardTapSource? Taps { get; set; }
    /// <summary>The rules of specials, hits and turns that the board hands over to; none while they are not there.</summary>
    public IBoardRules? Rules { get; set; }
    /// <summary>The frame number that hit locks and cover hits compare with.</summary>
    public int FrameNumber => Time.FrameCount;

    /// <summary>Sets the views the board drives; must come before the first level start.</summary>
    public void UseViews(IBoardViews views)
    {
        _views = views;
        views.Attach(this);
    }

    protected override void Awake()
    {
        Instance = this;
        if (_views == null!) UseViews(GameObject.GetComponent<IBoardViews>() ?? GameObject.AddComponent<HeadlessBoardViews>());
    }

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The board's frame loop: input, gravity and refill, both labellings, per-move step, turn end, shelves.</summary>
    protected override void Update()
    {
        HandleInput();
        UpdateGravityAndRefill();
        Groups.BuildFrameGroups();
        OnTurnStep();
        ResolveTurnEnd();
        BurstShelfGroups();
    }

    public void HandleInput() => Input.HandleInput();
    public void BuildGroups(bool includeMoving) => Groups.BuildGroups(includeMoving);
    public void UpdateGravityAndRefill() => Refill.UpdateGravityAndRefill();

    // ---- busy counters and the animation lock ----

    public void BeginBusy() => Status.busyCount++;
    public void EndBusy() => Status.busyCount = Math.Max(0, Status.busyCount - 1);
    public void EndBusyAfter(float seconds) => StartRoutine(AfterSeconds(seconds, EndBusy));
    public void BeginComboBusy() => Status.comboBusyCount++;
    public void EndComboBusy() => Status.comboBusyCount = Math.Max(0, Status.comboBusyCount - 1);
    public void ReleaseAnimationLockAfter(float seconds) => _lockRelease.Start(seconds);

    // A combination's lock ends on a wait the board keeps: the lock of the next one starts no routine or body.
    private readonly KeptDelay _lockRelease;

    private static IEnumerator AfterSeconds(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    // ---- queries ----

    public ElementData? GetElementData(int id) => id >= 0 && id < elements.Count ? elements[id] : null;
    public CellData?[,] GetCells() => cells;
    public byte[,] GetShelfMask() => shelfMask;
    public byte[,] GetWallMask() => wallMask;

    public CellData? CellAt(int x, int y) => x >= 0 && y >= 0 && x < GridSize && y < GridSize ? cells[x, y] : null;

    /// <summary>The element on the cell (x, y), or null.</summary>
    public ElementData? ElementAt(int x, int y) => CellAt(x, y) is { } c ? GetElementData(c.elementId) : null;

    public List<ElementData> GetElementsOfType(EItemType kind, bool includeMoving, bool includeCovered, bool includeChained)
    {
        var result = new List<ElementData>();
        foreach (var e in elements)
        {
            if (e == null || e.itemType != kind) continue;
            if (e.isMoving && !includeMoving) continue;
            if (!PassesCover(e, includeCovered, includeChained)) continue;
            result.Add(e);
        }
        return result;
    }

    public List<ElementData> GetCubesOfColor(EColorType color, bool includeCovered, bool includeChained)
    {
        var result = new List<ElementData>();
        GetCubesOfColor(color, includeCovered, includeChained, result);
        return result;
    }

    /// <summary>Adds the cubes of a colour to <paramref name="into"/>, in id order.</summary>
    public void GetCubesOfColor(EColorType color, bool includeCovered, bool includeChained, List<ElementData> into)
    {
        foreach (var e in elements)
            if (e != null && e.itemType == EItemType.cube && e.colorType == color && PassesCover(e, includeCovered, includeChained))
                into.Add(e);
    }

    private bool PassesCover(ElementData e, bool includeCovered, bool includeChained)
    {
        var c = CellAt(e.x, e.y);
        if (c == null) return true;
        if (!includeCovered && (c.cage > 0 || c.grass > 0 || c.chainNet > 0)) return false;
        return includeChained || c.chains <= 0;
    }

    public int CountElementsOfType(EItemType kind, bool includeMoving)
    {
        int n = 0;
        foreach (var e in elements)
            if (e != null && e.itemType == kind && (includeMoving || !e.isMoving)) n++;
        return n;
    }

    public void RefreshElement(int id)
    {
        if (id >= 0 && id < elementObjects.Count) elementObjects[id]?.Refresh();
    }

    /// <summary>Plays one of an element view's own animation states (a windmill's turn, an oven's shake).</summary>
    public void PlayElementState(ElementData e, string state)
    {
        if (e.id >= 0 && e.id < elementObjects.Count) elementObjects[e.id]?.PlayState(state);
    }

    public PortalKind GetPortalKind(GridPos pos) => CellAt(pos.x, pos.y)?.portalKind ?? PortalKind.none;

    public bool IsColumnTopCell(int x, int y) => x >= 0 && x < GridSize && edges.columnMaxY[x] == y;

    /// <summary>The member list of the resting group that holds the element, or null.</summary>
    public List<int>? GetGroupOf(int id)
    {
        foreach (var g in groups)
            if (g.members.Contains(id)) return g.members;
        return null;
    }

    /// <summary>A new element record of the kind with its kind's defaults, from the board's records.</summary>
    public ElementData NewElement(EItemType kind) => Records.Take(kind);

    /// <summary>
    /// Destroys the view of an element and empties its slots; the cell is the caller's. The board lets go of the
    /// record: it goes back to the board's records once its view (and whatever else holds it) lets go too.
    /// </summary>
    internal void DropElement(int id, bool destroyView = true)
    {
        if (destroyView) elementObjects[id]?.Destroy();
        elementObjects[id] = null;
        var e = elements[id];
        elements[id] = null;
        e?.Let();
    }

    /// <summary>Appends an element and its view slot; the element's id becomes its index.</summary>
    internal int AppendElement(ElementData e, IElementView? view)
    {
        e.id = elements.Count;
        elements.Add(e);
        elementObjects.Add(view);
        return e.id;
    }

    /// <summary>Starts a chain blast that removes the listed cells as a wave from <paramref name="start"/>.</summary>
    public ChainBlastHelper StartChainBlast(List<GridPos> cellsToRemove, GridPos start)
    {
        var go = new GameObject("ChainBlastHelper");
        var helper = go.AddComponent<ChainBlastHelper>();
        helper.Board = this;
        _chains.Add(helper);
        helper.Run(cellsToRemove, start);
        return helper;
    }

    private void StopChains()
    {
        foreach (var c in _chains)
            if (c.IsAlive()) Destroy(c.GameObject);
        _chains.Clear();
    }
}
