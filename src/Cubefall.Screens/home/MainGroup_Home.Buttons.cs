using Cubefall.Core.Platform;
using Cubefall.Ads;
using System.Collections;
using System.Numerics;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.MiniGames;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Home;

// The entry buttons of the home tab: their refresh routines while the tab shows, the column layout and the taps.
//
// Only the buttons whose events exist are in the template; each event's button joins with its event (the
// season pass, the races, the team events and the lava race).
public partial class MainGroup_Home
{
    public const float SlotHeight = 160f;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonStarPrize;
    public Transform? mStarPrize_Normal;
    public Transform? mStarPrize_Active;
    public Transform? mStarPrize_Star;
    public Text? mTextStarPrize;
    public Image? mImageStarPercent;
    public GameObject? mStarIsFull;
    public GameObject? mButtonLevelChest;
    public Text? mTextLevelChest;
    public Image? mProgressLevelChest;
    public GameObject? mLevelChest_Normal;
    public GameObject? mLevelChest_Active;
    public GameObject? mButtonFreeReward;
    public Text? mTextFreeReward_CountDown;
    public GameObject? mButtonSmallGame;
    public Text? mTextSmallGame;
#pragma warning restore CS0649

    private void BindButtons()
    {
        if (mButtonFreeReward.IsAlive()) UIClickListener.Get(mButtonFreeReward!, true, 0.9f).onClick = _ => OnFreeRewardButton();
        if (mButtonSmallGame.IsAlive()) UIClickListener.Get(mButtonSmallGame!, true, 0.9f).onClick = _ => OnSmallGameButton();
        if (mButtonStarPrize.IsAlive()) UIClickListener.Get(mButtonStarPrize!, true, 0.9f).onClick = _ => OnStarPrizeButton();
        if (mButtonLevelChest.IsAlive()) UIClickListener.Get(mButtonLevelChest!, true, 0.9f).onClick = _ => OnLevelChestButton();
        if (mButtonRemoveAds.IsAlive()) UIClickListener.Get(mButtonRemoveAds!, true, 0.9f).onClick = _ => OnRemoveAdsButton();
        if (mButtonPiggyBank.IsAlive()) UIClickListener.Get(mButtonPiggyBank!, true, 0.9f).onClick = _ => OnPiggyBankButton();
        if (mButtonCupRace.IsAlive()) UIClickListener.Get(mButtonCupRace!, true, 0.9f).onClick = _ => OnCupRaceButton();
        if (mButtonPass.IsAlive()) UIClickListener.Get(mButtonPass!, true, 0.9f).onClick = _ => OnPassButton();
        BindTeamEventButtons();
        if (mButtonSkyRace.IsAlive()) UIClickListener.Get(mButtonSkyRace!, true, 0.9f).onClick = _ => OnSkyRaceButton();
        if (mButtonSpaceMission.IsAlive()) UIClickListener.Get(mButtonSpaceMission!, true, 0.9f).onClick = _ => OnSpaceMissionButton();
        BindWheelButtons();
        if (mButtonLava.IsAlive()) UIClickListener.Get(mButtonLava!, true, 0.9f).onClick = _ => OnLavaButton();
    }

    // In the order the tab starts them.
    private IEnumerable<IEnumerator> EntryRoutines()
    {
        yield return FreeRewardRoutine();
        yield return SmallGameRoutine();
        yield return RemoveAdsRoutine();
        yield return ColumnLayoutRoutine();
        yield return PassRoutine();
        yield return CupRaceRoutine();
        yield return TeamTreasureRoutine();
        yield return TeamBattleRoutine();
        yield return SkyRaceRoutine();
        yield return SpaceMissionRoutine();
        yield return LavaRoutine();
        yield return PiggyBankRoutine();
        yield return TurnTableRoutine();
        yield return EndlessTreasureRoutine();
    }

    private IEnumerator FreeRewardRoutine()
    {
        VideoReadyCache.Refresh(FreeRewardManager.AdPlacement);
        while (true)
        {
            RefreshFreeReward();
            yield return Wait.Seconds(1f);
        }
    }

    public void RefreshFreeReward()
    {
        var manager = FreeRewardManager.GetInstance();
        var shown = HomeEntryTable.Shown("Slot_FreeReward");
        HomeUi.SetActive(SlotOf(mButtonFreeReward), shown);
        if (!shown) return;
        var lockLeft = manager.GetLockSecondsLeft();
        HomeUi.SetText(mTextFreeReward_CountDown, lockLeft < 1 ? LanguageTexts.Get("Free", "Free") : GameTools.FormatCountdown(lockLeft));
    }

