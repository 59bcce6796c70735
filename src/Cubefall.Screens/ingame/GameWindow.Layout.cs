/*
 * Builds the HUD's widget tree as a window template, with helper methods for the parts that repeat
 * or need arithmetic: goals, score bar, booster slots and gift button. Node names are a contract
 * with the rest of the class: many repeat its field names, and others are looked up by string,
 * such as "ScoreBar" and "BarBG" in BoardBand, "hammer" in the strike and "box" in the gift idle.
 * Those lookups pass over a missing node without an error, so a renamed node quietly costs the
 * board its band or the hammer its swing. Much of the tree starts inactive and is shown later by
 * RefreshHud, the gift box and the hammer code.
 */
using Cubefall.Art;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.InGame;

public sealed partial class GameWindow : IDevShowSample
{
    public const int SortingOrder = 10;
    /// <summary>
    /// Matches the four Goal nodes written out in the template. Four fill the goal row: 4 * 106
    /// wide plus 3 gaps of 6 is 442 of its 460 units, and a fifth would need 554. RefreshGoals goes
    /// by the element list, so a level goal beyond it gets no icon.
    /// </summary>
    public const int MaxGoals = 4;
    /// <summary>Where the three stars sit on the score bar, as fractions of its width: their score thresholds.</summary>
    public static readonly float[] StarMarks = { 0.32f, 0.71f, 0.99f };
    /// <summary>
    /// Shared by the fill image and both star panels: a star sits at the fill's edge for its mark
    /// only while their widths and centres are equal.
    /// </summary>
    private const float BarWidth = 440f;
    /// <summary>
    /// Each size goes to both the text node and its caption, so the two stay equal.
    /// </summary>
    private const float MovesDigits = 54f, GoalDigits = 38f;

    /// <summary>
    /// Declared above Template because static initializers run in textual order, and the template's
    /// function uses this colour.
    /// </summary>
    private static readonly Color TextOutline = Color.FromBytes(22, 30, 86);

