/*
 * Shows the prize of the current small game, completes that game and sends the player on. OnShown
 * starts the entrance, RefreshReward picks the prize and the button layout, and CompleteGame
 * follows. OnDouble only offers the video, while GrantDoubledReward adds the extra gold. OnGet
 * chooses the next scene by game type, with _leaving blocking a second tap until the next showing.
 */
using Cubefall.Widgets;
using Cubefall.Ads;
using System.Globalization;
using Cubefall.Analytics;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Scenes;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.MiniGames.Windows;

/// <summary>
/// A small game is won: the reward is paid as the window shows, a video can double it, and Get leaves for the
/// map (or, after the first stick game entered from a won level, straight on into the next level).
/// </summary>
public sealed partial class SmallGameWinWindow : SmallGameWindowBase, IDevShowSample
{
    public const string WinSound = "qm_game_win";
    /// <summary>
    /// Inside this class the constant hides the Cubefall.Ads type of the same name, so the calls
    /// below have to write that type out in full.
    /// </summary>
    public const string VideoPlacement = "tryagain";
    // Attribution tokens of the double offer: shown, clicked, granted.
    public const string TokenDoubleShown = "sgdbs1", TokenDoubleClicked = "sgdbc1", TokenDoubleGranted = "sgdbg1";

#pragma warning disable CS0649 // bound from the template by name
    public Image? mBlack;
    public GameObject? mTitleGroup;
    public Text? mTextTitle;
    public GameObject? mYouWinGroup;
    public Text? mTextYouWin;
    public GameObject? mGoldGroup;
    public Text? mTextPrizeNum;
    public GameObject? mGetGroup;
    public GameObject? mButtonGet;
    public Text? mTextGet;
    public GameObject? mButtonAds;
    public Text? mTextAds;
    public Transform? mLeft;
    public Transform? mMid;
    public Transform? mRight;
#pragma warning restore CS0649

    /// <summary>
    /// The whole prize in gold, and the amount GrantDoubledReward adds. OnDisable sets it back to
    /// zero.
    /// </summary>
    public int reward;
    /// <summary>
    /// The number on screen, a float because the doubling count passes through fractions; it never
    /// decides what is paid.
    /// </summary>
    public float shownReward;
    public SmallGameInfo? shownGame;
    private bool _leaving;

    private static readonly LiveInstance<SmallGameWinWindow> Live = new();

    public static SmallGameWinWindow? GetInstance() => Live.Value;

    /// <summary>
    /// The order is the order of appearance: with OnShown's step of 0.2 s the groups start at 0,
    /// 0.2, 0.4 and 0.6 s.
    /// </summary>
    private GameObject?[] Groups => new[] { mTitleGroup, mYouWinGroup, mGoldGroup, mGetGroup };

    protected override void SetUp()
    {
        Live.Set(this);
        WindowKit.OnClickWithSound(mButtonGet, OnGet);
        WindowKit.OnClickWithSound(mButtonAds, OnDouble);
        // The back key does nothing here: the player leaves with Get.
        mAc_ESC = static _ => { };
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        base.OnDestroy();
    }

    public override void RefreshTexts()
    {
        WindowKit.Key(mTextTitle, "LevelCompleted");
        WindowKit.Key(mTextYouWin, "YouDoIt");
        WindowKit.Key(mTextGet, "Get");
        WindowKit.Key(mTextAds, "Double");
    }

    protected override void OnShown()
    {
        _leaving = false;
        FadeIn(mBlack);
        PopIn(Groups, 0.2f);
        // Runs before CompleteGame so that the prize is read from currentGameId as it stood when
        // the window opened.
        RefreshReward();
        var audio = AudioManager.GetInstance();
        audio?.StopMusic();
        audio?.PlaySound(WinSound);
        SmallGameManager.GetInstance().CompleteGame();
    }

    protected override void OnDisable()
    {
        // Leaves the groups at zero scale, so the next showing does not flash them at full size
        // before PopIn starts.
        Shrink(Groups);
        if (mButtonGet.IsAlive()) mButtonGet!.Transform.LocalScale = System.Numerics.Vector3.One;
        if (mButtonAds.IsAlive()) mButtonAds!.Transform.LocalScale = System.Numerics.Vector3.One;
        reward = 0;
        shownReward = 0;
    }

