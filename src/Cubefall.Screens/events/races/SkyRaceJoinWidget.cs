using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// The sky race's banner on the home tab: a start button before joining, the group's chips by place with the end
/// line among them once joined, a claim button when a prize waits, the player's finishing place and its prize box.
/// </summary>
public sealed class SkyRaceJoinWidget : Behaviour
{
    public const float ChipStep = 133f;
    public const float EndLineStep = 55f;

    private static readonly LiveInstance<SkyRaceJoinWidget> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mGroup;
    public GameObject? mNoJoinGroup;
    public GameObject? mHasJoinGroup;
    public GameObject? mGetPrizeGroup;
    public Text? mTextTitle;
    public GameObject? mButtonStart;
    public Text? mTextStart;
    public Text? mTextDesc;
    public GameObject? mButtonClaim;
    public Text? mTextClaim;
    public Text? mTextRanking;
    public List<Transform> mBoxList = new();
    public GameObject? mLoading;
    public GameObject? mButtonSkyRace;
    public Transform? mEndLine;
    public List<SkyRaceJoinElement> mElementList = new();
#pragma warning restore CS0649

    private bool _joining;

    public static SkyRaceJoinWidget? GetInstance() => Live.Value;

    public bool IsJoining => _joining;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
        Live.Clear(this);
    }

    protected override void Start()
    {
        UIClickListener.OnTap(mButtonStart, OnStartButton);
        UIClickListener.OnTap(mButtonClaim, OnClaimButton);
        if (mButtonSkyRace.IsAlive()) UIClickListener.Get(mButtonSkyRace!, false).onClick = _ => OnRaceButton();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextStart, "Start");
        LanguageTexts.Apply(mTextDesc, "SkyRaceBannerDesc");
        LanguageTexts.Apply(mTextClaim, "Claim");
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        StopAllRoutines();
        RaceUi.Show(mButtonStart, true);
        RaceUi.Show(mLoading, false);
        _joining = false;
    }

    public void Refresh()
    {
        var m = SkyRaceManager.GetInstance();
        if (m.IsValid == 0)
        {
            RaceUi.Show(mGroup, false);
            return;
        }
        RaceUi.Show(mGroup, true);
        if (m.HasJoinedGroup())
        {
            RaceUi.Show(mNoJoinGroup, false);
            m.OnGroupRankReceived();
            FillMemberChips(m.Members);
            var claim = m.CanClaimPrize();
            RaceUi.Show(mGetPrizeGroup, claim);
            RaceUi.Show(mHasJoinGroup, !claim);
        }
        else
        {
            RaceUi.Show(mNoJoinGroup, true);
            RaceUi.Show(mHasJoinGroup, false);
            RaceUi.Show(mGetPrizeGroup, false);
        }
        var racing = m.HasWon || (!m.IsPodiumFull() && !m.HasEnded());
        if (mTextTitle.IsAlive() && !LanguageTexts.Apply(mTextTitle, racing ? "SkyRaceTittle" : "Finished")) mTextTitle!.Value = "";
        // The finishing place only once the player has one: a stored place of a race not finished says nothing.
        var place = m.HasJoinedGroup() && m.HasRanking == 1 && m.Progress >= SkyRaceManager.Goal ? m.AinRanking : -1;
        var placeKey = place switch { 0 => "FinishFirstDesc", 1 => "FinishSecondDesc", 2 => "FinishThirdDesc", _ => "" };
        if (mTextRanking.IsAlive() && (placeKey.Length == 0 || !LanguageTexts.Apply(mTextRanking, placeKey))) mTextRanking!.Value = "";
        for (var i = 0; i < mBoxList.Count; i++) RaceUi.Show(mBoxList[i].GameObject, i == place);
    }

    /// <summary>
    /// The chips from place 1 leftward, each 133 apart, with the end line 55 wide before the first member short of the
    /// goal (after the last chip when all reached it). Gives the chips' and the line's x for the checks.
    /// </summary>
    public static (List<float> Chips, float EndLine) ChipLayout(IReadOnlyList<RaceMember> byPlace)
    {
        var x = 0f;
        float? line = null;
        var chips = new List<float>();
        foreach (var member in byPlace)
        {
            if (line == null && member.progress < SkyRaceManager.Goal)
            {
                line = x;
                x -= EndLineStep;
            }
            chips.Add(x);
            x -= ChipStep;
        }
        return (chips, line ?? x);
    }

    public void FillMemberChips(IEnumerable<RaceMember> members)
    {
        var byPlace = RaceStandings.ByPlace(members);
        var (chips, line) = ChipLayout(byPlace);
        for (var i = 0; i < mElementList.Count; i++)
        {
            var chip = mElementList[i];
            var shown = i < byPlace.Count;
            RaceUi.Show(chip.GameObject, shown);
            if (!shown) continue;
            chip.SetMember(byPlace[i]);
            chip.Transform.LocalPosition = new Vector3(chips[i], 0, 0);
        }
        if (mEndLine.IsAlive()) mEndLine!.LocalPosition = new Vector3(line, 0, 0);
    }

    private void OnStartButton()
    {
        RaceUi.Click();
        StartRoutine(SkyRaceJoin.Routine());
        RaceUi.Show(mButtonStart, false);
        RaceUi.Show(mLoading, true);
        _joining = true;
    }

    private void OnRaceButton()
    {
        RaceUi.Click();
        PanelHelper.GetInstance()?.OpenWindow<SkyRaceWindow>(UIRefManager.GetInstance()?.SkyRaceWindow, w => w?.SetCloseCallback(Refresh));
    }

    private void OnClaimButton()
    {
        RaceUi.Click();
        ClaimAndShow(AfterClaim);
    }

    /// <summary>The widget claims without a clock check; a claim that grants nothing opens nothing.</summary>
    public void ClaimAndShow(Action? close)
    {
        var prize = SkyRaceManager.GetInstance().ClaimPrize();
        var items = RacePrizes.RewardItems(prize);
        if (items.Count == 0) return;
        EventRewardStep.Show(items, close);
    }

    private void AfterClaim()
    {
        var m = SkyRaceManager.GetInstance();
        m.CheckEnd();
        m.TryOpen();
        Refresh();
    }

    /// <summary>A join from here failed: the whole banner goes until the widget shows again.</summary>
    public void HideAfterFailedJoin()
    {
        if (_joining) RaceUi.Show(mGroup, false);
    }
}

