using System.Collections;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// The panel that swaps a shown prize for the current stage's: the old prize flies up growing (merging with its
/// double first when doubling applies) and shrinks away, then the new one pops up and flies to its place. Nothing in
/// the game opens it; the developer's --show plays it.
/// </summary>
public sealed partial class CubePartyPrizeSwapPanel : Behaviour, IDevShowSample
{
    public const float SwapPauseSeconds = 0.5f;

#pragma warning disable CS0649 // bound from the template by name
    public CubePartyGetPrizeWidget? mRoot;
    public CubePartyOldPrizeElement? mOldPrize;
    public CubePartyNewPrizeElement? mNewPrize;
#pragma warning restore CS0649

    public Action? doneAction;

    /// <summary>Whether a run is under way.</summary>
    public bool Running => doneAction != null;

    public void Play(IReadOnlyList<RewardItem> items, IReadOnlyList<RewardItem> doubledItems, bool doubled, Action done)
    {
        doneAction = done;
        mRoot ??= CubePartyGetPrizeWidget.Instance;
        GameObject.SetActive(true);
        WindowKit.Show(mNewPrize, false);
        if (!mOldPrize.IsAlive())
        {
            OnOldPrizeDone();
            return;
        }
        mOldPrize!.GameObject.SetActive(true);
        mOldPrize.Setup(items.Count > 0 ? items[0] : null, doubledItems.Count > 0 ? doubledItems[0] : null, doubled);
        mOldPrize.completion = OnOldPrizeDone;
        mOldPrize.FlyIn();
    }

    public void OnOldPrizeDone() => StartRoutine(SwapDelayRoutine());

    public IEnumerator SwapDelayRoutine()
    {
        yield return Wait.Seconds(SwapPauseSeconds);
        SwapPrize(null);
    }

    /// <summary>The button's handler too (the clicked object is not used): the old prize shrinks away.</summary>
    public void SwapPrize(GameObject? clicked)
    {
        AudioManager.GetInstance()?.PlaySound("qm_sound_button_clicked");
        if (mOldPrize.IsAlive()) mOldPrize!.Shrink(ShowNextPrize);
        else ShowNextPrize();
    }

    /// <summary>The current stage's prize comes in; with none left the panel closes when the bar's fade ends.</summary>
    public void ShowNextPrize()
    {
        var party = CubePartyManager.GetInstance();
        var items = StagePrizeItems.Of(party.GetStagePrize(party.CurStage));
        var fadeDelay = items.Count > 0 && mNewPrize.IsAlive() ? CubePartyNewPrizeElement.WaitSeconds : 0f;
        var fade = FadeRoot(fadeDelay);
        if (fadeDelay > 0)
        {
            mNewPrize!.GameObject.SetActive(true);
            mNewPrize.Show(items[0], Close);
            return;
        }
        if (fade != null) fade.OnComplete(Close);
        else Tween.DelayedCall(0.3f, Close).SetTarget(this);
    }

    private Tween? FadeRoot(float delay)
    {
        if (mRoot?.mCanvasGroup is not { } group || !group.IsAlive()) return null;
        return Tween.To(() => group.Alpha, v => group.Alpha = v, 1f, 0.3f).SetDelay(delay).SetTarget(this);
    }

    public void Close()
    {
        if (!this.IsAlive()) return;
        GameObject.SetActive(false);
        var done = doneAction;
        doneAction = null;
        done?.Invoke();
    }

    /// <summary>A look at a run: the current stage's prize leaves doubled and comes back.</summary>
    public void ShowSample()
    {
        var party = CubePartyManager.GetInstance();
        var prize = party.GetStagePrize(party.CurStage);
        var items = StagePrizeItems.Of(prize);
        if (items.Count == 0) items = [new RewardItem(0, RewardKind.gold, 25, Art.SpriteNames.qm_coin2, "25")];
        var doubledItems = items.Select(i => new RewardItem(0, i.rewardKind, i.count * 2, i.iconName, (i.count * 2).ToString(System.Globalization.CultureInfo.InvariantCulture))).ToList();
        Play(items, doubledItems, true, static () => { });
        GameObject.SetActive(true);
    }

    public float SampleRepeatSeconds => 4f;
}
