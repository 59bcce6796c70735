/*
 * Holds the two panels inside the bell collect's window and the host that decides which of them
 * appear. When the window is enabled, the host reads the rules-read count and the log-in state and
 * switches each panel on or off. Continue on the rules hides that panel and records the reading
 * with CollectActivityManager, which the host consults at the next showing. The log-in panel shows
 * the current bells and starts the social log-in. Both panels wire themselves on their first
 * enabling and drop their language subscription when destroyed.
 */
using System.Globalization;
using System.Text;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

/// <summary>The bell collect's rules: the lines of the rule texts, and Continue, which counts the rules as read.</summary>
public sealed class CollectFlowersRulePanel : Behaviour, IDevShowSample
{
    /// <summary>
    /// The log-in panel plays this sound too.
    /// </summary>
    public const string ClickSound = "qm_sound_button_clicked";
    /// <summary>
    /// The array's order is the order on screen; a key without a text in the current language is
    /// left out.
    /// </summary>
    public static readonly string[] RuleKeys = ["CollectFlowers_Rule_1", "CollectFlowers_Rule_2", "ActivityRules_33", "ActivityRules_44"];

#pragma warning disable CS0649 // bound from the template by name
    /// <summary>
    /// Turns true at the first enabling and stays so, which keeps the wiring in OnEnable to a
    /// single run.
    /// </summary>
    public bool mHasShow;
    public Text? mTextRule, mTextContinue;
    public GameObject? mButtonContinue;
#pragma warning restore CS0649

    /// <summary>
    /// Later enablings return at once, because the language subscription keeps the texts current
    /// even while the panel is hidden. Without the guard each showing would subscribe again, and
    /// OnDestroy removes only one subscription.
    /// </summary>
    protected override void OnEnable()
    {
        if (mHasShow) return;
        mHasShow = true;
        UIClickListener.OnTap(mButtonContinue, OnContinue);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    /// <summary>
    /// The subscription survives hiding, so it has to end here; otherwise the language manager
    /// would go on holding and calling a destroyed panel.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    /// <summary>"Rules:" and each rule line that the language has, a line each.</summary>
    public static string RuleText()
    {
        // With a title and two of the four rules present, the result is three lines, each ending
        // in a line break, the last included. With no texts at all it is an empty string.
        var languages = LanguageManager.GetInstance();
        var text = new StringBuilder();
        if (languages.GetText("ActivityRules") is { } title) text.Append(title.Text).Append(':').Append("\r\n");
        foreach (var key in RuleKeys)
            if (languages.GetText(key) is { } line) text.Append(line.Text).Append("\r\n");
        return text.ToString();
    }

    /// <summary>
    /// Needs the rule label: when that is gone, Continue is not translated either. The font is
    /// replaced only when the language supplies one.
    /// </summary>
    private void RefreshTexts()
    {
        if (!mTextRule.IsAlive()) return;
        mTextRule!.Value = RuleText();
        LanguageTexts.Apply(mTextContinue, "Continue");
        if (LanguageManager.GetInstance().GetFont() is { } font) mTextRule.Font = font;
    }

    /// <summary>
    /// The host shows the rules while RuleContinue is below 1, so hiding the panel alone would not
    /// be enough: without SetRuleContinue it would come back at the next showing.
    /// </summary>
    public void OnContinue()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        GameObject.SetActive(false);
        CollectActivityManager.GetInstance().SetRuleContinue();
    }

    /// <summary>
    /// Nothing to prepare, since OnEnable fills the panel by itself.
    /// </summary>
    public void ShowSample() { }