    /// <summary>
    /// Takes the prize from the current game; if there is none, reward and the text keep their
    /// values. A call that offers the video also reports the offer as shown, so repeated calls
    /// report it again.
    /// </summary>
    public void RefreshReward()
    {
        var games = SmallGameManager.GetInstance();
        shownGame = games.GetGame(games.currentGameId);
        if (shownGame != null)
        {
            reward = shownGame.reward;
            shownReward = reward;
            SetPrizeText(reward);
        }
        // Both conditions are needed: the player has reached the feature's level and a doubling
        // video is ready.
        bool video = ProgressManager.GetInstance().CurrentLevel >= FeatureLevels.MiniGameAdsDouble && games.DoubleVideoReady();
        if (video)
        {
            PlaceGet(mLeft);
            WindowKit.Show(mButtonAds, true);
            if (mButtonAds.IsAlive() && mRight.IsAlive()) mButtonAds!.Transform.LocalPosition = mRight!.LocalPosition;
            NativeBridge.SetAdjustEvent(TokenDoubleShown);
            AdFunnelStatistics.LogAdButtonShown(Cubefall.Ads.VideoPlacement.mini_game_double);
        }
        else
        {
            PlaceGet(mMid);
            WindowKit.Show(mButtonAds, false);
        }
    }

    /// <summary>
    /// Copies the mark's position onto Get; if either object is gone, the button stays where it is.
    /// </summary>
    private void PlaceGet(Transform? anchor)
    {
        if (mButtonGet.IsAlive() && anchor.IsAlive()) mButtonGet!.Transform.LocalPosition = anchor!.LocalPosition;
    }

    private void SetPrizeText(float value)
    {
        if (!mTextPrizeNum.IsAlive()) return;
        // Rounds the running count to whole gold and groups thousands the same way in every
        // language, so 1250 reads 1,250.
        mTextPrizeNum!.Value = ((int)MathF.Round(value)).ToString("N0", CultureInfo.InvariantCulture);
        Core.Texts.UiFonts.ApplyLanguage(mTextPrizeNum);
    }

    public void OnGet()
    {
        // _leaving is set only in the two cases below, so another game type does nothing and
        // leaves the button usable.
        if (shownGame is not { } game || _leaving) return;
        switch (game.type)
        {
            case SmallGameType.timeLimitGame:
                _leaving = true;
                HideNextFrame();
                // Clears the in-level mark before the scene changes; the stick game's case has no
                // such step.
                SmallGameUi.LeaveLevel();
                SmallGameUi.Switch(SceneIndex.level_GamePlay, SceneIndex.level_Main);
                break;
            case SmallGameType.stickGame:
                _leaving = true;
                HideNextFrame();
                var progress = ProgressManager.GetInstance();
                var next = progress.GetLevel(progress.CurrentLevel);
                var lm = LevelManager.GetInstance();
                // Going straight on needs all three: a next level exists, the player came from a
                // board, and this is game 0. Without a level manager the comparison is false and
                // the map branch is taken.
                if (next != null && lm?.mPreviousScene == SceneIndex.level_GamePlay && game.id == 0)
                {
                    // The board's level is set before the switch, as the starter does when it
                    // opens a board from the map.
                    GamePlay.mLevelInfo = next;
                    GamePlay.mGameStatus.mapFromLevel = GamePlay.mGameStatus.mapToLevel = next.index;
                    SmallGameUi.Switch(SceneIndex.level_SmallGame, SceneIndex.level_GamePlay);
                }
                else SmallGameUi.Switch(SceneIndex.level_SmallGame, SceneIndex.level_Main);
                break;
        }
    }

    public void OnDouble()
    {
        NativeBridge.SetAdjustEvent(TokenDoubleClicked);
        VideoAds.Offer(Cubefall.Ads.VideoPlacement.mini_game_double, SmallGameManager.DoubleAdPlacement);
    }

    /// <summary>The doubling video was watched: the count runs up to twice the reward, which is paid once more.</summary>
    public void GrantDoubledReward()
    {
        // Hiding the button at the end of this method also makes this check turn away a second
        // grant.
        if (!WindowKit.IsSeen(mButtonAds)) return;
        float from = shownReward;
        // The tween reads and writes this local. With a reward of 50 the text runs from 50 to 100
        // in one second.
        Tween.To(() => from, v =>
        {
            from = v;
            shownReward = v;
            SetPrizeText(v);
        }, 2f * reward, 1f).SetTarget(this);
        WindowKit.Sound("qm_sound_gold_collect");
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        // Adds the reward once, not twice, and at once, without waiting for the count to finish.
        data.SetGold(data.GetGold() + reward);
        players.SetData(data);
        PlayerData.LogCoinGain(CoinSource.ad_minigame, reward);
        // With the offer gone, Get returns to the middle.
        PlaceGet(mMid);
        WindowKit.Show(mButtonAds, false);
        NativeBridge.SetAdjustEvent(TokenDoubleGranted);
    }

    /// <summary>The win of a time-limit game, shown without paying anything.</summary>
    public void ShowSample()
    {
        shownGame = SmallGameManager.GetInstance().GetGame(3);
        reward = 50;
        shownReward = 50;
        SetPrizeText(50);
        PlaceGet(mLeft);
        WindowKit.Show(mButtonAds, true);
        if (mButtonAds.IsAlive() && mRight.IsAlive()) mButtonAds!.Transform.LocalPosition = mRight!.LocalPosition;
    }
}
