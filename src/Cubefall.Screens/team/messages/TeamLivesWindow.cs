/*
 * Shows the lives that team mates mailed to the player and lets each be claimed. The template
 * builds the window and WireList joins the scroll view to the warp list; Awake then gives that
 * list the callback that fills a row from Mails. A tap on a row reaches ClaimMail, which begins
 * the claim, queues the tap's point and starts the backend call. OnClaimResult takes the oldest
 * point back and, for a paid life, launches the heart from there. Refresh redraws the count, the
 * empty notice and the list from Mails, so it has to run after each change to the mails.
 */
using System.Globalization;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Teams.Windows;

/// <summary>The lives team mates gave: one row per waiting mail, each claimed by Add for one life; Request goes to the team tab to ask for more.</summary>
public sealed class TeamLivesWindow : TeamWindowBase, IDevShowSample
{
    public const int SortingOrder = 135;
    /// <summary>
    /// The list is centred at -20, so its 560 units run from 260 down to -300. The total strip ends
    /// at 280 and the Request button starts at -320, which leaves 20 units free on both sides; a
    /// new height has to keep clear of both.
    /// </summary>
    public const float ListWidth = 560, ListHeight = 560;

    /// <summary>
    /// Set in Awake and cleared in OnDestroy, so GetInstance can also return a window that exists
    /// but is hidden; Showing adds the IsShowing test.
    /// </summary>
    private static readonly LiveInstance<TeamLivesWindow> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public GameObject? mButtonClose;
    public Text? mTextTotalFreeLives;
    public Text? mTextTotalFreeLivesNum;
    public UIWarpContent? mWarpContent;
    public GameObject? mNoLives_Obj;
    public Text? mTextNoLives;
    public GameObject? mButtonRequest;
    public Text? mTextRequest;
#pragma warning restore CS0649

    /// <summary>
    /// Start points of the claims begun and not answered yet, oldest first. Answers carry no mail
    /// id, so a point is matched to its answer by order alone.
    /// </summary>
    private readonly Queue<Vector2> _flyFrom = new();
    /// <summary>
    /// Once set, it replaces the real mails in Mails and makes ClaimMail return at once, so sample
    /// ids never reach the backend.
    /// </summary>
    private IReadOnlyList<TeamGiveLifeMail>? _sample;

    public static TeamLivesWindow? GetInstance() => Live.Value;

