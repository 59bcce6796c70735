/*
 * Shows the team logos in a scrolling grid whose cells are filled on demand, and stores the tapped
 * one as the selection in TeamIconManager. Wire sets up the grid while the template is built,
 * Awake attaches the cell filler, and OnEnable refreshes the list and scrolls to the current logo.
 * A tap goes from the cell's element to Choose, which saves the id and closes. The opener learns
 * of it through the callback from SetOnClose and reads the selection from the manager itself.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>The logo picker: the 104 logos four to a row; a tap chooses one and closes the window.</summary>
public sealed class TeamIconSelectWindow : TeamWindowBase, IDevShowSample
{
    public const int SortingOrder = 160;
    public const int PerRow = 4;
    public const float RowHeight = 120, CellWidth = 130;
    /// <summary>
    /// Four cells of 130 make the view 520 wide, and 720 holds exactly six rows of 120.
    /// </summary>
    private const float ViewWidth = PerRow * CellWidth, ViewHeight = 720;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public GameObject? mButtonClose;
    public ScrollRect? mScrollRect;
    public RectTransform? mContent;
    public UIWarpContent? mWarpContent;
#pragma warning restore CS0649

    private Action? _onClose;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(TeamIconSelectWindow), () =>
        Panel(nameof(TeamIconSelectWindow), SortingOrder, 620, 900,
                Events.Rewards.RewardsUi.Ribbon("mTextTitle", "Choose a logo", 430),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(80, 80).At(280, 420),
                GameUi.Image("Inner", ArtNames.PanelInner, sliced: true).Size(ViewWidth + 30, ViewHeight + 20).At(0, -40).RaycastTarget(false),
                Ui.Scroll("mScrollRect", new System.Numerics.Vector2(ViewWidth, ViewHeight)).At(0, -40),
                Ui.Panel("mWarpContent", 0, 0).With<UIWarpContent>())
            .Controller<TeamIconSelectWindow>().AfterChildren(Wire));

    private static readonly Template CellTemplate = GameUi.Template(nameof(TeamIconSelectElement), () =>
        Ui.Panel(nameof(TeamIconSelectElement), CellWidth, RowHeight).Pivot(0f, 1f).Controller<TeamIconSelectElement>().Children(
            GameUi.Image("mButtonSelect", ArtNames.Panel, sliced: true).Size(CellWidth - 14, RowHeight - 14).Children(
                TeamLook.Logo("mIcon", 96),
                GameUi.Image("mSign_Select", ArtNames.CheckBadge).Size(40, 40).At(36, -34).RaycastTarget(false).Active(false))));

    /// <summary>
    /// Gives the grid its measures, scroll area and cell template; Awake can start the list only
    /// after this.
    /// </summary>
    private static void Wire(GameObject go)
    {
        var warp = go.GetComponentInChildren<UIWarpContent>(true)!;
        var scroll = go.GetComponentInChildren<ScrollRect>(true)!;
        warp.arrangement = WarpArrangement.Vertical;
        warp.maxPerLine = PerRow;
        warp.cellWidth = CellWidth;
        warp.cellHeight = RowHeight;
        // 720 / 120 = 6 rows fit, and two more make 8, so rows that are partly scrolled in or out
        // have cells too.
        warp.viewCount = (int)(ViewHeight / RowHeight) + 2;
        warp.scrollRect = scroll;
        if (scroll.Content is { } content)
        {
            // The scroll view names its content differently; the new name lets it be bound to the
            // mContent field.
            content.GameObject.Name = "mContent";
            // Pivot and anchors sit at the top left, so y = 0 shows the first row and a larger y
            // moves the list up. SelectedRowY relies on this.
            content.Pivot = new System.Numerics.Vector2(0f, 1f);
            content.AnchorMin = new System.Numerics.Vector2(0f, 1f);
            content.AnchorMax = new System.Numerics.Vector2(0f, 1f);
            content.SizeDelta = new System.Numerics.Vector2(ViewWidth, ViewHeight);
            content.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
        warp.content = scroll.Content;
        warp.itemTemplate = CellTemplate;
    }

    protected override void Awake()
    {
        if (!mWarpContent.IsAlive()) return;
        // The filler is attached before Init, so it is in place for the first cell the list asks
        // for.
        mWarpContent!.onInitializeItem = FillCell;
        mWarpContent.Init(0);
    }

    protected override void Start()
    {
        base.Start();
        TeamUi.OnTap(mButtonClose, Close);
    }

    protected override void RefreshTexts() => Apply(mTextTitle, "ChooseLogo");

    protected override void OnEnable()
    {
        base.OnEnable();
        var icons = TeamIconManager.GetInstance();
        // Comes before the scrolling because SelectedRowY limits itself by the content's height,
        // which Wire sets to just the view's height, leaving nothing to scroll.
        mWarpContent?.Refresh(icons.GetIcons().Count, false);
        ScrollToSelected();
    }

    /// <summary>The content's y that puts the selected logo's row at the top, within the content.</summary>
    public float SelectedRowY()
    {
        var icons = TeamIconManager.GetInstance();
        // Whole-number division: index 10 lies in row 10 / 4 = 2, so y is 240. An index of -1
        // would also give row 0.
        var row = icons.GetIconIndex(icons.GetSelectedIconId()) / PerRow;
        var contentHeight = mContent?.SizeDelta.Y ?? 0;
        var viewHeight = (mScrollRect?.Transform as RectTransform)?.SizeDelta.Y ?? 0;
        // Stops at the last full view. With 26 rows the content is 3120 high and the limit is 3120
        // - 720 = 2400, so row 25 at 3000 gives 2400. The inner Max keeps the limit from going
        // below 0 when the content is shorter than the view, since Clamp throws when its bounds
        // are reversed.
        return Math.Clamp(row * RowHeight, 0, Math.Max(0, contentHeight - viewHeight));
    }

    private void ScrollToSelected()
    {
        if (mContent == null) return;
        // Ends any movement left from an earlier fling, which would carry the list away from the
        // row set next.
        mScrollRect?.StopMovement();
        mContent.AnchoredPosition = new System.Numerics.Vector2(mContent.AnchoredPosition.X, SelectedRowY());
        // The position was set by code, so the cells are refreshed again to match the rows now in
        // view.
        mWarpContent?.Refresh(TeamIconManager.GetInstance().GetIcons().Count, false);
    }

    private void FillCell(GameObject view, int i)
    {
        var icons = TeamIconManager.GetInstance().GetIcons();
        // An index outside the logo list leaves the cell as it is instead of failing on the
        // lookup.
        if (i < 0 || i >= icons.Count) return;
        view.GetComponent<TeamIconSelectElement>()?.Setup(icons[i], TeamIconManager.GetInstance().GetSelectedIconId(), Choose);
    }

    /// <summary>Runs <paramref name="onClose"/> once the picker has closed.</summary>
    public void SetOnClose(Action? onClose) => _onClose = onClose;

    public void Choose(int id)
    {
        // Stored before the refresh, because FillCell reads the selection from the manager to
        // place the check badge.
        TeamIconManager.GetInstance().SetSelectedIconId(id);
        mWarpContent?.Refresh(TeamIconManager.GetInstance().GetIcons().Count, false);
        Close();
    }

    public void Close()
    {
        // Held in a local so that a later SetOnClose does not change what this close runs.
        var after = _onClose;
        CloseThen(() => after?.Invoke());
    }

    /// <summary>
    /// Nothing to prepare: OnEnable already fills the list from the manager.
    /// </summary>
    public void ShowSample() { }
}

/// <summary>One logo of the picker, marked when it is the chosen one.</summary>
public sealed class TeamIconSelectElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonSelect;
    public Image? mIcon;
    public GameObject? mSign_Select;
#pragma warning restore CS0649

    public TeamIconInfo? Icon { get; private set; }
    /// <summary>
    /// Receives the id of the tapped logo; the picker passes its Choose here.
    /// </summary>
    private Action<int>? _choose;

    /// <summary>
    /// Wired once, while Setup may run many times on the same cell. The handler therefore reads
    /// Icon and the callback at the moment of the tap, and a cell not yet set up does nothing.
    /// </summary>
    protected override void Start() =>
        TeamUi.OnTap(mButtonSelect, () =>
        {
            if (Icon != null) _choose?.Invoke(Icon.Id);
        });

    /// <summary>
    /// Sets the picture and the badge both ways, so a cell that showed the chosen logo loses its
    /// mark when it is given another.
    /// </summary>
    public void Setup(TeamIconInfo icon, int selectedId, Action<int> choose)
    {
        Icon = icon;
        _choose = choose;
        if (mIcon.IsAlive()) mIcon!.Sprite = TeamUi.SpriteOf(icon.SpriteName);
        TeamUi.Show(mSign_Select, icon.Id == selectedId);
    }
}
