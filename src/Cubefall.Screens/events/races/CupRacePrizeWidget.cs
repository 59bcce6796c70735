using System.Globalization;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>The player's place and its prize box in the cup race window once the heat is over; filled once per window.</summary>
public sealed class CupRacePrizeWidget : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextRank;
    public Text? mTextReward;
    public Text? mTextRanking;
    public GameObject? mButtonBox;
    public List<GameObject> mBoxList = new();
    public GameObject? mNoPrize;
    public CupRacePrizeDetailBG? mPrize_Detail;
#pragma warning restore CS0649

    /// <summary>The window the widget belongs to.</summary>
    [SetByOwner]
    public CupRaceWindow? mRoot;

    private bool _filled;

    /// <summary>The prize shown: a fresh one (box −1) until filled.</summary>
    public CupRacePrize Prize { get; private set; } = new();

    protected override void Start()
    {
        UIClickListener.OnTap(mButtonBox, OnBoxTapped);
        Fill();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextRank, "Rank");
        LanguageTexts.Apply(mTextReward, "Rewards");
    }

    /// <summary>The own place and its prize; only the first call fills.</summary>
    public void Fill()
    {
        if (_filled) return;
        var race = CupRaceManager.GetInstance();
        Show(race.AinRanking, race.GetPrizeByPlace(race.AinRanking));
    }

    /// <summary>Shows a place and its prize (the window's sample shows its own).</summary>
    public void Show(int place, CupRacePrize prize)
    {
        _filled = true;
        if (mTextRanking.IsAlive()) mTextRanking!.Value = "#" + (place + 1).ToString(CultureInfo.InvariantCulture);
        Prize = prize;
        RaceUi.Show(mButtonBox, !Prize.IsEmpty);
        RaceUi.Show(mNoPrize, Prize.IsEmpty);
        CupRacePrizeBoxes.Show(mBoxList, Prize.BoxIndex);
    }

    public void HidePrizeDetail() => mPrize_Detail?.Hide();

    /// <summary>Like a row's box, but the bubble always opens upward.</summary>
    public void OnBoxTapped()
    {
        if (!mPrize_Detail.IsAlive() || mPrize_Detail!.IsOpen) return;
        RaceUi.Click();
        mRoot?.HidePrizeDetails();
        mPrize_Detail.Open(CupRaceManager.GetPrizeItems(Prize), up: true);
    }
}
