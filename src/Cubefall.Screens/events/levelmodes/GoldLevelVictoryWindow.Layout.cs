/*
 * Lays out the gold-level victory window: stars over a heap of coins, the gold gained, and buttons
 * for going on or doubling the prize. BuildInto first creates the tree from Layout, then collects
 * the star objects and their place markers into the window's lists. StarPlaces sets both how many
 * markers are built and how many are collected.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public sealed partial class GoldLevelVictoryWindow
{
    public const int SortingOrder = 130;
    /// <summary>
    /// Shared by the buttons and the three markers mLeft, mMid and mRight, which keeps them on one
    /// row.
    /// </summary>
    private const float ButtonY = -300f;
    // The star places: the three stars stand on the odd ones, the middle one raised.
    private static readonly (float x, float y)[] StarPlaces = { (-230, 200), (-170, 196), (-85, 230), (0, 236), (85, 230), (170, 196) };

    [WindowTemplate]
    public static Template Template { get; } = new(nameof(GoldLevelVictoryWindow), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private static void BuildInto(GameObject root)
    {
        Layout().BuildInto(root);
        var w = root.GetComponent<GoldLevelVictoryWindow>()!;
        var ui = root.Transform.Find("mUI")!;
        // Stars and markers are found by the names that Stars gives them, so the prefixes and the
        // count of three must agree in both places.
        w.mStarList = Enumerable.Range(0, 3).Select(i => ui.Find("Stars/Star_" + i)!.GameObject).ToList();
        w.mPosList = Enumerable.Range(0, StarPlaces.Length).Select(i => ui.Find("Stars/Pos_" + i)!).ToList();
    }

    /// <summary>
    /// Next starts alone in the middle and the double button is hidden at x 150. Both are 270 wide,
    /// so with Next still at 0 they would overlap from 15 to 135; with Next at the mLeft marker, x
    /// -150, a gap of 30 separates them.
    /// </summary>
    private static UiNode Layout() =>
        GameUi.Window(nameof(GoldLevelVictoryWindow), SortingOrder).Controller<GoldLevelVictoryWindow>().Children(
            Ui.Blocker("mBG", 0.7f),
            Ui.Panel("mUI", 640, 760).Children(
                GameUi.Image("Panel", ArtNames.Panel, sliced: true).Stretch(),
                GameUi.Image("Ribbon", ArtNames.Ribbon, sliced: true).Size(540, 124).At(0, 366).Children(
                    WidgetText.Caption("mTextTitle", "Gold Level", 50).Size(440, 90).At(0, 8)),
                Ui.Panel("Stars", 600, 200).Children(Stars()),
                GameUi.Image("Rays", ChestArt.Rays, Color.White.WithAlpha(0.5f)).Size(360, 360).At(0, -20).RaycastTarget(false),
                GameUi.Image("Heap", GoldLevelArt.CoinHeap).Size(330, 130).At(0, -60).RaycastTarget(false),
                GameUi.Image("Coin", SpriteNames.qm_coin2).Size(120, 120).At(0, 30).RaycastTarget(false),
                WidgetText.Label("mTextGained", "Gained", 34).Size(400, 50).At(0, 110),
                LevelModeLook.Number("mTextGoldNum", 72).Size(400, 90).At(0, -150),
                Ui.Panel("mLeft", 10, 10).At(-150, ButtonY),
                Ui.Panel("mMid", 10, 10).At(0, ButtonY),
                Ui.Panel("mRight", 10, 10).At(150, ButtonY),
                LevelModeLook.Button("mButtonNext", "mTextNext", ArtNames.ButtonGreen, "Next").Size(270, 116).At(0, ButtonY),
                LevelModeLook.Button("mButtonAds", "mTextAds", ArtNames.ButtonBlue, "Double", video: true).Size(270, 116).At(150, ButtonY).Active(false),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(88, 88).At(286, 336)));

    /// <summary>
    /// Puts out the six empty place markers first and the three stars after them. The stars get no
    /// position here and start inactive, as do their two effect children. Star 1, the middle one,
    /// is 150 across against 120 for the others, matching its raised place at index 3.
    /// </summary>
    private static UiNode[] Stars() =>
        StarPlaces.Select((p, i) => Ui.Panel("Pos_" + i, 10, 10).At(p.x, p.y))
            .Concat(Enumerable.Range(0, 3).Select(k =>
                GameUi.Image("Star_" + k, ArtNames.Star).Size(k == 1 ? 150 : 120, k == 1 ? 150 : 120).Active(false).RaycastTarget(false).Children(
                    GameUi.Image("effect_win_star", ArtNames.Sparkle, Color.White.WithAlpha(0.45f)).Size(170, 170).RaycastTarget(false).Active(false),
                    GameUi.Image("effect_win_star2", ArtNames.Glow, Color.White.WithAlpha(0.35f)).Size(200, 200).RaycastTarget(false).Active(false))))
            .ToArray();
}
