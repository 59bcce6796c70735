/*
 * Offers extra gold for a video once a claim is done, on top of the daily task's window. The
 * window activates the widget and then calls Show with the amount and two actions; the icon pops
 * up first, then the video button, and the refusal last. A tap plays the click sound and runs the
 * action it was given, so the window decides what follows. Disabling the widget stops the sequence
 * and hides both buttons, which lets the next offer start from the beginning.
 */
using Cubefall.Art;
using System.Collections;
using System.Numerics;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

/// <summary>After a claim: 20 more gold for a video, or no thanks (shown 2 s later).</summary>
public sealed class EveryDayActivityAdsWidget : Behaviour
{
    /// <summary>
    /// Counted from the moment the video button pops, itself 0.1 s after Show, so the refusal
    /// appears about 2.1 s in.
    /// </summary>
    public const float DeclineDelaySeconds = 2f;

#pragma warning disable CS0649 // bound from the template by name
    public Transform? mIcon;
    public Text? mTextNum;
    public GameObject? mButtonAds;
    public Text? mTextAds;
    public GameObject? mButtonNoThanks;
    public Text? mTextNoThanks;
#pragma warning restore CS0649

    private Action? _onWatch;
    private Action? _onDecline;

    protected override void Awake()
    {
        // The lambda reads the action at the tap, so the listener can be set here before Show has
        // supplied one.
        if (mButtonAds.IsAlive()) UIClickListener.Get(mButtonAds!, true, 0.9f).onClick = _ => Run(_onWatch);
        if (mButtonNoThanks.IsAlive()) UIClickListener.Get(mButtonNoThanks!, true, 0.9f).onClick = _ => Run(_onDecline);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextAds, "FreeCoins");
        LanguageTexts.Apply(mTextNoThanks, "NoThanks");
    }

    private static void Run(Action? action)
    {
        AudioManager.GetInstance()?.PlaySound(SevenDayPrizeWindow.ClickSound);
        action?.Invoke();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        RewardsUi.Show(mButtonAds, false);
        RewardsUi.Show(mButtonNoThanks, false);
    }

    public void Show(string amount, Action onWatch, Action onDecline)
    {
        _onWatch = onWatch;
        _onDecline = onDecline;
        RewardsUi.SetText(mTextNum, amount);
        if (mIcon.IsAlive())
        {
            mIcon!.LocalScale = Vector3.Zero;
            mIcon.DoScale(Vector3.One, 0.3f).SetEase(Ease.OutBack);
        }
        StartRoutine(PopButtons());
    }

    private IEnumerator PopButtons()
    {
        yield return Wait.Seconds(0.1f);
        Pop(mButtonAds);
        yield return Wait.Seconds(DeclineDelaySeconds);
        Pop(mButtonNoThanks);
    }

    /// <summary>
    /// The child named Image grows while the button object keeps its own scale; a button without
    /// that child simply appears.
    /// </summary>
    private static void Pop(GameObject? button)
    {
        if (!button.IsAlive()) return;
        button!.SetActive(true);
        if (button.Transform.Find("Image") is { } image)
        {
            image.LocalScale = Vector3.Zero;
            image.DoScale(Vector3.One, 0.25f).SetEase(Ease.OutBack);
        }
    }

    /// <summary>
    /// Names with the m prefix match the fields above, which are bound by name. Both buttons start
    /// inactive because PopButtons brings them in, and each holds an Image child for Pop to scale.
    /// </summary>
    internal static UiNode Layout() =>
        Ui.Panel("mAdsWidget", 680, 900).Active(false).Controller<EveryDayActivityAdsWidget>().Children(
            GameUi.Image("mIcon", SpriteNames.qm_shopItem_Coin2).Size(220, 220).At(0, 120).RaycastTarget(false),
            RewardsUi.Number("mTextNum", "*25", 56).Size(300, 80).At(0, -30),
            Ui.Panel("mButtonAds", 300, 110).At(0, -180).Active(false).Children(
                RewardsUi.VideoButton("Image", "mTextAds", "Free Coins")),
            Ui.Panel("mButtonNoThanks", 300, 90).At(0, -320).Active(false).Children(
                Ui.Panel("Image", 300, 90).Children(
                    Ui.Text("mTextNoThanks", "No, thanks", 32, RewardsUi.Ink).Size(300, 70).Align(TextAnchor.MiddleCenter))));
}