    public static TeamLivesWindow? Showing => GetInstance() is { IsShowing: true } w ? w : null;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(TeamLivesWindow), () =>
        Panel(nameof(TeamLivesWindow), SortingOrder, 640, 900,
                RewardsUi.Ribbon("mTextTitle", "Free lives", 440),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(80, 80).At(290, 410),
                GameUi.Image("Total", ArtNames.PanelInner, sliced: true).Size(ListWidth, 80).At(0, 320).RaycastTarget(false).Children(
                    GameUi.Image("Heart", SpriteNames.qm_heart).Size(56, 52).At(-230, 0).RaycastTarget(false),
                    TeamLook.Label("mTextTotalFreeLives", "Total free lives", 30, 340, 50).At(-20, 0),
                    TeamLook.Label("mTextTotalFreeLivesNum", "0", 36, 90, 50, TextAnchor.MiddleRight).At(210, 0)),
                Ui.Panel("List", ListWidth, ListHeight).At(0, -20).Children(
                        Ui.Scroll("mScrollRect", new Vector2(ListWidth, ListHeight)).Stretch(),
                        Ui.Panel("mWarpContent", 0, 0).With<UIWarpContent>(),
                        Ui.Panel("mNoLives_Obj", ListWidth, ListHeight).Active(false).Children(
                            GameUi.Image("Heart", SpriteNames.qm_heart).Size(120, 110).At(0, 80).Color(new Color(1, 1, 1, 0.5f)).RaycastTarget(false),
                            TeamLook.Label("mTextNoLives", "No lives from your team yet", 30, 480, 120, TextAnchor.MiddleCenter).At(0, -60)))
                    .AfterChildren(WireList),
                TeamLook.Button("mButtonRequest", "mTextRequest", ArtNames.ButtonGreen, "Request", 260, 100).At(0, -370))
            .Controller<TeamLivesWindow>());

    /// <summary>
    /// Runs after the children exist, because it finds them by name: the strings here must match
    /// the names in the template, and a missing mWarpContent or mScrollRect fails at once.
    /// </summary>
    private static void WireList(GameObject go)
    {
        var warp = go.Transform.Find("mWarpContent")!.GameObject.GetComponent<UIWarpContent>()!;
        var scroll = go.Transform.Find("mScrollRect")!;
        warp.arrangement = WarpArrangement.Vertical;
        warp.cellWidth = TeamLivesElement.Width;
        warp.cellHeight = TeamLivesElement.Height;
        warp.viewCount = 7;
        warp.scrollRect = scroll.GameObject.GetComponent<ScrollRect>();
        var content = scroll.Find("Content")!;
        // With the pivot on the top edge, a change of the content's height extends it downward and
        // the first row keeps its place.
        if (content is RectTransform rt) rt.Pivot = new Vector2(0.5f, 1f);
        warp.content = content as RectTransform;
        warp.itemTemplate = TeamLivesElement.RowTemplate;
    }

    /// <summary>The mails the list shows: the waiting ones, or the developer's sample.</summary>
    public IReadOnlyList<TeamGiveLifeMail> Mails => _sample ?? TeamGiveLifeMailManager.GetInstance().GetMails();

    protected override void Awake()
    {
        Live.Set(this);
        if (!mWarpContent.IsAlive()) return;
        // Mails is read anew on each call rather than captured, since the list can shrink between
        // two fills. An index outside the current list leaves the view as it is.
        mWarpContent!.onInitializeItem = (view, i) =>
        {
            var mails = Mails;
            if (i < 0 || i >= mails.Count || view.GetComponent<TeamLivesElement>() is not { } row) return;
            row.mRoot = this;
            row.Bind(mails[i], ClaimMail);
        };
        // Init comes after the callback is set and starts with no rows; the real count arrives
        // through Refresh.
        mWarpContent.Init(0);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    protected override void Start()
    {
        base.Start();
        TeamUi.OnTap(mButtonClose, () => CloseThen(null));
        TeamUi.OnTap(mButtonRequest, OnRequest);
    }

    protected override void RefreshTexts()
    {
        Apply(mTextTitle, "FreeLives");
        Apply(mTextTotalFreeLives, "TotalFreeLives");
        Apply(mTextNoLives, "TeamNoLives");
        Apply(mTextRequest, "Request");
    }

    /// <summary>
    /// Fills the window each time it is enabled, so mails that came or went while it was hidden are
    /// counted.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    /// <summary>
    /// Count, notice and rows come from Mails in one pass: with 0 mails the notice shows over an
    /// empty list, with 1 or more it hides.
    /// </summary>
    public void Refresh()
    {
        var n = Mails.Count;
        TeamUi.SetText(mTextTotalFreeLivesNum, n.ToString(CultureInfo.InvariantCulture));
        TeamUi.Show(mNoLives_Obj, n < 1);
        if (mWarpContent.IsAlive()) mWarpContent!.Refresh(n, false);
    }

    /// <summary>The count and the list again (the second entry the mail hooks use).</summary>
    public void RefreshList() => Refresh();

    /// <summary>Add on a row: a life is claimed while the lives are below the maximum, else the full tip shows and the mail stays.</summary>
    public void ClaimMail(TeamGiveLifeMail mail, Vector2 point)
    {
        if (_sample != null) return;
        if (PlayerDataManager.GetInstance().GetData().Live >= PlayerDataManager.GetMaxLives())
        {
            TeamUi.Tip("YourLifeIsFull");
            return;
        }
        // A claim that cannot begin stops here, before its point is queued; a point without an
        // answer would shift the start of every later heart.
        if (!TeamGiveLifeMailManager.GetInstance().BeginClaim(mail.MailId)) return;
        // The point goes in before the routine starts, so it is already there when the answer
        // arrives.
        _flyFrom.Enqueue(point);
        Refresh();
        if (ZarnitHelper.GetInstance() is { } zarnit) StartRoutine(zarnit.CompleteEmail(mail.MailId, "", false));
    }

    /// <summary>A claim's answer: a paid life rises as a heart from the row it came from.</summary>
    public void OnClaimResult(bool paid)
    {
        // The point is taken before the checks below, so a refused claim or a hidden window uses
        // up its own. With claims A and B waiting and A refused, A's point is dropped and B's
        // heart still rises from B's row. An empty queue gives the window's local origin.
        var from = _flyFrom.Count > 0 ? _flyFrom.Dequeue() : Vector2.Zero;
        Refresh();
        if (!paid || !IsShowing) return;
        var fly = TeamLivesGet.FlyTemplate.Instantiate(Transform);
        fly.Transform.LocalPosition = new Vector3(from.X, from.Y, 0);
        fly.SetActive(true);
        SoundThrottle.GetInstance().PlaySound(TeamMessage.FlySound, 0.1f);
    }

    /// <summary>
    /// Hides the window first, then switches the main screen to the team tab; without a main screen
    /// only the hiding happens.
    /// </summary>
    private void OnRequest()
    {
        HideNow();
        ScreenWindows.MainScreen?.SwitchToTeamTab();
    }

    /// <summary>
    /// Four made-up mails with distinct ids, two of them from the same sender, so repeated names
    /// can be seen in the list.
    /// </summary>
    public void ShowSample()
    {
        _sample = new[] { ("Maple", "a"), ("Robin", "b"), ("Maple", "c"), ("Juno", "d") }
            .Select(m => new TeamGiveLifeMail { MailId = m.Item2, SenderName = m.Item1 }).ToList();
        Refresh();
    }
}
