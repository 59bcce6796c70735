/*
 * Builds the node tree of the team treasure window and holds the fields its nodes are bound to.
 * Once the children exist, a callback collects the three boxes, the pictures that can be greyed
 * and the outlined text into lists. The controller then works through those lists by index, to
 * show stages, move boxes along the bar and tint them. The list and pin measures are starting
 * values that PlaceLists raises at run time for the safe area, the claim area and the pinned row.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Teams.Windows;

public sealed partial class TeamTreasureWindow
{
    public const int SortingOrder = 120;
    /// <summary>
    /// Awake makes this many rows once, inactive, and RebuildList hands the same rows to the layout
    /// on each refresh.
    /// </summary>
    public const int MemberRows = 50;
    // The bar stands a little left of the middle, so the last box at its end stays on the sheet.
    public const float BarWidth = 600, BarShift = -25, BarLeft = BarShift - BarWidth / 2;
    public const float ListTop = 560, ListBottom = 150;
    /// <summary>
    /// Puts the panel 120, its own height, below the list's bottom edge as it stands when lifted by
    /// PinLift. PlaceLists adds the same safe-area and claim offsets to both, which keeps that gap.
    /// </summary>
    public const float PinnedAt = ListBottom + TeamEventUi.PinLift - 120;

#pragma warning disable CS0649 // bound from the template by name
    public Image? mTeamIcon;
    public Text? mTextTeamName;
    public Text? mTextProgress;
    public Image? mImageProgress;
    public ScrollRect? mScrollRect;
    public RectTransform? mContent;
    /// <summary>
    /// PlaceLists moves this row's parent, so it must stay a direct child of the Pinned panel.
    /// </summary>
    public TeamTreasureElement? mAinElement;
    public TeamTreasureInterval? mNo_Contribution;
    public Text? mText_No_Contribution;
    public TeamTreasureInterval? mNo_Join;
    public Text? mText_No_Join;
    public List<TeamTreasureBoxElement> mBoxList { get; } = new();
    /// <summary>The pictures that turn grey for a player not taking part, and the outlines that go off then.</summary>
    public List<Image> mImageList { get; } = new();
    /// <summary>
    /// PlaceBoxes also sets the colour of these texts, to Soft or white, so a colour given in the
    /// template does not last.
    /// </summary>
    public List<Text> mOutlineList { get; } = new();
#pragma warning restore CS0649

    /// <summary>
    /// A full-screen window: the title and countdown, the team's logo and name, the progress bar with its three boxes,
    /// the member list in its sections with the pinned own row, and the claim area at the bottom.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(TeamTreasureWindow), () =>
        GameUi.Window(nameof(TeamTreasureWindow), SortingOrder).Controller<TeamTreasureWindow>().Children([
                Ui.Blocker("mBG", 0.75f),
                GameUi.Image("Sheet", ArtNames.Panel, sliced: true).Stretch(12).RaycastTarget(false),
                TopBar("Team Treasure", 540,
                    GameUi.Image("TeamPlate", ArtNames.PanelInner, sliced: true).Size(440, 84).At(0, 25).Children(
                        TeamLook.Logo("mTeamIcon", 72).At(-170, 0),
                        TeamLook.Plain("mTextTeamName", 32, 320, 50).Pivot(0f, 0.5f).At(-120, 0)),
                    Ui.Panel("Bar", BarWidth, 44).At(BarShift, -125).Children(
                        GameUi.Image("mImageProgress_Frame", ArtNames.ProgressFrame, sliced: true).Stretch(),
                        GameUi.Image("mImageProgress", ArtNames.ProgressFill).Stretch(4).Filled(FillMethod.Horizontal, 0),
                        TeamLook.Number("mTextProgress", "0/0", 30, 300, 40).At(0, 76),
                        TeamTreasureBoxElement.Node("Box0").At(BarWidth / 3, 3),
                        TeamTreasureBoxElement.Node("Box1").At(BarWidth * 2 / 3, 3),
                        TeamTreasureBoxElement.Node("Box2").At(BarWidth, 3))),
                List("mScrollRect", "mContent", ListTop, ListBottom,
                    TeamEventInterval.Node<TeamTreasureInterval>("mNo_Contribution", "mText_No_Contribution"),
                    TeamEventInterval.Node<TeamTreasureInterval>("mNo_Join", "mText_No_Join")),
                Ui.Panel("Pinned", 720, 120).Anchor(UiAnchor.Bottom).At(0, PinnedAt).Children(
                    TeamTreasureElement.Node("mAinElement").Anchor(UiAnchor.Center).At(0, 60)),
                .. Bottom(-160),
            ])
            .AfterChildren(go =>
            {
                var w = go.GetComponent<TeamTreasureWindow>()!;
                // If either name changes, bar is null and the lists stay empty without an error.
                var bar = go.Transform.Find("mTop")?.Find("Bar");
                // List position is the stage index: were Box1 missing, Box2 would land at 1 and
                // show the second stage.
                for (var i = 0; i < 3; i++)
                    if (bar?.Find("Box" + i)?.GameObject.GetComponent<TeamTreasureBoxElement>() is { } box) w.mBoxList.Add(box);
                if (bar?.Find("mImageProgress")?.GameObject.GetComponent<Image>() is { } fill) w.mImageList.Add(fill);
                // Both pictures of a box go in, so the tint holds whichever is showing; with the
                // fill that makes seven images.
                foreach (var box in w.mBoxList)
                    foreach (var name in new[] { "mBox_Close", "mBox_Open" })
                        if (box.Transform.Find("mButtonBox")?.Find(name)?.GameObject.GetComponent<Image>() is { } image) w.mImageList.Add(image);
                if (bar?.Find("mTextProgress")?.GameObject.GetComponent<Text>() is { } outlined) w.mOutlineList.Add(outlined);
            }));

    private static readonly Template MemberRowTemplate = GameUi.Template(nameof(TeamTreasureElement), TeamTreasureElement.Node);
}
