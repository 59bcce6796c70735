using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>
/// The player list of the ranking tab: a recycling list of player rows and, while the player's own row lies below
/// the view, a pinned copy of it along the list's bottom.
/// </summary>
public sealed class MainGroup_Ranking_Level : Behaviour
{
    /// <summary>How far the list's frame rises while the pinned own row shows.</summary>
    public const float PinnedLift = 30f;

#pragma warning disable CS0649 // bound from the template by name
    [SetByOwner]
    public MainGroup_Ranking? mRoot;
    public UIWarpContent? mWarpContent;
    public ScrollRect? mScrollRect;
    public MainGroup_Ranking_Level_Element? mSelfElement;
#pragma warning restore CS0649

    private bool _started;
    private float _bottomBase = float.NaN;

    public bool IsPinnedShown => mSelfElement.IsAlive() && mSelfElement!.GameObject.ActiveSelf;

    protected override void Awake()
    {
        if (!mWarpContent.IsAlive()) return;
        mWarpContent!.onInitializeItem = (view, i) =>
        {
            var list = RankingListManager.GetInstance();
            if (i >= 0 && i < list.Rows.Count) view.GetComponent<MainGroup_Ranking_Level_Element>()?.SetEntry(list.Rows[i], list.OwnRow);
        };
        mWarpContent.Init(0);
    }

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        mScrollRect?.OnValueChanged.AddListener(_ =>
        {
            UpdatePinnedOwnRow();
            mRoot?.CloseViewTeamPopup();
        });
    }

    // While the list shows, its rows are made a frame each up to what the view holds, so the ranking's reply, which
    // fills a list of a hundred players, only binds them.
    protected override void Update() => mWarpContent?.MakeSpareRow();

    /// <summary>Shows as many rows as the list holds; <paramref name="resetPosition"/> scrolls to the start and stops the motion.</summary>
    public void RefreshList(bool resetPosition)
    {
        Start();
        if (mWarpContent.IsAlive()) mWarpContent!.Refresh(RankingListManager.GetInstance().Rows.Count, resetPosition);
        if (resetPosition) mScrollRect?.StopMovement();
    }

    /// <summary>Pins the own row while it lies below the view, and lifts the list's frame meanwhile.</summary>
    public void UpdatePinnedOwnRow()
    {
        if (mScrollRect?.Transform is not RectTransform frame || mScrollRect.Content is not { } content) return;
        if (float.IsNaN(_bottomBase)) _bottomBase = frame.OffsetMin.Y;
        var list = RankingListManager.GetInstance();
        var s = content.AnchoredPosition.Y;
        var v = frame.Height;
        var inView = s + v - RankingListManager.RowHeight > list.OwnRowOffset;
        TeamUi.Show(mSelfElement?.GameObject, !inView);
        frame.OffsetMin = new System.Numerics.Vector2(frame.OffsetMin.X, _bottomBase + (inView ? 0 : PinnedLift));
        if (!inView && list.Rows.Count > 0) mSelfElement!.SetEntry(list.OwnRow, list.OwnRow);
    }
}
