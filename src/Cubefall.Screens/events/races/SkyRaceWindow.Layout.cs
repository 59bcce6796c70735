/*
 * Builds the race window's template as one tree, listed from back to front: the background first,
 * the prize pop-ups and the loading mask last. Track, Row, Plane, PrizeRow and Details make the
 * repeated pieces, and each Controller call attaches the behaviour that drives its piece. Those
 * behaviours find their parts by child name, so the names here and the fields there must change
 * together. Positions inside a row are measured from the row's centre, and the end line in the
 * track behind relies on the same centre.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Events.Races;

public sealed partial class SkyRaceWindow
{
    public const int SortingOrder = 120;
    /// <summary>
    /// 680 is the 720 of the top and bottom bars less the track's inset of 20 on both sides. Five
    /// rows stacked without gaps take 625 of height, and the dividers are 20 shorter than a row.
    /// </summary>
    public const float RowWidth = 680f, RowHeight = 125f;
    /// <summary>Where a row's marks stand: the start, 14 wins, the end line and the finishers' rest.</summary>
    public const float StartX = -148f, Wins14X = 150f, EndLineX = 190f, RestX = 262f;

    /// <summary>
    /// The track is split in two: mScrollRect_2 behind holds the plate and the end line,
    /// mScrollRect_1 in front holds the rows under a mask, so planes pass over the line. Five rows
    /// need four dividers. Rows, dividers and the bottom cover get only a top anchor here and no
    /// height of their own.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SkyRaceWindow), () =>
        GameUi.Window(nameof(SkyRaceWindow), SortingOrder).Children(
            GameUi.Image("mBG", ArtNames.SkyBackground).Stretch(),
            Ui.Panel("mTop", 720, 300).Anchor(UiAnchor.Top).Children(
                RewardsUi.Ribbon("mTextTitle", "Sky Race", 70),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(84, 84).At(300, 80),
                GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(250, 60).At(0, -30).Children(
                    GameUi.Image("mClock_Anim", ArtNames.Timer).Size(48, 48).At(-95, 0).RaycastTarget(false).With<SkeletonAnimation>(),
                    RewardsUi.Number("mTextCountDown", "", 34).Size(180, 54).At(22, 0)),
                RewardsUi.Body("mTextDesc", "", 600, 76, -102).Set<Text>(t => t.Color = Color.White).Outline(Color.FromBytes(20, 60, 120), 2f),
                GameUi.Image("mButtonDetail", ArtNames.Info).Size(64, 64).At(300, -30)),
            Ui.Panel("mScrollRect_2").Anchor(UiAnchor.Stretch).Do(Track).Children(
                GameUi.Image("Plate", ArtNames.PanelInner, sliced: true).Stretch().Color(new Color(1, 1, 1, 0.35f)),
                GameUi.Image("EndLine", RaceArt.EndLine).Size(14, 0).Anchor(UiAnchor.StretchVertical).At(EndLineX, 0).RaycastTarget(false).Children(
                    Ui.Text("mTextEndLine", "Finish", 22, Color.White).Size(140, 30).Anchor(UiAnchor.Top).At(0, -4).Align(TextAnchor.MiddleCenter)
                        .Bold().Outline(Color.FromBytes(20, 60, 120), 2f).BestFit(10, 22))),
            Ui.Panel("mScrollRect_1").Anchor(UiAnchor.Stretch).Do(Track).With<RectMask>().Children(
                Ui.Panel("mElementList").Stretch().Children(Enumerable.Range(0, 5).Select(i => Row("Row" + i)).ToArray()),
                Ui.Panel("mLine_List").Stretch().Children(Enumerable.Range(0, 4).Select(i =>
                    Ui.Image("Line" + i, null, new Color(1, 1, 1, 0.5f)).Size(RowWidth - 20, 3).Anchor(UiAnchor.Top).RaycastTarget(false)).ToArray()),
                Ui.Panel("mBottomCover", RowWidth, 4).Anchor(UiAnchor.Top)),
            Ui.Panel("mBottom", 720, 90).Anchor(UiAnchor.Bottom),
            Ui.Panel("mPrizeList_1").Stretch().Children(Details("Box")),
            Ui.Panel("mPrizeList_2").Stretch().Children(Details("Medal")),
            LoadingMask.Spinner("mLoading", 160, 140).Active(false))
        .Controller<SkyRaceWindow>());

    // The track fills the window between the top bar and the bottom band.
    private static void Track(GameObject go)
    {
        if (go.Transform is not RectTransform rt) return;
        // Offsets count from the window's lower left and upper right corners, so insets at the top
        // right are negative. 300 is the height of mTop, and 100 leaves a gap of 10 above the 90
        // of mBottom. Both tracks must use the same values, or the end line leaves the rows'
        // EndLineX.
        rt.OffsetMin = new Vector2(20, 100);
        rt.OffsetMax = new Vector2(-20, -300);
    }

    /// <summary>
    /// One hidden pop-up for each place from 0 to 2, named for example BoxDetail0. Seven lines
    /// match the seven kinds of reward in the first place's prize; SkyRacePrizeDetail.Fill hides
    /// the lines a smaller prize leaves over and would drop items beyond the seventh.
    /// </summary>
    private static UiNode[] Details(string kind) => Enumerable.Range(0, 3).Select(place =>
        GameUi.Image(kind + "Detail" + place, ArtNames.Speech, sliced: true).Size(300, 190).Active(false).Controller<SkyRacePrizeDetail>().Children(
            Ui.Grid("mPrizeDetail_List_Up", new Vector2(90, 80), columns: 3).Size(280, 170).Children(
                Enumerable.Range(0, 7).Select(i => Ui.Panel("Item" + i, 90, 80).Controller<SkyRacePrizeDetailElement>().Children(
                    GameUi.Image("mIcon", ArtNames.Gift).Size(54, 54).At(0, 10).RaycastTarget(false),
                    RewardsUi.Number("mTextDesc", "", 24).Size(90, 30).At(0, -26))).ToArray()))).ToArray();

    /// <summary>
    /// Own and other variants of lane and plane share one spot, with the other pilots' variant
    /// active at first. Count1 is a child of mPlaneGroup and travels with the plane, while Count2
    /// stays by the portrait. At RestX the 130 wide plane spans 197 to 327, past the line at 190
    /// and inside the row's edge at 340.
    /// </summary>
    private static UiNode Row(string name) =>
        Ui.Panel(name, RowWidth, RowHeight).Anchor(UiAnchor.Top).Controller<SkyRaceElement>().Children(
            // The lane starts right of the pilot's portrait and name, which stand on the window's own ground.
            GameUi.Image("mBG_Others", RaceArt.Lane, sliced: true).Stretch(4).Do(LaneInset).RaycastTarget(false),
            GameUi.Image("mBG_Ain", RaceArt.LaneOwn, sliced: true).Stretch(4).Do(LaneInset).RaycastTarget(false).Active(false),
            Ui.Panel("mStartPos").At(StartX, 0), Ui.Panel("mEndPos_14").At(Wins14X, 0),
            Ui.Panel("mEndPos_End_Line").At(EndLineX, 0), Ui.Panel("mEndPos_15").At(RestX, 0),
            GameUi.Image("mIconFrame_Normal", ArtNames.AvatarFrame).Size(88, 88).At(-280, 14).RaycastTarget(false),
            GameUi.Image("mIconFrame_Gold", ArtNames.AvatarFrame, Palette.Gold).Size(92, 92).At(-280, 14).RaycastTarget(false).Active(false),
            GameUi.Image("mPortrait", RaceArt.PortraitPrefix + "0").Size(70, 70).At(-280, 14).RaycastTarget(false),
            NameLabel("mTextName", Color.White, NameRim),
            NameLabel("mTextName_Gold", Palette.Gold, Color.FromBytes(40, 40, 70)).Active(false),
            GameUi.Image("mRanking_1", ArtNames.Medal1).Size(50, 50).At(-222, 34),
            GameUi.Image("mRanking_2", ArtNames.Medal2).Size(50, 50).At(-222, 34).Active(false),
            GameUi.Image("mRanking_3", ArtNames.Medal3).Size(50, 50).At(-222, 34).Active(false),
            Ui.Panel("Count2", 50, 34).At(-222, -26).Children(
                GameUi.Image("Plate", ArtNames.PanelDark, sliced: true).Stretch().RaycastTarget(false),
                RewardsUi.Number("mTextRaceNum_2", "0", 24).Stretch()),
            Ui.Panel("mPlaneGroup", 130, 90).At(StartX, 0).Children(
                Plane("mPlane_Others", "mPlane_Skeleton_Others", RaceArt.PlaneOther),
                Plane("mPlane_Ain", "mPlane_Skeleton_Ain", RaceArt.PlaneOwn).Active(false),
                Ui.Panel("Count1", 44, 44).At(-52, 24).Children(
                    GameUi.Image("Badge", ArtNames.Badge).Stretch().RaycastTarget(false),
                    RewardsUi.Number("mTextRaceNum_1", "0", 22).Stretch()),
                Ui.Panel("mEffectContent").At(0, 0)),
            PrizeRow());

    // The portrait and the name under it: the longest names at the house's smallest size fill it.
    private const float PortraitColumn = 128;

    /// <summary>
    /// Moves the lane's left edge to -340 + 128 = -212, which clears the name label ending at -217
    /// and meets the tail of a plane waiting at StartX (-148 - 65 = -213).
    /// </summary>
    private static void LaneInset(GameObject go)
    {
        // Only the left inset changes; the 4 that Stretch set on the other sides stays.
        if (go.Transform is RectTransform rt) rt.OffsetMin = new Vector2(PortraitColumn, rt.OffsetMin.Y);
    }

    /// <summary>
    /// The rim of a plain name: the names are written in a dark brown or green on the pale sky, so a pale rim parts
    /// the letters from the ground where a dark one ran into them. The golden name keeps its dark rim.
    /// </summary>
    public static readonly Color NameRim = new(1f, 0.98f, 0.92f, 0.85f);

    /// <summary>
    /// Player names are free text: with rich text off, tags in a name show as typed, and without
    /// wrapping a long name shrinks towards MinTextSize on one line.
    /// </summary>
    private static UiNode NameLabel(string name, Color color, Color rim) =>
        Ui.Text(name, "", 22, color).Size(124, 30).At(-279, -47).Align(TextAnchor.MiddleCenter).Bold()
            .Outline(rim, 2f).BestFit(GameUi.MinTextSize, 22)
            .Set<Text>(t => { t.RaycastTarget = false; t.RichText = false; t.Wrap = false; });

    /// <summary>
    /// The nesting keeps the motions apart: SkyRacePlane sets the height of mPlane,
    /// SkyRace_Blade_Turn that of mBody inside it. On one transform they would overwrite each
    /// other; nested they add up, to at most 2 + 8 = 10.
    /// </summary>
    private static UiNode Plane(string name, string skeleton, string sprite) =>
        Ui.Panel(name, 130, 90).Controller<SkyRace_Blade_Turn>().Children(
            Ui.Panel("Bob", 130, 90).Controller<SkyRacePlane>().Children(
                Ui.Panel("mPlane", 130, 90).Children(
                    Ui.Panel(skeleton, 130, 90).With<SkeletonAnimation>().Children(
                        GameUi.Image("mBody", sprite).Size(130, 86).RaycastTarget(false).Children(
                            GameUi.Image("mBlade", RaceArt.Blade).Size(14, 50).At(60, 0).RaycastTarget(false))))));

    /// <summary>
    /// SkyRacePrizeElement.Refresh picks one medal and one box by place, moves the boxes to
    /// mBox_Pos_Right on the player's own row or mBox_Pos_Left on others, and slides mGroup in. It
    /// hides the claim button through the label's parent, so mTextClaim must stay a direct child of
    /// Claim. The label needs RaycastTarget because the click listener sits on it, not on the
    /// button image.
    /// </summary>
    private static UiNode PrizeRow() =>
        Ui.Panel("mPrizeElement").Stretch().Active(false).Controller<SkyRacePrizeElement>().Children(
            Ui.Panel("mGroup", 320, 100).At(-10, 0).Children(
                GameUi.Image("mBG_Others", ArtNames.RibbonBlue, sliced: true).Size(300, 80).RaycastTarget(false),
                GameUi.Image("mBG_Ain", ArtNames.Ribbon, sliced: true).Size(300, 80).RaycastTarget(false).Active(false),
                GameUi.Image("mRanking_1", ArtNames.Medal1).Size(56, 56).At(-118, 2).RaycastTarget(false),
                GameUi.Image("mRanking_2", ArtNames.Medal2).Size(56, 56).At(-118, 2).RaycastTarget(false).Active(false),
                GameUi.Image("mRanking_3", ArtNames.Medal3).Size(56, 56).At(-118, 2).RaycastTarget(false).Active(false),
                Ui.Panel("mBox_Pos_Left").At(0, 2), Ui.Panel("mBox_Pos_Right").At(-40, 2),
                GameUi.Image("mBox_1", ChestArt.RedBox).Size(70, 70).At(-40, 2),
                GameUi.Image("mBox_2", ChestArt.VioletBox).Size(64, 64).At(-40, 2).Active(false),
                GameUi.Image("mBox_3", ArtNames.Chest).Size(60, 60).At(-40, 2).Active(false),
                GameUi.Image("Claim", ArtNames.ButtonGreen, sliced: true).Size(130, 58).At(80, 2).Children(
                    RewardsUi.Number("mTextClaim", "Claim", 26).Stretch(8).Set<Text>(t => t.RaycastTarget = true))));
}
