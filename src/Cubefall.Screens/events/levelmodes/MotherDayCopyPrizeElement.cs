/*
 * Handles one prize box: its claimed tick and the detail panel that pops up on a tap. OnBoxClicked
 * asks the parent window for its block and then scales the panel up; the window's HideDetails, or
 * disabling the box, ends in HideDetail.
 */
using Cubefall.Core.Audio;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>A milestone prize box of the mother's-day window: ticked once claimed; a tap pops up what it holds.</summary>
public sealed class MotherDayCopyPrizeElement : Behaviour
{
    public int mIndex;
    public GameObject? mButtonBox;
    public GameObject? mHasGet;
    public GameObject? mDetailObj;

    private Sequence? _pop;

    protected override void Start()
    {
        if (mButtonBox.IsAlive()) UIClickListener.Get(mButtonBox!, true, 0.9f).onClick = _ => OnBoxClicked();
    }

    public void SetClaimedCount(int count)
    {
        // Prizes count as claimed in order: a count of 2 ticks boxes 0 and 1.
        if (mHasGet.IsAlive()) mHasGet!.SetActive(mIndex < count);
    }

    public void OnBoxClicked()
    {
        AudioManager.GetInstance()?.PlaySound(CopyEventWindow.ClickSound);
        // A tap while the detail is open only plays the sound, so the pop does not restart.
        if (!mDetailObj.IsAlive() || mDetailObj!.ActiveSelf) return;
        GetComponentInParent<MotherDayCopyWindow>()?.ShowDetailBlock();
        mDetailObj.SetActive(true);
        var t = mDetailObj.Transform;
        t.LocalScale = System.Numerics.Vector3.Zero;
        _pop = Tween.Sequence().Append(t.DoScale(1f, 0.2f).SetEase(Ease.OutBack)).SetTarget(t);
    }

    public void HideDetail()
    {
        // The tween is stopped before the panel is hidden, so it does not go on scaling a closed
        // panel.
        _pop?.Kill();
        _pop = null;
        if (mDetailObj.IsAlive()) mDetailObj!.SetActive(false);
    }

    protected override void OnDisable() => HideDetail();
}
