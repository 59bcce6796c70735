using System.Collections;
using System.Text;
using Cubefall.Core.Audio;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// The main window's rules, over the ranking the first time the window shows in a period (until they are
/// dismissed): the tournament's rule lines and Continue, which hides them and shows the ranking.
/// </summary>
public sealed class StarTournamentRulePanel : Behaviour
{
    /// <summary>The rule lines in order; the first one ends with a colon.</summary>
    public static readonly string[] RuleKeys = ["ActivityRules", "ActivityRules_Star_1", "ActivityRules_Star_2", "ActivityRules_33", "ActivityRules_44"];

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mPanel;
    public Text? mTextRule;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
#pragma warning restore CS0649

    protected override void Awake()
    {
        UIClickListener.OnTap(mButtonContinue, OnContinue);
        RefreshText();
        LanguageManager.GetInstance().LanguageChanged += RefreshText;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshText;

    protected override void OnEnable()
    {
        if (mPanel.IsAlive()) mPanel!.SetActive(StarCollectActivityManager.GetInstance().RuleContinue < 1);
    }

    /// <summary>Each line of a key the table has, followed by CRLF; a missing key adds nothing.</summary>
    public static string RulesText(Func<string, string?> text)
    {
        var b = new StringBuilder();
        for (var i = 0; i < RuleKeys.Length; i++)
        {
            if (text(RuleKeys[i]) is not { } line) continue;
            b.Append(line);
            if (i == 0) b.Append(':');
            b.Append("\r\n");
        }
        return b.ToString();
    }

    private void RefreshText()
    {
        LanguageTexts.Apply(mTextContinue, "Continue");
        if (!mTextRule.IsAlive()) return;
        var language = LanguageManager.GetInstance();
        mTextRule!.Value = RulesText(key => language.GetText(key)?.Text);
        mTextRule.Bold = language.GetFontStyle() == FontStyle.Bold;
    }

    public bool Shown => mPanel.IsAlive() && mPanel!.ActiveSelf;

    public void OnContinue()
    {
        AudioManager.GetInstance()?.PlaySound(Events.LevelModes.LevelModeWindow.ClickSound);
        if (mPanel.IsAlive()) mPanel!.SetActive(false);
        StarCollectActivityManager.GetInstance().AddRuleContinue();
        StarCollectActivityWindow.GetInstance()?.RefreshRanking();
    }
}

/// <summary>
/// Below the ranking while the player is not signed in with the social network: an invitation to log in, beside the
/// player's star total, and the log-in button.
/// </summary>
public sealed class StarTournamentLoginPanel : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mPanel;
    public Text? mText_1;
    public Text? mText_2;
    public Text? mTextMe;
    public Text? mTextStarNum;
    public GameObject? mButtonLogIn;
    public Text? mTextLogIn;
#pragma warning restore CS0649

    protected override void Awake()
    {
        UIClickListener.OnTap(mButtonLogIn, OnLogIn);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    protected override void OnEnable() => StartRoutine(Watch());

    private void RefreshTexts()
    {
        LanguageTexts.Apply(mText_1, "CollectActivityUnLogIn_Text_Star_1");
        LanguageTexts.Apply(mText_2, "CollectActivityUnLogIn_Text_2");
        LanguageTexts.Apply(mTextMe, "Me");
        LanguageTexts.Apply(mTextLogIn, "LogIn");
    }

    // Shown while not signed in, checked every second; each showing takes the current star total.
    private IEnumerator Watch()
    {
        while (true)
        {
            var show = !NativeBridge.IsFacebookLoggedIn();
            if (mPanel.IsAlive() && mPanel!.ActiveSelf != show) mPanel.SetActive(show);
            if (show && mTextStarNum.IsAlive())
                mTextStarNum!.Value = StarCollectActivityManager.GetInstance().Progress.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return Wait.Seconds(1f);
        }
    }

    public bool Shown => mPanel.IsAlive() && mPanel!.ActiveSelf;

    public void OnLogIn()
    {
        AudioManager.GetInstance()?.PlaySound(Events.LevelModes.LevelModeWindow.ClickSound);
        if (!NativeBridge.IsFacebookLoggedIn()) NativeBridge.FacebookLogin();
    }
}
