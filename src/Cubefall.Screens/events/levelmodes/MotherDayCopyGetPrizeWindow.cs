/*
 * Runs the opening of a milestone prize as two timed routines. OnEnable locks the eggs and starts
 * IntroRoutine, which swings the hammer and then unlocks them; a tap goes through OnEggClicked to
 * OpenRoutine, which claims the prize, splits it into items and shows the Claim button. The
 * raycast flag on the egg images is the state that tells whether a tap may still open a prize.
 * OnDisable hides items and button so that the next opening starts without them.
 */
using System.Collections;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// The mother's-day milestone prize: a hammer comes down over three eggs; the egg tapped opens, the prize's items
/// leap out into a row, and Claim closes the window. One prize per opening; the back key does nothing.
/// </summary>
public sealed partial class MotherDayCopyGetPrizeWindow : CopyPrizeWindow, IDevShowSample
{
    // Sent when a copy-level prize is opened.
    public const string PrizeOpenToken = "cpy5po";

    /// <summary>
    /// Set in Awake and cleared in OnDestroy, so GetInstance follows the life of the object and not
    /// whether it is showing.
    /// </summary>
    private static readonly LiveInstance<MotherDayCopyGetPrizeWindow> Live = new();

    [SetByOwner]
    public List<GameObject> mEggObjectList = new();
    [SetByOwner]
    public List<MotherDayCopyGetPrizeElement> mElementList = new();
    [SetByOwner]
    public List<SkeletonAnimation> mHammerEffectList = new();
    public GameObject? mButtonClaim;
    public Text? mTextClaim;

    public static MotherDayCopyGetPrizeWindow? GetInstance() => Live.Value;

    public CopyLevelPrize Prize { get; private set; } = CopyLevelPrize.None();
    public string? HammerAnimation { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Live.Set(this);
        if (mButtonClaim.IsAlive()) UIClickListener.Get(mButtonClaim!, true, 0.9f).onClick = _ => OnClaimClicked();
        // The listener does not pass on which egg was hit, so the choice has no effect on the
        // prize.
        foreach (var egg in mEggObjectList) UIClickListener.Get(egg, true, 0.9f).onClick = _ => OnEggClicked();
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        base.OnDestroy();
    }

    protected override void RefreshTexts()
    {
        base.RefreshTexts();
        LanguageTexts.Apply(mTextClaim, "Claim");
    }

    protected override void OnEnable()
    {
        FadeIn();
        // Eggs stay locked until the intro unlocks them, so a tap cannot start the opening while
        // the hammer is arriving.
        SetEggsTappable(false);
        StartRoutine(IntroRoutine());
    }

    protected override void OnDisable()
    {
        foreach (var e in mElementList) e.GameObject.SetActive(false);
        if (mButtonClaim.IsAlive()) mButtonClaim!.SetActive(false);
    }

    private void SetEggsTappable(bool on)
    {
        foreach (var egg in mEggObjectList)
            if (egg.GetComponent<Image>() is { } image) image.RaycastTarget = on;
    }

    /// <summary>
    /// Reading the first egg is enough because SetEggsTappable switches them together; with no
    /// eggs, or no image on the first, the answer is false.
    /// </summary>
    public bool EggsTappable => mEggObjectList.Count > 0 && mEggObjectList[0].GetComponent<Image>()?.RaycastTarget == true;

    private void PlayHammer(string name)
    {
        if (mHammerEffectList.Count == 0 || !mHammerEffectList[0].IsAlive()) return;
        var hammer = mHammerEffectList[0];
        hammer.GameObject.SetActive(true);
        // Tracks are cleared first so that Open does not run on top of what is left of Appear.
        hammer.ClearTracks();
        hammer.SetAnimation(0, name, false);
        HammerAnimation = name;
    }

    private IEnumerator IntroRoutine()
    {
        yield return null;
        PlayHammer("Appear");
        StartRoutine(BoxDropSound());
        // Taps are accepted 0.2 seconds after the hammer begins to appear.
        yield return Wait.Seconds(0.2f);
        ShowHint(true);
        SetEggsTappable(true);
    }

    public void OnEggClicked()
    {
        if (!EggsTappable) return;
        AudioManager.GetInstance()?.PlaySound(CopyEventWindow.ClickSound);
        // Locking before the routine starts makes a second tap stop at the check above, so
        // ClaimPrize runs once for each unlocking.
        SetEggsTappable(false);
        StartRoutine(OpenRoutine());
    }

    private IEnumerator OpenRoutine()
    {
        NativeBridge.SetAdjustEvent(PrizeOpenToken);
        ShowHint(false);
        PlayHammer("Open");
        yield return Wait.Seconds(0.3f);
        AudioManager.GetInstance()?.PlaySound("qm_sound_create");
        // The claim happens 0.3 seconds after the tap, and its result is kept in Prize for
        // ShowItems.
        Prize = MotherDayCopyManager.GetInstance().ClaimPrize();
        // The hammer's blow is over once the egg has opened: it leaves before the prizes come out under it.
        if (mHammerEffectList.Count > 0 && mHammerEffectList[0].IsAlive()) mHammerEffectList[0].GameObject.SetActive(false);
        ShowItems(CopyPrizeItems.Split(Prize));
        // The items fly for 0.25 seconds, so they have landed about 0.15 seconds before Claim
        // appears.
        yield return Wait.Seconds(0.4f);
        if (mButtonClaim.IsAlive()) mButtonClaim!.SetActive(true);
    }

    private void ShowItems(List<CopyPrizeItems.Item> items)
    {
        // Elements beyond the item count are hidden: with one item, element 0 flies and the others
        // go inactive. An element is activated before Setup, which starts a routine on it. Items
        // beyond the number of elements are not shown.
        for (int i = 0; i < mElementList.Count; i++)
        {
            var e = mElementList[i];
            e.GameObject.SetActive(i < items.Count);
            if (i < items.Count) e.Setup(items[i], i, items.Count);
        }
    }

    public void OnClaimClicked()
    {
        // The prize was already claimed in OpenRoutine, so this button only plays a sound and
        // closes.
        AudioManager.GetInstance()?.PlaySound(CopyEventWindow.ClickSound);
        CloseWithFade();
    }

    /// <summary>The third prize's four items in their row, granting nothing.</summary>
    public void ShowSample()
    {
        // Reads the prize table directly instead of calling ClaimPrize, so no claim is made.
        Prize = MotherDayCopyManager.PrizeList[1];
        ShowItems(CopyPrizeItems.Split(Prize));
        if (mButtonClaim.IsAlive()) mButtonClaim!.SetActive(true);
    }
}
