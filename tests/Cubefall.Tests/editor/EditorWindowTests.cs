/*
 * Checks the level editor's windows: the main window's number and goal handlers, the card palette,
 * the goal picker and the outline a cell view draws. xUnit builds a new instance of the class for
 * each test, so each one gets its own fixture, board and window. The tests call handlers directly
 * or drag through the fixture's host, then read the level info, the field text and the last toast
 * together. Views follow cell data only after a host step, so a step comes between a data change
 * and a check on a view.
 */
using Cubefall.Editor;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Editor;

public class EditorWindowTests : IDisposable
{
    private readonly EditorFixture _f = new();
    private readonly LevelEditorWindow _window;

    /// <summary>
    /// The step lets the new window start up, and its toasts are then cleared so that a test reads
    /// only those it caused.
    /// </summary>
    public EditorWindowTests()
    {
        _window = LevelEditorWindow.Template.Instantiate().GetComponent<LevelEditorWindow>()!;
        _f.Host.Step();
        _f.Toasts.Clear();
    }

    public void Dispose() => _f.Dispose();

    private EditorLevelInfo Info => _f.Board.mEditorLevelInfo;

    [Fact]
    public void The_window_handlers_store_clamp_and_report_their_numbers()
    {
        _window.OnMaxScore(0);
        Assert.Equal(("总分：0", 0), (_f.Toasts[^1], Info.totalScore));
        // The count is held to 0..255: 300 is stored as 255 and -5 as 0. The field is rewritten
        // with the stored number, not the typed one.
        _window.OnTimeBomb(300);
        Assert.Equal((255, "255"), (Info.timeBombCount, _window.mInputField_TimeBomb!.Value));
        _window.OnTimeBomb(-5);
        Assert.Equal((0, "定时炸弹：0"), (Info.timeBombCount, _f.Toasts[^1]));
        // Emptying the field without notifying keeps its own handler out of the way. The empty
        // text is read as 0, and the handler must write "0" back into the field.
        _window.mInputField_Moves!.SetTextWithoutNotify("");
        _window.OnMoves(EditorUi.ReadInt(""));
        Assert.Equal((0, "步数：0", "0"), (Info.moveLimit, _f.Toasts[^1], _window.mInputField_Moves.Value));
        Info.levelId = 12;
        // An id of 0 is refused: the level keeps 12 and the field returns to "12".
        _window.OnLevelId(0);
        Assert.Equal((12, "12"), (Info.levelId, _window.mInputField_ID!.Value));

        _window.SetTargetKind(0, new EditorTarget(EItemType.cube, EColorType.red, 0));
        _window.SetTargetKind(1, new EditorTarget(EItemType.cube, EColorType.red, 0));
        Assert.Equal("游戏目标重复，本次操作无效", _f.Toasts[^1]);
        Assert.Equal(EItemType.none, Info.targets[1].itemType);
        // Empty goals are exempt from the duplicate check. Slot 0 can be emptied although slot 1
        // is already empty, otherwise a goal could not be removed.
        _window.SetTargetKind(0, new EditorTarget(EItemType.none, EColorType.none, 0));
        _window.SetTargetKind(2, new EditorTarget(EItemType.none, EColorType.none, 0));
        Assert.Equal(EItemType.none, Info.targets[0].itemType);

        Info.dropGroups = 1;
        _window.Refresh();
        Assert.True(_window.mSliderCameraPos!.GameObject.ActiveSelf);
        Info.dropGroups = 0;
        // The camera is moved off first, so the last check proves that Refresh recentres it when
        // there are no extra rows: row 49 is the middle of 45..53, giving 37.24 + 0.38 - 0.5 =
        // 37.12.
        _f.Camera.Transform.Position = new System.Numerics.Vector3(38, 0, -10);
        _window.Refresh();
        Assert.False(_window.mSliderCameraPos.GameObject.ActiveSelf);
        Assert.Equal(49 * 0.76f + 0.38f - 0.5f, _f.Camera.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_palette_holds_155_cards_in_order_and_a_second_click_lets_the_card_go()
    {
        var palette = CardSelectWindow.Template.Instantiate().GetComponent<CardSelectWindow>()!;
        _f.Host.Step();
        Assert.Equal(Enumerable.Range(0, 155), palette.cards.Select(c => c.id));
        Assert.True(palette.cards[0].isBoardCard);
        Assert.Equal(201, palette.elements.Count);
        Assert.Equal(155, palette.elements.Count(e => e.GameObject.ActiveSelf));
        Assert.All(palette.cards, c => Assert.True(SpriteArt.Contains(c.spriteName), c.spriteName));

        palette.OnCardClicked(palette.cards[20]);
        Assert.Same(palette.cards[20], _f.Board.mSelectElement);
        Assert.Equal(new[] { 20 }, palette.elements.Where(e => e.mTick!.ActiveSelf).Select(e => e.card!.id));
        // The content offset follows the selected card: card 20 gives 2 * 96 = 192, while card 3
        // below gives 0.
        palette.layout = PaletteLayout.up;
        palette.ApplyLayout();
        Assert.Equal(2 * 96, palette.mContent!.AnchoredPosition.Y);
        palette.OnCardClicked(palette.cards[20]);
        Assert.Null(_f.Board.mSelectElement);
        Assert.DoesNotContain(palette.elements, e => e.mTick!.ActiveSelf);
        // With the card let go, a drag over off-board cells must leave them off the board.
        _f.Host.Drag(_f.At(45, 49), _f.At(43, 49), 6);
        Assert.Equal(0, _f.Cell(44, 49).onBoard);
        palette.OnCardClicked(palette.cards[3]);
        palette.ApplyLayout();
        Assert.Equal(0, palette.mContent.AnchoredPosition.Y);
    }

    [Fact]
    public void The_target_picker_offers_42_kinds_the_first_of_them_empty()
    {
        var choices = EditorTargetWindow.Choices();
        Assert.Equal(42, choices.Count);
        Assert.Equal((EItemType.none, EColorType.none), (choices[0].itemType, choices[0].colorType));
        Assert.Equal((EItemType.timeBomb, EColorType.autoMax), (choices[41].itemType, choices[41].colorType));
    }

    [Fact]
    public void A_cell_view_outlines_the_board_from_its_neighbours()
    {
        var board = _f.Board;
        board.ResetLevel();
        _f.Cell(50, 50).onBoard = 1;
        _f.Host.Step();
        var lone = View(50, 50).BorderGroup!.Transform;
        foreach (var side in new[] { "left", "right", "top", "bottom", "leftTop", "rightTop", "leftBottom", "rightBottom" })
            Assert.True(lone.Find(side)!.GameObject.ActiveSelf, side);
        Assert.Equal(1f, lone.Find("top")!.LocalScale.X);

        _f.Cell(51, 50).onBoard = 1;
        _f.Host.Step();
        Assert.False(lone.Find("right")!.GameObject.ActiveSelf);
        Assert.False(lone.Find("rightTop")!.GameObject.ActiveSelf);
        Assert.False(lone.Find("rightBottom")!.GameObject.ActiveSelf);
        Assert.Equal((1.8f, 0.2f), (lone.Find("top")!.LocalScale.X, lone.Find("top")!.LocalPosition.X));
        Assert.Equal((1.8f, 0.2f), (lone.Find("bottom")!.LocalScale.X, lone.Find("bottom")!.LocalPosition.X));

        // Jelly has no sprite name of its own here, and the view must answer the empty name with
        // no sprite at all.
        var c = _f.Cell(50, 50);
        c.itemType = (int)EItemType.jelly;
        Assert.Equal("", CardEditElement.GetSpriteName(c));
        _f.Host.Step();
        Assert.Null(View(50, 50).mItem!.Sprite);
    }

    /// <summary>
    /// Single also fails when two views share a cell, so each lookup checks that the view is
    /// unique.
    /// </summary>
    private CardEditElement View(int x, int y) => _f.Board.cellViews.Single(v => v.mData!.x == x && v.mData.y == y);
}
