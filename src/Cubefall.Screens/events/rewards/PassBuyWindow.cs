/*
 * Builds two windows of the season pass, one that sells it and one that explains it, each from a
 * static template whose node names match the public fields. Awake wires the taps, OnEnable starts
 * the moving part (a countdown or a staggered pop-in), and Close hides the window through
 * PanelHelper. The buying window refreshes its texts on each enable because its price label
 * depends on PassManager's HasBuy. The explaining window refreshes once in Awake and then follows
 * LanguageChanged until it is destroyed.
 */
using System.Collections;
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

/// <summary>Sells the season pass: what it brings, the season's time left and the price; the delivery closes it.</summary>
public sealed class PassBuyWindow : BaseWindow, IDevShowSample
{
    public const int SortingOrder = 150;
    /// <summary>
    /// Used for both the price label and the purchase, so the price shown belongs to the product
    /// that is bought.
    /// </summary>
    public const int Commodity = 69;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI, mBG, mButtonClose, mButtonBuy;
    public Text? mTextTitle, mTextDesc_1, mTextDesc_2, mText_Live_8, mText_Gold_Icon, mText_No_Ads, mTextCountDown, mTextPrice;
#pragma warning restore CS0649

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(PassBuyWindow), () =>
        RewardsUi.Panel(nameof(PassBuyWindow), SortingOrder, 640, 900,
            RewardsUi.Ribbon("mTextTitle", "Season Pass", 420),
            GameUi.Image("mButtonClose", ArtNames.Close).Size(80, 80).At(290, 420),
            RewardsUi.Body("mTextDesc_1", "Unlock the golden track!", 560, 90, 300),
            Benefit(SpriteNames.cr_heart_8, "mText_Live_8", "8 lives", 170),
            Benefit(ArtNames.AvatarFrame, "mText_Gold_Icon", "Golden frame", 40),
            Benefit(SpriteNames.remove_ads, "mText_No_Ads", "No ads", -90),
            RewardsUi.Body("mTextDesc_2", "", 560, 70, -200),
            GameUi.Image("Clock", ArtNames.Timer).Size(40, 40).At(-80, -270).RaycastTarget(false),
            RewardsUi.Number("mTextCountDown", "", 30).Size(180, 44).At(30, -270),
            RewardsUi.Button("mButtonBuy", "mTextPrice", ArtNames.ButtonGreen, "9.99", 280).At(0, -370))
        .Controller<PassBuyWindow>());

    /// <summary>
    /// The text argument must equal the name of a Text field, since that is how the label is bound
    /// and later translated; label is the wording shown until then.
    /// </summary>
    private static UiNode Benefit(string icon, string text, string label, float y) =>
        Ui.Panel("Benefit_" + text, 520, 120).At(0, y).Children(
            GameUi.Image("Bg", ArtNames.PanelInner, sliced: true).Stretch().RaycastTarget(false),
            GameUi.Image("Icon", icon).Size(96, 96).At(-190, 0).RaycastTarget(false),
            Ui.Text(text, label, 30, RewardsUi.Ink).Size(340, 100).At(60, 0).Align(TextAnchor.MiddleLeft).BestFit(12, 30));

    protected override void Awake()
    {
        UIClickListener.OnTap(mButtonClose, Close);
        UIClickListener.OnTap(mButtonBuy, OnBuyClicked);
        mAc_ESC = _ => Close();
    }

    /// <summary>
    /// Texts are set again on each enable because the pass may have been bought since the last one,
    /// and the countdown is restarted because OnDisable stopped it.
    /// </summary>
    protected override void OnEnable()
    {
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        RefreshTexts();
        StartRoutine(Countdown());
    }

    /// <summary>
    /// Countdown loops without an exit, so this stop is what ends it and keeps a later enable from
    /// running a second one beside it.
    /// </summary>
    protected override void OnDisable() => StopAllRoutines();

    public void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "PassTitle");
        if (mTextDesc_1.IsAlive() && LanguageTexts.Get("PassBuyDesc_1") is { Length: > 0 } d1)
            mTextDesc_1!.Value = d1.Replace("@", "<color=#ffd800ff>").Replace("&", "</color>");
        LanguageTexts.Apply(mTextDesc_2, "PassBuyDesc_2");
        LanguageTexts.Apply(mText_Live_8, "Text_Live_8");
        LanguageTexts.Apply(mText_Gold_Icon, "Text_Gold_Icon");
        LanguageTexts.Apply(mText_No_Ads, "NoAds");
        // Once the pass is bought the price gives way to "Activated", and OnBuyClicked then treats
        // the same button as a close button.
        if (PassManager.GetInstance().HasBuy == 1) LanguageTexts.Apply(mTextPrice, "Activated");
        else RewardsUi.SetText(mTextPrice, ShopLink.GetPriceText(Commodity));
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            // Written before the first wait, so the label isn't left blank for a second. The time
            // is read anew on each turn instead of being counted down here, so late ticks don't
            // add up to an error.
            WindowKit.SetTimeLeft(mTextCountDown, PassManager.GetInstance().GetRemainingSeconds());
            yield return Wait.Seconds(1f);
        }
    }

    public void Close()
    {
        AudioManager.GetInstance()?.PlaySound("qm_sound_button_clicked");
        // Hiding waits in the callback of the close animation; calling it directly would take the
        // window away before the animation could be seen.
        GameTools.CloseWindowPanel(mUI, mBG, () => PanelHelper.GetInstance()?.HideWindow<PassBuyWindow>());
    }

    public void OnBuyClicked()
    {
        // Returns before the click sound because Close plays the same one, which would otherwise
        // sound twice.
        if (PassManager.GetInstance().HasBuy == 1) { Close(); return; }
        AudioManager.GetInstance()?.PlaySound("qm_sound_button_clicked");
        ShopLink.BuyProduct(Commodity);
    }

    public void ShowSample()
    {
        // The season is opened first so that the refresh below reads the state of an open one.
        if (PassManager.GetInstance().IsValid != 1) PassManager.GetInstance().TryOpenSeason();
        RefreshTexts();
    }
}

