/*
 * Declares the window's node tree and the numbers that place it. The template assembles the
 * header, planets, divider lines, five columns and one set of pop-ups per stage, with small
 * builder methods for the repeated pieces. When the window is enabled, LayoutStage reads
 * StageLayout to move the columns and lines to the stage's places, and the controllers turn on
 * nodes that start inactive. Fields are bound by node name, so renaming a node here means renaming
 * the matching field as well.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Events.Races;

public sealed partial class SpaceMissionWindow
{
    public const int SortingOrder = 120;
    /// <summary>
    /// The moon's columns stand 144 apart, so a width of 140 leaves 4 units between neighbours. In
    /// the 720-wide scroll panel, whose right edge is at x 360, a column moved to 450 begins at 380
    /// and so lies outside it; StageLayout uses such places for the columns a stage has no room
    /// for.
    /// </summary>
    public const float ColumnWidth = 140f, ColumnHeight = 760f;

    /// <summary>The columns' and divider lines' x by stage (moon for any stage but mars and saturn), with each column's pop-up variant.</summary>
    public static (float[] Rows, int[] Variants, float[] Lines) StageLayout(int stage) => stage switch
    {
        1 => ([-270, -90, 90, 270, 450], [0, 1, 1, 2, 2], [-180, 0, 180, 1000]),
        2 => ([-240, 0, 240, 480, 720], [0, 1, 2, 2, 2], [-120, 120, 1000, 1000]),
        _ => ([-288, -144, 0, 144, 288], [0, 1, 1, 1, 2], [-216, -72, 72, 216]),
    };

    /// <summary>Where a column's marks stand: the start, the step before the finish, the end line and the finish.</summary>
    public const float StartY = -220f, Step14Y = 150f, EndLineY = 185f, FinishY = 220f;

    /// <summary>
    /// The five columns and four lines match the array lengths in StageLayout. The pop-up panels
    /// stretch over the window itself rather than sit in mScrollRect, because PopAt takes a point
    /// in the window's coordinates; under mScrollRect, which is placed at y -150, the pop-ups would
    /// open 150 too low.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SpaceMissionWindow), () =>
        GameUi.Window(nameof(SpaceMissionWindow), SortingOrder).Children(
            GameUi.Image("mBG", SpaceMissionArt.Sky).Stretch(),
            Ui.Image("mImage_Black", null, new Color(1, 1, 1, 0)).Stretch().RaycastTarget(false),
            Ui.Panel("mTop", 720, 330).Anchor(UiAnchor.Top).Children(
                RewardsUi.Ribbon("mTextTitle", "Space Mission", 60),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(84, 84).At(300, 80),
                Ui.Text("mTextTitle_2", "", 30, Color.White).Size(300, 40).At(0, -22).Align(TextAnchor.MiddleCenter).Bold()
                    .Outline(Color.FromBytes(30, 20, 70), 2f).BestFit(12, 30),
                GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(250, 56).At(0, -74).Children(
                    GameUi.Image("mClock_Anim", ArtNames.Timer).Size(44, 44).At(-95, 0).RaycastTarget(false).With<SkeletonAnimation>(),
                    RewardsUi.Number("mTextCountDown", "", 32).Size(180, 50).At(22, 0)),
                RewardsUi.Body("mTextDesc", "", 620, 76, -140).Set<Text>(t => t.Color = Color.White).Outline(Color.FromBytes(30, 20, 70), 2f),
                GameUi.Image("mButtonDetail", ArtNames.Info).Size(64, 64).At(300, -74)),
            Ui.Panel("mScrollRect", 720, ColumnHeight).At(0, -150).Children(
                Planet("mBG_Moon", "mButtonMoon", SpaceMissionArt.Moon, 200, 200),
                Planet("mBG_Mars", "mButtonMars", SpaceMissionArt.Mars, 200, 200).Active(false),
                Planet("mBG_Saturn", "mButtonSaturn", SpaceMissionArt.Saturn, 280, 204).Active(false),
                Ui.Panel("mV_LineList").Stretch().Children(Enumerable.Range(0, 4).Select(i =>
                    Ui.Image("Line" + i, null, new Color(1, 1, 1, 0.25f)).Size(3, ColumnHeight - 120).At(0, -30).RaycastTarget(false)).ToArray()),
                Ui.Panel("mElementList").Stretch().Children(Enumerable.Range(0, 5).Select(i => Column("Column" + i)).ToArray())),
            Ui.Panel("mBottom", 720, 90).Anchor(UiAnchor.Bottom),
            Ui.Panel("mPrizeDetail_Moon").Stretch().Children(PrizeDetails()),
            Ui.Panel("mPrizeDetail_Mars").Stretch().Children(PrizeDetails()),
            Ui.Panel("mPrizeDetail_Saturn").Stretch().Children(PrizeDetails()),
            LoadingMask.Spinner("mLoading", 160, 140).Active(false))
        .Controller<SpaceMissionWindow>());

    // The stage's planet is its button; its pop-up hangs from the point below it.
    private static UiNode Planet(string name, string button, string sprite, float w, float h) =>
        Ui.Panel(name, w, h).At(0, 330).Children(
            GameUi.Image(button, sprite).Size(w, h).Children(Ui.Panel("pos").At(0, -h / 2 + 10)));

    /// <summary>A stage's three pop-up variants: bubbles reaching right (the left columns), centred, and reaching left.</summary>
    public static UiNode[] PrizeDetails() => new[] { 0, 1, 2 }.Select(v => PrizeDetail("Detail" + v, v)).ToArray();

    /// <summary>
    /// The height holds only until Fill runs: FitBubble then sets 60 + 76 per row, so one row gives
    /// 136 and two rows give 212. The width stays as set here.
    /// </summary>
    public const float DetailWidth = 380f, DetailHeight = 200f;

    /// <summary>
    /// The root is a small node standing for the point itself, with both bubbles offset from it.
    /// PopAt moves and scales that root, so the bubble grows out of the point. The variant is also
    /// the pop-up's index in its stage's list, which is how ShowPrizeDetail picks it.
    /// </summary>
    public static UiNode PrizeDetail(string name, int variant)
    {
        // The shift is 380 / 2 - 50 = 140, so variant 0 spans -50 to 330 around the point, variant
        // 1 -190 to 190 and variant 2 -330 to 50. The moon's leftmost column at -288 therefore
        // gets a bubble from -338 to 238, where a centred one would start at -478.
        var dx = variant switch { 0 => DetailWidth / 2 - 50, 2 => -(DetailWidth / 2 - 50), _ => 0f };
        // The tail sits near the bubble's left end; a bubble reaching left has it near its right end.
        var right = variant == 2;
        // The 6 added to half the height is the same distance as SpaceMissionPrizeDetail.Gap,
        // which FitBubble uses when it places the resized bubble again.
        return Ui.Panel(name, 10, 10).Active(false).Controller<SpaceMissionPrizeDetail>().Children(
            Bubble("mBG_Up", right ? ArtNames.SpeechRight : ArtNames.Speech, "mPrizeDetail_List_Up", dx, DetailHeight / 2 + 6, 8),
            Bubble("mBG_Down", right ? ArtNames.SpeechDownRight : ArtNames.SpeechDown, "mPrizeDetail_List_Down", dx, -DetailHeight / 2 - 6, -8));
    }

    /// <summary>
    /// Eight cells of 86 by 76 in four columns make the 344 by 152 grid, and Fill hides the cells
    /// that have no item. The cells must stay direct children of the grid, since Fill finds the
    /// grid to resize as the first cell's parent. The sprite is stretched so that it follows the
    /// panel's new height.
    /// </summary>
    private static UiNode Bubble(string name, string sprite, string list, float x, float y, float listY) =>
        Ui.Panel(name, DetailWidth, DetailHeight).At(x, y).Children(
            GameUi.Image("Bubble", sprite, sliced: true).Stretch(),
            Ui.Grid(list, new Vector2(86, 76), columns: 4).Size(344, 152).At(0, listY).Children(
                Enumerable.Range(0, 8).Select(i => Ui.Panel("Item" + i, 86, 76).Controller<SpaceMissionPrizeDetailElement>().Children(
                    GameUi.Image("mIcon", ArtNames.Gift).Size(50, 50).At(0, 10).RaycastTarget(false),
                    RewardsUi.Number("mTextDesc", "", 22).Size(86, 28).At(0, -24))).ToArray()));

    /// <summary>
    /// The four empty panels only mark heights, and the rocket group starts at the same height as
    /// mStartPos. The trail's pivot is on its top edge, so a change of its height extends it
    /// downward from the rocket. mBG_Ain and mRanking_1 occur here and again in the prize box,
    /// whose own controller has fields of the same names.
    /// </summary>
    private static UiNode Column(string name) =>
        Ui.Panel(name, ColumnWidth, ColumnHeight).Controller<SpaceMissionElement>().Children(
            Ui.Image("mBG_Others", null, new Color(1, 1, 1, 0)).Size(ColumnWidth - 8, ColumnHeight - 120).At(0, -30).RaycastTarget(false),
            Ui.Image("mBG_Ain", null, new Color(0.6f, 1, 0.6f, 0.12f)).Size(ColumnWidth - 8, ColumnHeight - 120).At(0, -30).RaycastTarget(false).Active(false),
            Ui.Panel("mStartPos").At(0, StartY), Ui.Panel("mEndPos_14").At(0, Step14Y),
            Ui.Panel("mEndPos_End_Line").At(0, EndLineY), Ui.Panel("mEndPos_15").At(0, FinishY),
            GameUi.Image("mIconFrame_Normal", ArtNames.AvatarFrame).Size(80, 80).At(0, -330).RaycastTarget(false),
            GameUi.Image("mIconFrame_Gold", ArtNames.AvatarFrame, Palette.Gold).Size(84, 84).At(0, -330).RaycastTarget(false).Active(false),
            GameUi.Image("mPortrait", RaceArt.PortraitPrefix + "0").Size(64, 64).At(0, -330).RaycastTarget(false),
            NameLabel("mTextName", Color.White),
            NameLabel("mTextName_Gold", Palette.Gold).Active(false),
            Ui.Panel("mRocketGroup", 80, 130).At(0, StartY).Children(
                Ui.Panel("mTrail", 34, 60).Pivot(0.5f, 1f).At(0, -48).Controller<SpaceMissionTrail>().Children(
                    GameUi.Image("mTrail_1", SpaceMissionArt.Flame).Stretch().RaycastTarget(false),
                    GameUi.Image("mTrail_2", SpaceMissionArt.FlameAlt).Stretch().RaycastTarget(false).Active(false)),
                Ui.Panel("Rocket", 80, 130).Controller<SpaceMissionRocket>().Children(
                    Ui.Panel("mRocket", 80, 130).Children(
                        GameUi.Image("mRocket_Others", SpaceMissionArt.RocketOther).Size(70, 114).RaycastTarget(false),
                        GameUi.Image("mRocket_Ain", SpaceMissionArt.RocketOwn).Size(70, 114).RaycastTarget(false).Active(false))),
                Ui.Panel("mCount", 44, 44).At(36, 34).Children(
                    GameUi.Image("Badge", ArtNames.Badge).Stretch().RaycastTarget(false),
                    RewardsUi.Number("mTextNum", "0", 22).Stretch()),
                GameUi.Image("mRanking_1", ArtNames.Medal1).Size(46, 46).At(-36, 34).Active(false),
                Ui.Panel("mEffectContent").At(0, 40)),
            PrizeBox());

    /// <summary>
    /// Both labels share one place, the gold one starting hidden. Rich text is off so that tags in
    /// a player's name show as plain characters, and long names shrink to size 10 at the least.
    /// </summary>
    private static UiNode NameLabel(string name, Color color) =>
        Ui.Text(name, "", 20, color).Size(136, 28).At(0, -382).Align(TextAnchor.MiddleCenter).Bold()
            .Outline(Color.FromBytes(30, 20, 70), 2f).BestFit(10, 20).Set<Text>(t => { t.RaycastTarget = false; t.RichText = false; });

    /// <summary>
    /// Only mGroup slides, so the outer node keeps its place above the finish. mButtonBox is fully
    /// transparent and takes the taps, its pictures having theirs turned off. The claim's click
    /// listener sits on the text, which therefore needs its raycast target on, and Refresh hides
    /// the text's direct parent to remove the whole button.
    /// </summary>
    private static UiNode PrizeBox() =>
        Ui.Panel("mPrizeElement", 130, 150).At(0, FinishY + 100).Active(false).Controller<SpaceMissionPrizeElement>().Children(
            Ui.Panel("mGroup", 130, 150).Children(
                Ui.Image("mBG_Others", null, new Color(1, 1, 1, 0)).Size(10, 10).RaycastTarget(false),
                GameUi.Image("mBG_Ain", ArtNames.Glow).Size(150, 150).At(0, 10).RaycastTarget(false).Active(false),
                Ui.Panel("mBox_Pos_Up").At(0, 14), Ui.Panel("mBox_Pos_Down").At(0, 0),
                Ui.Image("mButtonBox", null, new Color(1, 1, 1, 0)).Size(96, 96).At(0, 14).Children(
                    GameUi.Image("mBox_Moon", ChestArt.RedBox).Size(84, 84).RaycastTarget(false),
                    GameUi.Image("mBox_Mars", ChestArt.VioletBox).Size(84, 84).RaycastTarget(false).Active(false),
                    GameUi.Image("mBox_Saturn", ArtNames.Chest).Size(84, 78).RaycastTarget(false).Active(false),
                    GameUi.Image("mRanking_1", ArtNames.Medal1).Size(40, 40).At(-40, 34).RaycastTarget(false)),
                GameUi.Image("Claim", ArtNames.ButtonGreen, sliced: true).Size(120, 52).At(0, -56).Children(
                    RewardsUi.Number("mTextClaim", "Claim", 24).Stretch(6).Set<Text>(t => t.RaycastTarget = true))));
}
