/*
 * Exercises the cup race's ranking rows, prize bubbles, prize widget, explanation window and lives
 * notice without a screen. Each test builds a CupRaceWindowRig, fills a group through it, opens a
 * window and reads the resulting objects after some frames have run. Taps and the answer of the
 * clock check are plain method calls on the window or row. The race manager is a shared instance
 * reached through the rig, so the group has to be filled before the window is opened, and Dispose
 * ends the rig's world after each test.
 */
using System.Numerics;
using Cubefall.Backend.Account;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;

namespace Cubefall.Tests.Events.Races;

/// <summary>The rows' looks and bubbles, the prize widget and the two notices of the cup race.</summary>
public sealed class CupRaceWidgetTests : IDisposable
{
    private readonly CupRaceWindowRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static CupRaceManager Race => CupRaceWindowRig.Race;

    [Fact]
    public void A_future_golden_portrait_shows_the_gold_look_and_an_unreadable_one_the_normal_look()
    {
        // The rig's clock stands at 11 September 2023, so this date is nine days ahead and the
        // golden look still runs. The second member's text does not parse as a date and falls back
        // to the normal look instead of failing.
        var future = ZarnitData.Dt2Str(new DateTime(2023, 9, 20, 10, 0, 0));
        _rig.Group(("gold", 9, future), ("bad", 8, "not a date"), ("me", 7, ""));
        var w = _rig.OpenWindow();
        var (gold, bad) = (w.RowElements[0], w.RowElements[1]);
        Assert.True(gold.IsGolden);
        Assert.True(gold.mIconFrame_Gold!.ActiveSelf);
        Assert.True(gold.mTextName_Gold!.GameObject.ActiveSelf);
        Assert.False(gold.mTextName!.GameObject.ActiveSelf);
        Assert.Equal("gold", gold.mTextName_Gold.Value);
        Assert.False(bad.IsGolden);
        Assert.True(bad.mIconFrame_Normal!.ActiveSelf);
        Assert.True(bad.mTextName!.GameObject.ActiveSelf);
        Assert.False(bad.mTextName.RichText);
    }

    [Fact]
    public void Medals_for_the_podium_then_numbers_one_box_picture_per_place_and_none_from_the_eleventh()
    {
        // The player takes the last place, so the own-row background is expected at index 11.
        _rig.GroupOf(12, own: 11);
        var rows = _rig.OpenWindow().RowElements;
        Assert.True(rows[0].mRanking_1!.ActiveSelf);
        Assert.True(rows[2].mRanking_3!.ActiveSelf);
        Assert.Equal("", rows[2].mTextRanking!.Value);
        Assert.Equal("4", rows[3].mTextRanking!.Value);
        // FindIndex gives -1 when no box picture is active, so a row without a picture could not
        // pass for picture 0.
        int Shown(CupRaceElement r) => r.mBoxList.FindIndex(b => b.ActiveSelf);
        // The first three places have a picture each, and the fourth and tenth share index 3. The
        // eleventh row, index 10, is the first whose box button is hidden.
        Assert.Equal([0, 1, 2, 3, 3], new[] { 0, 1, 2, 3, 9 }.Select(i => Shown(rows[i])));
        Assert.True(rows[9].mButtonBox!.ActiveSelf);
        Assert.False(rows[10].mButtonBox!.ActiveSelf);
        Assert.True(rows[11].mBG_Ain!.ActiveSelf);
    }

