using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Cubefall.Events.Rewards;

/// <summary>
/// The endless treasure's chain: all fifteen stages in a list that moves on by itself, showing the stage to take now
/// and the two after it, each with its prizes; a free stage is taken with its button, a paid one bought through the
/// store (its delivery claims it).
/// </summary>
public sealed partial class EndlessTreasureWindow : BaseWindow, ICloseCallbackWindow, IDevShowSample
{
    private static readonly LiveInstance<EndlessTreasureWindow> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public Text? mTextDesc;
    public Text? mTextAllHasReceived;
    public Text? mTextCountDown;
    public GameObject? mButtonClose;
    public RectTransform? mElementContent;
    public GameObject? mTopGroup;
    public GameObject? mScrollRect;
    public EndlessTreasureGetPrizeWidget? mGetPrizeWidget;
#pragma warning restore CS0649
    /// <summary>Row i shows stage i.</summary>
    [SetByOwner]
    public List<EndlessTreasureElement> mElementList = new();

    private Action? _onClose;
    private int _advancing;
    private List<Vector2> _prizePositions = new();
    private CanvasGroup? _fade;
    private Vector3 _topHome, _listHome;
    private bool _closing;

    public const float FadeSeconds = 0.3f;
    /// <summary>How far the top group drops in from, and how far the list leaves to on a close.</summary>
    public const float TopTravel = 500f, ListTravel = 1000f;

    /// <summary>Whether a claim's animation is still moving the list on.</summary>
    public bool Advancing => _advancing > 0;

    public static EndlessTreasureWindow? GetInstance() => Live.Value;

    public void SetCloseCallback(Action? action) => _onClose = action;

    protected override void Awake()
    {
        Live.Set(this);
        _fade = GameObject.GetComponent<CanvasGroup>();
        if (mTopGroup.IsAlive()) _topHome = mTopGroup!.Transform.LocalPosition;
        if (mScrollRect.IsAlive()) _listHome = mScrollRect!.Transform.LocalPosition;
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => Close();
        if (mElementContent.IsAlive())
        {
            foreach (var child in mElementContent!.Children)
                if (child.GameObject.GetComponent<EndlessTreasureElement>() is { } row)
                {
                    row.mRoot = this;
                    mElementList.Add(row);
                }
        }
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => Close();
    }

