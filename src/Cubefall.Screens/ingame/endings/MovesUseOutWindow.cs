using Cubefall.Core.Platform;
using Cubefall.Ads;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Level;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.InGame.Endings;

/// <summary>
/// The offer when the moves ran out: five more moves for gold (with reward boosters that grow with each offer of
/// the play), for a cash pack or a video; giving up hands the play to the board's fail flow. Paying and giving
/// up act once per opening; a purchase or video that arrives after the offer closed adds nothing.
/// </summary>
public sealed partial class MovesUseOutWindow : EndingWindow, ICashPackOffer, IGiftPackReward, IDevShowSample
{
    public const int BasePrice = 100;
    public const float SlideSeconds = 1f;
    public const float OffX = 1200f;

#pragma warning disable CS0649
    public GameObject? mReliveGiftPack;
    public GameObject? mUI;
    public Text? mTextTitle;
    public Text? mText_1;
    public Text? mText_2;
    [SetByOwner]
    public List<Text> mText_Add_5_List = new();
    public Text? mText_Price;
    public GameObject? mNormal;
    public GameObject? mPushLvObj;
    /// <summary>The crowns at stake, one entry per streak of 1, 2 and 3 or more.</summary>
    public List<GameObject> mCrownList = new();
    public Text? mTextCrownWarning;
    public GameObject? mDeepSeaObj, mDeepSeaTip;
    public Text? mTextDeepSeaTip;
    public GameObject? mSpaceMission_Rocket;
    public Text? mTextSpaceMission_Num;
    public GameObject? mCubeParty_Row;
    public Text? mTextCubeParty_Num;
    public GameObject? mButtonClose;
    public GameObject? mButtonBuy;
    public GameObject? mButtonCash;
    public GameObject? mButtonFreeGet;
    public GameObject? mButtonSeeTheBoard;
    public Text? mTextBuy;
    public Text? mTextCash;
    public Text? mTextFreeGet;
    public Transform? mPos_Up;
    public Transform? mPos_Mid;
    public List<GameObject> mPrizeList = new();
    public Text? mTextSeeTheBoard;
    public Text? mTextClickToBack;
    public Image? mMask;
    public List<GameObject> mHardList = new();
#pragma warning restore CS0649

    private Vector3 _normalRestPos, _pushLvRestPos, _deepSeaRestPos;
    private bool _maskFading;
    private bool _eventWarningPending, _deepSeaWarningPending;

    public static MovesUseOutWindow? GetInstance() => Live<MovesUseOutWindow>();

    private static GameStatus Status => GamePlay.mGameStatus;

    /// <summary>The n-th offer of a play costs n × 100 gold, without a cap.</summary>
    public static int GetGoldPrice(int offer) => Math.Max(BasePrice, BasePrice * offer);

    public int GetGoldPrice() => GetGoldPrice(Status.outOfMovesOffers);

    /// <summary>What +5 brings on the n-th offer.</summary>
    public static string GetRewardTextKey(int offer) => offer switch
    {
        <= 1 => "Add5",
        2 => "Add5AndRocket",
        3 => "Add5AndRocketBomb",
        _ => "Add5AndBoosters",
    };

    /// <summary>The reward boosters of the last gold or cash continue, while they are being placed.</summary>
    public RandomPropCreator? LastCreator { get; private set; }

    protected override void SetUp()
    {
        if (mNormal.IsAlive()) _normalRestPos = mNormal!.Transform.LocalPosition;
        if (mPushLvObj.IsAlive()) _pushLvRestPos = mPushLvObj!.Transform.LocalPosition;
        if (mDeepSeaObj.IsAlive()) _deepSeaRestPos = mDeepSeaObj!.Transform.LocalPosition;
        WindowKit.OnClick(mButtonClose, OnClose);
        WindowKit.OnClick(mButtonBuy, OnBuyWithGold);
        WindowKit.OnClick(mButtonFreeGet, OnWatchVideo);
        WindowKit.OnClick(mButtonCash, OnBuyCash);
        WindowKit.OnClick(mButtonSeeTheBoard, OnSeeTheBoard, pressScale: false);
        ReliveGiftPack?.SetOnBought(ResetPanelPosition);
        mAc_ESC = _ => OnBack();
    }

