/*
 * Builds the winding path window with its stones, dots, prize icons and prize details. StonePlace
 * is the one source of positions, used by stones, dots and icons alike, so a change there moves
 * them together. After Layout has built the tree, the template fills the controller's lists by
 * name and index.
 */
using System.Globalization;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public sealed partial class MotherDayPushLvWindow
{
    /// <summary>The stones the nine prize thresholds fall on.</summary>
    public static readonly IReadOnlyList<int> PrizeStones = [1, 3, 7, 10, 13, 16, 19, 22, 25];

    [WindowTemplate]
    public static Template Template { get; } = new(nameof(MotherDayPushLvWindow), root =>
    {
        Layout().BuildInto(root);
        var w = root.GetComponent<MotherDayPushLvWindow>()!;
        var path = root.Transform.Find("mUI/Path")!;
        // DrawPath compares list index with path position, so stone i must be entry i.
        w.mStepElement_List = Enumerable.Range(0, MotherDayPushLvManager.PathPieces)
            .Select(i => path.Find("Stone_" + i)!.GameObject.GetComponent<MotherDayPushLvStepElement>()!).ToList();
        // Runs before the loop below, which goes through the window's prize details.
        BindPrizes(root, w, PrizeStones.Count);
        // Each direct child of a detail is taken as one prize item and must have a Count node with
        // a Text, or building fails.
        foreach (var detail in w.mPrizeDetail_List)
            detail.GetComponent<MotherDayPushLvPrizeElement>()!.mTextNum_List = detail.Transform.Children
                .Select(item => item.Find("Count")!.GameObject.GetComponent<Text>()!).ToList();
    }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    /// <summary>
    /// Dots come first, then stones, then icons, so that later siblings lie over earlier ones. Dots
    /// start at 1 because each set looks back to the stone before, and stone 0 has none.
    /// </summary>
    private static UiNode Layout() =>
        HolidayLayout<MotherDayPushLvWindow>(nameof(MotherDayPushLvWindow), "Autumn Path", "Let's go",
            Ui.Panel("Path", 600, 470).At(0, -20).Children(
                Enumerable.Range(1, MotherDayPushLvManager.PathPieces - 1).Select(Dots)
                    .Concat(Enumerable.Range(0, MotherDayPushLvManager.PathPieces).Select(Stone))
                    .Concat(PrizeStones.Select((stone, k) => PrizeIcon(k, StonePlace(stone).X + 30, StonePlace(stone).Y + 26, 50))).ToArray()),
            MotherDayPushLvManager.Table().Select(p => Detail<MotherDayPushLvPrizeElement>(p)).ToArray());

    // A winding path from the bottom left, six stones a row, turning at each end.
    private static (float X, float Y) StonePlace(int i)
    {
        // Odd rows run right to left, so the path turns without a jump: stone 5 is at (250, -200)
        // and stone 6 straight above it at (250, -100). Stone 7 has row 1 and column 1, turned to
        // 4, which gives (150, -100).
        int row = i / 6, col = i % 6;
        if (row % 2 == 1) col = 5 - col;
        return (-250 + col * 100, -200 + row * 100);
    }

    private static readonly Color PathDot = Color.FromBytes(190, 130, 80);

    // Two dots lead from the stone before to this one.
    private static UiNode Dots(int i)
    {
        // The dots stand at one and two thirds of the way: from stone 0 at x -250 to stone 1 at
        // -150 they fall near -217 and -183.
        var (x0, y0) = StonePlace(i - 1);
        var (x1, y1) = StonePlace(i);
        return Ui.Panel("Dots_" + i, 10, 10).Children(
            GameUi.Image("A", ArtNames.MapDot, PathDot).Size(14, 14).At(x0 + (x1 - x0) / 3, y0 + (y1 - y0) / 3).RaycastTarget(false),
            GameUi.Image("B", ArtNames.MapDot, PathDot).Size(14, 14).At(x0 + (x1 - x0) * 2 / 3, y0 + (y1 - y0) * 2 / 3).RaycastTarget(false));
    }

    private static UiNode Stone(int i)
    {
        var (x, y) = StonePlace(i);
        // The place in PrizeStones is also the index into StepList, so both must keep the same
        // order. Stone 7 is third, so its label is a plus sign and StepList[2]; a stone without a
        // prize gives -1 and an empty label.
        var prize = PrizeStones.ToList().IndexOf(i);
        var label = prize < 0 ? "" : "+" + MotherDayPushLvManager.StepList[prize].ToString(CultureInfo.InvariantCulture);
        return Ui.Panel("Stone_" + i, 64, 64).At(x, y).Controller<MotherDayPushLvStepElement>().Children(
            GameUi.Image("Plain", PushLvArt.Stone).Size(56, 56).RaycastTarget(false),
            GameUi.Image("mCurrent", PushLvArt.StoneCurrent).Size(72, 72).RaycastTarget(false),
            WidgetText.Caption("mText", label, 22).Size(70, 30).At(0, -36));
    }
}
