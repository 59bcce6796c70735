using System.Collections;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Events.Rewards;
using Cubefall.Player;
using Cubefall.Widgets;
using Cubefall.Events.Tournaments;

namespace Cubefall.Home;

// The event buttons of the older home window: one routine per entry while the window shows, and the taps. An entry
// whose event is not in the game stays hidden, and its tap ends after the click sound.
public sealed partial class MainWindow
{
    /// <summary>The month sign's shine, every third step while it shows.</summary>
    public const string MonthSignShine = "vfx_dailygift";
    // The settings button's attribution token.
    public const string SettingsToken = "st7cfg";

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonTurnTable;
    public Text? mTextTurnTableCountDown;
    public GameObject? mButtonMonthSign;
    public GameObject? mButtonFbPrize;
    public GameObject? mButtonGiftPackage;
    public Text? mTextGiftPackageCountDown;
    public GameObject? mButtonChristmasPack;
    public GameObject? mButtonMotherDayPack;
    public GameObject? mButtonMotherDayPushLv;
    public GameObject? mButtonEasterPack;
    public GameObject? mButtonEasterPushLv;
    public GameObject? mButtonSign;
    public GameObject? mButtonEndlessTreasure;
    public Text? mTextEndlessTreasure;
    public GameObject? mButtonHallowCollect;
    public Text? mTextHallowCollect_CountDown;
    public GameObject? mButtonHallowPack;
    public GameObject? mHallowPack_Discount_10;
    public GameObject? mHallowPack_Discount_20;
    public Text? mTextHallowPack_CountDown;
    public GameObject? mButtonSnowman;
    public GameObject? mButtonChristmas;
    public Text? mTextChristmas;
    public GameObject? mButtonFreeReward;
    public Text? mTextFreeReward_CountDown;
    public GameObject? mButtonCollectActivity;
    public Text? mTextCollectActivity_CountDown;
    public GameObject? mButtonCollect_NewYear_2023;
    public Text? mTextCollect_NewYear_2023_CountDown;
    public GameObject? mButtonZoo;
    public Text? mTextZoo;
    public GameObject? mButtonMotherCopy;
    public Text? mTextMotherCopy_CountDown;
    public GameObject? mButtonPiggyBank;
    public Text? mTextPiggyBank_CountDown;
    public Text? mTextPiggyBank_GoldNum;
    public GameObject? mButtonStarCollect;
    public Text? mTextStarCollect_CountDown;
#pragma warning restore CS0649

    // Tick counters of the lucky wheel's and the month sign's routines; they keep counting across hides and shows.
    private int _turnTableTicks = 5, _monthSignTicks = 5;

    private static void Click() => AudioManager.GetInstance()?.PlaySound(MapSounds.Click);

    private void BindButtons()
    {
        foreach (var (button, tap) in Buttons())
        {
            if (!button.IsAlive()) continue;
            var listener = UIClickListener.Get(button!, true, 0.9f);
            if (tap != null) listener.onClick = _ => tap();
        }
    }

    // The window's 28 buttons and their taps; a null tap does nothing at all.
    private IEnumerable<(GameObject?, Action?)> Buttons() => new (GameObject?, Action?)[]
    {
        (mButtonConfig, OnConfigButton),
        (mButtonTurnTable, () => { Click(); PrizeEntries.OpenTurnTable(); }),
        (mButtonStarPrize, OnStarPrizeButton),
        (mButtonPass, () => { Click(); Events.Rewards.PassWindows.Open(null); }),
        (mButtonFbPrize, OnFbPrizeButton),
        (mButtonGiftPackage, OnGiftPackageButton),
        (mButtonChristmasPack, null),
        (mButtonMotherDayPack, OnMotherDayPackButton),
        (mButtonMotherDayPushLv, OnMotherDayPushLvButton),
        (mButtonEasterPack, null),
        (mButtonEasterPushLv, OnEasterPushLvButton),
        (mButtonSign, OnSignButton),
        (mButtonMonthSign, OnMonthSignButton),
        (mButtonEndlessTreasure, () => { Click(); PrizeEntries.OpenEndlessTreasure(); }),
        (mButtonHallowCollect, null),
        (mButtonHallowPack, null),
        (mButtonEveryDay, OnEveryDayButton),
        (mButtonKey, OnKeyButton),
        (mButtonSnowman, OnSnowmanButton),
        (mButtonChristmas, OnChristmasButton),
        (mButtonFreeReward, FreeRewardEntry.Tap),
        (mButtonCollectActivity, () => OnCollectButton(CollectActivityManager.GetInstance())),
        (mButtonCollect_NewYear_2023, () => OnCollectButton(CollectActivity_NewYear2023.GetInstance())),
        (mButtonZoo, OnZooButton),
        (mButtonMotherCopy, null),
        (mButtonPiggyBank, OnPiggyBankButton),
        (mButtonStarCollect, OnStarCollectButton),
        (mButtonAssist, OnAssistButton),
    };