    public override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "OutOfMoves");
        LanguageTexts.Apply(mTextBuy, "PlayOn");
        LanguageTexts.Apply(mTextFreeGet, "OrWatchAVideo");
        // The cash caption is the store price of the continue pack, once the catalogue is there.
        WindowKit.SetText(mTextCash, "");
        LanguageTexts.Apply(mTextSeeTheBoard, "SeeTheBoard");
        LanguageTexts.Apply(mTextClickToBack, "ClickToBack");
        foreach (var t in mText_Add_5_List) UiFonts.ApplyLanguage(t);
        UiFonts.ApplyLanguage(mText_Price);
        UiFonts.ApplyLanguage(mTextCash);
    }

    protected override void OnShown()
    {
        SpreadBoardButton(false);
        WindowKit.Show(mButtonSeeTheBoard, false);
        WindowKit.Show(mTextSeeTheBoard, false);
        WindowKit.Show(mTextClickToBack, false);
        SetMaskAlpha(1f);
        _maskFading = false;
        var mission = Events.Races.SpaceMissionManager.GetInstance();
        var party = Events.CubePartyManager.GetInstance();
        _eventWarningPending = PushLevelStreakManager.GetInstance().CrownsAtRisk || (mission.TakesPart() && mission.GetProgressAtRisk() > 0)
            || (party.Unlocked && party.IsValid == 1 && party.TempNum > 0);
        _deepSeaWarningPending = Events.DeepSeaLoss.AtStake().Count > 0;
        AddMovesAdCounter.GetInstance().ResetIfNewDay();
        ShowOffer();
    }

    private void ShowOffer()
    {
        var offer = Status.outOfMovesOffers;
        var price = GetGoldPrice();
        EndingsUi.ShowOnly(mHardList, (int)(GamePlay.mLevelInfo?.difficulty ?? LevelDifficulty.normal));
        // The relive gift pack shows while the rotating gift offer runs and the gold does not pay for the moves.
        var gifts = GiftPackageLink.L;
        gifts.ResetDailyCounts();
        var pack = gifts.SecondsLeft() >= 1 && EndingsUi.Player.GetGold() < price;
        WindowKit.Show(mReliveGiftPack, pack);
        if (pack) ReliveGiftPack?.Refresh();
        if (mUI.IsAlive())
        {
            WindowKit.Show(mUI, true);
            var t = mUI!.Transform;
            t.LocalScale = Vector3.One;
            t.LocalPosition = new Vector3(OffX, PanelY + (pack ? 110 : 0), 0);
            t.DoLocalMoveX(0, SlideSeconds).SetEase(Ease.OutBack).OnComplete(() =>
            {
                WindowKit.Show(mButtonSeeTheBoard, true);
                WindowKit.Show(mTextSeeTheBoard, !pack);
            });
        }
        WindowKit.Show(mButtonFreeGet, false);
        // Five more moves for real money, while the gold is short and the offer has not been taken twice.
        var cash = EndingsUi.Player.GetGold() < price && offer < 2;
        WindowKit.Show(mButtonCash, cash);
        WindowKit.SetText(mTextCash, ShopLink.GetPriceText(CashPackCommodity));
        var place = cash || WindowKit.IsShown(mButtonFreeGet) ? mPos_Up : mPos_Mid;
        if (mButtonBuy.IsAlive() && place.IsAlive()) mButtonBuy!.Transform.LocalPosition = place!.LocalPosition;
        WindowKit.SetNumber(mText_Price, price.ToString(CultureInfo.InvariantCulture));
        WindowKit.Show(mNormal, true);
        WindowKit.Show(mPushLvObj, false);
        WindowKit.Show(mDeepSeaObj, false);
        EndingsUi.ShowOnly(mPrizeList, Math.Clamp(offer - 1, 0, 3));
        if (LanguageTexts.Apply(mText_1, GetRewardTextKey(offer))) UiFonts.ApplyLanguage(mText_1);
        RefreshWarnings();
    }

    /// <summary>What giving up costs: the warning text and the crowns of the streak at stake.</summary>
    private void RefreshWarnings()
    {
        var streak = PushLevelStreakManager.GetInstance();
        var mission = EndingsUi.ShowMissionAtRisk(mSpaceMission_Rocket, mTextSpaceMission_Num, streak.CrownsAtRisk);
        var party = EndingsUi.ShowCubePartyAtRisk(mCubeParty_Row, mTextCubeParty_Num, streak.CrownsAtRisk || mission > 0);
        var key = QuitConfirmWindow.WarningKey(streak.CrownsAtRisk, mission > 0 || party > 0);
        LanguageTexts.Apply(mText_2, key);
        LanguageTexts.Apply(mTextCrownWarning, key);
        var crowns = streak.CrownsAtRisk ? PushLevelStreakManager.CrownsOf(streak.GetWinCount()) : 0;
        EndingsUi.ShowOnly(mCrownList, crowns - 1);
        Events.DeepSeaLoss.Fill(mDeepSeaObj, mDeepSeaTip);
        LanguageTexts.Apply(mTextDeepSeaTip, "DeepSeaPrizeTip");
    }

    /// <summary>"Play on": pays the price and continues, or opens the shop when the gold is short.</summary>
    public void OnBuyWithGold()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (HasActed) return;
        var price = GetGoldPrice();
        var data = EndingsUi.Player;
        if (data.GetGold() < price)
        {
            // The offer stays under the shop; what is bought there is a purchase from a level ("G0").
            ShopLink.SetPurchaseSource("G0");
            WindowKit.Open("ShopWindow");
            return;
        }
        if (!PlayHandOver.IsWaitingOnOffer || !TakeAction()) return;
        var gold = data.GetGold();
        data.SetGold(gold - price);
        PlayerDataManager.GetInstance().SetData(data);
        PlayerData.LogCoinCost(CoinUseType.relive, price);
        ContinueSteps();
        LastCreator = RandomPropCreator.CreateFor(Status.outOfMovesOffers);
    }

    /// <summary>The cash pack was delivered. Adds nothing once the offer has closed or acted.</summary>
    public void ContinueWithCashPack()
    {
        if (!GameObject.ActiveInHierarchy || !PlayHandOver.IsWaitingOnOffer || !TakeAction()) return;
        ContinueSteps();
        LastCreator = RandomPropCreator.CreateFor(Status.outOfMovesOffers);
        Status.reliveByMoney = true;
    }

    /// <summary>The rewarded video for five more moves was watched: no reward boosters. Ignored once the offer has closed or acted.</summary>
    public void OnContinueAdWatched()
    {
        if (!GameObject.ActiveInHierarchy || !PlayHandOver.IsWaitingOnOffer || !TakeAction()) return;
        AddMovesAdCounter.GetInstance().AddWatch();
        ContinueSteps();
        Status.reliveByVideo = true;
    }

    /// <summary>The commodity of five more moves for real money.</summary>
    public const int CashPackCommodity = 43;

    /// <summary>Buys five more moves through the store; the delivery calls <see cref="ContinueWithCashPack"/>.</summary>
    public void OnBuyCash()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (HasActed) return;
        ShopLink.BuyProduct(CashPackCommodity);
    }

    public void OnWatchVideo()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (HasActed) return;
        VideoAds.Offer(VideoPlacement.watchAdsToAddMoves, "revive");
    }

    private void ContinueSteps()
    {
        PlayHandOver.Continue();
        GamePlay.Instance?.SetPandaMood(BoardMood.idle);
        WindowKit.Show(mButtonSeeTheBoard, false);
        WindowKit.Show(mTextSeeTheBoard, false);
        SlideOut(() => WindowKit.Hide<MovesUseOutWindow>());
    }

    private void SlideOut(Action then)
    {
        if (mUI.IsAlive()) mUI!.Transform.DoLocalMoveX(-OffX, SlideSeconds).SetEase(Ease.InBack);
        StartRoutine(After(SlideSeconds, then));
    }

    private static IEnumerator After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    /// <summary>Give up: after any warning panels, hands the play to the fail flow.</summary>
    public void OnClose()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (HasActed) return;
        if (_eventWarningPending)
        {
            _eventWarningPending = false;
            SwapPanel(mNormal, mPushLvObj);
            return;
        }
        if (_deepSeaWarningPending)
        {
            _deepSeaWarningPending = false;
            SwapPanel(WindowKit.IsShown(mPushLvObj) ? mPushLvObj : mNormal, mDeepSeaObj);
            return;
        }
        if (!TakeAction()) return;
        WindowKit.Show(mButtonSeeTheBoard, false);
        WindowKit.Show(mTextSeeTheBoard, false);
        SlideOut(OfferGiftPackageOrFail);
    }

    public ReliveGiftPack? ReliveGiftPack => mReliveGiftPack.IsAlive() ? mReliveGiftPack!.GetComponent<ReliveGiftPack>() : null;

    // A player who never failed this level, with the gift package on offer and the strategy that asks for it, sees the
    // package first: closed unbought it goes on to the fail; bought, this offer shows again once the goods were seen.
    private void OfferGiftPackageOrFail()
    {
        var fresh = GamePlay.mLevelInfo is { failCount: 0 };
        var strategy = Analytics.FeatureAndStrategyManager.GetInstance()?.IsStrategyActive(StrategyId.showGiftPackWhileFail) == true;
        if (fresh && strategy && GiftPackageLink.L.SecondsLeft() >= 1)
        {
            WindowKit.Hide<MovesUseOutWindow>();
            if (GiftPackageLink.OpenWindow(ConfirmFail, ShowAgain)) return;
        }
        ConfirmFail();
    }

    private static void ShowAgain() => WindowKit.Open(nameof(MovesUseOutWindow));

    /// <summary>The relive gift pack was bought: the panel moves back to its place without the pack.</summary>
    public void ResetPanelPosition()
    {
        if (mUI.IsAlive()) mUI!.Transform.LocalPosition = new Vector3(0, PanelY, 0);
    }

    bool IGiftPackReward.TryShowGiftPackReward(IReadOnlyList<RewardItem> items, int goldBefore)
    {
        if (!GameObject.ActiveInHierarchy || !WindowKit.IsShown(mReliveGiftPack) || ReliveGiftPack is not { } pack) return false;
        pack.OpenRewardWindow(items, goldBefore);
        return true;
    }

    private void SwapPanel(GameObject? from, GameObject? to)
    {
        if (!from.IsAlive() || !to.IsAlive()) return;
        WindowKit.Show(to, true);
        to!.Transform.LocalPosition = new Vector3(OffX, _pushLvRestPos.Y, 0);
        var seq = Tween.Sequence();
        seq.Append(from!.Transform.DoLocalMoveX(OffX, 0.5f).SetEase(Ease.InBack))
           .AppendCallback(() => WindowKit.Show(from, false))
           .Append(to.Transform.DoLocalMoveX(0, 0.5f).SetEase(Ease.OutBack));
    }

    private void ConfirmFail()
    {
        WindowKit.Hide<MovesUseOutWindow>();
        PlayerDataManager.GetInstance().blShowAdGameOver = true;
        NativeBridge.ShowInterstitialOnFail();
        PlayHandOver.Decline();
    }

    /// <summary>Looks at the board with the offer put away, or brings it back.</summary>
    public void OnSeeTheBoard()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (_maskFading || !mUI.IsAlive()) return;
        _maskFading = true;
        if (mUI!.ActiveSelf)
        {
            WindowKit.Show(mUI, false);
            WindowKit.Show(mTextSeeTheBoard, false);
            SpreadBoardButton(true);
            FadeMask(1f, 0f, () => WindowKit.Show(mTextClickToBack, true));
        }
        else
        {
            SpreadBoardButton(false);
            WindowKit.Show(mTextClickToBack, false);
            FadeMask(0f, 1f, null);
            WindowKit.Show(mUI, true);
            mUI.Transform.LocalScale = new Vector3(0.2f);
            mUI.Transform.DoScale(1f, 0.3f).SetEase(Ease.OutBack).OnComplete(() => WindowKit.Show(mTextSeeTheBoard, true));
        }
    }

    private void FadeMask(float from, float to, Action? then)
    {
        SetMaskAlpha(from);
        if (mMask.IsAlive()) mMask!.DoFade(to * MaskAlpha, 0.3f);
        StartRoutine(After(0.3f, () =>
        {
            _maskFading = false;
            then?.Invoke();
        }));
    }

    private const float MaskAlpha = 0.7f;

    private void SetMaskAlpha(float a)
    {
        if (!mMask.IsAlive()) return;
        var c = mMask!.Color;
        mMask.Color = new Color(c.R, c.G, c.B, a * MaskAlpha);
    }

    /// <summary>The second offer of a sample play.</summary>
    public void ShowSample()
    {
        EndingsSamples.EnsureLevel();
        EndingsSamples.LoadStreak();
        Status.outOfMovesOffers = 2;
        ShowOffer();
    }

    public void OnBack()
    {
        if (WindowKit.IsShown(mUI)) OnClose();
        else OnSeeTheBoard();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        foreach (var b in new[] { mButtonBuy, mButtonFreeGet, mButtonCash })
            if (b.IsAlive()) b!.Transform.LocalScale = Vector3.One;
        WindowKit.Show(mNormal, true);
        WindowKit.Show(mPushLvObj, false);
        WindowKit.Show(mDeepSeaObj, false);
        if (mNormal.IsAlive()) mNormal!.Transform.LocalPosition = _normalRestPos;
        if (mPushLvObj.IsAlive()) mPushLvObj!.Transform.LocalPosition = _pushLvRestPos;
        if (mDeepSeaObj.IsAlive()) mDeepSeaObj!.Transform.LocalPosition = _deepSeaRestPos;
    }
}
