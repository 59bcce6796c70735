/*
 * Draws the panel that ends the pass list and shows the banked gold as a number and a filling bar.
 * Layout builds the nodes the fields bind to, and Awake wires the tap and sets the texts.
 * RefreshProgress takes two amounts from PassManager and draws the first; PlayCountUp then
 * animates to the second, so it needs RefreshProgress to have run. RefreshState separately picks
 * the lit or grey picture and the lock, and a tap opens the tip, which stays until HideTip.
 */
using System.Globalization;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Motion;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

/// <summary>
/// The bonus bank at the end of the pass list: 10 gold for every 10 tickets past the 31 stages, at most 1000, paid to a
/// buyer at the season's end. It lights up once all stages are complete.
/// </summary>
public sealed class BonusBankElement : Behaviour
{
    public const float Height = 300;

#pragma warning disable CS0649 // bound from the template by name
    /// <summary>
    /// These names match the node names in Layout, so rename a field and its node together.
    /// </summary>
    public GameObject? mBG;
    public Text? mTextTitle, mText_Desc_1, mText_Desc_2, mText_Desc_3, mText_Tip, mTextGoldNum;
    public GameObject? mTip, mObj_UnActive, mObj_Active, mCashLock;
    public Image? mProgress;
    public GameObject? mBox;
#pragma warning restore CS0649

    [SetByOwner]
    public PassWindow? mRoot;
    public int ShownGold { get; private set; }
    public int TargetGold { get; private set; }
    public bool TipShown => mTip.IsAlive() && mTip!.ActiveSelf;

    protected override void Awake()
    {
        UIClickListener.OnTap(mBG, OnTapped);
        RefreshTexts();
    }

