/*
 * Builds the egg window's object tree and hands its lists to the controller. BuildInto first
 * builds Layout, then looks up eggs, items and hammer by path, so the node names in Layout and the
 * paths in BuildInto must change together.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public sealed partial class MotherDayCopyGetPrizeWindow
{
    public const int SortingOrder = 140;
    /// <summary>
    /// Both counts drive the layout and the lookups, so each list matches the nodes built for it.
    /// </summary>
    private const int Eggs = 3, Items = 4;

    [WindowTemplate]
    public static Template Template { get; } = new(nameof(MotherDayCopyGetPrizeWindow), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private static void BuildInto(GameObject root)
    {
        Layout().BuildInto(root);
        var w = root.GetComponent<MotherDayCopyGetPrizeWindow>()!;
        var ui = root.Transform.Find("mUI")!;
        // List order follows the number in the name; a missing node fails here, while the template
        // is being built.
        w.mEggObjectList = Enumerable.Range(0, Eggs).Select(i => ui.Find("Eggs/Egg_" + i)!.GameObject).ToList();
        // The order matters: ShowItems gives prize item i to element i, which lands at place i of
        // the row.
        w.mElementList = Enumerable.Range(0, Items).Select(i => ui.Find("Row/Item_" + i)!.GameObject.GetComponent<MotherDayCopyGetPrizeElement>()!).ToList();
        // One hammer only; the window reads entry 0.
        w.mHammerEffectList = new List<SkeletonAnimation> { ui.Find("Hammer")!.GameObject.GetComponent<SkeletonAnimation>()! };
    }

    /// <summary>
    /// Items, hammer, caption and Claim button start inactive and are shown as the opening
    /// proceeds. Eggs sit at x -210, 0 and 210, the middle one 20 higher. The items get no place
    /// here because their flight sets it.
    /// </summary>
    private static UiNode Layout() =>
        GameUi.Window(nameof(MotherDayCopyGetPrizeWindow), SortingOrder).Controller<MotherDayCopyGetPrizeWindow>().Children(
            Ui.Blocker("mBG", 0.8f),
            Ui.Panel("mUI", 720, 1000).Children(
                GameUi.Image("Rays", ChestArt.Rays, Color.White.WithAlpha(0.45f)).Size(620, 620).At(0, -20).RaycastTarget(false),
                WidgetText.Caption("mText_1", "Tap an egg!", 44).Size(640, 80).At(0, 330).Active(false),
                Ui.Panel("Eggs", 660, 240).At(0, -40).Children(Enumerable.Range(0, Eggs).Select(i =>
                    GameUi.Image("Egg_" + i, CopyLevelArt.Egg).Size(150, 188).At((i - 1) * 210, i == 1 ? 20 : 0)).ToArray()),
                Ui.Panel("Row", 660, 10).At(0, -20).Children(Enumerable.Range(0, Items).Select(i =>
                    Ui.Panel("Item_" + i, 140, 170).Active(false).Controller<MotherDayCopyGetPrizeElement>().Children(
                        GameUi.Image("Plate", ArtNames.PanelInner, sliced: true).Size(140, 170).RaycastTarget(false),
                        GameUi.Image("mIcon", SpriteNames.qm_coin2).Size(100, 100).At(0, 16).RaycastTarget(false),
                        LevelModeLook.Number("mTextNum", 34).Size(130, 44).At(0, -58))).ToArray()),
                GameUi.Image("Hammer", CopyLevelArt.Hammer).Size(180, 180).At(120, 90).RaycastTarget(false).Active(false).With<SkeletonAnimation>(),
                LevelModeLook.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonGreen, "Claim").At(0, -380).Active(false)));
}
