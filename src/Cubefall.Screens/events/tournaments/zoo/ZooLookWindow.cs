using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// What the zoo-look tournament windows share over the tournament window: the race track whose lanes show the
/// leaders, or the player and the neighbours, as running animals, its two pages, and the header and bottom pieces
/// that fly in as the window fades in and fly out as it fades out.
/// </summary>
public abstract class ZooLookWindow : TournamentWindow
{
    public const float FlySeconds = 0.3f, FlyDistance = 500f;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonLast;
    public GameObject? mButtonNext;
    public GameObject? mEndLine;
    public Text? mTextEmpty;
    public List<ZooRunWayElement> mAnimalElementList = new();
    public CanvasGroup? mCanvasGroup;
    public GameObject? mTop_1;
    public GameObject? mTop_2;
    public GameObject? mItemBg;
    public GameObject? mScrollView;
    public GameObject? mBottomGroup;
#pragma warning restore CS0649

    /// <summary>0 the leaders' page, 1 the own place's page.</summary>
    public int TrackPage { get; private set; }

    private readonly Dictionary<GameObject, Vector3> _bases = new();

    protected override string TitleKey => "ZooMarathon";

    protected override void Awake()
    {
        base.Awake();
        foreach (var piece in Pieces())
            if (piece.Go.IsAlive()) _bases[piece.Go!] = piece.Go!.Transform.LocalPosition;
    }

    // The pieces that fly, and the way each comes from: the header from above, the rest from below.
    private IEnumerable<(GameObject? Go, float Dy)> Pieces() =>
        [(mTop_1, FlyDistance), (mTop_2, FlyDistance), (mBottomGroup, -FlyDistance), (mItemBg, -FlyDistance), (mScrollView, -FlyDistance)];

    protected override void BindButtons()
    {
        base.BindButtons();
        Bind(mButtonLast, OnPreviousClicked);
        Bind(mButtonNext, OnNextClicked);
    }

    // The window fades in while the header drops in from above and the rest rises from below.
    protected override void PlayOpen()
    {
        if (mCanvasGroup.IsAlive())
        {
            mCanvasGroup!.Alpha = 0f;
            Fade(1f);
        }
        foreach (var (go, dy) in Pieces())
        {
            if (!go.IsAlive() || !_bases.TryGetValue(go!, out var home)) continue;
            go!.Transform.LocalPosition = home + new Vector3(0, dy, 0);
            go.Transform.DoLocalMove(home, FlySeconds).SetEase(Ease.OutBack);
        }
    }

    protected override void PlayLeave(Action hide, Action then)
    {
        foreach (var (go, dy) in Pieces())
            if (go.IsAlive() && _bases.TryGetValue(go!, out var home))
                go!.Transform.DoLocalMove(home + new Vector3(0, dy, 0), FlySeconds).SetEase(Ease.InBack);
        if (!mCanvasGroup.IsAlive())
        {
            hide();
            then();
            return;
        }
        Fade(0f).OnComplete(() =>
        {
            hide();
            then();
        });
    }

    private Tween Fade(float to)
    {
        var group = mCanvasGroup!;
        return Tween.To(() => group.Alpha, a => group.Alpha = a, to, FlySeconds).SetTarget(group);
    }

    /// <summary>The ranking the track and the list show.</summary>
    protected abstract RankingDataManager TrackRanking { get; }

    /// <summary>Whether the window's period runs now; an empty track out of it says so.</summary>
    protected abstract bool PeriodRuns { get; }

    protected override void RankingRefreshed() => BuildTrack();

    /// <summary>Places the runners of the page; an own place among the first five keeps the leaders' page and hides the page buttons.</summary>
    public void BuildTrack()
    {
        var ranking = TrackRanking;
        var own = ranking.GetOwnPlace();
        var pages = ZooTrack.HasPages(own);
        if (!pages) TrackPage = 0;
        Show(mButtonLast, pages);
        Show(mButtonNext, pages);
        var chosen = ZooTrack.Chosen(ranking.Rows, own, TrackPage);
        Show(mEndLine, TrackPage == 0);
        var ended = chosen.Count == 0 && !PeriodRuns;
        if (ended)
        {
            Show(mButtonLast, false);
            Show(mButtonNext, false);
        }
        if (ended) LanguageTexts.Apply(mTextEmpty, "ActivityIsEnd");
        Show(mTextEmpty?.GameObject, ended);
        ShowEnded(ended);
        Show(mEndLine, TrackPage == 0 && !ended);
        var fractions = ZooTrack.Fractions(chosen);
        for (var i = 0; i < mAnimalElementList.Count; i++)
        {
            var lane = mAnimalElementList[i];
            if (!lane.IsAlive()) continue;
            var shown = i < chosen.Count;
            Show(lane.GameObject, shown);
            if (shown) lane.SetRunner(chosen[i], fractions[i]);
        }
    }

    /// <summary>How far the buttons rise when the list is gone, to stand under the track.</summary>
    public const float EndedButtonsLift = 560;

    // A season that has ended and left no ranking has no list to show: its empty plate goes, and the buttons come
    // up under the track that says so.
    private void ShowEnded(bool ended)
    {
        Show(mItemBg, !ended);
        Show(mScrollView, !ended);
        if (!mBottomGroup.IsAlive()) return;
        foreach (var child in mBottomGroup!.Transform.Children)
            if (child is RectTransform rt) rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, ended ? EndedButtonsLift : 0);
    }

    public void OnPreviousClicked()
    {
        Click();
        TrackPage = Math.Max(TrackPage - 1, 0);
        BuildTrack();
    }

    public void OnNextClicked()
    {
        Click();
        TrackPage = Math.Min(TrackPage + 1, 1);
        BuildTrack();
    }

    /// <summary>The lanes shown, in order (for the checks).</summary>
    public IEnumerable<ZooRunWayElement> ShownLanes => mAnimalElementList.Where(l => l.IsAlive() && l.GameObject.ActiveSelf);
}
