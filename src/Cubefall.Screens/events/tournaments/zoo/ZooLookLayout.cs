/*
 * Builds the templates of the three zoo-look windows from one shared layout. Each window's
 * Template hands a Skin to ZooLookLayout.Window, which puts together the track, header, ranking
 * list and bottom buttons and attaches the window's class as controller. Fields such as
 * mButtonPack bind to nodes by name, so a node renamed here must be renamed in its controller too.
 * Code that moves nodes at run time, such as BellZooWindow.RefreshPackButton, repeats some of
 * these positions and has to change with them.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// The zoo look: a ribbon header, a race track of six lanes with its finish line and page arrows, the ranking list
/// on its plate, and the buttons along the bottom. The skins differ in their colours, their list and the pack button.
/// </summary>
public static class ZooLookLayout
{
    public const int SortingOrder = 115;
    /// <summary>
    /// LaneHeight drives the track: the frame, grass, finish line and arrows are sized or placed
    /// from 6 * LaneHeight = 300. The lanes themselves are counted by ZooTrack.Lanes and centred
    /// with 2.5 - i, from y 125 for the first to -125 for the sixth, so another lane count needs
    /// both the 6 and the 2.5 changed.
    /// </summary>
    public const float Width = 680, LaneWidth = 620, LaneHeight = 50, RunnerSize = 56;
    /// <summary>
    /// With these heights the track's frame, 370 high, spans y 90 to 460 and the list's plate, 550
    /// high, spans -513 to 37. The page arrows sit around y 81, in the gap between the two.
    /// </summary>
    public const float TrackY = 275, ListY = -238, ListHeight = 510, BottomY = -558;
    /// <summary>Where a runner starts and finishes inside its lane.</summary>
    public const float LaneStart = -50, LaneEnd = 262;

    private static readonly Color Ink = Color.FromBytes(90, 54, 26);

    /// <summary>A skin: the title's text, the track's grass and its two lane colours, and the list and pack button it carries.</summary>
    public sealed record Skin(string Title, Color Grass, Color LaneA, Color LaneB, Color Frame, UiNode List, bool Pack);

    public static readonly Color ZooGrass = Color.FromBytes(104, 178, 72);

    /// <summary>
    /// The header is added after the track because its time plate, at y 433 to 483, overlaps the
    /// frame's top edge at 460. The skin's list goes inside mScrollView with the loading sign after
    /// it, so both share the same centre.
    /// </summary>
    public static UiNode Window<T>(string name, Skin skin) where T : ZooLookWindow, new() =>
        GameUi.Window(name, SortingOrder).Controller<T>().Children(
            Ui.Panel("mCanvasGroup", 0, 0).Stretch().With<CanvasGroup>().Children(
                Ui.Blocker("mBG", 0.7f),
                Ui.Panel("mUI", Width, 1200).Children(
                    Track(skin).At(0, TrackY),
                    Header(skin).At(0, 530),
                    GameUi.Image("mItemBg", ArtNames.Panel, sliced: true).Size(Width, ListHeight + 40).At(0, ListY).RaycastTarget(false),
                    Ui.Panel("mScrollView", Width - 40, ListHeight).At(0, ListY).Children(
                        skin.List,
                        StarTournamentLook.Loading()),
                    Bottom(skin).At(0, BottomY))));

    /// <summary>
    /// The time plate hangs 72 below the header's centre, lower than the ribbon's own bottom edge
    /// at -62, though its upper part still overlaps the ribbon.
    /// </summary>
    private static UiNode Header(Skin skin) =>
        Ui.Panel("mTop_1", Width, 130).Children(
            GameUi.Image("Ribbon", ArtNames.Ribbon, sliced: true).Size(560, 124).Children(
                WidgetText.Caption("mTextTitle", skin.Title, 50).Size(440, 90).At(0, 8)),
            GameUi.Image("mButtonClose", ArtNames.Close).Size(84, 84).At(Width / 2 - 40, 10),
            GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(250, 50).At(0, -72).Children(
                GameUi.Image("Clock", ArtNames.Timer).Size(40, 40).At(-100, 0).RaycastTarget(false),
                LevelModeLook.Number("mTextCountDown", 28).Size(190, 44).At(18, 0)));

    // The track on its frame: six lanes, the finish line at their end, and the page arrows under its corners.
    private static UiNode Track(Skin skin) =>
        GameUi.Image("mTop_2", ArtNames.Panel, skin.Frame, sliced: true).Size(Width, 6 * LaneHeight + 70).Children(
            GameUi.Image("Grass", ArtNames.PanelInner, skin.Grass, sliced: true).Size(Width - 24, 6 * LaneHeight + 46).RaycastTarget(false),
            Ui.Panel("mAnimalElementList", LaneWidth, 6 * LaneHeight).Children(
                Enumerable.Range(0, ZooTrack.Lanes).Select(i => Lane("Lane" + i, i % 2 == 0 ? skin.LaneA : skin.LaneB)
                    .At(0, (2.5f - i) * LaneHeight)).ToArray()),
            FinishLine().At(LaneEnd + RunnerSize / 2 + 8, 0),
            // Said on the empty track when no marathon runs, in the middle of the grass (the finish line goes with the
            // lanes), white on a night skin's dark grass.
            (IsDark(skin.Grass) ? WidgetText.Caption("mTextEmpty", "This season has ended.", 34) : WidgetText.Label("mTextEmpty", "This season has ended.", 34))
                .Size(LaneWidth - 40, 120).Active(false),
            Arrow("mButtonLast", 180).At(-Width / 2 + 50, -6 * LaneHeight / 2 - 44),
            Arrow("mButtonNext", 0).At(Width / 2 - 50, -6 * LaneHeight / 2 - 44));

    /// <summary>
    /// Weighted brightness on a 0 to 1 scale, green counting most. The zoo grass (104, 178, 72)
    /// gives about 0.57 and keeps the plain label; the New Year grass (60, 70, 140) gives about
    /// 0.29 and gets the white caption.
    /// </summary>
    private static bool IsDark(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B < 0.5f;

    /// <summary>
    /// A chequered strip two squares wide and 24 rows high, four rows to a lane. Track places its
    /// centre at 262 + 28 + 8 = 298, so its right edge meets the lanes' edge at 310.
    /// </summary>
    private static UiNode FinishLine() =>
        Ui.Panel("mEndLine", 24, 6 * LaneHeight).Children(
            Enumerable.Range(0, 2 * 6 * 4).Select(i =>
            {
                // Squares run left to right, then down: i = 0 and 1 are the top row, i = 47 is row
                // 23, column 1.
                int row = i / 2, col = i % 2;
                var dark = (row + col) % 2 == 0;
                // LaneHeight is a float, so this is 12.5 and the 24 rows fill the 300 exactly.
                var h = LaneHeight / 4;
                // Columns centre on x -6 and 6. Rows go down from the top edge, less half a
                // square: row 0 at 143.75, row 23 at -143.75.
                return Ui.Image("Check" + i, null, dark ? Color.FromBytes(40, 40, 40) : Color.White).Size(12, h)
                    .At(col * 12 - 6, 6 * LaneHeight / 2 - h / 2 - row * h).RaycastTarget(false);
            }).ToArray());

    /// <summary>
    /// The picture points right, so the button for the last page passes 180 to turn it left.
    /// </summary>
    private static UiNode Arrow(string name, float rotation) =>
        GameUi.Image(name, ArtNames.ArrowRight).Size(60, 60).Rotation(rotation);

    // One lane: its strip, the runner's name and score, the start and finish points and the runner with its five animals.
    private static UiNode Lane(string name, Color strip) =>
        Ui.Panel(name, LaneWidth, LaneHeight).Controller<ZooRunWayElement>().Children(
            Ui.Image("Strip", null, strip).Size(LaneWidth, LaneHeight - 4).RaycastTarget(false),
            Ui.Image("Dash", null, Color.White.WithAlpha(0.35f)).Size(LaneEnd - LaneStart, 3).At((LaneStart + LaneEnd) / 2, -LaneHeight / 2 + 2).RaycastTarget(false),
            Ui.Text("mTextName", "", 22, Ink).Size(160, 30).At(-222, 8).Align(TextAnchor.MiddleLeft).Bold().BestFit(10, 22),
            LevelModeLook.Number("mTextNum", 20).Size(160, 24).At(-222, -14).Align(TextAnchor.MiddleLeft),
            Ui.Panel("mLeft", 0, 0).At(LaneStart, 0),
            Ui.Panel("mRight", 0, 0).At(LaneEnd, 0),
            Ui.Panel("mAnimal", RunnerSize, RunnerSize).At(LaneStart, 2).Children(
                Ui.Panel("mAnimal_List", RunnerSize, RunnerSize).Children(
                    Enumerable.Range(0, ZooArt.AnimalCount).Select(k =>
                        GameUi.Image("Animal" + k, ZooArt.Animal(k)).Size(RunnerSize, RunnerSize).RaycastTarget(false).Active(k == 0)).ToArray())));

    private static UiNode Bottom(Skin skin)
    {
        // The main buttons move right to leave room for the pack button at -200. RefreshPackButton
        // in BellZooWindow sets the same 110, or 0 once the pack is hidden, so the two places must
        // agree.
        var x = skin.Pack ? 110 : 0;
        // The three buttons share one spot and start inactive; the window's code has to show the
        // one that applies.
        var nodes = new List<UiNode>
        {
            LevelModeLook.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonGreen, "Claim").Size(340, 116).At(x, 0).Active(false),
            LevelModeLook.Button("mButtonPlay", "mTextPlay", ArtNames.ButtonGreen, "Play").Size(340, 116).At(x, 0).Active(false),
            LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").Size(340, 116).At(x, 0).Active(false),
        };
        // Starts hidden; RefreshPackButton shows it while the skin's collect activity is valid.
        if (skin.Pack) nodes.Add(CollectActivityWindow.PackButton().At(-200, 0).Active(false));
        return Ui.Panel("mBottomGroup", Width, 130).Children(nodes.ToArray());
    }

    /// <summary>The zoo ranking's list.</summary>
    public static UiNode ZooList() =>
        RankingRowLook.List<ZooRankingWidget>("mRankingListObj", Width - 60, ListHeight - 20,
            RankingRowLook.PlainPrizeRow<ZooListElement>("mSelfElement_HasLogIn"), ZooRowTemplate);

    /// <summary>
    /// Scrolling rows use the same builder as the pinned own row, so a change to PlainPrizeRow
    /// alters both; only the node name differs, since the pinned one must match the field
    /// mSelfElement_HasLogIn.
    /// </summary>
    private static readonly Template ZooRowTemplate = GameUi.Template("ZooListElement", () => RankingRowLook.PlainPrizeRow<ZooListElement>("ZooListElement"));

    /// <summary>The bell ranking's list, each text over its shadow.</summary>
    public static UiNode BellList() =>
        RankingRowLook.List<CollectActivityRankingWidget>("mRankingListObj", Width - 60, ListHeight - 20,
            CollectActivityRankingRow.Build("mSelfElement_HasLogIn"), BellRowTemplate);

    /// <summary>
    /// Serves both bell skins, Christmas and New Year, despite its name.
    /// </summary>
    private static readonly Template BellRowTemplate = GameUi.Template("ChrismasZooListElement", () => CollectActivityRankingRow.Build("ChrismasZooListElement"));
}

public sealed partial class StarCollectZooWindow
{
    /// <summary>
    /// Pack is false because this window derives from ZooLookWindow directly and has no pack button
    /// handling, so its buttons stay centred.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(StarCollectZooWindow), () =>
        ZooLookLayout.Window<StarCollectZooWindow>(nameof(StarCollectZooWindow), new("Zoo Marathon", ZooLookLayout.ZooGrass,
            Color.FromBytes(214, 170, 110), Color.FromBytes(198, 152, 96), Color.FromBytes(255, 236, 200), ZooLookLayout.ZooList(), Pack: false)));
}

public sealed partial class ChrismasZooWindow
{
    /// <summary>
    /// Pack is true to give BellZooWindow the mButtonPack it binds and shows; the pale grass counts
    /// as light, so the empty-track text is the plain label.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(ChrismasZooWindow), () =>
        ZooLookLayout.Window<ChrismasZooWindow>(nameof(ChrismasZooWindow), new("Zoo Marathon", Color.FromBytes(226, 240, 250),
            Color.FromBytes(236, 246, 255), Color.FromBytes(206, 226, 244), Color.FromBytes(236, 96, 96), ZooLookLayout.BellList(), Pack: true)));
}

public sealed partial class NewYear2023ZooWindow
{
    /// <summary>
    /// Differs from the Christmas skin in its colours alone; the list and pack button are the same,
    /// as both windows share BellZooWindow's ranking.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(NewYear2023ZooWindow), () =>
        ZooLookLayout.Window<NewYear2023ZooWindow>(nameof(NewYear2023ZooWindow), new("Zoo Marathon", Color.FromBytes(60, 70, 140),
            Color.FromBytes(120, 110, 190), Color.FromBytes(96, 90, 170), Color.FromBytes(255, 214, 110), ZooLookLayout.BellList(), Pack: true)));
}
