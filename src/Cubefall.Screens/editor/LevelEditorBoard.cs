using System.Numerics;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Editor;

/// <summary>
/// The heart of the editor scene: a grid of cell records the developer paints with the palette's card, the level's
/// settings, and the load and save of level files in the editor folder. Cell (x, y) stands at (x, y) × 0.76 under
/// <see cref="mContent"/>, y growing upwards.
/// </summary>
public sealed partial class LevelEditorBoard : Behaviour
{
    public const float CellSize = 0.76f;
    public const int GridWidth = 100, GridHeight = 300;
    public const int MarkerLimit = 100;

    /// <summary>The fixed edit area: x 40 to 60, y 10 to 290, both ends included.</summary>
    public static readonly BoardBounds EditArea = new() { minX = 40, maxX = 60, minY = 10, maxY = 290 };
    public static int EditAreaCellCount => (EditArea.maxX - EditArea.minX + 1) * (EditArea.maxY - EditArea.minY + 1);

    private static readonly LiveInstance<LevelEditorBoard> Live = new();

    public Camera? mGameCamera;
    public Transform? mContent;
    public Template? mPrefabCell;
    public readonly LevelCellInfo?[,] mCellData = new LevelCellInfo?[GridWidth, GridHeight];
    public readonly List<CardEditElement> cellViews = new();
    public EditorCard? mSelectElement;
    public EditorLevelInfo mEditorLevelInfo = new();
    public GridPos lastCell;
    public EditorDragMode dragMode;
    public readonly List<GameObject> lineMarkers = new();

    /// <summary>Opens the editor window and the palette at the start; tests and the sample views leave them out.</summary>
    public bool OpensWindows { get; set; } = true;

    public static LevelEditorBoard? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    protected override void Start()
    {
        if (GamePlay.mLevelInfo is { } handed) mEditorLevelInfo.levelId = handed.index + 1;
        SetUp();
        if (OpensWindows) OpenWindows();
        LoadLevel(LevelFiles.LevelFileName(mEditorLevelInfo.levelId));
    }

    private static void OpenWindows()
    {
        var panels = PanelHelper.GetInstance();
        var refs = UIRefManager.GetInstance();
        panels?.OpenWindow(refs?.LevelEditorWindow, static _ => { });
        panels?.OpenWindow(refs?.CardSelectWindow, static _ => { });
    }

    /// <summary>The records of the edit area, their views and the line markers; the level's default settings.</summary>
    public void SetUp()
    {
        ResetTargets();
        FillDefaultDropList();
        for (int x = EditArea.minX; x <= EditArea.maxX; x++)
            for (int y = EditArea.minY; y <= EditArea.maxY; y++)
                mCellData[x, y] ??= new LevelCellInfo(x, y);
        CreateCellViews();
        CollectLineMarkers();
    }

    private void CreateCellViews()
    {
        if (mPrefabCell == null || mContent == null || cellViews.Count > 0) return;
        for (int x = 0; x < GridWidth; x++)
            for (int y = 0; y < GridHeight; y++)
            {
                var cell = mCellData[x, y];
                if (cell == null) continue;
                var go = mPrefabCell.Instantiate(mContent);
                go.Name = x + " " + y;
                go.Transform.LocalPosition = new Vector3(x * CellSize, y * CellSize, 0);
                var view = go.GetComponent<CardEditElement>() ?? go.AddComponent<CardEditElement>();
                view.Board = this;
                view.Init();
                view.Bind(cell);
                cellViews.Add(view);
            }
    }

    private void CollectLineMarkers()
    {
        lineMarkers.Clear();
        if (mContent == null) return;
        for (int i = 0; i < MarkerLimit; i++)
        {
            var marker = mContent.Find("line" + i);
            if (marker == null) break;
            lineMarkers.Add(marker.GameObject);
        }
    }

    protected override void Update()
    {
        HandlePointer();
        UpdateBounds();
        ClearOutsideExtendedBox();
        for (int i = 0; i < cellViews.Count; i++) cellViews[i].Refresh();
        UpdateLineMarkers();
    }

    /// <summary>The record at (x, y), or null outside the edit area.</summary>
    public LevelCellInfo? CellAt(int x, int y) =>
        x >= 0 && x < GridWidth && y >= 0 && y < GridHeight ? mCellData[x, y] : null;

    public bool IsOutsideEditArea(int x, int y) =>
        x < EditArea.minX || x > EditArea.maxX || y < EditArea.minY || y > EditArea.maxY;

    private static void RefreshWindow() => LevelEditorWindow.GetInstance()?.Refresh();
}
