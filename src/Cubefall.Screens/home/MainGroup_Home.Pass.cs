/*
 * Keeps the pass button in step with PassManager at two paces. PassRoutine repeats the slot's
 * visibility and the remaining time every second, but calls RefreshPassProgress for the fill and
 * the badge just once, so a later change of stage or prizes needs its own call. Between refreshes
 * AddPassTicket advances the kept count and animates the bar without touching the manager; the
 * next refresh overwrites that count from ShownTickets.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Motion;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Home;

// The season pass's entry button: the shown stage's fill, the season's time and the badge of prizes to claim; the
// golden tickets of won levels land on it.
public partial class MainGroup_Home
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonPass;
    public Text? mTextPass;
    public Image? mImagePassPercent;
    public Text? mTextPassPrizeNum;
    public PassTicketCollectWidget? mPassTicketCollectWidget;
#pragma warning restore CS0649

    /// <summary>
    /// Tickets inside the shown stage and the tickets it needs. The need stays at least 1, as both
    /// fill calculations divide by it.
    /// </summary>
    private int _passInStage, _passNeed = 1;
    private Tween? _passShake;

    /// <summary>The fill of the pass button for a share of its stage: 9 % empty, 91 % full.</summary>
    public static float PassFill(float share) => 0.82f * share + 0.09f;

    private IEnumerator PassRoutine()
    {
        if (mPassTicketCollectWidget.IsAlive() && mButtonPass.IsAlive()) mPassTicketCollectWidget!.Target = mButtonPass!.Transform;
        var pass = PassManager.GetInstance();
        // Set before the first yield, so the slot's visibility is not left waiting for the next
        // frame.
        HomeUi.SetActive(SlotOf(mButtonPass), HomeEntryTable.Shown("Slot_Pass"));
        yield return null;
        RefreshPassProgress();
        while (true)
        {
            HomeUi.SetActive(SlotOf(mButtonPass), HomeEntryTable.Shown("Slot_Pass"));
            HomeUi.SetText(mTextPass, pass.GetRemainingTimeText());
            yield return Wait.Seconds(1f);
        }
    }

    public void RefreshPassProgress()
    {
        if (!this.IsAlive()) return;
        var pass = PassManager.GetInstance();
        // Below 31 the manager splits the shown tickets into stage progress. From 31 on, the
        // tickets beyond all stages wrap around the bonus need, so an exact multiple of it shows
        // an empty bar.
        if (pass.ShownStage < 31)
        {
            var (_, inside, need) = pass.GetStageOfTickets(pass.ShownTickets);
            (_passInStage, _passNeed) = (inside, Math.Max(1, need));
        }
        else (_passInStage, _passNeed) = ((pass.ShownTickets - PassManager.TotalStageTickets) % PassManager.BonusStageNeed, PassManager.BonusStageNeed);
        if (mImagePassPercent.IsAlive())
        {
            // A ticket's fill tween may still be running and would write over the value set next.
            Tween.Kill(mImagePassPercent!);
            mImagePassPercent!.FillAmount = PassFill(_passInStage / (float)_passNeed);
        }
        var claimable = pass.CountClaimablePrizes();
        HomeUi.SetText(mTextPassPrizeNum, claimable.ToString(CultureInfo.InvariantCulture));
        // The text's parent is the badge image, so the whole badge hides at zero.
        HomeUi.SetActive(mTextPassPrizeNum?.Transform.Parent?.GameObject, claimable > 0);
    }

    /// <summary>A golden ticket landed: the fill moves on by one (past full until the next refresh) and the button shakes.</summary>
    public void AddPassTicket()
    {
        _passInStage++;
        if (mImagePassPercent.IsAlive())
        {
            var bar = mImagePassPercent!;
            Tween.Kill(bar);
            // Starts from the fill now on screen, so tickets landing quickly don't make the bar
            // jump. With 3 of 10 kept, one ticket aims at 0.82 * 0.4 + 0.09 = 0.418. SetTarget is
            // what lets Tween.Kill find this tween by its bar.
            Tween.Float(bar.FillAmount, PassFill(_passInStage / (float)_passNeed), 0.2f, f => bar.FillAmount = f).SetEase(Ease.OutSine).SetTarget(bar);
        }
        if (mButtonPass.IsAlive()) _passShake = PunchButton(mButtonPass!, _passShake);
    }

    /// <summary>The fill's share now, for the tests.</summary>
    public float PassFillShown => mImagePassPercent.IsAlive() ? mImagePassPercent!.FillAmount : 0;

    /// <summary>
    /// Zero when there is no live button to point at.
    /// </summary>
    public Vector3 GetPassButtonScreenPosition() =>
        ShownButton(mButtonPass) is { } button && button.IsAlive() ? button.Transform.Position : Vector3.Zero;

    public void OnPassButton()
    {
        AudioManager.GetInstance()?.PlaySound("qm_sound_button_clicked");
        PassWindows.Open(null);
    }

    /// <summary>
    /// The quoted names must match the bound fields, and the count must stay a direct child of the
    /// badge that RefreshPassProgress toggles.
    /// </summary>
    private static UiNode Pass() =>
        Base("mButtonPass").Children(
            GameUi.Image("Icon", Art.SpriteNames.pass_ticket).Size(90, 90).At(0, 14).RaycastTarget(false),
            GameUi.Image("Frame", Art.ArtNames.ProgressFrame, sliced: true).Size(118, 26).At(0, -36).RaycastTarget(false),
            GameUi.Image("mImagePassPercent", Art.ArtNames.ProgressFillGold).Size(112, 20).At(0, -36).Filled(FillMethod.Horizontal, 0.09f).RaycastTarget(false),
            GameUi.Image("Badge", Art.ArtNames.Badge).Size(44, 44).At(46, 44).RaycastTarget(false).Active(false).Children(
                Caption("mTextPassPrizeNum", "", 24).Stretch()),
            GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(140, 44).At(0, -68).RaycastTarget(false).Children(
                Caption("mTextPass", "", 24).Stretch(4)));
}