    /// <summary>
    /// The panel as a window of its own. Inside the bell window CollectActivityPanelsHost.Layout
    /// builds a different arrangement for the same controller, so mTextRule, mButtonContinue and
    /// mTextContinue must exist under these names in both.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(CollectFlowersRulePanel), () =>
        GameUi.Window(nameof(CollectFlowersRulePanel), 300).Controller<CollectFlowersRulePanel>().Children(
            Ui.Blocker("mBG", 0.65f),
            Ui.Panel("mUI", 600, 640).Children(
                GameUi.Image("Panel", ArtNames.Panel, sliced: true).Stretch(),
                GameUi.Image("Bell", CollectArt.Bell).Size(110, 110).At(0, 250).RaycastTarget(false),
                GameUi.Image("Plate", ArtNames.PanelInner, sliced: true).Size(540, 380).At(0, 0).RaycastTarget(false),
                WidgetText.Label("mTextRule", "", 28).Size(500, 350).At(0, 0).Align(TextAnchor.UpperLeft),
                LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").At(0, -250))));
}

/// <summary>The bell collect for a player not logged in: the player's bells and a log-in button to join the ranking.</summary>
public sealed class CollectActivityBellLoginPanel : Behaviour, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    /// <summary>
    /// Set by CollectActivityPanelsHost from its ancestors; it stays null when the panel is shown
    /// as its own window.
    /// </summary>
    [SetByOwner]
    public CollectActivityWindow? mRoot;
    public Text? mTextMe;
    public Text? mTextBellNum;
    public Text? mText_1;
    public Text? mText_2;
    public GameObject? mButtonLogIn;
    public Text? mTextLogIn;
#pragma warning restore CS0649

    /// <summary>
    /// Separates the one-time wiring from the bell count, which is read anew at each enabling.
    /// </summary>
    private bool _wired;

    protected override void OnEnable()
    {
        // The tap handler and the subscription are added once; repeating them at each showing
        // would stack up language handlers.
        if (!_wired)
        {
            _wired = true;
            UIClickListener.OnTap(mButtonLogIn, OnLogIn);
            RefreshTexts();
            LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        }
        // Outside the guard, because the bells may have changed since the last showing. The
        // invariant culture keeps the digits independent of the device's settings.
        WindowKit.SetText(mTextBellNum, CollectActivityManager.GetInstance().Progress.ToString(CultureInfo.InvariantCulture));
        if (mTextBellNum.IsAlive() && LanguageManager.GetInstance().GetFont() is { } font) mTextBellNum!.Font = font;
    }

    /// <summary>
    /// Ends the subscription made at the first enabling, so a language change cannot reach a
    /// destroyed panel.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    /// <summary>
    /// Covers the translated labels only; the bell count needs no translation and is set in
    /// OnEnable.
    /// </summary>
    private void RefreshTexts()
    {
        LanguageTexts.Apply(mText_1, "CollectFlowersDesc");
        LanguageTexts.Apply(mText_2, "CollectActivityUnLogIn_Text_2");
        LanguageTexts.Apply(mTextMe, "Me");
        LanguageTexts.Apply(mTextLogIn, "LogIn");
    }

    /// <summary>Starts the social log-in when the player is not logged in; otherwise nothing.</summary>
    public void OnLogIn()
    {
        // The click sounds even when the player is already logged in and nothing else happens.
        AudioManager.GetInstance()?.PlaySound(CollectFlowersRulePanel.ClickSound);
        if (!NativeBridge.IsFacebookLoggedIn()) NativeBridge.FacebookLogin();
    }

    public void ShowSample() { }

    /// <summary>
    /// The stand-alone arrangement; the one used inside the bell window is in
    /// CollectActivityPanelsHost.Layout, and both must keep the names the controller's fields are
    /// bound by.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(CollectActivityBellLoginPanel), () =>
        GameUi.Window(nameof(CollectActivityBellLoginPanel), 300).Controller<CollectActivityBellLoginPanel>().Children(
            Ui.Blocker("mBG", 0.65f),
            Ui.Panel("mUI", 600, 560).Children(
                GameUi.Image("Panel", ArtNames.Panel, sliced: true).Stretch(),
                WidgetText.Label("mText_1", "", 30).Size(520, 110).At(0, 190).Align(TextAnchor.MiddleCenter),
                GameUi.Image("Row", ArtNames.PanelInner, sliced: true).Size(520, 110).At(0, 50).RaycastTarget(false).Children(
                    GameUi.Image("Avatar", ArtNames.AvatarDefault).Size(80, 80).At(-200, 0).RaycastTarget(false),
                    WidgetText.Label("mTextMe", "Me", 32).Size(200, 50).At(-60, 0).Align(TextAnchor.MiddleLeft),
                    GameUi.Image("Bell", CollectArt.Bell).Size(64, 64).At(120, 0).RaycastTarget(false),
                    LevelModeLook.Number("mTextBellNum", 34, "0").Size(110, 50).At(200, 0)),
                WidgetText.Label("mText_2", "", 26).Size(520, 90).At(0, -70).Align(TextAnchor.MiddleCenter),
                LevelModeLook.Button("mButtonLogIn", "mTextLogIn", ArtNames.ButtonBlue, "Log in").At(0, -200))));
}

