using System.Globalization;
using System.Numerics;
using System.Text;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Analytics;

/// <summary>
/// The developer's read-out of the strategy machinery: campaign overrides and keywords, every counter, the early
/// level results, the features, matched templates, active strategies and the difficulty, then both tables as
/// JSON. The total-open field sets the count of days with an open.
/// </summary>
public sealed partial class FeatureAndStrategyWidget : BaseWindow, IDevShowSample
{
    public const string ClickSound = "qm_sound_button_clicked";

#pragma warning disable CS0649
    public GameObject? mUI;
    public GameObject? mBG;
    public GameObject? mButtonClose;
    public InputField? mInputField_TotalOpenNum;
    public Text? mText;
    public Text? mText_2;
    public RectTransform? mContent;
#pragma warning restore CS0649

    private bool _wired;

    protected override void OnEnable()
    {
        Wire();
        Refresh();
    }

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => Close();
        mInputField_TotalOpenNum?.OnEndEdit.AddListener(OnTotalOpenEdited);
        mAc_ESC = _ => Close();
    }

    public void Close()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        GameObject.SetActive(false);
    }

    /// <summary>The edited total opens; an empty field counts as 0.</summary>
    public void OnTotalOpenEdited(string text)
    {
        var count = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        mInputField_TotalOpenNum?.SetTextWithoutNotify(count.ToString(CultureInfo.InvariantCulture));
        FeatureAndStrategyManager.GetInstance()?.SetTotalOpenCount(count);
        Refresh();
    }

    /// <summary>Builds the report afresh and sizes the scrolled content to it.</summary>
    public void Refresh()
    {
        var m = FeatureAndStrategyManager.GetInstance();
        if (mText.IsAlive()) mText!.Value = Report(m);
        if (mText_2.IsAlive()) mText_2!.Value = "strategy templates: " + (m == null ? "[]" : FeatureStrategyJson.Write(m.StrategyTemplates));
        if (m != null) mInputField_TotalOpenNum?.SetTextWithoutNotify(m.UserInfo[UserCounter.TotalOpens].ToString(CultureInfo.InvariantCulture));
        Fit();
    }

    /// <summary>The first block of the report, one labelled line after another.</summary>
    public static string Report(FeatureAndStrategyManager? m)
    {
        var data = FeatureStrategyDataManager.GetInstance();
        var b = new StringBuilder();
        var overrides = data.GetOverrides();
        b.Append("campaign overrides: ")
            .Append(overrides is { Count: > 0 } ? string.Concat(overrides.Select(o => o.key_word + ",")) : "(no override data)").Append('\n');
        b.Append("campaign keywords: ").Append(data.GetKeywordText()).Append('\n');
        b.Append("matched keyword: ").Append(data.GetMatchedKeyword()).Append('\n');
        if (m == null) return b.Append("(the strategy manager is not running)").ToString();
        b.Append(m.DescribeUserInfo());
        b.Append("step statistics:\n").Append(StepStatistics.GetInstance().Describe()).Append('\n');
        b.Append("features: ").Append(Ids(m.EvaluateFeatures())).Append('\n');
        b.Append("matched templates: ").Append(Ids(m.GetMatchedTemplateIds())).Append('\n');
        b.Append("active strategies: ").Append(Ids(m.GetMatchedStrategyIds())).Append('\n');
        b.Append("difficulty id: ").Append(m.GetStoredDifficultyId().ToString(CultureInfo.InvariantCulture)).Append('\n');
        b.Append("difficulty interval: ").Append(m.GetDifficultyInterval().ToString(CultureInfo.InvariantCulture)).Append('\n');
        b.Append("feature templates: ").Append(FeatureStrategyJson.Write(m.FeatureTemplates));
        return b.ToString();
    }

    private static string Ids(IEnumerable<int> ids) => string.Join(",", ids.Select(i => i.ToString(CultureInfo.InvariantCulture)));

    // The second block sits below the first; the content holds both and a margin, so the scroll reaches the end.
    private void Fit()
    {
        if (!mText.IsAlive() || !mText_2.IsAlive()) return;
        var first = mText!.PreferredHeight;
        var second = mText_2!.PreferredHeight;
        if (mText.Transform is RectTransform a) a.SizeDelta = new Vector2(a.SizeDelta.X, first);
        if (mText_2.Transform is RectTransform b)
        {
            b.SizeDelta = new Vector2(b.SizeDelta.X, second);
            b.AnchoredPosition = new Vector2(0, -100 - first);
        }
        if (mContent.IsAlive()) mContent!.SizeDelta = new Vector2(0, first + second + 300);
    }

    /// <summary>A player at level 120 on a ten-win streak, weighed against the shipped tables.</summary>
    public void ShowSample()
    {
        var analytics = MobileAnalyticsManager.GetInstance();
        if (!analytics.IsReady) analytics.Init();
        StepStatistics.GetInstance().Build();
        var m = FeatureAndStrategyManager.Ensure();
        var data = FeatureStrategyDataManager.GetInstance();
        data.LoadOverrides();
        data.LoadKeywords();
        m.ApplyUserSourceTemplates();
        m.LoadTemplates();
        ProgressManager.GetInstance().CurrentLevel = 120;
        m.ResetWinStreak();
        for (var i = 0; i < 10; i++) m.CountWin();
        m.EvaluateStrategies();
        Refresh();
    }
}
