/*
 * Shows the player's portraits in a grid and saves the chosen one on Continue. Awake builds the
 * cells, then each OnEnable reads the saved id into SelectedId and binds them. A tap comes back
 * from the cell through Choose, which changes SelectedId and binds every shown cell again;
 * UserPortraitManager is written only in OnConfirm.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Player;

namespace Cubefall.Teams.Windows;

/// <summary>The nine player portraits; the chosen one is kept only by Continue, closing keeps the old one.</summary>
public sealed class UserPortraitWindow : TeamWindowBase, ICloseCallbackWindow, IDevShowSample
{
    public const int SortingOrder = 135;
    public const int Columns = 3;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public GameObject? mButtonClose;
    public GameObject? mButtonConfirm;
    public Text? mTextConfirm;
    public UserPortraitElement? mUserPortraitElement;
    public RectTransform? mContent;
#pragma warning restore CS0649

    /// <summary>
    /// Cell i shows portrait i of the manager's list, so the order of both must match.
    /// </summary>
    private readonly List<UserPortraitElement> _cells = new();
    private Action? _close;
    private bool _started;

    public int SelectedId { get; private set; }
    public IReadOnlyList<UserPortraitElement> Cells => _cells;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(UserPortraitWindow), () =>
        Panel(nameof(UserPortraitWindow), SortingOrder, 620, 860,
                RewardsUi.Ribbon("mTextTitle", "Choose avatar", 400),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(80, 80).At(280, 390),
                Ui.Panel("mContent", 3 * UserPortraitElement.Size + 40, 3 * UserPortraitElement.Size + 40).At(0, 20)
                    .With<GridLayoutGroup>(g =>
                    {
                        g.CellSize = new System.Numerics.Vector2(UserPortraitElement.Size, UserPortraitElement.Size);
                        // Three cells of 150 and two gaps of 20 make 490, exactly the size given
                        // to mContent, so a row holds three.
                        g.Spacing = new System.Numerics.Vector2(20, 20);
                        g.ChildAlignment = TextAnchor.MiddleCenter;
                    })
                    .Children(UserPortraitElement.Node("mUserPortraitElement")),
                TeamLook.Button("mButtonConfirm", "mTextConfirm", ArtNames.ButtonGreen, "Continue", 260, 100).At(0, -330))
            .Controller<UserPortraitWindow>());

    /// <summary>
    /// The cells must exist before OnEnable binds them, which is why they are made here and not in
    /// Start.
    /// </summary>
    protected override void Awake()
    {
        if (!mUserPortraitElement.IsAlive() || mContent == null) return;
        _cells.Add(mUserPortraitElement!);
        var count = UserPortraitManager.GetInstance().GetPortraits().Count;
        // The cell from the window's template is number 0, so copies start at 1. There are at
        // least PortraitCount cells, and more when the manager lists more.
        for (var i = 1; i < Math.Max(count, UserPortraitManager.PortraitCount); i++)
        {
            var copy = UserPortraitElement.CellTemplate.Instantiate(mContent);
            copy.Name = "Portrait" + i;
            _cells.Add(copy.GetComponent<UserPortraitElement>()!);
        }
    }

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        base.Start();
        // Closing this way passes null: neither the chosen portrait is saved nor the close action
        // run. Back does the same.
        TeamUi.OnTap(mButtonClose, () => CloseThen(null));
        TeamUi.OnTap(mButtonConfirm, OnConfirm);
    }

    protected override void RefreshTexts()
    {
        Apply(mTextTitle, "ChooseAvatar");
        Apply(mTextConfirm, "Continue");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Starting again from the saved id drops a choice that was left without Continue.
        SelectedId = UserPortraitManager.GetInstance().GetPortraitId();
        RefreshCells();
    }

    public void SetCloseAction(Action? action) => _close = action;

    public void SetCloseCallback(Action? action) => SetCloseAction(action);

    public void Choose(int id)
    {
        // Only the window's own choice changes here. All cells are bound again so that the earlier
        // one loses its mark.
        SelectedId = id;
        RefreshCells();
    }

    private void RefreshCells()
    {
        var portraits = UserPortraitManager.GetInstance().GetPortraits();
        for (var i = 0; i < _cells.Count; i++)
        {
            // Cells beyond the end of the list are hidden and not bound; with 7 portraits and 9
            // cells, the last two disappear.
            var shown = i < portraits.Count;
            TeamUi.Show(_cells[i].GameObject, shown);
            if (shown) _cells[i].Bind(portraits[i], SelectedId, Choose);
        }
    }

    /// <summary>Continue keeps the chosen portrait, closes and runs the close action.</summary>
    public void OnConfirm()
    {
        // The portrait is saved before closing, so the close action can already read it. The field
        // is cleared first so that the action is handed on only once.
        UserPortraitManager.GetInstance().SetPortraitId(SelectedId);
        var close = _close;
        _close = null;
        CloseThen(close);
    }

    protected override void OnBack() => CloseThen(null);

    public void ShowSample() { }
}