    /// <summary>Opens the free rewards once one was taken today; the first of the day starts its video at once.</summary>
    public void OnFreeRewardButton()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        var manager = FreeRewardManager.GetInstance();
        if (manager.GetSecondsLeftToday() <= 0) return;
        manager.AddViewRequest();
        if (manager.Progress == 0)
        {
            VideoAds.Offer(VideoPlacement.free_reward, FreeRewardManager.AdPlacement);
            return;
        }
        PanelHelper.GetInstance()?.OpenWindow<FreeRewardWindow>(UIRefManager.GetInstance()?.FreeRewardWindow, w => w?.SetCloseCallback(null));
    }

    private IEnumerator SmallGameRoutine()
    {
        while (true)
        {
            RefreshSmallGame();
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The small-game button shows while an unlocked game is not yet won.</summary>
    public void RefreshSmallGame()
    {
        var shown = HomeEntryTable.Shown("Slot_SmallGame");
        HomeUi.SetActive(SlotOf(mButtonSmallGame), shown);
        if (shown) HomeUi.SetText(mTextSmallGame, LanguageTexts.Get("MiniGame", "Mini games"));
    }

    public void OnSmallGameButton()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.SmallGamePreviewWindow, _ => { });
    }

    /// <summary>
    /// How far above the tab bar the columns must stop: the remove-ads bar and a race's banner stand there while
    /// they show, and no entry button may hide behind them.
    /// </summary>
    private float RaisedFloor()
    {
        var kept = ColumnFloor;
        var highest = kept;
        for (int i = 0; i < FloorBarCount; i++)
            if (FloorBar(i) is RectTransform rt && rt.GameObject.ActiveInHierarchy) highest = MathF.Max(highest, Top(rt) + FloorGap);
        return highest - kept;
    }

    /// <summary>The gap the columns keep above a bar that stands over the tab bar.</summary>
    public const float FloorGap = 10;

    /// <summary>Where the columns end when nothing stands over the tab bar, in this tab's units.</summary>
    public float ColumnFloor => _bottomRest.Y - 75 + 140;

    /// <summary>
    /// The bars that may stand over the tab bar, by the part of each that shows: the remove-ads bar's panel and the
    /// races' banners. The widgets themselves stay active while they show nothing.
    /// </summary>
    public IEnumerable<Transform?> FloorBars()
    {
        for (int i = 0; i < FloorBarCount; i++) yield return FloorBar(i);
    }

    // Read one by one where the tab lays its columns out: a list of them would be made every second.
    private const int FloorBarCount = 3;

    private Transform? FloorBar(int i) => i switch
    {
        0 => (Transform.Find("RemoveAdsWidget") ?? Transform.Parent?.Find("RemoveAdsWidget"))?.Find("mBottom/mBG"),
        1 => mSkyRaceJoinWidget?.Transform.Find("mGroup"),
        _ => mSpaceMissionJoinWidget?.Transform.Find("mGroup"),
    };

    /// <summary>The top edge of a rectangle in this tab's own units.</summary>
    public float Top(RectTransform rt) => Edge(rt, 1);

    /// <summary>The bottom edge of a rectangle in this tab's own units.</summary>
    public float Bottom(RectTransform rt) => Edge(rt, 0);

    private float Edge(RectTransform rt, int corner)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetWorldCorners(corners);
        return Transform.InverseTransformPoint(corners[corner]).Y;
    }

    public (float Top, float Bottom) MapCover
    {
        get
        {
            if (!_started || Transform is not RectTransform tab || !GameObject.ActiveInHierarchy) return (0, IMainScreen.BarHeight);
            var rect = tab.Rect;
            var low = rect.YMax;
            if (mTop.IsAlive() && mTop!.Find("Band") is RectTransform band) low = MathF.Min(low, Bottom(band));
            if (Events.CubePartyGetPrizeWidget.TopShown && Events.CubePartyGetPrizeWidget.Instance!.mCube_Party_Top!.Transform is RectTransform party)
                low = MathF.Min(low, Bottom(party));
            // The tab bar stands over the bottom inset (the banner ad's place).
            var high = MathF.Max(ColumnFloor, rect.YMin + IMainScreen.BarHeight + (SafeAreaManager.GetInstance()?.GetBottomOffset() ?? 0));
            for (int i = 0; i < FloorBarCount; i++)
                if (FloorBar(i) is RectTransform rt && rt.GameObject.ActiveInHierarchy) high = MathF.Max(high, Top(rt));
            return (rect.YMax - low, high - rect.YMin);
        }
    }
}
