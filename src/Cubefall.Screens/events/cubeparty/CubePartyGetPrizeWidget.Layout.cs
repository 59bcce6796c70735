/*
 * Builds the node tree of the claim widget: the bar, the hidden overlay mGroup with its flying
 * counter, and the two places where prize labels appear. Most of the widget's fields are bound by
 * node name, so the names here must match the fields in the class's other half. What names can't
 * supply is filled in after the children exist, by paths that follow the nesting. Bar and mGroup
 * start inactive; ShowOrHideTop and PlayClaimSequence turn them on.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

public sealed partial class CubePartyGetPrizeWidget
{
    /// <summary>The bar right under the home tab's top bar, over its pennants, and the claim's overlay over the whole screen.</summary>
    public static UiNode Layout(string name) =>
        Ui.Panel(name, 0, 0).Stretch().Controller<CubePartyGetPrizeWidget>().Children(
            Bar(),
            Ui.Panel("mGroup", 0, 0).Stretch().With<CanvasGroup>().Active(false).Children(
                Ui.Image("mImageBlack", null, new Color(0, 0, 0, 0.8f)).Stretch().RaycastTarget(false),
                Ui.Panel("mLeft", 0, 0).At(-80, 40), Ui.Panel("mMid", 0, 0).At(0, 40), Ui.Panel("mRight", 0, 0).At(90, 40),
                // The counter: the stage target's marker with the count under it, flying together.
                Ui.Panel("Counter", 110, 110).At(0, 40).Children(
                    [.. CubePartyLook.Targets(110), CubePartyLook.Number("mTextNum", 56, "").Size(240, 70).At(0, -100)]),
                GameUi.Image("mDouble", SpriteNames.qm_shopItem_Double).Size(110, 110).At(90, 40).RaycastTarget(false).Active(false)),
            Ui.Panel("mReceivePrizeParent", 0, 0).Anchor(UiAnchor.Top).At(0, -180).Children(
                Ui.Panel("mPos_0", 0, 0), Ui.Panel("mPos_1", 0, 0).At(150, -70)))
        .AfterChildren(go =>
        {
            // These fields are lists, templates or a component on a named node, so they are set by
            // hand here; moving or renaming a node in the tree above means changing its path below
            // too.
            var w = go.GetComponent<CubePartyGetPrizeWidget>()!;
            var t = go.Transform;
            // Sparkle bursts this template at the bar, the counter and the prize icon.
            w.mEffect_Collect = AnniversaryEventWindow.CollectBurst;
            w.mReceivePrize = LabelTemplate;
            // SequenceRoutine sets this group's alpha to 0 and fades it to 1, which brings in the
            // black, the counter and the double badge together.
            w.mCanvasGroup = t.Find("mGroup")!.GameObject.GetComponent<CanvasGroup>();
            // List order is child order, which is the collect kind's number, so ShowOnly can pick
            // a marker by index; kind 3 shows mTargetList[3].
            w.mTargetList = CubePartyLook.Markers(t.Find("mCube_Party_Top/mButtonCubeParty/mTargetIcon/mTargetList"));
            // Counter holds mTextNum as well as the markers. The prefix filter keeps the text out,
            // because ShowOnly hides each entry whose index isn't the kind and would hide the
            // count with them. The markers come first and keep their order, so index still equals
            // kind.
            w.mCounterList = CubePartyLook.Markers(t.Find("mGroup/Counter")).Where(m => m.Name.StartsWith("Target_", StringComparison.Ordinal)).ToList();
            var positions = t.Find("mReceivePrizeParent")!;
            // PayOne uses entry 1: it makes the label under that node's parent and copies its
            // local position, (150, -70), so the entry must stay second in the list and a direct
            // child of the parent meant to hold the labels.
            w.mPos_ReceivePrize = [positions.Find("mPos_0")!, positions.Find("mPos_1")!];
        });

    // The bar: the target on the left, the stage's bar with the time left under it, and the stage's prize on the right.
    private static UiNode Bar() =>
        Ui.Panel("mCube_Party_Top", 560, 96).Anchor(UiAnchor.Top).At(0, -112).Active(false).Children(
            GameUi.Image("mButtonCubeParty", ArtNames.Banner, sliced: true).Size(560, 96).Children(
                GameUi.Image("mTargetIcon", "home_entry_base").Size(96, 96).At(-250, 0).RaycastTarget(false).Children(
                    Ui.Panel("mTargetList", 70, 70).Children(CubePartyLook.Targets(70))),
                GameUi.Image("ProgressFrame", ArtNames.ProgressFrame, sliced: true).Size(300, 44).At(-20, 14).RaycastTarget(false).Children(
                    GameUi.Image("mCubePartyProgress", ArtNames.ProgressFillGold, sliced: true).Size(290, 34).RaycastTarget(false)
                        .Filled(FillMethod.Horizontal, 0f),
                    CubePartyLook.Number("mTextCubePartyNum", 26, "0/0").Stretch()),
                CubePartyLook.Number("mTextAllIsComplete", 30, "Finished").Size(300, 44).At(-20, 14).Active(false),
                Ui.Panel("Time", 220, 34).At(-20, -26).Children(
                    GameUi.Image("Clock", ArtNames.Timer).Size(30, 30).At(-80, 0).RaycastTarget(false),
                    CubePartyLook.Number("mTextCountDown", 24, "").Size(170, 34).At(16, 0)),
                GameUi.Image("PrizePlate", ArtNames.PanelInner, sliced: true).Size(96, 84).At(220, 0).RaycastTarget(false).Children(
                    Ui.Image("mPrizeIcon").Size(54, 54).At(0, 12).RaycastTarget(false),
                    // The prize's count reads at the size of every count marker, not squeezed into the plate's foot.
                    CubePartyLook.Number("mTextPrize", GameUi.CountTextSize).Size(96, 34).At(0, -24))));

    /// <summary>
    /// Made into an object by PayOne for each paid stage, and destroyed by the label itself when
    /// its animation ends. The CanvasGroup sits on the label's root, so it is assigned here; Play
    /// fades its alpha to 0 while the label rises.
    /// </summary>
    private static readonly Template LabelTemplate = GameUi.Template(nameof(CubePartyReceivePrizeElement), () =>
        Ui.Panel(nameof(CubePartyReceivePrizeElement), 160, 90).With<CanvasGroup>().Controller<CubePartyReceivePrizeElement>().Children(
            GameUi.Image("Plate", ArtNames.PanelInner, sliced: true).Stretch().RaycastTarget(false),
            Ui.Image("mIcon").Size(64, 64).At(-40, 0).RaycastTarget(false),
            CubePartyLook.Number("mText", 30).Size(90, 50).At(34, 0))
        .AfterChildren(go => go.GetComponent<CubePartyReceivePrizeElement>()!.mCanvasGroup = go.GetComponent<CanvasGroup>()));
}