    /// <summary>The buttons that answer a tap, for the checks of the window.</summary>
    public int ButtonCount => Buttons().Count();

    private void StartEntryRoutines()
    {
        foreach (var routine in EntryRoutines()) StartRoutine(routine);
    }

    // In the order they start.
    private IEnumerable<IEnumerator> EntryRoutines()
    {
        yield return Every(RefreshTurnTable);
        yield return Every(RefreshMonthSign);
        yield return Every(RefreshFbPrize);
        yield return Every(RefreshGiftPackage);
        yield return Retired(mButtonSign);
        yield return Every(RefreshEveryDay);
        yield return Every(RefreshKey);
        yield return FreeRewardRoutine();
        yield return Retired(mButtonSnowman);
        yield return Retired(mButtonChristmas);
        yield return Every(() => RefreshCollect(mButtonCollectActivity, mTextCollectActivity_CountDown, CollectActivityManager.GetInstance()));
        yield return Every(() => RefreshCollect(mButtonCollect_NewYear_2023, mTextCollect_NewYear_2023_CountDown, CollectActivity_NewYear2023.GetInstance()));
        yield return Every(RefreshZoo);
        yield return Retired(mButtonMotherCopy);
        yield return Every(RefreshPiggyBank);
        yield return Every(RefreshStarCollect);
        yield return Retired(mButtonEasterPushLv);
        yield return Retired(mButtonMotherDayPack);
        yield return Retired(mButtonMotherDayPushLv);
        yield return Every(RefreshEndlessTreasure);
        yield return PassRoutine();
    }

    /// <summary>The number of entry routines the window runs while shown.</summary>
    public int EntryRoutineCount => EntryRoutines().Count();

    private static IEnumerator Every(Action step)
    {
        while (true)
        {
            step();
            yield return Wait.Seconds(1f);
        }
    }

    // A retired event's entry hides at its first step and stays hidden until the window shows again.
    private static IEnumerator Retired(GameObject? button)
    {
        Hide(button);
        yield break;
    }

    private static void Hide(GameObject? button) => HomeUi.SetActive(SlotOf(button), false);

    /// <summary>
    /// The lucky wheel from level 15, "Free" or the video's wait; while free its wheel turns on the fifth step and
    /// then every tenth.
    /// </summary>
    public void RefreshTurnTable()
    {
        _turnTableTicks++;
        var (shown, free, text) = PrizeEntries.TurnTable();
        HomeUi.SetActive(SlotOf(mButtonTurnTable), shown);
        if (!shown) return;
        HomeUi.SetText(mTextTurnTableCountDown, text);
        if (free && _turnTableTicks % 10 == 0 && mButtonTurnTable!.Transform.Find("Icon") is { } wheel)
            wheel.DoLocalRotateZ(wheel.LocalRotationZ - 720f, 2f, RotateMode.FastBeyond360).SetEase(Ease.OutSine);
    }

    /// <summary>The endless treasure while a stage can be taken, with the run's time left.</summary>
    public void RefreshEndlessTreasure()
    {
        var (shown, text) = PrizeEntries.EndlessTreasure();
        HomeUi.SetActive(SlotOf(mButtonEndlessTreasure), shown);
        if (shown) HomeUi.SetText(mTextEndlessTreasure, text);
    }

    /// <summary>The month sign shows from level 30 while a calendar has a prize to claim.</summary>
    public void RefreshMonthSign()
    {
        if (ProgressManager.GetInstance().CurrentLevel < FeatureLevels.MonthSignButton)
        {
            Hide(mButtonMonthSign);
            return;
        }
        _monthSignTicks++;
        var shown = MonthSignManager.GetInstance().HasClaimablePrize() || WeekSignManager.GetInstance().HasClaimablePrize();
        HomeUi.SetActive(SlotOf(mButtonMonthSign), shown);
        if (shown && _monthSignTicks % 3 == 0 && mButtonMonthSign.IsAlive())
            mButtonMonthSign!.Transform.Find("sign")?.GameObject.GetComponent<Animator>()?.Play(MonthSignShine, 0, 0f);
    }

