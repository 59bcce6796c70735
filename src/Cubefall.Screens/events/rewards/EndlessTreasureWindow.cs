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
/// The endless treasure's chain: the stage to take now and the two after it, each with its prizes; a free stage is
/// taken with its button, a paid one bought through the store (its delivery claims it).
/// </summary>
public sealed partial class EndlessTreasureWindow : BaseWindow, ICloseCallbackWindow, IDevShowSample
{
    private static readonly LiveInstance<EndlessTreasureWindow> Live = new();
    public const int VisibleRows = 3;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public Text? mTextDesc;
    public Text? mTextAllHasReceived;
    public Text? mTextCountDown;
    public GameObject? mButtonClose;
    public List<EndlessTreasureElement> mElementList = new();
    public EndlessTreasureGetPrizeWidget? mGetPrizeWidget;
#pragma warning restore CS0649

    private Action? _onClose;
    private bool _advancing;

    /// <summary>Whether a claim's animation is still moving the list on.</summary>
    public bool Advancing => _advancing;

    public static EndlessTreasureWindow? GetInstance() => Live.Value;

    public void SetCloseCallback(Action? action) => _onClose = action;

    protected override void Awake()
    {
        Live.Set(this);
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => Close();
        for (int i = 0; i < mElementList.Count; i++)
        {
            var row = i;
            if (mElementList[i].mButtonGet.IsAlive()) UIClickListener.Get(mElementList[i].mButtonGet!, true, 0.9f).onClick = _ => OnRowButton(row);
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
        Refresh();
        StartRoutine(CountdownLoop());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        _advancing = false;
    }

    private IEnumerator CountdownLoop()
    {
        while (true)
        {
            WindowKit.SetTimeLeft(mTextCountDown, EndlessTreasureManager.GetInstance().GetRemainingSeconds(), PrizeEntries.CountdownText);
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The first stage the list shows: the current one, held back so the last three stay in view.</summary>
    public static int FirstShown(int progress, int stages) => Math.Clamp(progress, 0, Math.Max(0, stages - VisibleRows));

    public void Refresh()
    {
        var treasure = EndlessTreasureManager.GetInstance();
        var stages = treasure.GetStages();
        var first = FirstShown(treasure.Progress, stages.Count);
        for (int i = 0; i < mElementList.Count; i++)
        {
            var index = first + i;
            var row = mElementList[i];
            if (!row.IsAlive()) continue;
            RewardsUi.Show(row.GameObject, index < stages.Count);
            if (index >= stages.Count) continue;
            var stage = stages[index];
            var state = index < treasure.Progress ? EndlessTreasureElement.RowState.Taken
                : index == treasure.Progress && treasure.CanClaim() ? EndlessTreasureElement.RowState.Current : EndlessTreasureElement.RowState.Locked;
            row.Show(stage, state, i, stage.IsFree ? LanguageTexts.Get("Free", "Free") : ShopLink.GetPriceText(stage.CommodityId));
        }
        RewardsUi.Show(mTextAllHasReceived?.GameObject, treasure.Progress >= stages.Count);
    }

    private void OnRowButton(int row)
    {
        AudioManager.GetInstance()?.PlaySound(WindowKit.ClickSound);
        var treasure = EndlessTreasureManager.GetInstance();
        var current = treasure.CurrentStage;
        if (_advancing || current == null || !treasure.CanClaim() || FirstShown(treasure.Progress, treasure.StageCount) + row != treasure.Progress) return;
        if (!current.IsFree)
        {
            ShopLink.BuyProduct(current.CommodityId);
            return;
        }
        ShowClaim(treasure.ClaimCurrentStage());
    }

    /// <summary>The store delivered a paid stage, which its delivery already claimed: the window plays the claim.</summary>
    public void OnStagePurchased(EndlessTreasureStage stage, int goldBefore) => ShowClaim(stage);

    /// <summary>
    /// A claimed stage: its prizes fly up from their slots, its row takes its tick, the next stage's lock breaks
    /// and falls away, and the list moves on to the new current stage.
    /// </summary>
    private void ShowClaim(EndlessTreasureStage stage)
    {
        AnalyticsReport("endless_treasure_claim", ("endless_treasure_reward_id", stage.Index));
        if (stage.IsEmpty)
        {
            Refresh();
            return;
        }
        var row = stage.Index - FirstShown(stage.Index, EndlessTreasureManager.GetInstance().StageCount);
        var claimed = row >= 0 && row < mElementList.Count ? mElementList[row] : null;
        var positions = claimed.IsAlive() && mGetPrizeWidget.IsAlive() ? claimed!.GetPrizeSlotPositions(mGetPrizeWidget!.Transform) : new List<Vector2>();
        if (mGetPrizeWidget.IsAlive()) mGetPrizeWidget!.Play(FlyList(stage, positions));
        claimed?.PlayClaimed();
        var next = row + 1 < mElementList.Count ? mElementList[row + 1] : null;
        StartRoutine(Advance(next, stage.Index >= LastScrolledStage));
    }

    /// <summary>From this stage on the list stands still, so the claimed row stays in view.</summary>
    public const int LastScrolledStage = 12;
    public const float FlyRise = 120f, FlyDelay = 0.1f;

    private IEnumerator Advance(EndlessTreasureElement? next, bool stays)
    {
        _advancing = true;
        yield return Wait.Seconds(1f);
        if (next.IsAlive() && next!.GameObject.ActiveSelf && next.mLock.IsAlive() && next.mLock!.ActiveSelf)
        {
            RewardsUi.Show(next.mLock, false);
            WindowKit.Sound("qm_sound_cage_destroy");
            SpawnLockDrop(next.mLock.Transform);
        }
        yield return Wait.Seconds(0.2f);
        _advancing = false;
        Refresh();
        if (!stays)
            for (int i = 0; i < mElementList.Count; i++)
                if (mElementList[i].IsAlive()) mElementList[i].SlideIn(i * 0.1f);
        var players = PlayerDataManager.GetInstance();
        players.NotifyGoldChanged(players.GetData().GetGold());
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

    public void Close()
    {
        AudioManager.GetInstance()?.PlaySound(WindowKit.ClickSound);
        var treasure = EndlessTreasureManager.GetInstance();
        AnalyticsReport("endless_treasure_close", ("endless_treasure_stages", treasure.Progress),
            ("endless_treasure_open_reason", _onClose != null ? "auto" : "volunteer"),
            ("endless_treasure_has_rewards", treasure.CountFreeStagesAhead()));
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
