using System.Collections;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

/// <summary>The two tabs of the star ranking window.</summary>
public enum StarRankingTab
{
    star = 0,
    cup = 1,
}

/// <summary>
/// The star tournament's rankings while a period runs: the star tab (this period's stars, each place's prize and the
/// countdown) and the cup tab (every player's cups of all periods). Each ranking is pulled the first time its tab
/// shows in a map visit. The chosen tab stays while the window lives. It only shows; it claims nothing.
/// </summary>
public sealed partial class StarRankingWindow : LevelModeWindow, Core.Dev.IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public Text? mTextCountDown;
    public GameObject? mButtonClose;
    public GameObject? mStarWidget;
    public GameObject? mCupWidget;
    public GameObject? mButtonStar;
    public Text? mTextStar;
    public GameObject? mButtonCup;
    public Text? mTextCup;
    public GameObject? mLoading;
#pragma warning restore CS0649

    private static readonly LiveInstance<StarRankingWindow> Live = new();

    public static StarRankingWindow? GetInstance() => Live.Value;

    /// <summary>The tab shown; the star tab when the window is made.</summary>
    public StarRankingTab Tab { get; private set; } = StarRankingTab.star;

    private static StarRankingDataManager Stars => StarRankingDataManager.GetInstance();
    private static CupRankingDataManager Cups => CupRankingDataManager.GetInstance();

    protected override void Awake()
    {
        Live.Set(this);
        Stars.Pulling += ShowLoading;
        Stars.Merged += OnRankingUpdated;
        Cups.Pulling += ShowLoading;
        Cups.Merged += OnRankingUpdated;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Stars.Pulling -= ShowLoading;
        Stars.Merged -= OnRankingUpdated;
        Cups.Pulling -= ShowLoading;
        Cups.Merged -= OnRankingUpdated;
        Live.Clear(this);
    }

    protected override void BindButtons()
    {
        Bind(mButtonClose, OnCloseClicked);
        Bind(mButtonStar, () => SwitchTo(StarRankingTab.star));
        Bind(mButtonCup, () => SwitchTo(StarRankingTab.cup));
        mAc_ESC = _ => OnCloseClicked();
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "StarTournament");
        LanguageTexts.Apply(mTextStar, "Tournament");
        LanguageTexts.Apply(mTextCup, "Ranking");
    }

    protected override void OnEnable()
    {
        StarCollectActivityManager.GetInstance().AddPopCount();
        base.OnEnable();
        ShowTab();
        StartRoutine(CountdownRoutine());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        Show(mLoading, false);
    }

    /// <summary>The developer's look: both rankings pulled once there is a service.</summary>
    public void ShowSample() => StartRoutine(CloudData.WhenServed(() =>
    {
        Stars.RequestAllowed = true;
        Cups.RequestAllowed = true;
        ShowTab();
        // The other tab's ranking too, so that switching shows it at once.
        if (Tab == StarRankingTab.star) Cups.RequestCupRanking();
        else Stars.RequestRanking();
    }));

    private IEnumerator CountdownRoutine()
    {
        while (true)
        {
            if (mTextCountDown.IsAlive()) mTextCountDown!.Value = StarTournamentEntry.Countdown();
            yield return Wait.Seconds(1f);
        }
    }

    public void SwitchTo(StarRankingTab tab)
    {
        Click();
        Tab = tab;
        ShowTab();
    }

    /// <summary>A ranking came: the shown tab is laid out again.</summary>
    public void OnRankingUpdated()
    {
        ShowTab();
        Show(mLoading, false);
    }

    /// <summary>Shows the chosen tab with the button to the other one, pulls its ranking once per map visit and fills its list.</summary>
    public void ShowTab()
    {
        var star = Tab == StarRankingTab.star;
        Show(mStarWidget, star);
        Show(mCupWidget, !star);
        Show(mButtonStar, !star);
        Show(mButtonCup, star);
        if (mTextCountDown.IsAlive() && mTextCountDown!.Transform.Parent is { } plate) Show(plate.GameObject, star);
        if (star) Stars.RequestRanking();
        else Cups.RequestCupRanking();
        foreach (var b in new[] { mButtonStar, mButtonCup })
            if (b.IsAlive()) b!.Transform.LocalScale = System.Numerics.Vector3.One;
        var list = star ? StarList : (RankingScrollList?)CupList;
        if (list == null || !list.GameObject.ActiveInHierarchy) return;
        list.RefreshList(true);
        list.UpdatePinnedOwnRow();
    }

    public StarRankingStarWidget? StarList => mStarWidget.IsAlive() ? mStarWidget!.GetComponent<StarRankingStarWidget>() : null;
    public StarRankingCupWidget? CupList => mCupWidget.IsAlive() ? mCupWidget!.GetComponent<StarRankingCupWidget>() : null;

    public void OnCloseClicked()
    {
        Click();
        CloseAnimated(() => PanelHelper.GetInstance()?.HideWindow(GetType()), static () => { });
    }

    private void ShowLoading()
    {
        if (GameObject.ActiveInHierarchy) Show(mLoading, true);
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }
}
