using System.Collections;
using Cubefall.Ads;
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>Where one gift-box window differs from the others.</summary>
public sealed record HolidayGiftWindowLook(
    Func<HolidayGiftDraw> Draw,
    string Hint1, string Hint2,
    bool Intro,
    /// <summary>The hammer's "Open", or the box's own effect object shown (Easter).</summary>
    bool HammerOpens,
    float OpenSeconds,
    string OpenSound,
    bool AsksNoAdsDouble,
    VideoPlacement Placement,
    bool ReportsAdButton,
    string TapToken, string OfferToken, string VideoToken);

/// <summary>
/// A holiday gift draw: three boxes drop in; the one tapped opens on one prize; a video opens the other two for
/// two more, and the won gold flies home when the window closes. The back key never closes it. Every showing
/// starts afresh: boxes closed, cells hidden, the first hint and no buttons.
/// </summary>
public abstract class HolidayGiftWindow<TSelf> : BaseWindow, ICloseCallbackWindow, IDevShowSample where TSelf : HolidayGiftWindow<TSelf>
{
    public const string ClickSound = "qm_sound_button_clicked";
    public const int Boxes = 3;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI, mButtonAds, mButtonNoThanks, mButtonClaim;
    public Image? mBG;
    public Text? mText_1, mText_2, mTextAds, mTextNoThanks, mTextClaim;
    [SetByOwner]
    public List<GameObject> mEggObjectList = new();
    [SetByOwner]
    public List<HolidayGiftElement> mElementList = new();
    [SetByOwner]
    public List<GameObject> mHammerEffectList = new();
    public Transform? mCoinStartPos;
#pragma warning restore CS0649

    private static readonly LiveInstance<TSelf> Live = new();
    private readonly List<EventStagePrize> _won = new();
    private int[] _order = [0, 1, 2];
    private Action? _close;
    private bool _tappable, _wired, _opened, _sample;
    private int _goldBefore;

    public static TSelf? GetInstance() => Live.Value;

    protected abstract HolidayGiftWindowLook Look { get; }

    public IReadOnlyList<EventStagePrize> Won => _won;
    public IReadOnlyList<int> OpenOrder => _order;
    public bool Tappable => _tappable;

    protected override void Awake()
    {
        Live.Set((TSelf)this);
        foreach (var box in mEggObjectList)
        {
            var b = box;
            UIClickListener.Get(b, true, 0.9f).onClick = _ => OnEggTapped(b);
        }
        WindowKit.OnClick(mButtonAds, OnVideoButton);
        WindowKit.OnClick(mButtonNoThanks, OnCloseButton);
        WindowKit.OnClick(mButtonClaim, OnCloseButton);
        mAc_ESC = static _ => { };
    }

    protected override void OnDestroy() => Live.Clear((TSelf)this);

    private void RefreshTexts()
    {
        LanguageTexts.Apply(mTextAds, "Video");
        LanguageTexts.Apply(mTextNoThanks, "NoThanks");
        LanguageTexts.Apply(mTextClaim, "Claim");
        LanguageTexts.Apply(mText_1, Look.Hint1);
        LanguageTexts.Apply(mText_2, Look.Hint2);
    }

    public void SetCloseCallback(Action? close) => _close = close;
    public void SetCloseAction(Action? close) => _close = close;
    public void SetCallback(Action? close) => _close = close;

