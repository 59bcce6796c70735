/*
 * Builds ranking rows, cup rows, top cards and the top strip under one canvas, fills them from
 * ranking rows and reads back which objects are active and what the texts say. Places count from 0
 * in the data and from 1 on screen. The views are reused: tests call Setup or Refresh on the same
 * view several times, so each call has to undo what the one before it showed. The world's host
 * supplies the frames that the counting animation needs.
 */
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Events.Tournaments;

namespace Cubefall.Tests.Events.Tournaments;

/// <summary>The shared ranking row views built from their looks: medals and cups, place numbers, prizes, names, and the top-row strip.</summary>
public sealed class RankingRowViewTests : IDisposable
{
    private readonly RankingWorld _w = new();
    private readonly GameObject _root;

    public RankingRowViewTests()
    {
        LanguageManager.GetInstance().Init();
        _root = Ui.Canvas("Root").Stretch().Build();
        _w.Host.RunFrames(1);
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Every view is built below the same root, so a test can hold several at once; the look
    /// decides which component the built object carries.
    /// </summary>
    private T Row<T>(Func<string, UiNode> look) where T : Component => look("Row").Build(_root.Transform).GetComponent<T>()!;

    private StarCollectRankingElement StarRow() => Row<StarCollectRankingElement>(RankingRowLook.PrizeRow<StarCollectRankingElement>);

    private static bool On(GameObject? go) => go!.ActiveSelf;

    /// <summary>
    /// Place 0 shows medal 1 with the three-cup picture, and place 2 shows medal 3 with the one-cup
    /// picture. From place 3 on both are hidden and the number is place + 1, so place 9 reads "10".
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3, "")]
    [InlineData(1, 2, 2, "")]
    [InlineData(2, 3, 1, "")]
    [InlineData(9, 0, 0, "10")]
    public void The_first_three_places_show_a_medal_over_the_cups_they_win_and_the_others_their_number(int place, int medal, int cups, string text)
    {
        var row = StarRow();
        row.Setup(new RankingRow { Place = place, Id = "x", Name = "X" }, null, "", 0);
        Assert.Equal([medal == 1, medal == 2, medal == 3], new[] { row.mRanking_1, row.mRanking_2, row.mRanking_3 }.Select(On));
        Assert.Equal([cups == 1, cups == 2, cups == 3], new[] { row.mCup_1, row.mCup_2, row.mCup_3 }.Select(On));
        Assert.Equal(text, row.mTextRanking!.Value);
    }

    [Fact]
    public void A_place_number_wider_than_80_units_shrinks_to_80()
    {
        var row = StarRow();
        row.Setup(new RankingRow { Place = 9 }, null, "", 0);
        Assert.Equal(1f, row.mTextRanking!.Transform.LocalScale.X);
        row.Setup(new RankingRow { Place = 123455 }, null, "", 0);
        var text = row.mTextRanking;
        Assert.True(text.PreferredWidth > RankingRowView.PlaceWidth);
        // The scale is 80 divided by the text's own width, so width times scale comes back to 80.
        // The same factor is used on both axes to keep the digits in proportion.
        Assert.Equal(RankingRowView.PlaceWidth, text.PreferredWidth * text.Transform.LocalScale.X, 2);
        Assert.Equal(text.Transform.LocalScale.X, text.Transform.LocalScale.Y);
    }

    [Fact]
    public void Prizes_names_scores_and_the_own_background()
    {
        var row = StarRow();
        var own = new RankingRow { Id = "me", Name = "Me", IsSelf = true, DisplayScore = 4, Score = 9, Place = 5 };
        row.Setup(new RankingRow { Id = "a", Name = "Ann", DisplayScore = 12, Score = 30 }, own, "", 0);
        // An empty sprite name falls back to the blank picture with no count. The number shown is
        // DisplayScore, 12, not the real score of 30.
        Assert.Equal(("qm_nullPic", "", "Ann", "12", false), (row.PrizeSprite, row.mTextPrizeNum!.Value, row.mTextName!.Value, row.mTextNum!.Value, On(row.mBG_Ain)));
        row.Setup(new RankingRow { Id = "a", Name = "Ann", DisplayName = "Annie" }, own, "qm_shopItem_Hammer", 3);
        // A display name takes precedence over the name the service sent.
        Assert.Equal(("qm_shopItem_Hammer", "×3", "Annie"), (row.PrizeSprite, row.mTextPrizeNum.Value, row.mTextName.Value));
        row.Setup(own, own, "", 0);
        Assert.Equal(("Me", true, false), (row.mTextName.Value, On(row.mBG_Ain), On(row.mBG_Normal)));
        // Only the star rows read "Me"; a plain row shows the name the row carries.
        var plain = Row<RankingRowElement>(RankingRowLook.PrizeRow<RankingRowElement>);
        plain.Setup(new RankingRow { Id = "d", Name = "Dev", DisplayName = "", IsSelf = true }, null, "", 0);
        Assert.Equal("Dev", plain.mTextName!.Value);
        // Names from the service are plain text.
        Assert.False(plain.mTextName.RichText);
    }

    /// <summary>
    /// Unlike the prize rows, a cup row shows Score, 7, and ignores DisplayScore, 2.
    /// </summary>
    [Fact]
    public void A_cup_row_shows_the_real_cups_and_no_cup_pictures()
    {
        var row = Row<StarRankingCupElement>(RankingRowLook.CupRow<StarRankingCupElement>);
        row.Setup(new RankingRow { Place = 0, Id = "a", Name = "Ann", Score = 7, DisplayScore = 2 }, null);
        Assert.Equal(("7", "Ann", true, ""), (row.mTextNum!.Value, row.mTextName!.Value, On(row.mRanking_1), row.mTextRanking!.Value));
        row.Setup(new RankingRow { Place = 3, Id = "b", Name = "Bo", Score = 1 }, null);
        Assert.Equal(("4", false), (row.mTextRanking.Value, On(row.mRanking_1)));
    }

    /// <summary>
    /// With the last argument false the number is set at once. With true it climbs from 10 to 30:
    /// after 15 frames it is still in between, after 35 it has arrived. The place text changes
    /// without waiting for the count.
    /// </summary>
    [Fact]
    public void A_top_card_counts_up_to_its_new_score_in_half_a_second()
    {
        var card = Row<RankingTopRowElement>(RankingRowLook.TopCard);
        card.Setup(new RankingRow { Place = 4, Id = "a", Name = "Ann", DisplayScore = 10 }, null, false);
        Assert.Equal(("10", "5", "Ann"), (card.mTextStarNum_1!.Value, card.mTextRanking_1!.Value, card.mTextName_1!.Value));
        card.Setup(new RankingRow { Place = 0, Id = "a", Name = "Ann", DisplayScore = 30 }, null, true);
        _w.Host.RunFrames(15);
        Assert.InRange(int.Parse(card.mTextStarNum_1.Value, System.Globalization.CultureInfo.InvariantCulture), 11, 29);
        Assert.Equal("", card.mTextRanking_1.Value);
        _w.Host.RunFrames(20);
        Assert.Equal("30", card.mTextStarNum_1.Value);
    }

    [Fact]
    public void The_strip_shows_the_first_51_of_60_rows_with_the_own_card_third_where_it_can()
    {
        // The period is refreshed first because the strip is checked while a collect activity is
        // valid.
        CollectActivityManager.GetInstance().RefreshPeriod();
        Assert.Equal(1, CollectActivityManager.GetInstance().IsValid);
        var strip = RankingRowLook.Strip("Strip", 540).Build(_root.Transform).GetComponent<RankingListWidget>()!;
        var ranking = BellRankingDataManager.GetInstance();
        ranking.MergeServerRanking(Enumerable.Range(0, 60).Select(i => new RankField("r" + i, "R" + i, 1000 - i, 0)).ToList(), 60);
        strip.Refresh(false);
        Assert.Equal(RankingListWidget.CellCount, strip.Cells.Count);
        Assert.All(strip.Cells, c => Assert.True(c.GameObject.ActiveSelf));
        Assert.Equal(51 * RankingListWidget.CellWidth, strip.mContent!.SizeDelta.X);
        // The own row ends the list of 61, beyond the cards: the strip stops at its end.
        Assert.Equal(540 - 51 * RankingListWidget.CellWidth, strip.mContent.AnchoredPosition.X);
        // The own card goes third, so two cards stay to its left: index 20 moves the content by 18
        // cards. For index 1 that would leave a gap at the start, so the position is held at 0.
        Assert.Equal(-RankingListWidget.CellWidth * 18, strip.ContentXFor(20));
        Assert.Equal(0, strip.ContentXFor(1));

        ranking.MergeServerRanking([new RankField("r0", "R0", 5, 0)], 1);
        strip.Refresh(false);
        // One rival and the own row need two cards; the other 49 are switched off but stay in
        // Cells for the next refresh.
        Assert.Equal(2, strip.Cells.Count(c => c.GameObject.ActiveSelf));
        Assert.Equal(0, strip.mContent.AnchoredPosition.X);
    }
}