    /// <summary>
    /// The HUD: a navy top bar (level and moves on the left, goals on the right) with the score bar under it,
    /// the booster bar at the bottom with the pause button, the gift box, the five-moves banner and the hammer.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(GameWindow), () =>
        GameUi.Window(nameof(GameWindow), SortingOrder).Controller<GameWindow>().Children(
            Ui.Panel("mTop", 708, 250).Anchor(UiAnchor.Top).At(0, -6).Children(
                // The panel reaches down to y -93: the moves plate and its label stay inside it.
                GameUi.Image("TopBG", InGameArt.TopBar, sliced: true).Size(708, 218).Anchor(UiAnchor.Top),
                Ui.Panel("LevelLabels", 135, 40).At(-258, 86).Children(
                    Ui.Text("mTextLevel", "Level ", 28).Caption(28, TextOutline).Align(TextAnchor.MiddleLeft).Anchor(UiAnchor.Left).Size(90, 40),
                    Ui.Text("mTextLevelName", "", 28).Caption(28, TextOutline).Align(TextAnchor.MiddleLeft).Anchor(UiAnchor.Right).Size(45, 40)),
                GameUi.Image("MovesPlate", ArtNames.MovesPlate).Size(112, 112).At(-258, 6).Children(
                    Ui.Text("mTextMoveNum", "0", MovesDigits).Caption(MovesDigits, TextOutline, 3.5f).Stretch().Align(TextAnchor.MiddleCenter)),
                Ui.Text("mTextMoves", "Moves", 22).Key("Moves").Caption(22, TextOutline).Size(160, 28).At(-258, -70),
                Ui.Text("mTextGoal", "Goal", 26).Caption(26, TextOutline).Size(300, 36).At(92, 86),
                GameUi.Image("GoalPlate", InGameArt.GoalPlate, sliced: true).Size(470, 140).At(92, -4),
                Ui.Panel("mTargetElementList", 460, 132).At(92, -4)
                    .With<HorizontalLayoutGroup>(g => { g.Spacing = 6; g.ChildAlignment = TextAnchor.MiddleCenter; })
                    .Children(Goal(0), Goal(1), Goal(2), Goal(3)),
                ScoreBar().At(20, -142),
                // While a booster is armed, its hint covers the (dimmed) score bar under the panel.
                GameUi.Image("mPropTip", InGameArt.SkipPill, sliced: true).Size(490, 70).At(20, -142).RaycastTarget(false).Active(false).Children(
                    Ui.Text("Text", "Tap a piece", 30).Key("TapAPiece").Caption(30, TextOutline).Stretch(8).Align(TextAnchor.MiddleCenter)
                        .BestFit(18, 30).RaycastTarget(false)),
                Ui.Text("mTextDifficultyInfo", "", 18).Size(600, 24).At(0, -180),
                // The developer's zoom of the board, along the top edge: hidden unless the developer line is on.
                GameUi.Slider("mSliderCameraSize", 320, 14, vertical: false).At(92, 112).Active(false)),
            Ui.Panel("mBottom", 720, 180).Anchor(UiAnchor.Bottom).At(0, 8).Children(
                GameUi.Image("BarBG", InGameArt.BoosterBar, sliced: true).Size(470, 150).At(40, 84),
                Ui.Button("mButtonConfig", Sprites.Get(ArtNames.Gear)).Size(96, 96).At(-276, 84),
                Ui.Panel("mPropElementList", 450, 140).At(40, 84)
                    .With<HorizontalLayoutGroup>(g => { g.Spacing = 14; g.ChildAlignment = TextAnchor.MiddleCenter; })
                    .Children(Slot(0), Slot(1), Slot(2)),
                GiftButton().At(290, 250).Active(false),
                GameUi.Image("mGiftObj", ArtNames.Gift, Color.Clear).Size(112, 112).RaycastTarget(false).Active(false).Children(
                    GameUi.Image("box", ArtNames.Gift).Size(112, 112).RaycastTarget(false))),
            Ui.Panel("mRightBottom", 200, 200).Anchor(UiAnchor.BottomRight).At(-10, 190),
            GameUi.Image("mMovesTip", InGameArt.MovesBanner, sliced: true).RaycastTarget(false).Size(520, 120).Active(false).Children(
                Ui.Text("Text", "5 moves left!", 44).Key("FiveMovesLeft").Caption(44, Color.FromBytes(120, 20, 40), 3f).Stretch().Align(TextAnchor.MiddleCenter)),
            Ui.Panel("mHammerObj", 140, 140).Active(false).Children(
                GameUi.Image("hammer", Art.SpriteNames.qm_UI_daoju_hammer).Size(140, 140).Pivot(0.7f, 0.25f).RaycastTarget(false)),
            Ui.Image("mBannerBlack", null, Color.Black).Anchor(UiAnchor.StretchBottom).Size(0, 100).Active(false),
            Ui.Blocker("mBlock", 0).Active(false)));

    // A pale icon gets a darker copy of itself a little larger behind it: the outline that keeps it readable on cream.
    private static UiNode Goal(int i) =>
        Ui.Panel("Goal" + i, 106, 132).Controller<TargetElement>().Children(
            Ui.Image("mIconOutline", null, TargetElement.OutlineTint).Size(86, 86).At(0, 20).RaycastTarget(false).Active(false),
            Ui.Image("mIcon").Size(76, 76).At(0, 20).RaycastTarget(false),
            Ui.Text("mTextNum", "", GoalDigits).Caption(GoalDigits, TextOutline, 3f).Size(104, 46).At(0, -36),
            GameUi.Image("mTick", InGameArt.Tick).Size(46, 46).At(0, -34).RaycastTarget(false).Active(false));

    /// <summary>
    /// BoardBand finds this bar by name as a direct child of mTop and takes its lower edge as the
    /// top of the board's strip, so a change of its height or place also refits the board.
    /// </summary>
    private static UiNode ScoreBar()
    {
        // The frame is 20 units wider than the fill, 10 at each end. The fill starts empty and
        // RefreshHud sets its amount.
        var bar = Ui.Panel("ScoreBar", BarWidth + 20, 44).Children(
            GameUi.Image("Frame", ArtNames.ProgressFrame, sliced: true).Size(BarWidth + 20, 40),
            GameUi.Image("mScoreFG", ArtNames.ProgressFillGold).Size(BarWidth, 26).Filled(FillMethod.Horizontal, 0));
        // The empty slots have a panel of their own, so that the star panel holds nothing but
        // stars, which RefreshStars addresses by index.
        var slots = Ui.Panel("StarSlots", BarWidth, 44);
        var stars = Ui.Panel("mStarList", BarWidth, 44);
        // The marks must ascend: RefreshStars lights the first n stars, so the order of adding is
        // the order of earning. That n comes from GameTools.GetStarCount, and the marks here only
        // place the stars.
        foreach (var mark in StarMarks)
        {
            // Measured from the bar's centre: mark 0.32 gives (0.32 - 0.5) * 440 = -79.2, 0.71
            // gives 92.4 and 0.99 gives 215.6, just inside the right end at 220.
            float x = (mark - 0.5f) * BarWidth;
            slots.Children(GameUi.Image("Slot", ArtNames.StarEmpty).Size(52, 52).At(x, 2).RaycastTarget(false));
            // Built inactive because RefreshStars pops a star only when it finds it hidden; one
            // that began active would appear without its pop.
            stars.Children(GameUi.Image("Star", ArtNames.Star).Size(56, 56).At(x, 2).RaycastTarget(false).Active(false));
        }
        // Slots go in before stars, so a lit star of 56 units covers its 52-unit slot.
        return bar.Children(slots, stars);
    }

    /// <summary>
    /// The index ties a slot to its booster: RefreshBoosterSlots pairs slot i with BoosterSlots[i],
    /// and the hammer's flight starts from slot 0. The images laid over mBG ignore ray casts, which
    /// leaves the tap to mBG.
    /// </summary>
    private static UiNode Slot(int i) =>
        Ui.Panel("Slot" + i, 128, 128).Controller<PropElement>().Children(
            GameUi.Image("mBG", InGameArt.BoosterSlot).Size(124, 124).Children(
                GameUi.Image("mLockBG", InGameArt.BoosterSlotLocked).Size(124, 124).RaycastTarget(false),
                GameUi.Image("mActiveBG", ArtNames.Glow, new Color(1, 1, 1, 0.35f)).Size(110, 110).RaycastTarget(false),
                GameUi.Image("mIcon", SlotIcon(i)).Size(92, 92).RaycastTarget(false),
                GameUi.Image("mIsLock", ArtNames.Lock).Size(48, 58).RaycastTarget(false),
                Ui.Panel("mSelectPosScale", 10, 10)),
            GameUi.Image("mNumBG_Yellow", InGameArt.BadgeYellow).Size(48, 48).At(42, -40).RaycastTarget(false),
            GameUi.Image("mNumBG_Red", InGameArt.BadgeRed).Size(48, 48).At(42, -40).RaycastTarget(false).Children(
                GameUi.Image("Plus", ArtNames.Plus).Size(26, 26).RaycastTarget(false)),
            Ui.Text("mTextNum", "", 28).Caption(28, Color.FromBytes(120, 60, 0)).Size(48, 40).At(42, -40));

    /// <summary>
    /// Must follow the order of BoosterSlots. An index other than 0 or 1 gets the ferris wheel, so
    /// a fourth slot would show that icon without an error.
    /// </summary>
    private static string SlotIcon(int i) => i switch
    {
        0 => Art.SpriteNames.qm_UI_daoju_hammer,
        1 => Art.SpriteNames.qm_UI_daoju_crossRocket,
        _ => Art.SpriteNames.qm_UI_daoju_ferrisWheel,
    };

    /// <summary>
    /// ShowGiftBox uses this button's local position as the end of the box's jump, so the button
    /// and mGiftObj must keep the same parent. It stays hidden until the box has landed on it.
    /// </summary>
    private static UiNode GiftButton() =>
        Ui.Button("mButtonGift", Sprites.Get(ArtNames.Gift)).Size(112, 112).Children(
            GameUi.Image("Video", ArtNames.Video).Size(48, 48).At(38, -36).RaycastTarget(false));

    /// <summary>A level in progress with the hammer armed.</summary>
    public void ShowSample() => InGameSamples.FillHud(this);
}
