/*
 * Builds the Easter push-level window: three egg steps side by side and a hidden detail panel for
 * each step's prize. Layout describes the tree with Step and Detail, and the template builds it
 * into the root before it looks up the step nodes by path and hands them to the window's lists.
 * The node names are therefore a contract between the layout and the lookups.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public sealed partial class EasterPushLvWindow
{
    [WindowTemplate]
    public static Template Template { get; } = new(nameof(EasterPushLvWindow), root =>
    {
        Layout().BuildInto(root);
        var w = root.GetComponent<EasterPushLvWindow>()!;
        // The lookups need the finished tree. A renamed "Steps", "Step_0" or "Target" would make
        // Find come back empty and break the build of the window.
        var steps = root.Transform.Find("mUI/Steps")!;
        w.mStepElements = Enumerable.Range(0, 3).Select(i => steps.Find("Step_" + i)!.GameObject.GetComponent<EasterPushLvElement>()!).ToList();
        w.mTextStepList = Enumerable.Range(0, 3).Select(i => steps.Find("Step_" + i + "/Target")!.GameObject.GetComponent<Text>()!).ToList();
        BindPrizes(root, w, 3);
    }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private static UiNode Layout() =>
        HolidayLayout<EasterPushLvWindow>(nameof(EasterPushLvWindow), "Easter Eggs", "Play",
            Ui.Panel("Steps", 600, 420).At(0, -20).Children(Enumerable.Range(0, 3).Select(Step).ToArray()),
            Enumerable.Range(0, 3).Select(Detail).ToArray());

    /// <summary>
    /// Centres fall at x -195, 0 and 195, so the 190-wide steps leave gaps of 5. The zero-based
    /// mIndex is what the element later asks the manager about.
    /// </summary>
    private static UiNode Step(int i) =>
        Ui.Panel("Step_" + i, 190, 380).At((i - 1) * 195, 0).Controller<EasterPushLvElement>().Set<EasterPushLvElement>(e => e.mIndex = i).Children(
            GameUi.Image("Plate", ArtNames.PanelInner, sliced: true).Stretch().RaycastTarget(false),
            GameUi.Image("mNormalObj", PushLvArt.Egg).Size(130, 130).At(0, 90).RaycastTarget(false),
            GameUi.Image("mActiveObj", PushLvArt.EggLit).Size(140, 140).At(0, 90).RaycastTarget(false).Active(false),
            WidgetText.Label("Target", "", 30).Size(180, 46).At(0, -10),
            PrizeIcon(i, 0, -110, 96));

    // The panel lists the six boosters, the gold and the lives; the amounts come from the prize when it shows.
    private static UiNode Detail(int index)
    {
        (string Field, string Icon)[] parts =
        [
            ("mTextGold", SpriteNames.qm_coin2), ("mText_Live", SpriteNames.qm_heart_Infinite),
            ("mText_Rocket", SpriteNames.qm_shopItem_Rocket), ("mText_Bomb", SpriteNames.qm_shopItem_Bomb),
            ("mText_ColorBall", SpriteNames.qm_shopItem_ColorBall), ("mText_Hammer", SpriteNames.qm_shopItem_Hammer),
            ("mText_CrossRocket", SpriteNames.qm_shopItem_CrossRocket), ("mText_FerrisWheel", SpriteNames.qm_shopItem_FerrisWheel),
        ];
        // Eight parts fill two rows of four: part 3 stands at (150, 50), and part 4 wraps to
        // (-150, -55). The captions bear the names of the text fields in EasterPushLvPrizeElement,
        // so rename both together.
        return GameUi.Image("Detail_" + index, ArtNames.PanelInner, sliced: true).Size(400, 230).At(0, 40).Active(false).RaycastTarget(false)
            .Controller<EasterPushLvPrizeElement>().Children(parts.Select((p, i) => Ui.Panel("Part_" + i, 90, 100).At(-150 + i % 4 * 100, 50 - i / 4 * 105).Children(
                GameUi.Image("Icon", p.Icon).Size(60, 60).At(0, 14).RaycastTarget(false),
                WidgetText.Caption(p.Field, "", 24).Size(96, 34).At(0, -34))).ToArray());
    }
}