    /// <summary>The daily task's button shows while its day runs, with the time left and the icon of its kind.</summary>
    /// <summary>The key hunt while it has time left, or while its full chest waits: the time left and the keys.</summary>
    public void RefreshKey()
    {
        var keys = Events.KeyActivityManager.GetInstance();
        var shown = keys.IsShown;
        HomeUi.SetActive(SlotOf(mButtonKey), shown);
        if (!shown) return;
        var seconds = keys.GetSecondsLeft();
        HomeUi.SetText(mTextKeyCountDown, seconds >= 1 ? GameTools.FormatCountdown(seconds) : "");
        RefreshKeyProgress();
    }

    /// <summary>The key hunt's window, while the button shows.</summary>
    public void OnKeyButton()
    {
        Click();
        if (Events.KeyActivityManager.GetInstance().IsShown) Events.KeyActivityWindow.Open(null);
    }

    public void RefreshEveryDay()
    {
        var tasks = EveryDayActivityManager.GetInstance();
        var seconds = tasks.GetRemainingSeconds();
        HomeUi.SetActive(SlotOf(mButtonEveryDay), seconds >= 1);
        if (seconds >= 1) CountText.ShowClock(mTextEveryDayCountDown, seconds);
        if (tasks.GetCurrentTask() is not { } task) return;
        for (int i = 0; i < mEveryDaySignList.Count; i++) HomeUi.SetActive(mEveryDaySignList[i], i == (int)task.kind);
    }

    /// <summary>The daily task's card, whose Play opens the current level's entry.</summary>
    public void OnEveryDayButton()
    {
        Click();
        if (EveryDayActivityManager.GetInstance().GetRemainingSeconds() <= 0) return;
        PanelHelper.GetInstance()?.OpenWindow<EveryDayActivityWindow>(UIRefManager.GetInstance()?.Window<EveryDayActivityWindow>(),
            w => w?.SetCallbacks(ShowCurrentLevelEntry, null));
    }

    public void RefreshFbPrize() => HomeUi.SetActive(SlotOf(mButtonFbPrize), FaceBookPrize.GetInstance().ShowEntry());

    private IEnumerator FreeRewardRoutine()
    {
        VideoReadyCache.Refresh(FreeRewardManager.AdPlacement);
        while (true)
        {
            FreeRewardEntry.Refresh(SlotOf(mButtonFreeReward), mTextFreeReward_CountDown);
            yield return Wait.Seconds(1f);
        }
    }

