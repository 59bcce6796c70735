/*
 * Builds the tree window's nodes and hands the window the parts it addresses by index. Template
 * lays out the nodes, calling Mark for each win mark, and Bind then fills the lists of tree looks,
 * effect anchors and marks. MakeTree and GrowthEffect index the first two by look number, so
 * EffectPlaces, the art and LookOf must keep one order. Bind finds nodes by path, so a renamed
 * node must be renamed there too.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

public sealed partial class PlantTreeWindow
{
    /// <summary>
    /// One below PlantTreeDetailWindow's 119, which lets the rules sort over this window.
    /// </summary>
    public const int SortingOrder = 118;

    // Where the growth effect sits on each of the seven looks: near the top of its crown.
    private static readonly (float X, float Y)[] EffectPlaces =
        { (0, -150), (0, -110), (0, -60), (0, -20), (0, 20), (0, 60), (0, 90) };

    /// <summary>
    /// Shared by mTreeContent and Anchors, so the effect places stay aligned with the tree: look
    /// 6's anchor lies at 80 + 90 = 170 within mUI.
    /// </summary>
    private const float TreeY = 80;

    /// <summary>
    /// The can starts at mCanPos_1's place, where WateringRoutine returns it; both points and the
    /// can share one parent because the routine moves it by their local positions. The water is
    /// turned -40 degrees to cancel the can's 40 degree tilt, so it falls straight. The three
    /// bottom buttons share one spot and start hidden.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(PlantTreeWindow), () =>
        GameUi.Window(nameof(PlantTreeWindow), SortingOrder).With<CanvasGroup>().Controller<PlantTreeWindow>().Children(
            Ui.Blocker("mBG", 0.9f),
            Ui.Panel("mUI", 720, 1280).Children(
                GameUi.Image("Frame", ArtNames.Panel, sliced: true).Size(680, 760).At(0, 90).Children(
                    GameUi.Image("Garden", PlantTreeArt.Backdrop).Size(640, 720).RaycastTarget(false)),
                Ui.Panel("mTreeContent", 320, 380).At(0, TreeY),
                Ui.Panel("Anchors", 320, 380).At(0, TreeY).Children(
                    EffectPlaces.Select((p, i) => Ui.Panel("Pos_" + i, 0, 0).At(p.X, p.Y)).ToArray()),
                Ui.Panel("mCanPos_1", 0, 0).At(230, 200),
                Ui.Panel("mCanPos_2", 0, 0).At(150, 280),
                Ui.Panel("mWateringCan", 180, 130).At(230, 200).Children(
                    GameUi.Image("mCanSprite", PlantTreeArt.Can).Stretch().RaycastTarget(false),
                    GameUi.Image("mWater", PlantTreeArt.Water).Size(70, 150).At(-86, -56).RaycastTarget(false).Active(false)
                        .Do(go => go.Transform.LocalRotationZ = -40f)),
                GameUi.Image("ValuePlate", ArtNames.PanelInner, sliced: true).Size(360, 70).At(0, -230).Children(
                    LevelModeLook.Number("mTextValue", 32, "Value:").Size(150, 56).At(-90, 0),
                    GameUi.Image("Coin", SpriteNames.qm_coin2).Size(52, 52).At(20, 0).RaycastTarget(false),
                    LevelModeLook.Number("mTextGold", 36, "0").Size(120, 56).At(110, 0)),
                Ui.Panel("Marks", 520, 90).At(0, -345).Children(
                    Enumerable.Range(0, PlantTreeManager.WinsToWater).Select(Mark).ToArray()),
                LevelModeLook.Number("mText_1", 30).Size(640, 48).At(0, -440)),
            Ui.Panel("mTop", 720, 240).Anchor(UiAnchor.Top).At(0, 0).Children(
                GameUi.Image("Ribbon", ArtNames.Ribbon, sliced: true).Size(540, 120).At(0, -70).Children(
                    WidgetText.Caption("mTextTitle", "Let's Plant Trees", 46).Size(440, 86).At(0, 8)),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(84, 84).At(310, -64),
                GameUi.Image("mButtonDetail", ArtNames.Info).Size(76, 76).At(-310, -64),
                GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(230, 52).At(0, -150).Children(
                    GameUi.Image("Clock", ArtNames.Timer).Size(40, 40).At(-88, 0).RaycastTarget(false),
                    LevelModeLook.Number("mTextCountDown", 30, PeriodText).Size(170, 46).At(18, 0))),
            Ui.Panel("mBottom", 720, 170).Anchor(UiAnchor.Bottom).At(0, 0).Children(
                LevelModeLook.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonGreen, "Claim").At(0, 10).Active(false),
                LevelModeLook.Button("mButtonPlay", "mTextPlay", ArtNames.ButtonGreen, "Play").At(0, 10).Active(false),
                LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").At(0, 10).Active(false)),
            Ui.Image("mBlock", null, new Color(0, 0, 0, 0.01f)).Stretch().Active(false))
        .AfterChildren(Bind));

    /// <summary>
    /// Marks stand 100 apart, centred on the third: indexes 0 to 4 give x from -200 to 200. Another
    /// count would sit off centre.
    /// </summary>
    private static UiNode Mark(int i) =>
        Ui.Panel("Mark_" + i, 80, 80).At((i - 2) * 100, 0).Controller<PlantTreeProgressElement>().Children(
            GameUi.Image("mLock", PlantTreeArt.MarkLocked).Stretch().RaycastTarget(false),
            GameUi.Image("mNormal", PlantTreeArt.MarkDone).Stretch().RaycastTarget(false).Active(false),
            LevelModeLook.Number("mText", 30, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Size(60, 34).At(0, -54));

    /// <summary>A look of the tree, standing on its mound.</summary>
    private static Template TreeLook(int look) => GameUi.Template("PlantTree_" + look, () =>
        GameUi.Image("Tree", PlantTreeArt.Tree(look)).Size(320, 380).RaycastTarget(false));

    /// <summary>
    /// Static fields initialise in textual order, so this is still null while Template's
    /// initialiser runs; the window must be built later for Bind to pick it up.
    /// </summary>
    private static readonly Template GrowUpEffect = GameUi.Template("PlantTreeGrowUp", () =>
        GameUi.Image("GrowUp", PlantTreeArt.Growth).Size(220, 220).RaycastTarget(false));

    private static void Bind(GameObject go)
    {
        var w = go.GetComponent<PlantTreeWindow>()!;
        // Position in the list is the look number; MakeTree makes no tree for a look past its end.
        w.mTreeList = Enumerable.Range(0, PlantTreeArt.Looks).Select(TreeLook).ToList();
        w.mGrowUpEffect = GrowUpEffect;
        var anchors = go.Transform.Find("mUI/Anchors")!;
        // A missing anchor leaves a null entry, which GrowthEffect skips.
        w.mPosList = Enumerable.Range(0, PlantTreeArt.Looks).Select(i => (RectTransform)anchors.Find("Pos_" + i)!).ToList();
        var marks = go.Transform.Find("mUI/Marks")!;
        w.mProgressElementList = Enumerable.Range(0, PlantTreeManager.WinsToWater)
            .Select(i => marks.Find("Mark_" + i)!.GameObject.GetComponent<PlantTreeProgressElement>()!).ToList();
        // Zero-based, as SetProgress expects: with 3 wins today, indexes 0 to 2 light up and read
        // 1 to 3.
        for (int i = 0; i < w.mProgressElementList.Count; i++) w.mProgressElementList[i].mIndex = i;
    }
}
