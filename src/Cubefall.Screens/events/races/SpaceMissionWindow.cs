using System.Collections;
using System.Numerics;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.EventKit;
using Cubefall.Widgets;

namespace Cubefall.Events.Races;

/// <summary>
/// The space mission's main window: a rocket column per group member climbing from the start toward the stage's
/// planet as its streak grows, the first finisher's prize box, the state of the mission and its countdown. Each
/// showing starts from the standings shown last and moves to the fresh ones.
/// </summary>
public sealed partial class SpaceMissionWindow : TimedEventWindow, IDevShowSample
{
    private static readonly LiveInstance<SpaceMissionWindow> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public Image? mImage_Black;
    public Text? mTextTitle_2;
    public Text? mTextDesc;
    public GameObject? mBG_Moon;
    public GameObject? mBG_Mars;
    public GameObject? mBG_Saturn;
    public List<SpaceMissionElement> mElementList = new();
    public List<GameObject> mV_LineList = new();
    public GameObject? mScrollRect;
    public GameObject? mButtonMoon;
    public GameObject? mButtonMars;
    public GameObject? mButtonSaturn;
    public List<SpaceMissionPrizeDetail> mPrizeDetail_Moon = new();
    public List<SpaceMissionPrizeDetail> mPrizeDetail_Mars = new();
    public List<SpaceMissionPrizeDetail> mPrizeDetail_Saturn = new();
#pragma warning restore CS0649

    /// <summary>The burst a column plays when the first place's rocket crosses the end line.</summary>
    public Template? mEffect_Collect = RaceBurst.Template;

    public static SpaceMissionWindow? GetInstance() => Live.Value;

    protected override void Awake()
    {
        Live.Set(this);
        foreach (var row in mElementList)
        {
            row.mRoot = this;
            if (row.mPrizeElement != null) row.mPrizeElement.Row = row;
        }
        Clock.Created(Time.TotalTime);
    }

    protected override void Start()
    {
        WireTaps(OpenDetailWindow, HidePrizeDetails, mScrollRect);
        foreach (var button in new[] { mButtonMoon, mButtonMars, mButtonSaturn })
            if (button.IsAlive()) UIClickListener.Get(button!, true, 0.9f).onClick = OnStageButton;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    protected override void OnEnable()
    {
        var m = SpaceMissionManager.GetInstance();
        var ask = BeginShowing(m.GetRemainingSeconds);
        FillPrizeDetails();
        LayoutStage();
        if (ask) StartRoutine(ZarnitHelper.GetInstance().QueryGroupMember(SpaceMissionManager.Category));
        else OnGroupDataReceived();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        HidePrizeDetails();
        HideRows();
        RaceUi.Show(mLoading, false);
    }

    /// <summary>The stage's look: titles, planet, dimming, and the columns and lines at the stage's places; then the standings shown last.</summary>
    public void LayoutStage()
    {
        var m = SpaceMissionManager.GetInstance();
        var stage = m.Level;
        ShowPreviousRanking();
        LanguageTexts.Apply(mTextTitle, stage is >= 0 and <= 2 ? "SpaceMission" + (stage + 1) : "SpaceMissionTittle");
        var name = stage switch { 0 => "SpaceMissionMoon", 1 => "SpaceMissionMars", 2 => "SpaceMissionSaturn", _ => "" };
        if (mTextTitle_2.IsAlive()) mTextTitle_2!.Value = name.Length > 0 ? LanguageTexts.Get(name) : "";
        RaceUi.Show(mBG_Mars, stage == 1);
        RaceUi.Show(mBG_Saturn, stage == 2);
        RaceUi.Show(mBG_Moon, stage is not (1 or 2));
        if (mImage_Black.IsAlive()) mImage_Black!.Color = new Color(1, 1, 1, stage switch { 1 => 0.2f, 2 => 0.4f, _ => 0f });
        var (rows, variants, lines) = StageLayout(stage);
        for (var i = 0; i < mElementList.Count && i < rows.Length; i++)
        {
            mElementList[i].Transform.LocalPosition = new Vector3(rows[i], 0, 0);
            mElementList[i].mPrize_Detail_Index = variants[i];
        }
        for (var i = 0; i < mV_LineList.Count && i < lines.Length; i++) mV_LineList[i].Transform.LocalPosition = new Vector3(lines[i], -30, 0);
    }

    private void HideRows()
    {
        foreach (var row in mElementList)
        {
            row.StopTweens();
            RaceUi.Show(row.GameObject, false);
        }
    }

    private void ShowPreviousRanking()
    {
        var m = SpaceMissionManager.GetInstance();
        var previous = m.ShownMembers;
        for (var i = 0; i < mElementList.Count; i++)
        {
            var row = mElementList[i];
            RaceUi.Show(row.GameObject, i < previous.Count);
            if (i < previous.Count) row.ShowPrevious(previous[i], m.GetStageTarget());
            else row.ResetRow();
        }
    }

    /// <summary>Fresh group data is at hand (or the cache is used): the standings are rebuilt and every rocket moves to the new one.</summary>
    public void OnGroupDataReceived() => ShowFresh(rank: true);

    /// <summary>Every rocket moves to the standings the group reply's hook has just built, without ranking the group again.</summary>
    public void ShowRanked() => ShowFresh(rank: false);

    // The fresh standings are also where the next showing starts from.
    private void ShowFresh(bool rank)
    {
        var m = SpaceMissionManager.GetInstance();
        if (rank) m.OnGroupRankReceived();
        m.KeepShown();
        var current = m.Members;
        for (var i = 0; i < mElementList.Count; i++)
        {
            RaceUi.Show(mElementList[i].GameObject, i < current.Count);
            if (i < current.Count) mElementList[i].ShowCurrent(current[i], m.GetStageTarget());
        }
        RefreshDescription();
        if (m.HasEnded() || m.HasFinisher()) m.SetEndPop(1);
    }

    /// <summary>The description key of the mission's state.</summary>
    public static string DescriptionKey(SpaceMissionManager m)
    {
        if (m.HasWon) return "SpaceMissionCompleteDesc";
        if (!m.HasFinisher()) return m.HasEnded() ? "SpaceMissionOverDesc" : "SpaceMissionRankDesc";
        return "SpaceMissionFailedDesc";
    }

    public void RefreshDescription()
    {
        var m = SpaceMissionManager.GetInstance();
        var key = DescriptionKey(m);
        if (mTextDesc.IsAlive() && LanguageTexts.Get(key, "") is { Length: > 0 } text)
            mTextDesc!.Value = key == "SpaceMissionRankDesc" ? RaceUi.Fill(text, m.GetStageTarget()) : text;
    }

    protected override TimedEventManager SettledOnClose => SpaceMissionManager.GetInstance();

    /// <summary>
    /// The player's claim: refused with the no-network tip until the server confirmed the clock on this showing; the
    /// items granted go to the reward window, whose closing closes this window too.
    /// </summary>
    public void ClaimOwnPrize(Action? afterClaim) => ClaimAndShow(() =>
    {
        var prize = SpaceMissionManager.GetInstance().ClaimPrize();
        afterClaim?.Invoke();
        return RacePrizes.RewardItems(prize);
    }, hideFirst: false);
}