    private IEnumerator PassRoutine()
    {
        yield return null;
        RefreshPassProgress();
        var pass = Events.Rewards.PassManager.GetInstance();
        while (true)
        {
            HomeUi.SetActive(SlotOf(mButtonPass), pass.IsValid == 1);
            HomeUi.SetText(mTextPass, pass.GetRemainingTimeText());
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>A collect activity's entry shows while its leg is valid, with its countdown.</summary>
    private static void RefreshCollect(GameObject? button, Text? countdown, CollectActivityBase manager)
    {
        var shown = manager.IsValid == 1;
        HomeUi.SetActive(SlotOf(button), shown);
        if (shown) HomeUi.SetText(countdown, CollectActivityEntry.Text(manager, ""));
    }

    /// <summary>A collect activity's notice until an item is collected, then its window, whose Play opens the current level's entry.</summary>
    public void OnCollectButton(CollectActivityBase manager)
    {
        Click();
        if (manager.IsValid != 1) return;
        CollectActivityEntry.Open(manager, ShowCurrentLevelEntry);
    }

    /// <summary>The zoo marathon's entry shows while it is valid: "Finished" below one second, else the clock without days.</summary>
    public void RefreshZoo()
    {
        var zoo = ZooMarathonManager.GetInstance();
        var shown = zoo.IsValid == 1;
        HomeUi.SetActive(SlotOf(mButtonZoo), shown);
        if (!shown) return;
        var s = zoo.GetRemainingSeconds();
        HomeUi.SetText(mTextZoo, s < 1 ? Core.Texts.LanguageTexts.Get("Finished", "Finished") : GameTools.FormatCountdown(s));
    }

    /// <summary>The marathon's notice until a target is collected, then its window, whose Play opens the current level's entry.</summary>
    public void OnZooButton()
    {
        Click();
        var zoo = ZooMarathonManager.GetInstance();
        if (zoo.IsValid != 1) return;
        var windows = UIRefManager.GetInstance();
        if (zoo.Progress < 1)
            PanelHelper.GetInstance()?.OpenWindow<ZooMarathonNoticeWindow>(windows?.Window<ZooMarathonNoticeWindow>(), static w => w?.SetCloseCallback(null));
        else
            PanelHelper.GetInstance()?.OpenWindow<StarCollectZooWindow>(windows?.Window<StarCollectZooWindow>(), w => w?.SetCallbacks(ShowCurrentLevelEntry, null));
    }

    /// <summary>The star tournament's entry shows while a period is valid, with its countdown.</summary>
    public void RefreshStarCollect()
    {
        var shown = StarTournamentEntry.Shown;
        HomeUi.SetActive(SlotOf(mButtonStarCollect), shown);
        if (shown) HomeUi.SetText(mTextStarCollect_CountDown, StarTournamentEntry.Countdown());
    }

    /// <summary>The star tournament's notice before the first star, its ranking while the period runs, its claim after the end.</summary>
    public void OnStarCollectButton()
    {
        Click();
        StarTournamentEntry.Open();
    }

    public void OnConfigButton()
    {
        Click();
        NativeBridge.SetAdjustEvent(SettingsToken);
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.SettingWindow, _ => { });
    }

    public void OnStarPrizeButton()
    {
        Click();
        if (PlayerDataManager.GetInstance().GetData().CollectStarNum < StarChestSize)
        {
            StarRewardTipWindow.Open(ShowCurrentLevelEntry);
            return;
        }
        PanelHelper.GetInstance()?.OpenWindow<TreasureChestWindow>(UIRefManager.GetInstance()?.Window<TreasureChestWindow>(),
            w => w?.Setup(TreasureChestKind.starPrize, RefreshStarPrize, null));
    }

    public void OnFbPrizeButton()
    {
        Click();
        var prize = FaceBookPrize.GetInstance();
        if (prize.GetHasGetPrize() != 0) return;
        prize.AddPopCount();
        OpenCleared(UIRefManager.GetInstance()?.Window<FaceBookPrizeWindow>());
    }

    /// <summary>The sign-in calendar: the monthly one while it is open, else the weekly one.</summary>
    public void OnMonthSignButton()
    {
        Click();
        PanelHelper.GetInstance()?.OpenWindow(TemplateRegistry.Window(nameof(MonthSignGiftBagPanel)), static _ => { });
    }

    public void OnSignButton()
    {
        Click();
        var sign = SevenDayPrize.GetInstance();
        if (!sign.HasPrizeToday()) return;
        OpenCleared(UIRefManager.GetInstance()?.Window<SevenDayPrizeWindow>());
        sign.AddPopCount();
    }

    /// <summary>The autumn push levels while they run (Play goes to the current level), else their notice while it runs.</summary>
    public void OnMotherDayPushLvButton()
    {
        Click();
        var windows = UIRefManager.GetInstance();
        if (Events.LevelModes.MotherDayPushLvManager.GetInstance().IsValid != 0)
            PanelHelper.GetInstance()?.OpenWindow<Events.LevelModes.MotherDayPushLvWindow>(windows?.Window<MotherDayPushLvWindow>(),
                w => w?.SetCallbacks(ShowCurrentLevelEntry, null));
        else if (Events.LevelModes.MotherDayPushLvNoticeManager.GetInstance().IsValid != 0)
            PanelHelper.GetInstance()?.OpenWindow<Events.LevelModes.MotherDayPushLvNoticeWindow>(windows?.Window<MotherDayPushLvNoticeWindow>(),
                static w => w?.SetCloseCallback(null));
    }

    /// <summary>The Easter push levels while they run; Play goes to the current level.</summary>
    public void OnEasterPushLvButton()
    {
        Click();
        if (Events.LevelModes.EasterPushLvManager.GetInstance().IsValid != 1) return;
        PanelHelper.GetInstance()?.OpenWindow<Events.LevelModes.EasterPushLvWindow>(UIRefManager.GetInstance()?.Window<EasterPushLvWindow>(),
            w => w?.SetCallbacks(ShowCurrentLevelEntry, null));
    }

    /// <summary>The winter snowman's window while a stored run is open, whose Play opens the current level's entry.</summary>
    public void OnSnowmanButton()
    {
        Click();
        if (Events.SnowmanManager.GetInstance().IsValid != 1) return;
        Events.SnowmanActivityWindow.OpenWindow(ShowCurrentLevelEntry);
    }

    public void OnChristmasButton()
    {
        Click();
        ShowCurrentLevelEntry();
    }

    /// <summary>The level editor's assist window, for developers only; otherwise the button only clicks.</summary>
    public void OnAssistButton()
    {
        Click();
        if (!LaunchOptions.Current.Dev) return;
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.EditorAssistWindow, _ => { });
    }

    // Opens a window that the map's pop-up chain also opens, without the chain's close action.
    private static void OpenCleared(Template? template) =>
        PanelHelper.GetInstance()?.OpenWindow<ICloseCallbackWindow>(template, w => w?.SetCloseCallback(null));
}
