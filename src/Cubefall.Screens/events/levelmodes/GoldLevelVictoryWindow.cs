/*
 * Runs the end screen of a won gold level, from booking the gold to returning to the map. OnEnable
 * wires the buttons, reads the total from the finished game's goals, starts the stars and the
 * count-up, and stores the result through Record before any button is pressed. If a video is ready
 * the player may double the gold: OnDoubleClicked only offers it, and OnAdRewarded adds the second
 * share. Next and Close both end in Leave, which loads the map scene and hides the window a frame
 * later. The count lives in _total and _shown, which OnDisable clears for the next opening.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Ads;
using Cubefall.Analytics;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// The end of every gold level: three stars, the gold collected counted up, a video that doubles it, and back to the
/// map, where the next start pays the gold.
/// </summary>
public sealed partial class GoldLevelVictoryWindow : BaseWindow, IDevShowSample
{
    public const string VideoPlacementName = "tryagain";
    public const float CountSeconds = 1f;
    private static readonly string[] StarSounds = { "qm_star1", "qm_star2", "qm_star3" };
    /// <summary>
    /// Indexes into mPosList, one for each star: the first star goes to entry 1, the second to
    /// entry 3, the third to entry 5, so the list needs at least six entries for all three to be
    /// placed.
    /// </summary>
    private static readonly int[] StarPositions = { 1, 3, 5 };
    // Sent when the double is offered, clicked and granted.
    private const string DoubleOfferedToken = "gld4of";
    private const string DoubleClickedToken = "gld7ck";
    private const string DoubleGrantedToken = "gld2gr";

    /// <summary>
    /// Set in Awake and cleared in OnDestroy, so GetInstance depends on the window's lifetime and
    /// callers must be ready for null.
    /// </summary>
    private static readonly LiveInstance<GoldLevelVictoryWindow> Live = new();

    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public GameObject? mButtonNext;
    public Text? mTextNext;
    public GameObject? mButtonAds;
    public Text? mTextAds;
    public Transform? mLeft;
    public Transform? mMid;
    public Transform? mRight;
    public GameObject? mButtonClose;
    [SetByOwner]
    public List<GameObject> mStarList = new();
    [SetByOwner]
    public List<Transform> mPosList = new();
    public Text? mTextGained;
    public Text? mTextGoldNum;

    /// <summary>
    /// The gold won without the video. It stays undoubled after the reward, because both counters
    /// are set from it.
    /// </summary>
    private int _total;
    /// <summary>
    /// The number on screen while it counts. It is a float because the tween moves it in fractions;
    /// ShowGold cuts it to a whole number.
    /// </summary>
    private float _shown;
    private bool _wired;
    /// <summary>
    /// Set by the first Leave and cleared in OnEnable, so that each opening can start one scene
    /// load.
    /// </summary>
    private bool _leaving;

    /// <summary>The ad placement whose video doubles the gold.</summary>
    public const string AdPlacement = "tryagain";

    /// <summary>Whether a rewarded video could double the gold now.</summary>
    public static bool VideoReady() => NativeBridge.IsRewardedVideoReady(AdPlacement);

    public static GoldLevelVictoryWindow? GetInstance() => Live.Value;

    public int Total => _total;
    public float Shown => _shown;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
        // The language manager's event holds a reference to this window, so without this a
        // language change would still call RefreshTexts on a destroyed one.
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    private void Wire()
    {
        // OnEnable calls this at each opening. Without the guard RefreshTexts would be subscribed
        // again each time, while OnDestroy removes it once.
        if (_wired) return;
        _wired = true;
        if (mButtonNext.IsAlive()) UIClickListener.Get(mButtonNext!, true, 0.9f).onClick = _ => OnNextClicked();
        if (mButtonAds.IsAlive()) UIClickListener.Get(mButtonAds!, true, 0.9f).onClick = _ => OnDoubleClicked();
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => OnCloseClicked();
        // The back key acts like Close, so it returns to the map without asking for the level
        // preview.
        mAc_ESC = _ => OnCloseClicked();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    private void RefreshTexts()
    {
        LanguageTexts.Apply(mTextNext, "Next");
        LanguageTexts.Apply(mTextAds, "Double");
        LanguageTexts.Apply(mTextGained, "Gained");
        LanguageTexts.Apply(mTextTitle, "GoldLevelTitle");
    }

    protected override void OnEnable()
    {
        Wire();
        _leaving = false;
        if (mUI.IsAlive())
        {
            mUI!.Transform.LocalPosition = Vector3.Zero;
            GameTools.PlayWindowOpenAnimation(mUI.Transform, mBG);
        }
        RefreshTexts();
        SetupAdButton();
        StartRoutine(ShowStars());
        // The total must be known before CountTo and Record use it. With no game instance or no
        // goal list it is 0.
        _total = GoldTotal(GamePlay.GetInstance()?.mTargetList);
        _shown = 0;
        ShowGold();
        CountTo(_total);
        // Booking happens on opening, not on a click, so the gold is stored whichever way the
        // player leaves.
        Record(GamePlay.mLevelInfo, _total);
        AudioManager.GetInstance()?.StopMusic();
        AudioManager.GetInstance()?.PlaySound("qm_game_win");
    }

    protected override void OnDisable()
    {
        // Stars and their effects are switched off here so that the next opening starts with none
        // and ShowStars can bring them in one by one.
        foreach (var star in mStarList)
        {
            star.SetActive(false);
            SetChild(star, "effect_win_star", false);
            SetChild(star, "effect_win_star2", false);
        }
        if (mButtonNext.IsAlive()) mButtonNext!.Transform.LocalScale = Vector3.One;
        if (mButtonAds.IsAlive()) mButtonAds!.Transform.LocalScale = Vector3.One;
        // The count must stop before the fields are zeroed, or its next step would write an old
        // value back into _shown.
        Tween.Kill(this);
        _total = 0;
        _shown = 0;
    }

    /// <summary>The gold a gold level won: the gold goal's count from the file and one for every gold piece collected.</summary>
    public static int GoldTotal(IEnumerable<LevelItemRecord>? goals)
    {
        // Uses the first gold goal in the list. Subtracting means a removedCount below zero adds
        // to the prize: a targetCount of 10 and a removedCount of -26 give 36, while 5 and 8 would
        // give -3 and are held at 0. No list or no gold goal also gives 0.
        var gold = goals?.FirstOrDefault(t => t.itemType == EItemType.gold_element);
        return gold == null ? 0 : Math.Max(0, gold.targetCount - gold.removedCount);
    }

    /// <summary>
    /// Books the win: the progress-prize mark moves up to the gold level (never down, so a gold level replayed from
    /// a lower point does not free the chests above it again), the player is out of the level, and the gold waits.
    /// </summary>
    public static void Record(LevelInfo? level, int total)
    {
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        // Without level info the mark stays as it was, and the rest of the win is still booked.
        // With a mark of 30, winning level 20 again leaves 30.
        if (level != null) data.GoldLevelMark = Math.Max(data.GoldLevelMark, level.index);
        players.SetData(data);
        players.SetPlayerIsInGame(0);
        GoldLevelManager.GetInstance().SetGoldNum(total);
        // Clears the video's share, so that a double from an earlier win is not added to this one.
        GoldLevelManager.GetInstance().SetAdsGoldNum(0);
    }

    private void SetupAdButton()
    {
        // Readiness is read once per call and decides the whole layout: with a video, Next moves
        // left and the ad button takes the right; without one, Next stands alone in the middle and
        // no offer is logged.
        bool video = VideoReady();
        Place(mButtonNext, video ? mLeft : mMid);
        if (mButtonAds.IsAlive()) mButtonAds!.SetActive(video);
        if (!video) return;
        Place(mButtonAds, mRight);
        NativeBridge.SetAdjustEvent(DoubleOfferedToken);
        AdFunnelStatistics.LogAdButtonShown(VideoPlacement.gold_level_double);
    }

    private static void Place(GameObject? button, Transform? at)
    {
        // Copies the local position, so button and marker must share the same parent space to line
        // up. If either is missing, the button stays where it is.
        if (button.IsAlive() && at.IsAlive()) button!.Transform.LocalPosition = at!.LocalPosition;
    }

    /// <summary>
    /// The stars appear about 0.5, 0.8 and 1.1 seconds after the start, each with its own sound.
    /// </summary>
    private IEnumerator ShowStars()
    {
        yield return Wait.Seconds(0.5f);
        ShowStar(0);
        yield return Wait.Seconds(0.3f);
        ShowStar(1);
        yield return Wait.Seconds(0.3f);
        ShowStar(2);
    }

    private void ShowStar(int k)
    {
        // A template with fewer than three stars just shows those it has.
        if (k >= mStarList.Count) return;
        var star = mStarList[k];
        star.SetActive(true);
        int pos = StarPositions[k];
        // If the position is missing from the list, the star still appears, at the place it
        // already has.
        if (pos < mPosList.Count && mPosList[pos].IsAlive()) star.Transform.LocalPosition = mPosList[pos].LocalPosition;
        AudioManager.GetInstance()?.PlaySound(StarSounds[k]);
        SetChild(star, "effect_win_star", true);
        SetChild(star, "effect_win_star2", true);
    }

    private static void SetChild(GameObject star, string name, bool on)
    {
        // A star without a child of this name is left as it is.
        if (star.Transform.Find(name) is { } child) child.GameObject.SetActive(on);
    }

    /// <summary>
    /// Starts from whatever _shown holds, so the first count runs from 0 to the total and the one
    /// after a video goes on from there, for example from 36 to 72. The target set here is what
    /// lets Tween.Kill(this) stop it.
    /// </summary>
    private void CountTo(int to) =>
        Tween.To(() => _shown, v =>
        {
            _shown = v;
            ShowGold();
        }, to, CountSeconds).SetTarget(this);

    private void ShowGold()
    {
        // The cast drops the fraction, so 1234.7 shows as 1,234 and the text never runs ahead of
        // the count. The invariant culture keeps the comma in every language.
        if (mTextGoldNum.IsAlive()) mTextGoldNum!.Value = ((int)_shown).ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Grants nothing by itself; the second share is booked in OnAdRewarded.
    /// </summary>
    public void OnDoubleClicked()
    {
        AudioManager.GetInstance()?.PlaySound(LevelModeWindow.ClickSound);
        NativeBridge.SetAdjustEvent(DoubleClickedToken);
        VideoAds.Offer(VideoPlacement.gold_level_double, AdPlacement);
    }

    /// <summary>The doubling video completed: the count runs on to twice the total, and both counters hold it.</summary>
    public void OnAdRewarded()
    {
        CountTo(_total * 2);
        AudioManager.GetInstance()?.PlaySound("qm_sound_gold_collect");
        // Each counter gets the plain total, not the doubled one. The map's pop-up step pays when
        // their sum is above zero, so 36 in each stands for the 72 shown.
        GoldLevelManager.GetInstance().SetGoldNum(_total);
        GoldLevelManager.GetInstance().SetAdsGoldNum(_total);
        // The offer is used up, so Next returns to the middle and the ad button goes, as in the
        // layout without a video.
        Place(mButtonNext, mMid);
        if (mButtonAds.IsAlive()) mButtonAds!.SetActive(false);
        NativeBridge.SetAdjustEvent(DoubleGrantedToken);
    }

    /// <summary>Back to the map, whose pop-ups end by opening the same main-line level's preview.</summary>
    public void OnNextClicked() => Leave(openEntry: true);

    public void OnCloseClicked() => Leave(openEntry: false);

    private void Leave(bool openEntry)
    {
        AudioManager.GetInstance()?.PlaySound(LevelModeWindow.ClickSound);
        // A second tap still clicks audibly but must not load the scene again.
        if (_leaving) return;
        _leaving = true;
        // Set before the scene load, so the map finds the player's choice when it starts.
        GamePlay.mGameStatus.returnFromWin = openEntry;
        StartRoutine(HideNextFrame());
        LevelManager.GetInstance()?.LoadScene(SceneIndex.level_GamePlay, SceneIndex.level_Main);
    }

    private IEnumerator HideNextFrame()
    {
        // The frame's wait lets Leave go on to LoadScene before the window is hidden.
        yield return null;
        PanelHelper.GetInstance()?.HideWindow<GoldLevelVictoryWindow>();
    }

    /// <summary>The stars and 36 gold, shown without booking anything.</summary>
    public void ShowSample()
    {
        // Stops a count already running, which would otherwise overwrite the sample number.
        Tween.Kill(this);
        _total = 36;
        _shown = 36;
        ShowGold();
        for (int k = 0; k < 3; k++) ShowStar(k);
    }
}