    [Fact]
    public void A_box_opens_its_bubble_once_and_another_box_takes_over()
    {
        _rig.GroupOf(12, own: 11);
        var rows = _rig.OpenWindow().RowElements;
        rows[0].OnBoxTapped();
        var first = rows[0].mPrize_Detail!;
        Assert.True(first.IsOpen);
        Assert.False(first.OpensUp);                   // the top rows open downward
        // Twenty frames bring the bubble to full scale. If the second tap started the opening
        // again, the scale would no longer be one.
        _rig.Host.RunFrames(20);
        rows[0].OnBoxTapped();                         // open already: nothing happens
        Assert.Equal(Vector3.One, first.Transform.LocalScale);

        rows[5].OnBoxTapped();
        Assert.False(first.IsOpen);
        Assert.True(rows[5].mPrize_Detail!.IsOpen);
        Assert.True(rows[5].mPrize_Detail!.OpensUp);   // lower rows open upward
        // The tapped row becomes the last sibling, which puts its bubble above the neighbouring
        // rows it overlaps.
        Assert.Equal(rows[5].Transform.Parent!.ChildCount - 1, rows[5].Transform.GetSiblingIndex());
        // First place lists seven items and sixth place three. The same list is filled whether the
        // bubble opens down, as for row 0, or up, as for row 5.
        Assert.Equal(7, rows[0].mPrize_Detail!.mPrizeDetail_List_Up.Count(e => e.GameObject.ActiveSelf));
        Assert.Equal(3, rows[5].mPrize_Detail!.mPrizeDetail_List_Up.Count(e => e.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(2, true, "-60,17 60,17", 1, 232, 127, 0, 95)]
    [InlineData(4, false, "-180,-2 -60,-2 60,-2 180,-2", 3, 470, 127, -122, -95)]
    [InlineData(5, true, "-180,58 -60,58 60,58 180,58 -180,-22", 3, 470, 210, -122, 140)]
    [InlineData(6, false, "-180,40 -60,40 60,40 180,40 -60,-43 60,-43", 4, 470, 210, -122, -140)]
    public void Bubbles_lay_out_four_items_a_row_with_plus_marks_between_neighbours(int n, bool up, string items, int marks, float w, float h, float x, float y)
    {
        // Items stand 120 apart, and a plus mark joins only neighbours in one row: five items give
        // 3 + 0 marks, six give 3 + 1. A second row raises the height from 127 to 210, and the
        // direction decides the sign of the vertical position.
        var layout = CupRacePrizeDetailBG.LayoutFor(n, up)!;
        Assert.Equal(items, string.Join(" ", layout.Items.Select(p => $"{p.X:0},{p.Y:0}")));
        Assert.Equal(marks, layout.Marks.Length);
        Assert.Equal(new Vector2(w, h), layout.Size);
        Assert.Equal(new Vector2(x, y), layout.Position);
        // One item and nine items have no layout, so a caller must be ready for null.
        Assert.Null(CupRacePrizeDetailBG.LayoutFor(1, up));
        Assert.Null(CupRacePrizeDetailBG.LayoutFor(9, up));
    }

    [Fact]
    public void The_prize_widget_of_the_first_place_shows_hash_one_and_the_first_box_and_stays_filled()
    {
        _rig.Group(("me", 9), ("a", 1));
        _rig.At("2023-09-13T09:00:00");
        var w = _rig.OpenWindow();
        w.OnTimeValidated(true);
        _rig.Host.RunFrames(2);
        var prize = w.mPrizeWidget!;
        Assert.Equal("#1", prize.mTextRanking!.Value);
        Assert.Equal(0, prize.mBoxList.FindIndex(b => b.ActiveSelf));
        Assert.False(prize.mNoPrize!.ActiveSelf);

        // The place changes after the first fill, and filling again still shows the first one.
        Race.SetAinRanking(4);
        prize.Fill();
        Assert.Equal("#1", prize.mTextRanking.Value);
        prize.OnBoxTapped();
        // This bubble opens upward, although the row of the same first place opens downward.
        Assert.True(prize.mPrize_Detail!.OpensUp);
    }

    [Fact]
    public void The_explanation_offers_continue_or_play_and_tells_how_to_start_until_the_first_win()
    {
        Race.TryOpen();
        var closed = 0;
        var played = 0;
        // SetCallbacks takes the play action first and the close action second. The two showings
        // differ both in the callback given and in whether a first win was counted.
        var d = _rig.Open<CupRaceDetailWindow>(UIRefManager.GetInstance()!.Window<CupRaceDetailWindow>(), x => x.SetCallbacks(null, () => closed++));
        Assert.True(d.mButtonContinue!.ActiveSelf);
        Assert.False(d.mButtonPlay!.ActiveSelf);
        Assert.Equal(LanguageTexts.Get("CupStartInfo"), d.mTextDesc!.Value);
        d.OnEscape();
        _rig.RunSeconds(1);
        Assert.Equal(1, closed);
        Assert.False(d.GameObject.ActiveSelf);

        Race.CountFirstWin(1);
        d = _rig.Open<CupRaceDetailWindow>(UIRefManager.GetInstance()!.Window<CupRaceDetailWindow>(), x => x.SetCallbacks(() => played++, null));
        Assert.True(d.mButtonPlay!.ActiveSelf);
        Assert.False(d.mButtonContinue!.ActiveSelf);
        Assert.Equal(LanguageTexts.Get("CupInfo"), d.mTextDesc!.Value);
        Assert.Equal((1, 0), (closed, played));
    }

    [Fact]
    public void The_lives_notice_pops_its_four_parts_in_by_0_7_seconds_and_runs_its_callback_on_every_close()
    {
        var closes = 0;
        var n = _rig.Open<CupRaceLife30Window>(UIRefManager.GetInstance()!.Window<CupRaceLife30Window>(), x => x.SetCloseCallback(() => closes++));
        Assert.Equal(4, n.mObj_List.Count);
        // At 0.2 seconds, 12 frames, the first part is past half size while the fourth has not
        // begun. The next half second brings the total to 0.7, when the parts are at full size.
        _rig.RunSeconds(0.2f);
        Assert.True(n.mObj_List[0].LocalScale.X > 0.5f);
        Assert.Equal(0f, n.mObj_List[3].LocalScale.X); // the fourth starts at 0.3 s
        _rig.RunSeconds(0.5f);
        Assert.All(n.mObj_List, t => Assert.Equal(1f, t.LocalScale.X, 2));

        // Closing puts the scales back to zero, so the next showing can pop the parts in again.
        n.OnClose();
        Assert.False(n.GameObject.ActiveSelf);
        Assert.All(n.mObj_List, t => Assert.Equal(0f, t.LocalScale.X));
        // The notice is shown again without setting the callback anew. The count of two therefore
        // proves that the first close did not drop it.
        n.GameObject.SetActive(true);
        n.OnEscape();
        Assert.Equal(2, closes);
    }
}
