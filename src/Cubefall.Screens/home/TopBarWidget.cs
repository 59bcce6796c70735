/*
 * Keeps the lives and gold display in step with the player data and opens the matching shop or
 * team window on a tap. Awake wires the taps, fills in the gold and subscribes to data and
 * language changes; OnDestroy removes those handlers. While the bar is enabled, two routines
 * refresh the lives and the team gifts every second, since a countdown moves on without any data
 * change. RefreshLives chooses between the infinite and the ordinary display.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Teams;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>
/// The lives and gold bar of the home and shop screens: the lives count with the next-life or infinite-lives
/// countdown, the gold count that shakes on every change, and the point where flying coins land.
/// </summary>
public sealed partial class TopBarWidget : Behaviour
{
    /// <summary>
    /// Ten years of 365 days: infinite lives with at least this long left are shown as having no
    /// end.
    /// </summary>
    public const long InfiniteNoEndSeconds = 3650 * GameTools.SecondsPerDay;

    /// <summary>True: the gold button switches the main screen to its shop tab; false: it opens the shop window.</summary>
    public bool mMainGroup_Home;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonLive;
    public Text? mTextLive;
    public GameObject? mLiveIsfinite;
    public Text? mTextCountDown;
    public GameObject? mTimeIsInfinite;
    public Text? mTextIsFull;
    public GameObject? mAdd_Live;
    public GameObject? mTeamLives;
    public Text? mTextTeamLives_Value;
    public GameObject? mButtonGold;
    public Text? mTextGold;
    public GameObject? mCoin;
#pragma warning restore CS0649

    private ShakeTween? _goldShake;
    private Routine? _lives;
    private Routine? _gifts;

    protected override void Awake()
    {
        if (mButtonLive.IsAlive()) UIClickListener.Get(mButtonLive!, true, 0.9f).onClick = _ => OnLivesButton();
        if (mButtonGold.IsAlive()) UIClickListener.Get(mButtonGold!, true, 0.9f).onClick = _ => OnGoldButton();
        // The heart with the count has no field of its own, so it is reached as the parent of
        // mTextLive.
        foreach (var heart in new[] { mTextLive?.Transform.Parent?.GameObject, mLiveIsfinite })
            if (heart.IsAlive()) UIClickListener.Get(heart!, true, 0.9f).onClick = _ => OnLivesButton();
        if (mCoin.IsAlive()) UIClickListener.Get(mCoin!, true, 0.9f).onClick = _ => OnGoldButton();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        var data = PlayerDataManager.GetInstance();
        // Written directly, before subscribing, so the first display of the gold does not shake.
        SetGoldText(data.ShownGold);
        data.mAc_RefreshGold += SetGoldText;
        data.mAc_RefreshGold += ShakeGold;
        // Shows a changed life count at once instead of at the next tick of LivesRoutine.
        data.mAc_DataChanged += RefreshLives;
    }

    protected override void OnDestroy()
    {
        // The data manager is not owned by the bar and would go on calling a destroyed one, so
        // these removals must match the subscriptions in Awake.
        var data = PlayerDataManager.GetInstance();
        data.mAc_RefreshGold -= SetGoldText;
        data.mAc_RefreshGold -= ShakeGold;
        data.mAc_DataChanged -= RefreshLives;
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    protected override void OnEnable()
    {
        _lives = StartRoutine(LivesRoutine());
        _gifts = StartRoutine(TeamGiftsRoutine());
    }

    protected override void OnDisable()
    {
        // OnEnable starts both loops anew, so old ones left running would double the refreshes.
        StopRoutine(_lives);
        StopRoutine(_gifts);
        _lives = _gifts = null;
    }

    // The badge of the lives team mates gave, every second; a template without the badge counts nothing.
    private IEnumerator TeamGiftsRoutine()
    {
        // The bar's parts are bound once its template is built, after it was first enabled.
        yield return null;
        if (!mTeamLives.IsAlive() || !mTextTeamLives_Value.IsAlive()) yield break;
        while (true)
        {
            RefreshTeamGifts();
            yield return Wait.Seconds(1f);
        }
    }

    public void RefreshTeamGifts()
    {
        var n = TeamGiveLifeMailManager.GetInstance().Count;
        HomeUi.SetActive(mTeamLives, n >= 1);
        HomeUi.SetText(mTextTeamLives_Value, n >= 1 ? n.ToString(CultureInfo.InvariantCulture) : "");
    }

    private IEnumerator LivesRoutine()
    {
        while (true)
        {
            RefreshLives();
            yield return Wait.Seconds(1f);
        }
    }

    public void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextIsFull, "IsFull");
    }

    public void RefreshLives()
    {
        var manager = PlayerDataManager.GetInstance();
        var now = Services.Clock.UtcNow;
        var end = manager.GetInfiniteLivesEndTime();
        if (now < end)
        {
            HomeUi.SetText(mTextLive, "");
            HomeUi.SetActive(mLiveIsfinite, true);
            // Part seconds are dropped: 90.5 seconds left gives 90. From a full day on, days and
            // hours are shown instead of a countdown.
            var left = (long)Math.Floor((end - now).TotalSeconds);
            var noEnd = left >= InfiniteNoEndSeconds;
            HomeUi.SetText(mTextCountDown, noEnd ? "" : left >= GameTools.SecondsPerDay ? GameTools.FormatDaysHours(left) : GameTools.FormatCountdown(left));
            HomeUi.SetActive(mTimeIsInfinite, noEnd);
            HomeUi.SetActive(mAdd_Live, false);
            HomeUi.SetActive(mTextIsFull?.GameObject, false);
            return;
        }
        // The infinite display may have been up a second ago, so its parts are switched off before
        // the ordinary ones are set.
        HomeUi.SetActive(mTimeIsInfinite, false);
        HomeUi.SetActive(mLiveIsfinite, false);
        var lives = manager.GetData().Live;
        HomeUi.SetText(mTextLive, lives.ToString(CultureInfo.InvariantCulture));
        var full = lives >= PlayerDataManager.GetMaxLives();
        if (!full)
        {
            // Whole seconds since the restore time, taken from the seconds a life needs: 100
            // seconds in, the clock is given SecondsPerLife minus 100.
            var since = (long)Math.Floor((now - manager.mLiveRestoreTime).TotalSeconds);
            CountText.ShowClock(mTextCountDown, PlayerDataManager.SecondsPerLife - since);
        }
        else HomeUi.SetText(mTextCountDown, "");
        HomeUi.SetActive(mTextIsFull?.GameObject, full);
        HomeUi.SetActive(mAdd_Live, !full);
    }

    public void SetGoldText(int gold)
    {
        // Grouped the same way in every language: 12500 becomes 12,500.
        if (mTextGold.IsAlive()) mTextGold!.Value = gold.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>Shakes the gold button's slot; a shake still running restarts from its beginning.</summary>
    public void ShakeGold(int gold)
    {
        // The parent panel holds both the plate and the coin, so they shake together.
        var target = mButtonGold.IsAlive() ? mButtonGold!.Transform.Parent : null;
        if (target == null) return;
        if (_goldShake is { IsActive: true })
        {
            _goldShake.Restart();
            return;
        }
        // Auto-kill is off so the tween can be kept, and a later change can restart it rather than
        // stack a second shake on the same target.
        _goldShake = target.DoShakeScale(0.1f, 0.2f, 10, 90f, fadeOut: true).SetAutoKill(false);
    }

    /// <summary>The screen point of the gold picture: where flying coins land.</summary>
    public Vector3 GetCoinScreenPosition()
    {
        // Zero is returned without a coin picture; otherwise the rectangle's centre is converted
        // from interface to screen coordinates.
        if (!mCoin.IsAlive() || mCoin!.Transform is not RectTransform rt) return Vector3.Zero;
        var at = ReferenceScreen.Current.UiToScreen(rt.WorldCenter);
        return new Vector3(at.X, at.Y, 0);
    }

    /// <summary>Lives below the maximum open the lives shop; at the maximum the team lives windows.</summary>
    public void OnLivesButton()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        var templates = UIRefManager.GetInstance();
        // The same test as in RefreshLives. Team membership matters at the maximum alone, where it
        // picks between the team lives window and the join window.
        var full = PlayerDataManager.GetInstance().GetData().Live >= PlayerDataManager.GetMaxLives();
        // Infinite lives do not change the choice.
        var template = !full ? templates?.BuyLiveWindow
            : TeamDataManager.GetInstance().GetHasJoinedTeam() ? templates?.TeamLivesWindow : templates?.TeamLivesJoinWindow;
        PanelHelper.GetInstance()?.OpenWindow(template, static _ => { });
    }

    public void OnGoldButton()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        if (mMainGroup_Home)
        {
            MainGroupWindow.GetInstance()?.SwitchToShopTab();
            return;
        }
        // Names this bar as the way in before the shop window opens.
        ShopLink.SetEnterStoreSource(nameof(TopBarWidget));
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.ShopWindow, static _ => { });
    }
}