/// <summary>The pass's rules: four paragraphs that pop in one after another.</summary>
public sealed class PassDetailWindow : BaseWindow, IDevShowSample
{
    public const int SortingOrder = 160;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI, mBG, mButtonClose;
    public Text? mTextTitle, mText_1, mText_2, mText_3, mText_4, mTextClose;
#pragma warning restore CS0649

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(PassDetailWindow), () =>
        RewardsUi.Panel(nameof(PassDetailWindow), SortingOrder, 640, 920,
            RewardsUi.Ribbon("mTextTitle", "Season Pass", 430),
            Paragraph("mText_1", 260), Paragraph("mText_2", 90), Paragraph("mText_3", -80), Paragraph("mText_4", -250),
            Ui.Blocker("mButtonClose", 0f).Children(
                Ui.Text("mTextClose", "Tap to continue", 30, Color.White).Size(500, 50).At(0, -520).Align(TextAnchor.MiddleCenter).Bold()))
        .Controller<PassDetailWindow>());

    /// <summary>
    /// Items reaches this panel as the direct parent of the text, so a node put between the two
    /// would make the pop-in scale the wrong thing.
    /// </summary>
    private static UiNode Paragraph(string name, float y) =>
        Ui.Panel("Item_" + name, 560, 160).At(0, y).Children(
            GameUi.Image("Bg", ArtNames.PanelInner, sliced: true).Stretch().RaycastTarget(false),
            Ui.Text(name, "", 26, RewardsUi.Ink).Size(520, 140).Align(TextAnchor.MiddleCenter).BestFit(10, 26));

    /// <summary>
    /// Steps from each text up to its panel, so background and text scale together. The query is
    /// lazy and runs again at each enumeration.
    /// </summary>
    private IEnumerable<Transform> Items => new[] { mText_1, mText_2, mText_3, mText_4 }.Where(t => t.IsAlive()).Select(t => t!.Transform.Parent!);

    protected override void Awake()
    {
        UIClickListener.OnTap(mButtonClose, Close);
        RefreshTexts();
        // Dropped in OnDestroy and not in OnDisable, so a hidden window still follows a language
        // change; left in place, it would keep the destroyed window referenced by the manager.
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => Close();
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    public void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "PassTitle");
        LanguageTexts.Apply(mText_1, "PassDetail_1");
        LanguageTexts.Apply(mText_2, "PassDetail_2");
        LanguageTexts.Apply(mText_3, "PassDetail_3");
        if (mText_4.IsAlive() && LanguageTexts.Get("PassDetail_4") is { Length: > 0 } d4)
            mText_4!.Value = d4.Replace("@", "<color=#ffdd43ff>").Replace("&", "</color>");
        LanguageTexts.Apply(mTextClose, "TapToContinue");
    }

    protected override void OnEnable() => StartRoutine(PlayPopIn());

    protected override void OnDisable() => ResetItems();

    public void ResetItems()
    {
        foreach (var t in Items)
        {
            // The tween has to die before the scale is zeroed, or its next step would overwrite
            // the zero.
            t.DoKill();
            t.LocalScale = System.Numerics.Vector3.Zero;
        }
    }

    public IEnumerator PlayPopIn()
    {
        // All paragraphs vanish before the first one grows. They start at 0, 0.1, 0.2 and 0.3
        // seconds and take 0.4 each, so the pops overlap and the last ends after about 0.7
        // seconds.
        ResetItems();
        foreach (var t in Items.ToList())
        {
            t.DoScale(1f, 0.4f).SetEase(Ease.OutBack);
            yield return Wait.Seconds(0.1f);
        }
    }

    public void Close()
    {
        AudioManager.GetInstance()?.PlaySound("qm_sound_button_clicked");
        // Hides at once, without the closing animation that PassBuyWindow plays.
        PanelHelper.GetInstance()?.HideWindow<PassDetailWindow>();
    }

    public void ShowSample() => RefreshTexts();
}