/// <summary>
/// Where the bell collect's window holds its two panels: the rules over the window until they were read once, and
/// the log-in invitation below the ranking while the player is not logged in; each showing of the window decides.
/// </summary>
public sealed class CollectActivityPanelsHost : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public CollectFlowersRulePanel? mRulePanel;
    public CollectActivityBellLoginPanel? mLoginPanel;
#pragma warning restore CS0649

    protected override void OnEnable()
    {
        // Climbs from the host's parent to the nearest ancestor with a CollectActivityWindow. An
        // owner already set is kept, and without such an ancestor the loop ends at the root with
        // mRoot still null. This runs before the panels are shown, so the log-in panel has its
        // owner by then.
        if (mLoginPanel.IsAlive() && mLoginPanel!.mRoot == null)
            for (var t = Transform.Parent; t != null && mLoginPanel.mRoot == null; t = t.Parent)
                mLoginPanel.mRoot = t.GameObject.GetComponent<CollectActivityWindow>();
        // A count of 0 shows the rules, 1 or more hides them.
        WindowKit.Show(mRulePanel, CollectActivityManager.GetInstance().RuleContinue < 1);
        // The log-in state is read at this moment only; a log-in made while the window is open
        // takes effect here at the next enabling.
        WindowKit.Show(mLoginPanel, !NativeBridge.IsFacebookLoggedIn());
    }

    /// <summary>The panels inside the bell collect's window.</summary>
    public static UiNode Layout(float width, float height, float loginY) =>
        Ui.Panel("mPanels", 0, 0).Stretch().Controller<CollectActivityPanelsHost>().Children(
            // Its bottom where the list's ends; tall enough for three lines of invitation over two of the promise.
            Ui.Panel("mLoginPanel", width - 60, 160).At(0, loginY + 15).Active(false).Controller<CollectActivityBellLoginPanel>().Children(
                GameUi.Image("Plate", ArtNames.PanelInner, sliced: true).Stretch().RaycastTarget(false),
                WidgetText.Label("mTextMe", "Me", 26).Size(120, 34).At(-240, 30).Align(TextAnchor.MiddleCenter),
                GameUi.Image("Bell", CollectArt.Bell).Size(50, 50).At(-268, -18).RaycastTarget(false),
                LevelModeLook.Number("mTextBellNum", 32).Size(90, 44).At(-210, -18),
                WidgetText.Label("mText_1", "", 22).Size(270, 80).At(-22, 34).Align(TextAnchor.MiddleCenter),
                WidgetText.Label("mText_2", "", 20).Size(270, 60).At(-22, -40).Align(TextAnchor.MiddleCenter),
                LevelModeLook.Button("mButtonLogIn", "mTextLogIn", ArtNames.ButtonBlue, "Log in").Size(170, 90).At(205, 0)),
            RulesPageLook.Page("mRulePanel", width, height, CollectArt.Bell,
                WidgetText.Label("mTextRule", "", 28).Align(TextAnchor.MiddleLeft).BestFit(20, 28))
                .Active(false).Controller<CollectFlowersRulePanel>());
}
