/*
 * Runs the boxed prize from intro to payout. Enabling the window fades it in and plays the box's
 * appearance, and only then can Open be tapped. A tap claims the prize from the event and passes
 * the rows to the reward window, which gets CloseWithFade as its callback.
 */
using System.Collections;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// The father's-day and summer-day prize: a closed box; Open claims the prize, which ends the event, and the reward
/// window shows what it held. The back key does nothing.
/// </summary>
public abstract partial class CopyBoxGetPrizeWindow : CopyPrizeWindow, IDevShowSample
{
    public GameObject? mButtonOpen;
    public SkeletonAnimation? mEffectObj;

    protected abstract CopyLevelEvent Event { get; }

    protected override void Awake()
    {
        base.Awake();
        if (mButtonOpen.IsAlive()) UIClickListener.Get(mButtonOpen!, true, 0.9f).onClick = _ => OnOpenClicked();
    }

    /// <summary>
    /// The button image's RaycastTarget is the only state kept, so it blocks taps and guards
    /// OnOpenClicked alike; with no button or image it reads false.
    /// </summary>
    private bool OpenTappable
    {
        get => mButtonOpen.IsAlive() && mButtonOpen!.GetComponent<Image>()?.RaycastTarget == true;
        set
        {
            if (mButtonOpen.IsAlive() && mButtonOpen!.GetComponent<Image>() is { } image) image.RaycastTarget = value;
        }
    }

    protected override void OnEnable()
    {
        FadeIn();
        OpenTappable = false;
        StartRoutine(IntroRoutine());
    }

    private IEnumerator IntroRoutine()
    {
        yield return null;
        if (mEffectObj.IsAlive())
        {
            mEffectObj!.GameObject.SetActive(true);
            // Drops what an earlier showing left on the tracks, so Appear plays from its start.
            mEffectObj.ClearTracks();
            mEffectObj.SetAnimation(0, "Appear", false);
        }
        StartRoutine(BoxDropSound());
        yield return Wait.Seconds(0.2f);
        ShowHint(true);
        OpenTappable = true;
    }

    public void OnOpenClicked()
    {
        if (!OpenTappable) return;
        AudioManager.GetInstance()?.PlaySound(CopyEventWindow.ClickSound);
        NativeBridge.SetAdjustEvent(MotherDayCopyGetPrizeWindow.PrizeOpenToken);
        // Switched off before the claim, so a second tap returns at the guard above and cannot
        // claim again.
        OpenTappable = false;
        ShowHint(false);
        if (mEffectObj.IsAlive()) mEffectObj!.GameObject.SetActive(false);
        AudioManager.GetInstance()?.PlaySound("qm_sound_create");
        // Read before ClaimPrize, so the reward window gets the balance from before the prize.
        int goldBefore = PlayerDataManager.GetInstance().GetData().Gold;
        var rows = CopyPrizeItems.RewardRows(Event.ClaimPrize());
        // With no rows there is no reward window to call back, so the window closes itself.
        if (rows.Count == 0) CloseWithFade();
        else RewardWindows.Show(rows, goldBefore, CloseWithFade);
    }

    public void ShowSample() => OnEnable();
}
