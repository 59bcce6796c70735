using System.Globalization;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// One member's row of the cup race window: medal or place, portrait, name (golden while the member's golden portrait
/// lasts), cups and the place's prize box, whose tap opens the prize bubble. Rows slide in from the right one after
/// another; the pinned own row rises from below after them.
/// </summary>
public sealed class CupRaceElement : Behaviour
{
    public const float SlideSeconds = 0.5f;
    public const float SlideFromRight = 1000f, RiseFromBelow = -500f;
    /// <summary>A row whose top sits lower than this in the list opens its bubble upward.</summary>
    public const float LowInView = -150f;

#pragma warning disable CS0649 // bound from the template by name
    public Transform? mBg;
    public GameObject? mBG_Ain;
    public GameObject? mBG_Others;
    public GameObject? mRanking_1;
    public GameObject? mRanking_2;
    public GameObject? mRanking_3;
    public Text? mTextRanking;
    public Image? mPortrait;
    public GameObject? mIconFrame_Normal;
    public GameObject? mIconFrame_Gold;
    public Text? mTextName;
    public Text? mTextName_Gold;
    public Text? mTextCupNum;
    public GameObject? mButtonBox;
    public List<GameObject> mBoxList = new();
    public CupRacePrizeDetailBG? mPrize_Detail;
#pragma warning restore CS0649

    /// <summary>The window the row belongs to.</summary>
    [SetByOwner]
    public CupRaceWindow? mRoot;
    /// <summary>The row pinned at the bottom for the player.</summary>
    public bool mIsAin;

    private float _enterDelay;
    private Vector3 _bgHome;

    public CupRaceRankingEntry Entry { get; private set; } = new();

    /// <summary>Whether the golden look shows (for the checks).</summary>
    public bool IsGolden { get; private set; }

    protected override void Awake()
    {
        // Member names come from other players: drawn as they are, never as markup.
        if (mTextName.IsAlive()) mTextName!.RichText = false;
        if (mTextName_Gold.IsAlive()) mTextName_Gold!.RichText = false;
        UIClickListener.OnTap(mButtonBox, OnBoxTapped);
        if (mBg.IsAlive()) _bgHome = mBg!.LocalPosition;
    }

    public void SetEnterDelay(float seconds) => _enterDelay = seconds;

    public void SetEntry(CupRaceRankingEntry entry)
    {
        Entry = entry;
        Refresh();
    }

    protected override void OnEnable()
    {
        if (!mBg.IsAlive()) return;
        var body = mBg!;
        body.DoKill();
        body.LocalPosition = _bgHome + (mIsAin ? new Vector3(0, RiseFromBelow, 0) : new Vector3(SlideFromRight, 0, 0));
        body.DoLocalMove(_bgHome, SlideSeconds).SetEase(Ease.OutBack, 1.56f).SetDelay(_enterDelay);
    }

    public void StopTweens()
    {
        if (mBg.IsAlive()) mBg!.DoKill();
        HidePrizeDetail();
    }

    private void Refresh()
    {
        var e = Entry;
        RaceUi.Show(mBG_Ain, e.isSelf);
        RaceUi.Show(mBG_Others, !e.isSelf);
        RaceUi.Show(mRanking_1, e.place == 0);
        RaceUi.Show(mRanking_2, e.place == 1);
        RaceUi.Show(mRanking_3, e.place == 2);
        if (mTextRanking.IsAlive()) mTextRanking!.Value = e.place > 2 ? (e.place + 1).ToString(CultureInfo.InvariantCulture) : "";
        if (mPortrait.IsAlive() && RaceUi.Portrait(e.portraitId) is { } face) mPortrait!.Sprite = face;
        IsGolden = RaceUi.IsGolden(e.goldFrameUntil);
        GoldName.ShowFrame(IsGolden, mIconFrame_Gold, mTextName_Gold, mIconFrame_Normal, mTextName);
        if (mTextName.IsAlive()) mTextName!.Value = e.displayName;
        GoldName.Show(mTextName_Gold, e.displayName);
        if (mTextCupNum.IsAlive()) mTextCupNum!.Value = e.cupCount.ToString(CultureInfo.InvariantCulture);
        RaceUi.Show(mButtonBox, !e.prize.IsEmpty);
        CupRacePrizeBoxes.Show(mBoxList, e.prize.BoxIndex);
    }

    public void HidePrizeDetail() => mPrize_Detail?.Hide();

    // The row's top below the list's top edge: its place in the content plus how far the content is scrolled.
    private float YInList()
    {
        var row = Transform is RectTransform r ? r.AnchoredPosition.Y : Transform.LocalPosition.Y;
        return row + (Transform.Parent is RectTransform content ? content.AnchoredPosition.Y : 0);
    }

    public void OnBoxTapped()
    {
        if (!mPrize_Detail.IsAlive() || mPrize_Detail!.IsOpen) return;
        RaceUi.Click();
        mRoot?.HidePrizeDetails();
        mPrize_Detail.Open(CupRaceManager.GetPrizeItems(Entry.prize), up: mIsAin || YInList() < LowInView);
        Transform.SetAsLastSibling();
    }
}

/// <summary>The four box pictures of the cup race's places: only the one of the prize's box shows.</summary>
public static class CupRacePrizeBoxes
{
    public static void Show(List<GameObject> boxes, int boxIndex)
    {
        for (var i = 0; i < boxes.Count; i++) RaceUi.Show(boxes[i], i == boxIndex);
    }
}