    protected override void OnDestroy()
    {
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
        Live.Clear(this);
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "EndlessTreasureTitle");
        LanguageTexts.Apply(mTextDesc, "EndlessTreasureDesc");
        LanguageTexts.Apply(mTextAllHasReceived, "EndlessTreasureAllHasReceived");
    }

    protected override void OnEnable()
    {
        EndlessTreasureManager.GetInstance().AddPopCount();
        PlayOpen();
        Refresh();
        StartRoutine(CountdownLoop());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        _advancing = 0;
    }

    /// <summary>Whether a stage can still be taken: the run is open and its timer has not run out.</summary>
    public static bool IsOpen
    {
        get
        {
            var treasure = EndlessTreasureManager.GetInstance();
            return treasure.CanClaim() && treasure.GetRemainingSeconds() >= 0;
        }
    }

    private IEnumerator CountdownLoop()
    {
        var wasOpen = IsOpen;
        while (true)
        {
            WindowKit.SetTimeLeft(mTextCountDown, EndlessTreasureManager.GetInstance().GetRemainingSeconds(), PrizeEntries.CountdownText);
            // The timer ran out while the window stood open: its rows stop offering their stages.
            if (wasOpen && !IsOpen && !Advancing)
            {
                wasOpen = false;
                foreach (var row in mElementList) row.ShowEnded();
            }
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>From this stage on the list stands still, so the claimed row stays in view.</summary>
    public const int LastScrolledStage = 12;
    public const float FlyRise = 120f, FlyDelay = 0.1f;

    /// <summary>How far the list is moved up for a progress: a row a stage, up to the twelfth.</summary>
    public static float GetContentOffset(int progress) => Math.Min(progress, LastScrolledStage) * RowSpacing;

    public void Refresh()
    {
        var treasure = EndlessTreasureManager.GetInstance();
        var stages = treasure.GetStages();
        for (int i = 0; i < mElementList.Count; i++)
        {
            var row = mElementList[i];
            RewardsUi.Show(row.GameObject, i < stages.Count);
            if (i < stages.Count) row.SetStage(stages[i]);
        }
        if (mElementContent.IsAlive())
        {
            Tween.Kill(mElementContent!);
            mElementContent!.AnchoredPosition = new Vector2(0, GetContentOffset(treasure.Progress));
        }
        RewardsUi.Show(mTextAllHasReceived?.GameObject, treasure.Progress >= stages.Count);
    }

    /// <summary>A free stage's button: the claim, with its prizes flying from the row's slots.</summary>
    public void ClaimFreeStage(EndlessTreasureStage stage, List<Vector2> positions)
    {
        _prizePositions = positions;
        if (Advancing || !IsCurrent(stage)) return;
        ClaimCurrentStage(EndlessTreasureManager.GetInstance().ClaimCurrentStage());
    }

    /// <summary>A paid stage's button: the store; its delivery claims the stage.</summary>
    public void BuyStage(EndlessTreasureStage stage, List<Vector2> positions)
    {
        _prizePositions = positions;
        if (Advancing || !IsCurrent(stage)) return;
        ShopLink.BuyProduct(stage.CommodityId);
    }

    private static bool IsCurrent(EndlessTreasureStage stage)
    {
        var treasure = EndlessTreasureManager.GetInstance();
        return IsOpen && stage.Index == treasure.Progress;
    }

    /// <summary>The store delivered a paid stage, which its delivery already claimed: the window plays the claim.</summary>
    public void OnStagePurchased(EndlessTreasureStage stage, int goldBefore) => ClaimCurrentStage(stage);

    /// <summary>
    /// A claimed stage: its prizes fly up from their slots, its row takes its tick and goes, the list moves on, and
    /// the next stage's lock breaks and falls away.
    /// </summary>
    private void ClaimCurrentStage(EndlessTreasureStage stage)
    {
        AnalyticsReport("endless_treasure_claim", ("endless_treasure_reward_id", stage.Index));
        if (stage.IsEmpty)
        {
            Refresh();
            return;
        }
        if (mGetPrizeWidget.IsAlive()) mGetPrizeWidget!.Play(FlyList(stage, _prizePositions.Select(ToWidget).ToList()));
        PlayAdvance();
        var players = PlayerDataManager.GetInstance();
        players.NotifyGoldChanged(players.GetData().GetGold());
    }

    // The stored positions are the window's; the fly-in items live under the widget.
    private Vector2 ToWidget(Vector2 windowPoint)
    {
        if (!mGetPrizeWidget.IsAlive()) return windowPoint;
        var world = Transform.TransformPoint(windowPoint);
        return mGetPrizeWidget!.Transform.InverseTransformPoint(new Vector2(world.X, world.Y));
    }

    private EndlessTreasureElement? RowOf(int index) => index >= 0 && index < mElementList.Count ? mElementList[index] : null;

    private void PlayAdvance()
    {
        var p = EndlessTreasureManager.GetInstance().Progress;
        if (RowOf(p - 1) is { } claimed)
        {
            _advancing++;
            claimed.PlayClaimed(() =>
            {
                if (mElementContent.IsAlive())
                {
                    var content = mElementContent!;
                    Tween.Float(content.AnchoredPosition.Y, GetContentOffset(p), 0.5f, y => content.AnchoredPosition = new Vector2(0, y))
                        .SetTarget(content).OnComplete(() => _advancing--);
                }
                else _advancing--;
                RowOf(p)?.FadeBackgrounds();
                RowOf(p + 1)?.FadeBackgrounds();
                RowOf(p + 2)?.ShowAnimated();
            });
        }
        if (RowOf(p) is { } next)
        {
            _advancing++;
            next.PlayUnlock();
            StartRoutine(Release(2f));
        }
        RewardsUi.Show(mTextAllHasReceived?.GameObject, p >= mElementList.Count);
    }

    private IEnumerator Release(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _advancing--;
    }

    /// <summary>The counted prizes of a stage as they fly in: entry k from slot k, 120 units higher, 0.1 s apart.</summary>
    public static List<EndlessTreasureFlyPrize> FlyList(EndlessTreasureStage s, IReadOnlyList<Vector2> slots) =>
        s.GetCountedRows().Select((row, k) => new EndlessTreasureFlyPrize(row, k < slots.Count ? slots[k] + new Vector2(0, FlyRise) : Vector2.Zero, FlyDelay)).ToList();

    /// <summary>The broken lock leaves from where it hung and falls off the window.</summary>
    public void SpawnLockDrop(Transform at)
    {
        var p = Transform.InverseTransformPoint(new Vector2(at.Position.X, at.Position.Y));
        var drop = Instantiate(EndlessTreasureLockDrop.Drop, Transform, new Vector3(p, 0));
        drop.SetActive(true);
    }

    private void AnalyticsReport(string name, params (string Key, object Value)[] extra)
    {
        var treasure = EndlessTreasureManager.GetInstance();
        var data = new Dictionary<string, object>
        {
            ["endless_treasure_days"] = treasure.GetDayNumber(),
            ["endless_treasure_pay_amount"] = treasure.PayAmountReported,
        };
        foreach (var (k, v) in extra) data[k] = v;
        Analytics.AnalyticsSdk.TrackEvent(name, data);
    }

    // The window fades in while its top drops into place and the list stands back where it belongs.
    private void PlayOpen()
    {
        _closing = false;
        if (_fade.IsAlive())
        {
            Tween.Kill(_fade!);
            _fade!.Alpha = 0;
            var fade = _fade;
            Tween.To(() => fade.Alpha, a => fade.Alpha = a, 1f, FadeSeconds).SetTarget(fade);
        }
        if (mTopGroup.IsAlive())
        {
            var top = mTopGroup!.Transform;
            Tween.Kill(top);
            top.LocalPosition = _topHome + new Vector3(0, TopTravel, 0);
            top.DoLocalMove(_topHome, FadeSeconds).SetEase(Ease.OutBack);
        }
        if (mScrollRect.IsAlive())
        {
            Tween.Kill(mScrollRect!.Transform);
            mScrollRect.Transform.LocalPosition = _listHome;
        }
    }

    /// <summary>The close (its button or the back key): the window fades out as its top rises and its list leaves to the left.</summary>
    public void Close()
    {
        AudioManager.GetInstance()?.PlaySound(WindowKit.ClickSound);
        if (_closing) return;
        _closing = true;
        var treasure = EndlessTreasureManager.GetInstance();
        AnalyticsReport("endless_treasure_close", ("endless_treasure_stages", treasure.Progress),
            ("endless_treasure_open_reason", _onClose != null ? "auto" : "volunteer"),
            ("endless_treasure_has_rewards", treasure.CountFreeStagesAhead()));
        if (mTopGroup.IsAlive()) mTopGroup!.Transform.DoLocalMove(_topHome + new Vector3(0, TopTravel, 0), FadeSeconds).SetEase(Ease.InBack);
        if (mScrollRect.IsAlive()) mScrollRect!.Transform.DoLocalMove(_listHome - new Vector3(ListTravel, 0, 0), FadeSeconds).SetEase(Ease.InBack);
        if (!_fade.IsAlive())
        {
            FinishClose();
            return;
        }
        var fade = _fade!;
        Tween.Kill(fade);
        Tween.To(() => fade.Alpha, a => fade.Alpha = a, 0f, FadeSeconds).SetTarget(fade).OnComplete(FinishClose);
    }

    /// <summary>Hides the window and runs its close action once.</summary>
    public void FinishClose()
    {
        PanelHelper.GetInstance()?.HideWindow<EndlessTreasureWindow>();
        var action = _onClose;
        _onClose = null;
        action?.Invoke();
    }

    // The developer's sample: a run at its first paid stage.
    public void ShowSample()
    {
        var treasure = EndlessTreasureManager.GetInstance();
        treasure.TryOpen();
        if (treasure.IsValid == 1 && treasure.Progress < 3) treasure.SetProgress(3);
        Refresh();
    }
}
