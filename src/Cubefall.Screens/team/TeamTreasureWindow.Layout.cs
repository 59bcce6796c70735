/*
 * Holds the layout half of the team treasure window: its measures, the fields bound to its nodes,
 * and the template that builds the tree. Most fields are filled by matching node names, while the
 * three lists are filled by the callback at the end of the template, once the children exist. The
 * member list gets its area from ListTop and ListBottom, which keep it between the top block and
 * the bottom area.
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
    public const int MemberRows = 50;
    // The bar stands a little left of the middle, so the last box at its end stays on the sheet.
    public const float BarWidth = 600, BarShift = -25, BarLeft = BarShift - BarWidth / 2;
    /// <summary>
    /// Distances from the window's top and bottom edges. The top block is 540 high, so a ListTop of
    /// 560 leaves a gap of 20 under it. In a window 1280 high the list gets 1280 - 560 - 150 = 570.
    /// </summary>
    public const float ListTop = 560, ListBottom = 150;
    /// <summary>
    /// Follows ListBottom, so the pinned row moves along when the list's lower edge is changed: 150
    /// + PinLift - 120 is PinLift + 30 above the bottom.
    /// </summary>
    public const float PinnedAt = ListBottom + TeamEventUi.PinLift - 120;

#pragma warning disable CS0649 // bound from the template by name
    /// <summary>
    /// Each of these fields has a node of the same name in the template below; rename both together
    /// or the field stays unbound.
    /// </summary>
    public GameObject? mBG;
    public RectTransform? mTop;
    public RectTransform? mBottom;
    public Text? mTextTitle;
    public Image? mTeamIcon;
    public Text? mTextTeamName;
    public Text? mTextProgress;
    /// <summary>
    /// Built as a horizontal fill starting at 0, so the bar is empty until the fill amount is set.
    /// </summary>
    public Image? mImageProgress;
    public Text? mTextCountDown;
    public Transform? mClock_Anim;
    public GameObject? mButtonDetail;
    public GameObject? mButtonClose;
    public GameObject? mButtonClaim;
    public Text? mTextClaim;
    /// <summary>
    /// Starts inactive and holds the claim button, so mButtonClaim cannot be seen until this group
    /// is switched on.
    /// </summary>
    public Transform? mBottomGroup;
    public GameObject? mLoading;
    public ScrollRect? mScrollRect;
    /// <summary>
    /// The scroll's own child is called "Content"; the template renames it so that this field can
    /// find it.
    /// </summary>
    public RectTransform? mContent;
    /// <summary>
    /// The player's own row. It sits in the "Pinned" panel outside the scroll, so it stays in place
    /// while the list moves.
    /// </summary>
    public TeamTreasureElement? mAinElement;
    /// <summary>
    /// This section row and mNo_Join are built as children of the scroll, so they move with the
    /// member rows.
    /// </summary>
    public TeamTreasureInterval? mNo_Contribution;
    public Text? mText_No_Contribution;
    public TeamTreasureInterval? mNo_Join;
    public Text? mText_No_Join;
    /// <summary>
    /// Filled in bar order, so index 0, 1 and 2 are the boxes at 200, 400 and 600 on the bar of
    /// 600, one at each third.
    /// </summary>
    public List<TeamTreasureBoxElement> mBoxList { get; } = new();
    /// <summary>The pictures that turn grey for a player not taking part, and the outlines that go off then.</summary>
    public List<Image> mImageList { get; } = new();
    /// <summary>
    /// Holds the progress text, added by the template's last callback.
    /// </summary>
    public List<Text> mOutlineList { get; } = new();
#pragma warning restore CS0649

    /// <summary>
    /// A full-screen window: the title and countdown, the team's logo and name, the progress bar with its three boxes,
    /// the member list in its sections with the pinned own row, and the claim area at the bottom.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(TeamTreasureWindow), () =>
        GameUi.Window(nameof(TeamTreasureWindow), SortingOrder).Controller<TeamTreasureWindow>().Children(
                Ui.Blocker("mBG", 0.75f),
                GameUi.Image("Sheet", ArtNames.Panel, sliced: true).Stretch(12).RaycastTarget(false),
                Ui.Panel("mTop", 720, 540).Anchor(UiAnchor.Top).Children(
                    RewardsUi.Ribbon("mTextTitle", "Team Treasure", 195),
                    GameUi.Image("mButtonClose", ArtNames.Close).Size(84, 84).At(296, 205),
                    GameUi.Image("mButtonDetail", ArtNames.Info).Size(64, 64).At(-296, 205),
                    GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(260, 56).At(0, 105).Children(
                        GameUi.Image("mClock_Anim", ArtNames.Timer).Size(44, 44).At(-100, 0).RaycastTarget(false).With<SkeletonAnimation>(),
                        RewardsUi.Number("mTextCountDown", "", 32).Size(190, 50).At(22, 0)),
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
                Ui.Scroll("mScrollRect", new System.Numerics.Vector2(0, 0), true,
                        TeamEventInterval.Node<TeamTreasureInterval>("mNo_Contribution", "mText_No_Contribution"),
                        TeamEventInterval.Node<TeamTreasureInterval>("mNo_Join", "mText_No_Join"))
                    .Stretch().Do(go =>
                    {
                        // Stretch ties the edges to the parent, so the offsets act as insets: 20
                        // at each side, ListTop from above and ListBottom from below. The top and
                        // right insets are negative because OffsetMax counts inward from the upper
                        // right corner.
                        var rt = (RectTransform)go.Transform;
                        rt.OffsetMax = new(-20, -ListTop);
                        rt.OffsetMin = new(20, ListBottom);
                    }).AfterChildren(go =>
                    {
                        if (go.Transform.Find("Content") is RectTransform c)
                        {
                            c.GameObject.Name = "mContent";
                            // With the pivot on the top edge, a change in the content's height
                            // extends it downward and the first row keeps its place.
                            c.Pivot = new System.Numerics.Vector2(0.5f, 1f);
                        }
                    }),
                Ui.Panel("Pinned", 720, 120).Anchor(UiAnchor.Bottom).At(0, PinnedAt).Children(
                    TeamTreasureElement.Node("mAinElement").Anchor(UiAnchor.Center).At(0, 60)),
                Ui.Panel("mBottom", 720, 90).Anchor(UiAnchor.Bottom),
                Ui.Panel("mBottomGroup", 720, 140).Anchor(UiAnchor.Bottom).At(0, 80).Active(false).Children(
                    TeamLook.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonGreen, "Claim", 300, 100)),
                LoadingMask.Spinner("mLoading", 240, 130).At(0, -160).Active(false))
            .AfterChildren(go =>
            {
                // Runs after the children are built, because the Find calls need the finished
                // tree.
                var w = go.GetComponent<TeamTreasureWindow>()!;
                var bar = go.Transform.Find("mTop")?.Find("Bar");
                // Goes by index to keep mBoxList in bar order. A box that is not found is skipped,
                // and the ones after it would then move up an index.
                for (var i = 0; i < 3; i++)
                    if (bar?.Find("Box" + i)?.GameObject.GetComponent<TeamTreasureBoxElement>() is { } box) w.mBoxList.Add(box);
                if (bar?.Find("mImageProgress")?.GameObject.GetComponent<Image>() is { } fill) w.mImageList.Add(fill);
                // Needs mBoxList filled by the loop above. Both the closed and the open picture
                // are added, so a box turns grey in either state; with the bar's fill that makes 1
                // + 3 * 2 = 7 images.
                foreach (var box in w.mBoxList)
                    foreach (var name in new[] { "mBox_Close", "mBox_Open" })
                        if (box.Transform.Find("mButtonBox")?.Find(name)?.GameObject.GetComponent<Image>() is { } image) w.mImageList.Add(image);
                if (bar?.Find("mTextProgress")?.GameObject.GetComponent<Text>() is { } outlined) w.mOutlineList.Add(outlined);
            }));

    /// <summary>
    /// Kept once for the class and built by the same Node method as the pinned own row, so a change
    /// to the row's layout shows in both places.
    /// </summary>
    private static readonly Template MemberRowTemplate = GameUi.Template(nameof(TeamTreasureElement), TeamTreasureElement.Node);
}