    public void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "BonusBank");
        Marked(mText_Desc_1, "BonusBank_Text_2", "<color=#ffd800ff>");
        // The text carries 66 and 55 where its two amounts go, and both become 10. A missing or
        // empty text leaves the label as it was.
        if (mText_Desc_2.IsAlive() && LanguageTexts.Get("BonusBank_Text_3") is { Length: > 0 } t3) mText_Desc_2!.Value = t3.Replace("66", "10").Replace("55", "10");
        Marked(mText_Desc_3, "BonusBank_Text_4", "<color=#ffd800ff>");
        Marked(mText_Tip, "BonusBank_Text_1", "<color=#ae1715ff>");
    }

    private static void Marked(Text? label, string key, string colour)
    {
        if (label.IsAlive() && LanguageTexts.Get(key) is { Length: > 0 } text) label!.Value = text.Replace("@", colour).Replace("&", "</color>");
    }

    /// <summary>The amounts before and after this showing's tickets.</summary>
    public void RefreshProgress()
    {
        var pass = PassManager.GetInstance();
        ShownGold = PassManager.BankGoldOf(pass.ShownTickets);
        TargetGold = PassManager.BankGoldOf(pass.GetTickets());
        ShowGold(ShownGold);
    }

    /// <summary>
    /// Also called with in-between values by the count-up: at 255.7 the label drops the fraction
    /// and reads 255, while the bar uses the full value and moves smoothly.
    /// </summary>
    private void ShowGold(float gold)
    {
        RewardsUi.SetText(mTextGoldNum, ((int)gold).ToString(CultureInfo.InvariantCulture) + "/" + PassManager.BankMax.ToString(CultureInfo.InvariantCulture));
        if (mProgress.IsAlive()) mProgress!.FillAmount = gold / PassManager.BankMax;
    }

    public void RefreshState()
    {
        var pass = PassManager.GetInstance();
        // Follows the stage shown, not the one reached, so the bank stays grey until the displayed
        // progress passes 30.
        var active = pass.ShownStage > 30;
        RewardsUi.Show(mObj_Active, active);
        RewardsUi.Show(mObj_UnActive, !active);
        RewardsUi.Show(mCashLock, pass.HasBuy != 1);
    }

    public void OnTapped()
    {
        AudioManager.GetInstance()?.PlaySound("qm_sound_button_clicked");
        if (TipShown) return;
        mRoot?.CloseAllPrizeDetails();
        ShowTip();
    }

    public void ShowTip()
    {
        if (!mTip.IsAlive()) return;
        mTip!.SetActive(true);
        mTip.Transform.LocalScale = Vector3.Zero;
        mTip.Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
        // The tip reaches from 135 to 265 above the panel's centre, past the panel's own top at
        // 150, so the panel goes last among its siblings to draw the tip over the neighbouring
        // row.
        Transform.SetAsLastSibling();
    }

    public void HideTip()
    {
        if (!mTip.IsAlive()) return;
        // Stops a pop-in still running; the half-grown scale left behind does no harm, as ShowTip
        // starts again from zero.
        mTip!.Transform.DoKill();
        mTip.SetActive(false);
    }

    /// <summary>The gold counts up to the new amount in a second as the coins land.</summary>
    public void PlayCountUp()
    {
        var from = ShownGold;
        Tween.Float(from, TargetGold, 1f, ShowGold).SetEase(Ease.OutSine).SetTarget(this);
        // Set when the count starts, not when it ends, so a second call counts from the target to
        // itself instead of replaying the rise. Until the tween ends, the label lags behind this
        // value.
        ShownGold = TargetGold;
    }

    public void PlayCoinHit()
    {
        if (mBox.IsAlive())
        {
            var box = mBox!.Transform;
            // Finishes a shake still running, so that the next one starts from the box's resting
            // scale and quick hits don't leave it distorted.
            box.DoKill(complete: true);
            box.DoShakeScale(0.3f, 0.3f, 10, 90);
        }
        SoundThrottle.GetInstance().PlaySound("qm_getCoin", 0.05f);
    }

    /// <summary>
    /// The height is counted down from the top of the list: one step per stage, then half the
    /// panel's height, less half a step. The panel's upper edge thus lies half a step above the
    /// position StageCount steps down. The grey picture shows and the lit one is hidden until
    /// RefreshState decides.
    /// </summary>
    public static UiNode Layout() =>
        Ui.Panel("BonusBank", PassWindow.Width, Height).Anchor(UiAnchor.Top)
            .At(0, PassWindow.RowTop - PassWindow.RowStep * PassManager.StageCount - Height / 2 + PassWindow.RowStep / 2)
            .Controller<BonusBankElement>().Children(
            GameUi.Image("mBG", ArtNames.PanelInner, Color.FromBytes(255, 236, 180), sliced: true).Size(680, 280),
            Ui.Text("mTextTitle", "Bonus bank", 36, RewardsUi.Ink).Size(400, 50).At(60, 100).Align(TextAnchor.MiddleCenter).Bold(),
            Ui.Text("mText_Desc_1", "", 22, RewardsUi.Ink).Size(400, 40).At(60, 56).Align(TextAnchor.MiddleCenter).BestFit(10, 22),
            Ui.Text("mText_Desc_2", "", 22, RewardsUi.Ink).Size(400, 40).At(60, 18).Align(TextAnchor.MiddleCenter).BestFit(10, 22),
            Ui.Text("mText_Desc_3", "", 22, RewardsUi.Ink).Size(400, 40).At(60, -20).Align(TextAnchor.MiddleCenter).BestFit(10, 22),
            GameUi.Image("Frame", ArtNames.ProgressFrame, sliced: true).Size(380, 40).At(60, -80).RaycastTarget(false),
            GameUi.Image("mProgress", ArtNames.ProgressFillGold).Size(370, 30).At(60, -80).Filled(FillMethod.Horizontal, 0).RaycastTarget(false),
            RewardsUi.Number("mTextGoldNum", "0/1000", 26).Size(220, 36).At(60, -80),
            Ui.Panel("mBox", 160, 160).At(-230, 0).Children(
                GameUi.Image("mObj_UnActive", SpriteNames.pass_bank, Color.FromBytes(150, 150, 150)).Size(160, 160).RaycastTarget(false),
                GameUi.Image("mObj_Active", SpriteNames.pass_bank).Size(160, 160).RaycastTarget(false).Active(false)),
            GameUi.Image("mCashLock", ArtNames.Lock).Size(54, 66).At(-170, 60).RaycastTarget(false),
            GameUi.Image("mTip", ArtNames.SpeechDown, sliced: true).Size(420, 130).At(0, 200).RaycastTarget(true).Active(false).Children(
                Ui.Text("mText_Tip", "", 22, RewardsUi.Ink).Size(380, 110).Align(TextAnchor.MiddleCenter).BestFit(10, 22)));
}
