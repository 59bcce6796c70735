/*
 * Builds the prize tip: three step boxes over a progress bar, with Play and Close. Each box holds
 * a Normal and a Lit plate, and the template gathers these into two lists in step order, which the
 * controller uses to light one step by index. The node names and paths must match both the
 * controller's fields and the lookups in the template.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public sealed partial class PushLvTipWindow_Prize
{
    /// <summary>
    /// Written out as a Template of its own so that the two lists can be filled after the tree is
    /// built; no single node carries either list's name.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = new(nameof(PushLvTipWindow_Prize), root =>
    {
        // Must come first: the controller and the step boxes looked up below exist only after the
        // build.
        Layout().BuildInto(root);
        var w = root.GetComponent<PushLvTipWindow_Prize>()!;
        var steps = root.Transform.Find("mUI/Steps")!;
        // Index 0 is the one-bomb step and index 2 the three-bomb step, the same numbering that
        // Step returns.
        w.mNormalBgList = Enumerable.Range(0, 3).Select(i => steps.Find("Step_" + i + "/Normal")!.GameObject).ToList();
        w.mBgList = Enumerable.Range(0, 3).Select(i => steps.Find("Step_" + i + "/Lit")!.GameObject).ToList();
    }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    // Three steps of one, two and three bombs over a bar that fills toward them.
    private static UiNode Layout() =>
        GameUi.Window(nameof(PushLvTipWindow_Prize), PushLevelDetailWindow.SortingOrder).Controller<PushLvTipWindow_Prize>().Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Panel("mUI", 620, 700).At(0, 20).Children(
                GameUi.Image("Panel", ArtNames.Panel, sliced: true).Stretch(),
                GameUi.Image("Ribbon", ArtNames.Ribbon, sliced: true).Size(500, 120).At(0, 320).RaycastTarget(false).Children(
                    WidgetText.Caption("mTextTitle", "Mysterious Treasure", 44).Size(400, 80).At(0, 8)),
                Ui.Panel("CountDown", 200, 40).At(0, 250).Children(WidgetText.Label("mTextCountDown", "", 28).Stretch()),
                WidgetText.Label("mText_1", "", 30).Size(540, 120).At(0, 180),
                Ui.Panel("Steps", 560, 200).At(0, 10).Children(Enumerable.Range(0, 3).Select(StepBox).ToArray()),
                GameUi.Image("Bar", ArtNames.ProgressFrame, sliced: true).Size(480, 40).At(0, -120).RaycastTarget(false).Children(
                    GameUi.Image("mFG", ArtNames.ProgressFillGold, sliced: true).Size(470, 30).RaycastTarget(false).Filled(FillMethod.Horizontal, 0f)),
                GameUi.Image("mButtonPlay", ArtNames.ButtonGreen, sliced: true).Size(320, 116).At(0, -250).Children(
                    WidgetText.Caption("mTextPlay", "Play", 48).Stretch().At(0, 4)),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(88, 88).At(286, 316)));

    /// <summary>
    /// Box i stands at -180, 0 or 180 and holds i + 1 bombs, 44 apart and centred. For i = 2 they
    /// sit at -44, 0 and 44; for i = 1 at -22 and 22. Dividing by 2f matters, as whole-number
    /// division would push the pair off centre. Lit starts inactive, so every box begins with its
    /// plain plate.
    /// </summary>
    private static UiNode StepBox(int i) =>
        Ui.Panel("Step_" + i, 170, 190).At((i - 1) * 180, 0).Children(
            GameUi.Image("Normal", ArtNames.PanelInner, sliced: true).Stretch().RaycastTarget(false),
            GameUi.Image("Lit", ArtNames.PanelInner, LitTint, sliced: true).Stretch().RaycastTarget(false).Active(false),
            Ui.Panel("Bombs", 160, 80).Children(Enumerable.Range(0, i + 1).Select(k =>
                GameUi.Image("Bomb" + k, "qm_UI_daoju_bomb").Size(70, 70).At((k - i / 2f) * 44, 0).RaycastTarget(false)).ToArray()));

    /// <summary>
    /// Sets Lit apart from Normal, as both use the same picture.
    /// </summary>
    private static readonly Color LitTint = new(1f, 0.85f, 0.4f, 1f);
}
