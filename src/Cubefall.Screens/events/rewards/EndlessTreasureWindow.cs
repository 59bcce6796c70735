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
#pragma warning restore CS0649

    private Action? _onClose;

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

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator CountdownLoop()
    {
        while (true)
        {
            RewardsUi.SetText(mTextCountDown, PrizeEntries.CountdownText(EndlessTreasureManager.GetInstance().GetRemainingSeconds()));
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
        if (current == null || !treasure.CanClaim() || FirstShown(treasure.Progress, treasure.StageCount) + row != treasure.Progress) return;
        if (!current.IsFree)
        {
            ShopLink.BuyProduct(current.CommodityId);
            return;
        }
        var goldBefore = PlayerDataManager.GetInstance().GetData().GetGold();
        var stage = treasure.ClaimCurrentStage();
        ShowClaim(stage, goldBefore);
    }

    /// <summary>The store delivered a paid stage, which its delivery already claimed: the window shows what it gave.</summary>
    public void OnStagePurchased(EndlessTreasureStage stage, int goldBefore) => ShowClaim(stage, goldBefore);

    private void ShowClaim(EndlessTreasureStage stage, int goldBefore)
    {
        if (stage.IsEmpty) return;
        WindowKit.Sound("qm_sound_cage_destroy");
        AnalyticsReport("endless_treasure_claim", ("endless_treasure_reward_id", stage.Index));
        RewardWindows.Show(Items(stage), goldBefore, null);
        Refresh();
    }

    private static List<RewardItem> Items(EndlessTreasureStage s)
    {
        var items = new List<RewardItem>();
        void Add(RewardKind kind, int n, string icon) { if (n > 0) items.Add(new RewardItem(0, kind, n, icon, n.ToString(CultureInfo.InvariantCulture))); }
        Add(RewardKind.gold, s.Gold, "qm_shopItem_Coin3");
        Add(RewardKind.prop_RandomPosRocket, s.Rockets, "qm_shopItem_Rocket");
        Add(RewardKind.prop_RandomPosBomb, s.Bombs, "qm_shopItem_Bomb");
        Add(RewardKind.prop_RandomPosBall, s.Balls, "qm_shopItem_ColorBall");
        Add(RewardKind.prop_hammer, s.Hammers, "qm_shopItem_Hammer");
        Add(RewardKind.prop_rocket_cross, s.CrossRockets, "qm_shopItem_CrossRocket");
        Add(RewardKind.prop_ferrisWheel, s.FerrisWheels, "qm_shopItem_FerrisWheel");
        return items;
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
