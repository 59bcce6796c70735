/*
 * Builds the level list window: sixteen tiles, five prize boxes and the bottom bar. BuildInto
 * builds the tree from Layout, then finds the parts by path and fills the controller's lists.
 * PrizeBox makes each milestone box from the manager's tables, so the numbers and contents are
 * fixed when the template is built.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public sealed partial class MotherDayCopyWindow
{
    public const int SortingOrder = 120;
    // The tiles carry stars, but this list never shows the stars won.
    private const int Levels = 16, PrizeBoxes = 5, Stars = 3;
    /// <summary>
    /// Indexes into both PrizeLevelList and PrizeList; each needs an entry for every index here,
    /// and the length must agree with PrizeBoxes, which drives the lookup.
    /// </summary>
    private static readonly int[] PrizeRow = { 0, 1, 2, 3, 4 };

    [WindowTemplate]
    public static Template Template { get; } = new(nameof(MotherDayCopyWindow), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private static void BuildInto(GameObject root)
    {
        Layout().BuildInto(root);
        var w = root.GetComponent<MotherDayCopyWindow>()!;
        var body = root.Transform.Find("mCanvasGroup/Body")!;
        // The tiles are this event's own element type; the cast fits them to the list type shared
        // with the base window.
        w.mLevelElement_List = Enumerable.Range(0, Levels).Select(i => (CopyLevelElement)body.Find("Levels/Level_" + i)!.GameObject.GetComponent<MotherDayCopyLevelElement>()!).ToList();
        // The star count must match the one given to LevelTile, which builds the nodes that are
        // bound here.
        foreach (var e in w.mLevelElement_List) CopyLevelLook.BindTile(e, Stars);
        w.mPrizeDetail_List = Enumerable.Range(0, PrizeBoxes).Select(i => body.Find("Prizes/Prize_" + i)!.GameObject.GetComponent<MotherDayCopyPrizeElement>()!).ToList();
        // SetClaimedCount compares mIndex with the number of prizes taken, so it has to follow
        // milestone order.
        for (int i = 0; i < w.mPrizeDetail_List.Count; i++) w.mPrizeDetail_List[i].mIndex = i;
        // The bottom bar hangs beside Body under mCanvasGroup, so it is looked up from the root
        // and not from body.
        w.mBottom = root.Transform.Find("mCanvasGroup/mBottom");
    }

    /// <summary>
    /// Tiles and boxes are named by index, Level_0 to Level_15 and Prize_0 to Prize_4, which are
    /// the paths BuildInto searches for.
    /// </summary>
    private static UiNode Layout() =>
        CopyLevelLook.EventWindow<MotherDayCopyWindow>(nameof(MotherDayCopyWindow), SortingOrder, "Hard Levels",
            Ui.Panel("Body", 700, 900).At(0, -40).Children(
                GameUi.Image("Plate", ArtNames.Panel, sliced: true).Size(540, 540).At(0, -150),
                Ui.Blocker("mBlock", 0.01f),
                CopyLevelLook.Grid("Levels", Levels, 4, 120, i => CopyLevelLook.LevelTile<MotherDayCopyLevelElement>("Level_" + i, Stars, false, starsShown: false).Scale(0.92f)).At(0, -150),
                Ui.Panel("Prizes", 660, 150).At(0, 250).Children(PrizeRow.Select(PrizeBox).ToArray())),
            Ui.Panel("mBottom", 720, 160).Anchor(UiAnchor.Bottom).At(0, 40).Children(
                LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue")));

    // A milestone box: above it the copy level that earns it, beside it the tick once taken; its detail pops below.
    private static UiNode PrizeBox(int i)
    {
        // The table holds levels counted from zero, and the label shows them counted from one: an
        // entry of 4 reads 5.
        var level = MotherDayCopyManager.PrizeLevelList[i] + 1;
        var prize = MotherDayCopyManager.PrizeList[i];
        // Boxes stand 128 apart around the middle, from -256 to 256. The details of the outer two
        // are moved 80 inward, so box 0 opens its panel around -176 and keeps it further from the
        // screen edge.
        return Ui.Panel("Prize_" + i, 120, 140).At((i - 2) * 128, 0).Controller<MotherDayCopyPrizeElement>().Children(
            GameUi.Image("mButtonBox", CopyLevelArt.PrizeBox).Size(104, 104),
            LevelModeLook.Number("Level", 28).Size(110, 36).At(0, -62).Do(go => go.GetComponent<Text>()!.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            GameUi.Image("mHasGet", ArtNames.CheckBadge).Size(52, 52).At(36, -30).RaycastTarget(false).Active(false),
            CopyLevelLook.PrizeLine("mDetailObj", prize).At(i switch { 0 => 80, 4 => -80, _ => 0 }, -130).Active(false));
    }
}
