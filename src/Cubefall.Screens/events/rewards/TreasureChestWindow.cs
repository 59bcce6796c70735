/*
 * Runs a showing from the chest's drop to its last revealed card. Setup stores the kind and the
 * callbacks, and enabling the window starts ShowRoutine, which binds the buttons, makes the chest
 * and offers Open. OnOpen draws the prizes and fills the cards, then RevealRoutine flies them out
 * one by one and hands over to ShowClaimOffer. The lists _prizes and _cards carry the result on to
 * the claim. Disabling the window stops the routines and clears this state through ResetLook.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

/// <summary>
/// A treasure chest: the gift box drops in, Open draws its prizes and turns them out as cards one by one, a video
/// may add 20 gold, and Claim pays everything and flies the gold to the top bar.
/// </summary>
public sealed partial class TreasureChestWindow : BaseWindow, IDevShowSample
{
    public const string AdsName_Star = "stardouble";
    public const string AdsName_Level = "leveldouble";
    public const string SkinStar = "redgiftbox";
    public const string SkinLevel = "violetgiftbox";
    public const float ChestScale = 0.72f;
    public const float DimAlpha = 0.75f;

    /// <summary>
    /// Resting places, matched to the cards by index. Cards are 190 wide, so three of them stand 35
    /// apart and two stand 110 apart.
    /// </summary>
    private static readonly Vector3[] TwoCards = { new(-150, 215, 0), new(150, 215, 0) };
    private static readonly Vector3[] ThreeCards = { new(-225, 215, 0), new(0, 215, 0), new(225, 215, 0) };

    private static readonly LiveInstance<TreasureChestWindow> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBG;
    public Transform? mContent;
    public Transform? mPos_Start;
    public Transform? mCoinStartPos;
    public Transform? mRays;
    public GameObject? mButtonOpen;
    public Text? mTextOpen;
    public GameObject? mButtonClaim;
    public Text? mTextClaim;
    public GameObject? mButtonAds;
    public Text? mTextAds;
#pragma warning restore CS0649

    [SetByOwner]
    public Transform? mUI;
    public Action? mAc_Close;

    private TreasureChestKind _kind;
    private Action? _afterGold;
    private readonly List<TreasureChestPrize> _prizes = new();
    private readonly List<TreasureChestElement> _cards = new();
    private SkeletonAnimation? _chest;
    private Image? _chestImage;
    private int _revealed;
    /// <summary>
    /// Stays true across showings, unlike the state that ResetLook clears, because the handlers
    /// remain attached.
    /// </summary>
    private bool _bound;

    public static TreasureChestWindow? GetInstance() => Live.Value;

    public TreasureChestKind Kind => _kind;
    public IReadOnlyList<TreasureChestPrize> Prizes => _prizes;
    public IReadOnlyList<TreasureChestElement> Cards => _cards;
    /// <summary>The skin the chest wears: red for the star chest, violet for the level chest.</summary>
    public string ChestSkin => _kind == TreasureChestKind.starPrize ? SkinStar : SkinLevel;

    /// <summary>Which chest opens, what runs when it has been claimed, and what runs once its gold has landed.</summary>
    public void Setup(TreasureChestKind kind, Action? onClose, Action? afterGold)
    {
        // The kind picks the chest's sprite, the prizes drawn and the ad placement, so it has to
        // be set before the chest is made.
        _kind = kind;
        mAc_Close = onClose;
        _afterGold = afterGold;
    }

    protected override void Awake()
    {
        Live.Set(this);
        // The node is named "ui", not after the field, so it is looked up here. The cards are
        // found through it.
        mUI = Transform.Find("ui");
        // An action that does nothing, so invoking it neither closes the window nor skips the
        // claim.
        mAc_ESC = _ => { };
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        // The language manager would otherwise keep calling a destroyed window. Removing a handler
        // that was never added does no harm, so this also holds if the window was never shown.
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    protected override void OnEnable() => StartRoutine(ShowRoutine());

    protected override void OnDisable()
    {
        // Stopped before the reset, or a reveal still waiting could bring out cards and buttons
        // after they were cleared.
        StopAllRoutines();
        ResetLook();
    }

    private void BindOnce()
    {
        // ShowRoutine runs at each enabling; without this check every showing would subscribe
        // RefreshTexts once more.
        if (_bound) return;
        _bound = true;
        UIClickListener.OnTap(mButtonOpen, OnOpen);
        UIClickListener.OnTap(mButtonClaim, OnClaim);
        UIClickListener.OnTap(mButtonAds, OnAds);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        foreach (var (label, key) in new[] { (mTextOpen, "Open"), (mTextClaim, "Claim"), (mTextAds, "FreeCoins") })
            if (LanguageTexts.Apply(label, key)) label!.Font = GameFonts.Display();
    }

    private IEnumerator ShowRoutine()
    {
        BindOnce();
        if (mBG?.GetComponent<Image>() is { } dim)
        {
            // Starts clear at each showing and fades to DimAlpha, which replaces the template's
            // 0.72.
            dim.Color = new Color(0, 0, 0, 0);
            dim.DoFade(DimAlpha, 0.3f);
        }
        // The chest is made one frame later, so a Setup call in the same frame as the enabling
        // still decides its colour.
        yield return null;
        MakeChest();
        yield return Wait.Seconds(0.2f);
        AudioManager.GetInstance()?.PlaySound("qm_sound_boxDropDown");
        yield return Wait.Seconds(0.7f);
        // Open appears 0.9 s after the chest is made, so it cannot be tapped during the drop.
        Show(mButtonOpen, true);
    }

    // The chest stands in for a skeletal animation: a skinned box that pops in and opens on the first card.
    private void MakeChest()
    {
        if (mContent == null) return;
        var go = GameObject.CreateWith<RectTransform>("chest", mContent);
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = new Vector2(380, 380);
        rt.LocalPosition = Vector3.Zero;
        rt.LocalScale = new Vector3(ChestScale);
        _chestImage = go.AddComponent<Image>();
        _chestImage.RaycastTarget = false;
        _chestImage.Sprite = Sprites.Get(ClosedSprite);
        _chest = go.AddComponent<SkeletonAnimation>();
        _chest.SetAnimation(0, "appear", false);
        if (mRays != null) mRays.DoLocalRotateZ(-360f, 12f, RotateMode.FastBeyond360).SetLoops(-1).SetEase(Ease.Linear).SetTarget(mRays);
    }

    private string ClosedSprite => _kind == TreasureChestKind.starPrize ? ChestArt.RedBox : ChestArt.VioletBox;
    private string OpenSprite => _kind == TreasureChestKind.starPrize ? ChestArt.RedBoxOpen : ChestArt.VioletBoxOpen;

    /// <summary>The chest plays "animation2" as the first card flies out (its lid opens) and "animation3" after.</summary>
    public string? ChestAnimation { get; private set; }

    /// <summary>
    /// Without a living chest nothing changes, ChestAnimation included. Each call sets the open
    /// sprite, though only the first one changes the picture.
    /// </summary>
    private void PlayChest(string name)
    {
        if (!_chest.IsAlive()) return;
        ChestAnimation = name;
        _chest!.ClearTracks();
        _chest.SetAnimation(0, name, false);
        if (_chestImage.IsAlive()) _chestImage!.Sprite = Sprites.Get(OpenSprite);
    }

    public void OnOpen()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        // This only draws; nothing is paid until OnClaim, which grants this same list, including
        // any gold the video adds to it.
        _prizes.Clear();
        _prizes.AddRange(TreasureChestPrizes.Draw(_kind));
        _cards.Clear();
        // The template has three cards, so no more are filled. Any further prize would stay in
        // _prizes and still be granted by the claim.
        for (int i = 0; i < _prizes.Count && i < 3; i++)
            if (mUI?.Find("element_" + i)?.GameObject.GetComponent<TreasureChestElement>() is { } card)
            {
                card.SetPrize(_prizes[i]);
                _cards.Add(card);
            }
        // Hidden before the reveal starts, so a second tap cannot draw again.
        Show(mButtonOpen, false);
        StartRoutine(RevealRoutine());
    }

    private IEnumerator RevealRoutine()
    {
        // Both tables are long enough: _cards holds at most three, and fewer than three use
        // TwoCards. A single card would settle at its first place, -150.
        var targets = _cards.Count == 3 ? ThreeCards : TwoCards;
        // Each card takes 1.8 s, so three cards and the closing 0.25 s bring the claim offer 5.65
        // s after Open.
        for (_revealed = 0; _revealed < _cards.Count; _revealed++)
        {
            FlyOut(_cards[_revealed], targets[_revealed]);
            yield return Wait.Seconds(0.8f);
            AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
            PlayChest(_revealed == 0 ? "animation2" : "animation3");
            yield return Wait.Seconds(1f);
        }
        yield return Wait.Seconds(0.25f);
        ShowClaimOffer();
    }

    // The card pops from the chest face down, rises, turns over (squeezed flat and back) and settles in its place.
    private void FlyOut(TreasureChestElement card, Vector3 target)
    {
        var t = card.Transform;
        card.GameObject.SetActive(true);
        // Place, scale and faces are all set here because the card may still carry the values of
        // an earlier showing.
        t.LocalPosition = mPos_Start?.LocalPosition ?? Vector3.Zero;
        t.LocalScale = Vector3.Zero;
        card.Front?.SetActive(false);
        card.Back?.SetActive(true);
        // Lasts 0.9 s: a 0.2 s pause, 0.25 s rising in the middle to the target's height, 0.2 s
        // turning, a 0.1 s pause and 0.15 s sliding to its place. That is half of the 1.8 s
        // between cards, so one has settled before the next starts.
        Tween.Sequence()
            .AppendInterval(0.2f)
            .Append(t.DoLocalMove(new Vector3(0, target.Y, 0), 0.25f).SetEase(Ease.OutSine))
            .Join(t.DoScale(1.2f, 0.25f).SetEase(Ease.OutSine))
            .Append(t.DoScaleX(0f, 0.1f).SetEase(Ease.Linear))
            .AppendCallback(() =>
            {
                // The faces are swapped while the width is 0, so the change itself is not seen.
                card.Front?.SetActive(true);
                card.Back?.SetActive(false);
            })
            .Append(t.DoScaleX(1.2f, 0.1f).SetEase(Ease.Linear))
            .AppendInterval(0.1f)
            .Append(t.DoLocalMove(target, 0.15f).SetEase(Ease.InSine))
            .Join(t.DoScale(1f, 0.15f).SetEase(Ease.InSine))
            .SetTarget(t);
    }
}