/// <summary>One member chip of the banner: its place medal, portrait, name and wins of 15.</summary>
public sealed class SkyRaceJoinElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBG_Ain;
    public GameObject? mBG_Others;
    public GameObject? mRanking_1;
    public GameObject? mRanking_2;
    public GameObject? mRanking_3;
    public GameObject? mRanking_4;
    public GameObject? mRanking_5;
    public Image? mPortrait;
    public GameObject? mIconFrame_Normal;
    public GameObject? mIconFrame_Gold;
    public Text? mTextName;
    public Text? mTextName_Gold;
    public Text? mTextRaceNum;
#pragma warning restore CS0649

    private RaceMember _member = new();

    protected override void Awake()
    {
        if (mTextName.IsAlive()) mTextName!.RichText = false;
        if (mTextName_Gold.IsAlive()) mTextName_Gold!.RichText = false;
    }

    public void SetMember(RaceMember m)
    {
        _member = m;
        Refresh();
    }

    public void Refresh()
    {
        var m = _member;
        var color = m.isSelf ? SkyRaceElement.OwnName : SkyRaceElement.OtherName;
        RaceUi.Show(mBG_Ain, m.isSelf);
        RaceUi.Show(mBG_Others, !m.isSelf);
        if (mTextName.IsAlive())
        {
            mTextName!.Value = m.displayName;
            mTextName.Color = color;
        }
        if (mTextRaceNum.IsAlive())
        {
            mTextRaceNum!.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", m.progress, SkyRaceManager.Goal);
            mTextRaceNum.OutlineColor = color;
        }
        ShowPlaceMedal(m.place);
        if (mPortrait.IsAlive() && RaceUi.Portrait(m.portraitId) is { } face) mPortrait!.Sprite = face;
        var golden = RaceUi.IsGolden(m);
        RaceUi.Show(mIconFrame_Gold, golden);
        RaceUi.Show(mTextName_Gold, golden);
        RaceUi.Show(mIconFrame_Normal, !golden);
        RaceUi.Show(mTextName, !golden);
        // later: pass (the golden name's gradient)
        if (mTextName_Gold.IsAlive()) mTextName_Gold!.Value = m.displayName;
    }

    /// <summary>Places 0 to 4 show medals 1 to 5, exactly one; any other place none.</summary>
    public void ShowPlaceMedal(int place)
    {
        GameObject?[] medals = [mRanking_1, mRanking_2, mRanking_3, mRanking_4, mRanking_5];
        for (var i = 0; i < medals.Length; i++) RaceUi.Show(medals[i], i == place);
    }
}
