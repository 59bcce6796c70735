/*
 * Shows the bell ranking and the prizes its places would win. The list widget takes rows from
 * BellRankingDataManager, asks CollectActivityManager for each place's prize and hands both to a
 * row element, which keeps the row and draws it. The prize widget stands apart from the list: it
 * looks up the player's own place once at its start, through the same prize lookup.
 */
using System.Collections;
using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

/// <summary>The bell ranking, each row with the prize its place would win, and the player's own row pinned below.</summary>
public sealed class CollectActivityRankingWidget : RankingScrollList
{
#pragma warning disable CS0649 // bound from the template by name
    /// <summary>
    /// The player's own row, handed to the base list as Pinned and so kept outside the scrolled
    /// rows.
    /// </summary>
    public CollectActivityRankingElement? mSelfElement_HasLogIn;
#pragma warning restore CS0649

    private static BellRankingDataManager Ranking => BellRankingDataManager.GetInstance();

    protected override IRankingList Source => Ranking;
    protected override Behaviour? Pinned => mSelfElement_HasLogIn;

    protected override void Fill(GameObject view, RankingRow row, int index, RankingRow? own)
    {
        // The prize depends on the number of rows as well as on the place, so the same index can
        // win something else in a longer ranking.
        CollectActivityManager.GetInstance().GetRankPrizeIcon(Ranking.Rows.Count, index, out var sprite, out var count);
        view.GetComponent<CollectActivityRankingElement>()?.Setup(row, own, sprite, count);
    }
}

/// <summary>One row of the bell ranking: medal or place, portrait, name, score and the place's prize, each text over its shadow.</summary>
public sealed class CollectActivityRankingElement : RankingListRowView
{
#pragma warning disable CS0649 // bound from the template by name
    /// <summary>
    /// Of each pair, _1 is the front text and _2 its shadow; both must get the same value or the
    /// shadow shows through as different text.
    /// </summary>
    public Text? mTextRanking_1;
    public Text? mTextRanking_2;
    public Text? mTextName_1;
    public Text? mTextName_2;
    public Text? mTextNum_1;
    public Text? mTextNum_2;
    public Image? mPrizeIcon;
    public Text? mTextPrizeNum;
#pragma warning restore CS0649

    /// <summary>
    /// Keep must come first, because Refresh draws from the kept row. The prize is set here alone,
    /// so a later Refresh leaves it as it was.
    /// </summary>
    public void Setup(RankingRow row, RankingRow? own, string sprite, int count)
    {
        Keep(row, own);
        Refresh();
        ShowPrize(mPrizeIcon, mTextPrizeNum, sprite, count);
    }

    /// <summary>
    /// Does nothing before a row has been kept; otherwise it can redraw the row without the list.
    /// </summary>
    public void Refresh()
    {
        if (Row is not { } row) return;
        ShowBackgroundAndMedal(row);
        var place = PlaceText(row);
        Set(mTextRanking_1, place);
        Set(mTextRanking_2, place);
        ShowPortrait(row);
        var name = NameOrMe(row);
        Set(mTextName_1, name);
        Set(mTextName_2, name);
        var score = Number(row.DisplayScore);
        Set(mTextNum_1, score);
        Set(mTextNum_2, score);
    }
}

/// <summary>The player's own place and the prize it wins, set once when the widget is made.</summary>
public sealed class CollectActivityPrizeWidget : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextRank;
    public Text? mTextReward;
    public Text? mTextRanking;
    public Image? mImageIcon;
    public Text? mTextPrizeNum;
    public Text? mTextFinished;
    public GameObject? mNoPrize;
#pragma warning restore CS0649

    protected override void Start()
    {
        var ranking = BellRankingDataManager.GetInstance();
        // Places count from 0, so 0 reads "#1". Without an own row the place is -1, which also
        // goes into the prize lookup.
        var place = ranking.OwnRow?.Place ?? -1;
        CollectActivityManager.GetInstance().GetRankPrizeIcon(ranking.Rows.Count, place, out var sprite, out var count);
        // An empty sprite name is replaced by the null picture; the icon container is then asked
        // first, and Sprites answers when it has none.
        var name = sprite.Length > 0 ? sprite : RankingRowView.NullPic;
        if (mImageIcon.IsAlive()) mImageIcon!.Sprite = IconContainer.GetInstance()?.GetSprite(name) ?? Sprites.Get(name);
        // Without a place yet the rank reads "-", as a place without a prize does.
        if (mTextRanking.IsAlive()) mTextRanking!.Value = place >= 0 ? "#" + (place + 1).ToString(CultureInfo.InvariantCulture) : "-";
        if (mTextPrizeNum.IsAlive()) mTextPrizeNum!.Value = count >= 1 ? CountText.Of(count) : "";
        if (mTextPrizeNum.IsAlive()) mTextPrizeNum!.GameObject.SetActive(count >= 1);
        if (mImageIcon.IsAlive()) mImageIcon!.GameObject.SetActive(count >= 1);
        // The dash is the opposite of the icon and count: a count of 1 or more shows those two, 0
        // shows the dash.
        if (mNoPrize.IsAlive()) mNoPrize!.SetActive(count < 1);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    /// <summary>
    /// Pairs with the subscription in Start.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    /// <summary>
    /// A language change renews the captions only; place and prize are not looked up again.
    /// </summary>
    private void RefreshTexts()
    {
        LanguageTexts.Apply(mTextRank, "Rank");
        LanguageTexts.Apply(mTextReward, "Rewards");
        LanguageTexts.Apply(mTextFinished, "Finished");
    }
}