    protected override void OnEnable()
    {
        if (!_wired)
        {
            _wired = true;
            RefreshTexts();
        }
        _won.Clear();
        _opened = false;
        _sample = false;
        ResetLook();
        WindowKit.Show(mUI, true);
        if (mUI.IsAlive() && mUI!.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 0;
            Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.3f).SetTarget(this);
        }
        FadeBackdrop(0.8f, null);
        SetTappable(!Look.Intro);
        if (Look.Intro) StartRoutine(IntroRoutine());
    }

    // Every showing looks like the first: boxes closed, cells hidden, the first hint, no buttons.
    private void ResetLook()
    {
        foreach (var box in mEggObjectList) box.SetActive(true);
        foreach (var cell in mElementList) cell.GameObject.SetActive(false);
        foreach (var effect in mHammerEffectList) effect.SetActive(false);
        WindowKit.Show(mText_1, true);
        WindowKit.Show(mText_2, false);
        WindowKit.Show(mButtonAds, false);
        WindowKit.Show(mButtonNoThanks, false);
        WindowKit.Show(mButtonClaim, false);
    }

    private void FadeBackdrop(float alpha, Action? then)
    {
        if (!mBG.IsAlive())
        {
            then?.Invoke();
            return;
        }
        if (alpha > 0) mBG!.Color = mBG.Color.WithAlpha(0);
        var tween = Tween.To(() => mBG!.Color.A, a => mBG!.Color = mBG.Color.WithAlpha(a), alpha, 0.3f).SetTarget(this);
        if (then != null) tween.OnComplete(() => then());
    }

    private void SetTappable(bool on)
    {
        _tappable = on;
        foreach (var box in mEggObjectList)
            if (box.GetComponent<Image>() is { } image) image.RaycastTarget = on;
    }

    public IEnumerator IntroRoutine()
    {
        yield return null;
        for (int i = 0; i < mHammerEffectList.Count; i++)
        {
            if (Look.HammerOpens) mHammerEffectList[i].SetActive(true);
            StartRoutine(DropSoundRoutine());
            yield return Wait.Seconds(0.2f);
        }
        SetTappable(true);
    }

    public static IEnumerator DropSoundRoutine()
    {
        yield return Wait.Seconds(0.2f);
        WindowKit.Sound("qm_sound_boxDropDown");
    }

    /// <summary>A tap on a box: the tapped box opens first, then the other two in their order.</summary>
    public void OnEggTapped(GameObject box)
    {
        WindowKit.Sound(ClickSound);
        if (!_tappable || _opened) return;
        _order = box.Name switch
        {
            "0" => [0, 1, 2],
            "1" => [1, 0, 2],
            "2" => [2, 0, 1],
            _ => _order,
        };
        if (box.Name is not ("0" or "1" or "2")) return;
        _opened = true;
        StartRoutine(SmashRoutine());
    }

    private IEnumerator Open(int box)
    {
        if (box >= mHammerEffectList.Count) yield break;
        var effect = mHammerEffectList[box];
        if (Look.HammerOpens)
        {
            if (effect.GetComponent<SkeletonAnimation>() is { } anim)
            {
                anim.ClearTracks();
                anim.AddAnimation(0, "Open", false, 0);
            }
        }
        else effect.SetActive(true);
        yield return Wait.Seconds(Look.OpenSeconds);
    }

    // The sample draws prizes to look at; a real draw pays what it gives.
    private List<HolidayGiftPrize> Draw(int sampleCount, int sampleFirst) =>
        _sample ? Look.Draw().SamplePrizes(sampleCount, sampleFirst) : Look.Draw().GetPrizeList();

    private void Reveal(int box, IReadOnlyList<HolidayGiftPrize> drawn, int which)
    {
        // The hammer has struck: it goes with the box it opened.
        if (box < mHammerEffectList.Count) mHammerEffectList[box].SetActive(false);
        // A box with no prize behind it (the day's draw already used) stays shut rather than open on nothing.
        if (which >= drawn.Count || box >= mElementList.Count) return;
        if (box < mEggObjectList.Count) mEggObjectList[box].SetActive(false);
        WindowKit.Sound(Look.OpenSound);
        mElementList[box].GameObject.SetActive(true);
        mElementList[box].SetPrize(drawn[which]);
    }

    public IEnumerator SmashRoutine()
    {
        NativeBridge.SetAdjustEvent(Look.TapToken);
        SetTappable(false);
        yield return Open(_order[0]);
        _goldBefore = PlayerDataManager.GetInstance().GetData().GetGold();
        var drawn = Draw(1, 0);
        _won.AddRange(drawn);
        Reveal(_order[0], drawn, 0);
        yield return Wait.Seconds(0.4f);
        WindowKit.Show(mText_1, false);
        if (OffersVideo())
        {
            WindowKit.Show(mButtonAds, true);
            WindowKit.Show(mButtonNoThanks, true);
            WindowKit.Show(mText_2, true);
            NativeBridge.SetAdjustEvent(Look.OfferToken);
            if (Look.ReportsAdButton) AdFunnelStatistics.LogAdButtonShown(Look.Placement);
        }
        else WindowKit.Show(mButtonClaim, true);
    }

    private bool OffersVideo() =>
        NativeBridge.IsRewardedVideoReady(HolidayGiftDraw.VideoPlacementName)
        && !(Look.AsksNoAdsDouble && FeatureAndStrategyManager.GetInstance()?.IsStrategyActive(StrategyId.no_ads_double) == true);

    public void OnVideoButton()
    {
        WindowKit.Sound(ClickSound);
        VideoAds.Offer(Look.Placement, HolidayGiftDraw.VideoPlacementName);
        NativeBridge.SetAdjustEvent(Look.VideoToken);
    }

    /// <summary>The video was watched: the other two boxes open.</summary>
    public void OnVideoReward()
    {
        WindowKit.Show(mButtonAds, false);
        WindowKit.Show(mButtonNoThanks, false);
        WindowKit.Show(mText_2, false);
        StartRoutine(BonusRoutine());
    }

    public void OnAdRewarded() => OnVideoReward();

    public IEnumerator BonusRoutine()
    {
        yield return Open(_order[1]);
        var drawn = Draw(2, 3);
        _won.AddRange(drawn);
        Reveal(_order[1], drawn, 0);
        yield return Wait.Seconds(0.4f);
        yield return Open(_order[2]);
        Reveal(_order[2], drawn, 1);
        yield return Wait.Seconds(0.4f);
        WindowKit.Show(mButtonClaim, true);
    }

    public void OnCloseButton()
    {
        WindowKit.Sound(ClickSound);
        WindowKit.Show(mButtonClaim, false);
        WindowKit.Show(mButtonNoThanks, false);
        WindowKit.Show(mButtonAds, false);
        WindowKit.Show(mUI, false);
        FadeBackdrop(0, FinishClose);
    }

    /// <summary>The window hides; won gold flies home from the boxes, and the close action runs once after.</summary>
    public void FinishClose()
    {
        PanelHelper.GetInstance()?.HideWindow<TSelf>();
        var gold = _sample ? 0 : _won.Sum(p => p.gold);
        var close = _close;
        _close = null;
        var fly = gold > 0 ? ScreenWindows.Find<ICoinFlyer>(t => t.PropCollectWindow) : null;
        if (fly == null)
        {
            close?.Invoke();
            return;
        }
        var from = mCoinStartPos is RectTransform rt ? ReferenceScreen.Current.UiToScreen(rt.WorldCenter) : System.Numerics.Vector2.Zero;
        fly.FlyCoins(from, gold / 5, _goldBefore, PlayerDataManager.GetInstance().GetData().GetGold(), close);
    }

    /// <summary>
    /// The developer's look: the day's draw opens when its dates and gate allow (--clock, --current, --lift-gate),
    /// then the middle box is tapped and the video's bonus opens the other two, so the won prizes show.
    /// </summary>
    public void ShowSample()
    {
        SetCloseCallback(null);
        Look.Draw().TryOpen();
        _sample = Look.Draw().IsValid == 0;
        StartRoutine(SampleRoutine());
    }

    private IEnumerator SampleRoutine()
    {
        while (!_tappable) yield return null;
        OnEggTapped(mEggObjectList[1]);
        yield return Wait.Seconds(1.2f);
        OnAdRewarded();
    }
}
