using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// A race's banner on the home tab: a start button before joining, the group's chips once joined, a claim button
/// when a prize waits, and the race's box. Each race says what its state is, how its chips stand and what its
/// buttons open; a join's answer comes back through the race's group hook.
/// </summary>
public abstract class RaceJoinWidget : Behaviour
{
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
    public List<RaceJoinElement> mElementList = new();
#pragma warning restore CS0649

    private bool _joining;

    public bool IsJoining => _joining;

    /// <summary>The banner's own button that opens the race window.</summary>
    protected abstract GameObject? RaceButton { get; }
    protected abstract string BannerKey { get; }
    protected abstract bool IsValid { get; }
    protected abstract bool HasJoinedGroup();
    protected abstract bool CanClaimPrize();
    /// <summary>Lays the chips out by the race's fresh standings, rebuilt from the cached group data first when <paramref name="rank"/>.</summary>
    protected abstract void FillChips(bool rank);
    /// <summary>The title, the place line and the box, in every state of an open race.</summary>
    protected abstract void RefreshLabels();
    protected abstract System.Collections.IEnumerator JoinRoutine();
    protected abstract void OpenRaceWindow();
    protected abstract SkyRacePrize Claim();
    /// <summary>After a claim from the banner: the race's end check and the next opening.</summary>
    protected abstract void CheckEndAndOpen();

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    protected override void Start()
    {
        UIClickListener.OnTap(mButtonStart, OnStartButton);
        UIClickListener.OnTap(mButtonClaim, OnClaimButton);
        if (RaceButton.IsAlive()) UIClickListener.Get(RaceButton!, false).onClick = _ => OnRaceButton();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextStart, "Start");
        LanguageTexts.Apply(mTextDesc, BannerKey);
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

    /// <summary>Shows the race as it stands, its standings rebuilt from the cached group data.</summary>
    public void Refresh() => Refresh(rank: true);

    /// <summary>Shows the race by the standings its group reply's hook has just rebuilt, without ranking the group again.</summary>
    public void ShowRanked() => Refresh(rank: false);

    private void Refresh(bool rank)
    {
        if (!IsValid)
        {
            RaceUi.Show(mGroup, false);
            return;
        }
        RaceUi.Show(mGroup, true);
        if (HasJoinedGroup())
        {
            RaceUi.Show(mNoJoinGroup, false);
            FillChips(rank);
            var claim = CanClaimPrize();
            RaceUi.Show(mGetPrizeGroup, claim);
            RaceUi.Show(mHasJoinGroup, !claim);
        }
        else
        {
            RaceUi.Show(mNoJoinGroup, true);
            RaceUi.Show(mHasJoinGroup, false);
            RaceUi.Show(mGetPrizeGroup, false);
        }
        RefreshLabels();
    }

    /// <summary>A label's text by key; an empty key, or one without text, leaves it empty.</summary>
    protected static void SetLabel(Text? label, string key)
    {
        if (label.IsAlive() && (key.Length == 0 || !LanguageTexts.Apply(label, key))) label!.Value = "";
    }

    /// <summary>Shows box <paramref name="shown"/> of the box list only (none for −1).</summary>
    protected void ShowBox(int shown)
    {
        for (var i = 0; i < mBoxList.Count; i++) RaceUi.Show(mBoxList[i].GameObject, i == shown);
    }

    /// <summary>Chip i shows member i at x[i]; the chips past the members hide.</summary>
    protected void PlaceChips(IReadOnlyList<RaceMember> members, IReadOnlyList<float> x, int goal)
    {
        for (var i = 0; i < mElementList.Count; i++)
        {
            var chip = mElementList[i];
            var shown = i < members.Count && i < x.Count;
            RaceUi.Show(chip.GameObject, shown);
            if (!shown) continue;
            chip.SetMember(members[i], goal);
            chip.Transform.LocalPosition = new System.Numerics.Vector3(x[i], 0, 0);
        }
    }

    private void OnStartButton()
    {
        RaceUi.Click();
        StartRoutine(JoinRoutine());
        RaceUi.Show(mButtonStart, false);
        RaceUi.Show(mLoading, true);
        _joining = true;
    }

    private void OnRaceButton()
    {
        RaceUi.Click();
        OpenRaceWindow();
    }

    private void OnClaimButton()
    {
        RaceUi.Click();
        ClaimAndShow(AfterClaim);
    }

    /// <summary>The banner claims without a clock check; a claim that grants nothing opens nothing.</summary>
    public void ClaimAndShow(Action? close)
    {
        var items = RacePrizes.RewardItems(Claim());
        if (items.Count == 0) return;
        EventRewardStep.Show(items, close);
    }

    private void AfterClaim()
    {
        CheckEndAndOpen();
        Refresh();
    }

    /// <summary>A join from here failed: the whole banner goes until the widget shows again.</summary>
    public void HideAfterFailedJoin()
    {
        if (_joining) RaceUi.Show(mGroup, false);
    }
}

/// <summary>The banner of a group race, whose state, claim and next opening its race's manager answers.</summary>
public abstract class GroupRaceJoinWidget<TMember, TPrize> : RaceJoinWidget
    where TMember : RaceMember, new()
    where TPrize : SkyRacePrize, new()
{
    protected abstract GroupRaceManager<TMember, TPrize> Manager { get; }

    protected override bool IsValid => Manager.IsValid == 1;
    protected override bool HasJoinedGroup() => Manager.HasJoinedGroup();
    protected override bool CanClaimPrize() => Manager.CanClaimPrize();
    protected override SkyRacePrize Claim() => Manager.ClaimPrize();

    protected override void CheckEndAndOpen()
    {
        Manager.CheckEnd();
        Manager.TryOpen();
    }
}

/// <summary>One member chip of a race banner: its place medal, portrait, name and progress toward the goal.</summary>
public sealed class RaceJoinElement : Behaviour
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
    private int _goal;

    public RaceMember Member => _member;

    protected override void Awake()
    {
        if (mTextName.IsAlive()) mTextName!.RichText = false;
        if (mTextName_Gold.IsAlive()) mTextName_Gold!.RichText = false;
    }

    public void SetMember(RaceMember m, int goal)
    {
        _member = m;
        _goal = goal;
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
            mTextRaceNum!.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", m.progress, _goal);
            mTextRaceNum.OutlineColor = color;
        }
        ShowPlaceMedal(m.place);
        if (mPortrait.IsAlive() && RaceUi.Portrait(m.portraitId) is { } face) mPortrait!.Sprite = face;
        var golden = RaceUi.IsGolden(m);
        GoldName.ShowFrame(golden, mIconFrame_Gold, mTextName_Gold, mIconFrame_Normal, mTextName);
        GoldName.Show(mTextName_Gold, m.displayName);
    }

    /// <summary>Places 0 to 4 show medals 1 to 5, exactly one; any other place none.</summary>
    public void ShowPlaceMedal(int place)
    {
        GameObject?[] medals = [mRanking_1, mRanking_2, mRanking_3, mRanking_4, mRanking_5];
        for (var i = 0; i < medals.Length; i++) RaceUi.Show(medals[i], i == place);
    }
}
