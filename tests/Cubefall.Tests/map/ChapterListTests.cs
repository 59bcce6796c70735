/*
 * Tests the chapter list on two levels: the plain ChapterInfo records that hold the unlocked and
 * open flags, and the ChapterListPanel that draws a row for each record. The panel tests open the
 * list through ChapterFixture for a player at level index 45, which falls in chapter index 2. Taps
 * go through the headless host or straight to ToggleChapter, and the tests then compare the
 * records, the row positions and the active looks.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Map;
using Cubefall.Player;

namespace Cubefall.Tests.Map;

public class ChapterInfoTests
{
    /// <summary>
    /// A chapter holds twenty levels. Index 45 gives 45 / 20 = 2, so chapters 0 to 2 are unlocked
    /// and 2 is open, while index 60 is the first of chapter 3. With -1 no chapter is unlocked or
    /// open.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, -1)]
    [InlineData(0, 1, 0)]
    [InlineData(45, 3, 2)]
    [InlineData(60, 4, 3)]
    [InlineData(3674, 184, 183)]
    public void The_chapters_reached_are_unlocked_and_the_one_holding_the_current_level_is_open(int current, int unlocked, int open)
    {
        var chapters = ChapterInfo.BuildList(current, ProgressManager.LevelCount);
        Assert.Equal(184, chapters.Count);
        // The last chapter starts at 183 * 20 = 3660.
        Assert.Equal(3660, chapters[^1].firstLevel);
        Assert.Equal(Enumerable.Range(0, 184), chapters.Select(c => c.index));
        Assert.Equal(unlocked, chapters.Count(c => c.unlocked));
        Assert.Equal(open < 0 ? Array.Empty<int>() : new[] { open }, chapters.Where(c => c.open).Select(c => c.index));
    }

    [Fact]
    public void Toggling_flips_the_chapter_and_closes_every_other()
    {
        var chapters = ChapterInfo.BuildList(45, ProgressManager.LevelCount);
        // Chapter 2 starts open at level 45, so this call has to close it as well as open chapter
        // 1. The second call on the same chapter leaves none open.
        ChapterInfo.Toggle(chapters, chapters[1]);
        Assert.Equal(new[] { 1 }, chapters.Where(c => c.open).Select(c => c.index));
        ChapterInfo.Toggle(chapters, chapters[1]);
        Assert.DoesNotContain(chapters, c => c.open);
    }
}

public class ChapterListPanelTests
{
    /// <summary>
    /// Node factory for the templates built below; the nodes need a RectTransform because the list
    /// lays out by anchored position.
    /// </summary>
    private static GameObject Ui(string name, Transform? parent) => GameObject.CreateWith<RectTransform>(name, parent);

    private static float ContentY(ChapterListPanel p) => p.mContent!.AnchoredPosition.Y;
    /// <summary>
    /// Rows lie at negative y below the content's top, while scrolling down raises the content's y.
    /// The distance of a row from the top of the view is therefore -RowY - ContentY.
    /// </summary>
    private static float RowY(ChapterListPanel p, int i) => ((RectTransform)p.mElementList[i].Transform).AnchoredPosition.Y;

    [Fact]
    public void At_level_45_the_third_chapter_is_open_and_its_row_stands_265_below_the_top()
    {
        using var s = new ChapterFixture(nameof(ChapterListPanel), 45);
        var p = s.Panel;
        Assert.Equal(184, p.mElementList.Count);
        Assert.Equal(Enumerable.Range(0, 184).Select(i => i.ToString()), p.mElementList.Select(r => r.GameObject.Name));
        Assert.Equal(95, ContentY(p), 1);
        // Two closed rows of 95 under a margin of 170 give 170 + 2 * 95 = 360. With the content
        // scrolled by 95, the row stands 360 - 95 = 265 below the top.
        Assert.Equal(-360, RowY(p, 2), 1);
        Assert.Equal(265, -RowY(p, 2) - ContentY(p), 1);
        // An open row takes 575 in all, in place of the 95 of a closed one. The content height
        // below adds up the same way: 183 closed rows, one open row, the margin of 170 and a
        // further 300.
        Assert.Equal(-360 - 575, RowY(p, 3), 1);
        Assert.Equal(300 + 170 + 183 * 95 + 575, p.mContent!.SizeDelta.Y, 1);

        // Looks: open, closed and reached, closed and locked.
        var rows = p.mElementList;
        Assert.True(rows[2].mLvGroupContent!.ActiveSelf && !rows[2].mBG_Normal!.ActiveSelf && !rows[2].mLock!.ActiveSelf);
        Assert.True(rows[1].mBG_Normal!.ActiveSelf && !rows[1].mLock!.ActiveSelf && !rows[1].mLvGroupContent!.ActiveSelf);
        Assert.True(rows[3].mLock!.ActiveSelf && !rows[3].mBG_Normal!.ActiveSelf);
        // Only the open chapter made its buttons.
        Assert.Equal(20, rows[2].Buttons.Count);
        // Level groups are made when a chapter first opens, so the other 183 rows have none yet.
        Assert.Equal(new[] { 2 }, rows.Select((r, i) => (r, i)).Where(x => x.r.LevelGroup != null).Select(x => x.i));
        // Titles count levels from 1 and span twenty numbers: chapter index 2 starts at level
        // index 40 and reads 41-60.
        Assert.Equal("Level 41-60", rows[2].mTextName!.Value);
        Assert.Equal("Level 3661-3680", rows[183].mTextName!.Value);
        Assert.Equal("Chapter", p.mTextTitle!.Value);
    }

    [Fact]
    public void Tapping_rows_opens_one_chapter_at_a_time_without_scrolling_and_a_locked_row_changes_nothing()
    {
        using var s = new ChapterFixture(nameof(ChapterListPanel), 45);
        var p = s.Panel;
        // Kept to prove further down that reopening reuses this group.
        var group = p.mElementList[2].LevelGroup;

        Assert.True(s.Host.Click(s.Row(2, "mButtonSwitch")));
        Assert.DoesNotContain(p.mChapterInfoList, c => c.open);
        Assert.False(p.mElementList[2].mLvGroupContent!.ActiveSelf);
        Assert.True(p.mElementList[2].mBG_Normal!.ActiveSelf);
        // With every chapter closed, row 3 moves up to 170 + 3 * 95 = 455 below the content's top.
        Assert.Equal(-170 - 3 * 95, RowY(p, 3), 1);

        Assert.True(s.Host.Click(s.Row(1, "mButtonSwitch")));
        Assert.Equal(new[] { 1 }, p.mChapterInfoList.Where(c => c.open).Select(c => c.index));
        Assert.Equal(95, ContentY(p), 1);

        // Chapter 4 starts at level index 80, beyond the player's 45, so the tap must leave
        // chapter 1 open and the row locked.
        Assert.True(s.Host.Click(s.Row(4, "mButtonSwitch")));
        Assert.Equal(new[] { 1 }, p.mChapterInfoList.Where(c => c.open).Select(c => c.index));
        Assert.True(p.mElementList[4].mLock!.ActiveSelf);

        // Opening the third chapter again shows the buttons it made the first time.
        Assert.True(s.Host.Click(s.Row(2, "mButtonSwitch")));
        Assert.Same(group, p.mElementList[2].LevelGroup);
        // One child means that no second group was added beside the first. The count of two below
        // stands for rows 2 and 1; the tapped locked row made none.
        Assert.Equal(1, p.mElementList[2].mLvGroupContent!.Transform.ChildCount);
        Assert.Equal(2, p.mElementList.Count(r => r.LevelGroup != null));
    }

    [Fact]
    public void Buttons_show_one_star_image_lock_what_is_not_reached_and_open_the_preview_or_the_locked_tip()
    {
        // Level index 41 is won with one star and the other levels below 45 with three, so the
        // buttons differ in their star image.
        using var s = new ChapterFixture(nameof(ChapterListPanel), 45, i => i == 41 ? 1 : 3);
        var buttons = s.Panel.mElementList[2].Buttons;
        // Writes the active star images as digits, where the place of the 1 is the number of
        // stars: "0100" is one star and "0001" is three.
        string Stars(ChapterButton b) => string.Concat(b.mStarList.Select(x => x.ActiveSelf ? '1' : '0'));
        // level index → (normal look, locked look, star images 0 to 3)
        var expected = new (int offset, bool normal, bool locked, string stars)[]
        {
            (0, true, false, "0001"), (1, true, false, "0100"), (5, true, false, "1000"), (6, false, true, "1000"), (19, false, true, "1000"),
        };
        foreach (var (offset, normal, locked, stars) in expected)
        {
            var b = buttons[offset];
            Assert.Equal((normal, locked, stars), (b.mNormalBG!.ActiveSelf, b.mLockBG!.ActiveSelf, Stars(b)));
            Assert.Equal((41 + offset).ToString(), b.mTextNormal!.Value);
            Assert.Equal(b.mTextNormal.Value, b.mTextLock!.Value);
        }

        Assert.True(s.Host.Click(s.Button(2, 7, "mLockBG")));
        Assert.True(s.IsOpen(nameof(SimpleInfoTipWindow)));
        Assert.Equal("This level is locked", PanelHelper.GetInstance()!.FindWindow(nameof(SimpleInfoTipWindow))!
            .GetComponent<SimpleInfoTipWindow>()!.mTextTip!.Value);
        Assert.False(s.IsOpen(nameof(LevelPreviewWindow)));

        Assert.True(s.Host.Click(s.Button(2, 3, "mNormalBG")));
        Assert.True(s.IsOpen(nameof(LevelPreviewWindow)));
        // Offset 3 in chapter 2 is level index 40 + 3 = 43.
        Assert.Equal(43, LevelPreviewWindow.GetInstance()!.Record.index);
    }

    [Fact]
    public void Alone_without_a_main_screen_a_drag_from_a_row_scrolls_the_list_and_the_release_on_it_is_no_tap()
    {
        using var s = new ChapterFixture(nameof(ChapterListPanel), 45);
        var p = s.Panel;
        var from = s.Host.WindowCentreOf(p.mElementList[1].mButtonSwitch!)!.Value;
        // The pointer travels 300 away and returns to the point of the press. Press and release
        // then share a row, so just the drag in between can keep this from counting as a tap that
        // opens chapter 1.
        s.Host.Script.PressAt(from);
        for (int i = 1; i <= 10; i++) s.Host.Script.MoveTo(from + new System.Numerics.Vector2(0, -30 * i));
        for (int i = 9; i >= 0; i--) s.Host.Script.MoveTo(from + new System.Numerics.Vector2(0, -30 * i));
        s.Host.Script.ReleaseAt(from);
        s.Host.RunInput();
        Assert.Equal(new[] { 2 }, p.mChapterInfoList.Where(c => c.open).Select(c => c.index));

        s.Host.Drag(from, from + new System.Numerics.Vector2(0, -300));
        // The content starts at 95, so the list must have moved by more than 200 of the 300
        // dragged.
        Assert.True(ContentY(p) > 95 + 200);
    }

    [Fact]
    public void The_last_chapter_has_fifteen_levels_and_five_empty_buttons()
    {
        using var s = new ChapterFixture(nameof(ChapterListPanel), 45);
        var p = s.Panel;
        // Called directly because chapter 183 is locked at level 45, and a tap on a locked row
        // changes nothing.
        p.ToggleChapter(p.mChapterInfoList[183]);
        var buttons = p.mElementList[183].Buttons;
        Assert.Equal(Enumerable.Range(3660, 15), buttons.Take(15).Select(b => b.Record!.index));
        Assert.All(buttons.Skip(15), b =>
        {
            Assert.Null(b.Record);
            Assert.False(b.mNormalBG!.ActiveSelf || b.mLockBG!.ActiveSelf);
            Assert.DoesNotContain(b.mStarList, x => x.ActiveSelf);
        });
    }

    [Fact]
    public void A_level_group_without_its_holder_or_with_a_missing_button_is_logged_and_the_rest_still_works()
    {
        using var s = new ChapterFixture(nameof(ChapterListPanel), 45);
        var p = s.Panel;
        var fullGroup = p.mLevelPointGroup!;
        // The build step adds nothing, so instances lack the '_group' child in which the row looks
        // for its buttons.
        p.mLevelPointGroup = new Template("BadGroup", _ => { }, Ui);
        using (LoggedErrors.Expect("has no '_group'"))
            p.ToggleChapter(p.mChapterInfoList[1]);
        Assert.Empty(p.mElementList[1].Buttons);

        // Builds a group with a hole: a full group is cloned inside, its '_group' is moved up to
        // the root where the row looks for it, and button 7 is removed. DestroyImmediate makes the
        // button vanish before the row searches for it.
        p.mLevelPointGroup = new Template("GapGroup", go =>
        {
            var group = fullGroup.Instantiate(go.Transform);
            group.Name = "Inner";
            group.Transform.Find("_group")!.SetParent(go.Transform);
            EngineObject.DestroyImmediate(go.Transform.Find("_group/7")!.GameObject);
        }, Ui);
        using (LoggedErrors.Expect("has no level button 7"))
            p.ToggleChapter(p.mChapterInfoList[0]);
        var buttons = p.mElementList[0].Buttons;
        Assert.Equal(19, buttons.Count);
        // The list closes up over the gap, so from here on the place in the list is no longer the
        // offset in the chapter: place 7 holds level index 8.
        Assert.Equal(8, buttons[7].Record!.index);
    }
}
