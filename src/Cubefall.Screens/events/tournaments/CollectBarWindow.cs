using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// A collect tournament's window with its description and the leg's progress bar: the count against the last
/// goal, the fill, the personal prize marks placed along the bar, and the catcher behind an open prize bubble.
/// </summary>
public abstract class CollectBarWindow : TournamentWindow, IPersonalPrizeBar
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBlock;
    public Text? mTextDesc;
    public Text? mTextProgress;
    public Image? mProgressFG;
#pragma warning restore CS0649

    /// <summary>The personal prize marks, in goal order.</summary>
    protected abstract IReadOnlyList<PersonalPrizeDetailElement> PrizeMarks { get; }

    protected override void BindButtons()
    {
        base.BindButtons();
        Bind(mBlock, OnBlockClicked);
        Show(mBlock, false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Show(mBlock, false);
    }

    /// <summary>"Finished" below a second left, else the countdown.</summary>
    protected static string CountdownOrFinished(int seconds) =>
        seconds < 1 ? LanguageTexts.Get("Finished", "Finished") : GameTools.FormatCountdown(seconds);

    /// <summary>The count (with "/last" while not past it), the fill and each mark at its goal's share of <paramref name="barUnits"/>.</summary>
    protected void RefreshBar(IReadOnlyList<int> goals, int progress, int claimed, float barUnits)
    {
        var last = goals.Count > 0 ? goals[^1] : 1;
        if (mTextProgress.IsAlive())
            mTextProgress!.Value = Inv(progress) + (progress <= last ? "/" + Inv(last) : "");
        if (mProgressFG.IsAlive()) mProgressFG!.FillAmount = Math.Clamp(progress / (float)Math.Max(1, last), 0f, 1f);
        var marks = PrizeMarks;
        for (var i = 0; i < marks.Count && i < goals.Count; i++)
        {
            var mark = marks[i];
            mark.Setup(goals[i], claimed);
            if (mark.Transform is RectTransform rt) rt.AnchoredPosition = new(goals[i] / (float)last * barUnits, 0);
        }
    }

    public void OnBlockClicked()
    {
        Click();
        Show(mBlock, false);
        foreach (var mark in PrizeMarks) mark.HideDetail();
    }

    /// <summary>Shows the blocking layer and closes every prize bubble, before one mark opens its own.</summary>
    public void CloseAllPrizeDetails()
    {
        Show(mBlock, true);
        foreach (var mark in PrizeMarks) mark.HideDetail();
    }

    private static string Inv(int n) => n.ToString(CultureInfo.InvariantCulture);
}
