/*
 * Tests the chapter list as a window of its own, with an opening and closing animation, translated
 * titles and scrolling. ChapterFixture opens it at level index 45, so chapter index 2 starts open.
 * The animation test records the resting pose first and measures the other poses against it,
 * counting in frames run by the host.
 */
using System.Numerics;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Map;

namespace Cubefall.Tests.Map;

public class ChapterWindowTests
{
    /// <summary>
    /// The four values that the animation moves, gathered so that a whole pose can be compared at
    /// once.
    /// </summary>
    private static (float alpha, float top, float bottom, float list) Pose(ChapterWindow w) =>
        (w.mCanvasGroup!.Alpha, w.mTopGroup!.LocalPosition.Y, w.mBottomGroup!.LocalPosition.Y, w.mScrollRect!.Transform.LocalPosition.Y);

    [Fact]
    public void It_slides_and_fades_in_in_a_third_of_a_second_and_the_back_key_slides_it_out_and_hides_it()
    {
        using var s = new ChapterFixture(nameof(ChapterWindow), 45);
        var w = s.Window;
        s.Host.RunFrames(30);
        var rest = Pose(w);
        Assert.Equal(1f, rest.alpha);

        // Switching the window off and on replays the opening. The start pose must be in place at
        // once, before a frame runs, or the window would flash at rest.
        w.GameObject.SetActive(false);
        w.GameObject.SetActive(true);
        Assert.Equal((0f, rest.top + 500, rest.bottom - 500, rest.list + 500), Pose(w));
        s.Host.RunFrames(9);
        var mid = Pose(w);
        Assert.InRange(mid.alpha, 0.3f, 0.7f);
        // Eased out with a little overshoot past the rest position.
        Assert.InRange(mid.top, rest.top - 60, rest.top + 100);
        Assert.InRange(mid.bottom, rest.bottom - 100, rest.bottom + 60);
        // Together 9 + 12 = 21 frames, by which the pose must equal the resting one exactly, with
        // no remainder from the overshoot.
        s.Host.RunFrames(12);
        Assert.Equal(rest, Pose(w));
        // The list is laid out afresh on every show, the open chapter 95 units below its top.
        Assert.Equal(95, w.mContent!.AnchoredPosition.Y, 1);
        // There is no margin above the first row here: 2 * 95 = 190, and less the scroll of 95 the
        // row stands 95 below the top.
        Assert.Equal(-190, ((RectTransform)w.mElementList[2].Transform).AnchoredPosition.Y, 1);

        s.Host.RunFrames(30);
        s.Host.PressBack();
        s.Host.RunFrames(9);
        mid = Pose(w);
        // The window has to stay active while it slides out; it is switched off at the end, in the
        // pose from which the next opening starts.
        Assert.True(w.GameObject.ActiveSelf);
        Assert.InRange(mid.alpha, 0.3f, 0.7f);
        s.Host.RunFrames(12);
        Assert.False(w.GameObject.ActiveSelf);
        Assert.Equal((0f, rest.top + 500, rest.bottom - 500, rest.list + 500), Pose(w));
    }

    [Fact]
    public void Rows_are_titled_by_chapter_number_and_a_language_change_retitles_and_lays_them_out_again()
    {
        using var s = new ChapterFixture(nameof(ChapterWindow), 45);
        var w = s.Window;
        Assert.Equal("Episodes", w.mTextTitle!.Value);
        Assert.Equal("Chapter 2", w.mElementList[1].mTextName!.Value);
        Assert.Equal("Chapter 184", w.mElementList[183].mTextName!.Value);

        // The chapter closes behind the list's back; the language change shows it closed.
        w.mChapterInfoList[2].open = false;
        LanguageManager.GetInstance().SetLanguage(LanguageType.French);
        Assert.Equal("Épisodes", w.mTextTitle.Value);
        Assert.Equal("Chapitre 2", w.mElementList[1].mTextName!.Value);
        // Three closed rows of 95 lie above row 3, so row 2 has given up its open height.
        Assert.Equal(-3 * 95, ((RectTransform)w.mElementList[3].Transform).AnchoredPosition.Y, 1);
        Assert.False(w.mElementList[2].mLvGroupContent!.ActiveSelf);
    }

    [Fact]
    public void A_drag_on_a_row_scrolls_the_list_and_opens_nothing()
    {
        using var s = new ChapterFixture(nameof(ChapterWindow), 45);
        var w = s.Window;
        s.Host.RunFrames(30);
        var before = w.mContent!.AnchoredPosition.Y;
        var from = s.Host.WindowCentreOf(w.mElementList[1].mButtonSwitch!)!.Value;
        s.Host.Drag(from, from + new Vector2(0, -200));
        Assert.True(w.mContent.AnchoredPosition.Y > before + 100);
        Assert.Equal(new[] { 2 }, w.mChapterInfoList.Where(c => c.open).Select(c => c.index));
    }
}
