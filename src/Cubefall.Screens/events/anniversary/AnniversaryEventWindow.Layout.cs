/*
 * Builds the node tree shared by the two anniversary event windows and wires what binding by name
 * can't supply. Each twin's Template calls Layout with its own type and title; Layout places the
 * window's parts and adds PrizeSequence on top. Once the children exist, the AfterChildren step
 * fills the fields marked SetByOwner, the burst template and the flight points of the prize
 * pieces. Node names are therefore part of the contract: fields, Find paths and the "_Path" suffix
 * all depend on them.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

public abstract partial class AnniversaryEventWindow
{
    /// <summary>
    /// One below the rules window's 122, so that the rules opened from here appear on top.
    /// </summary>
    public const int SortingOrder = 121;

    // Where the stage's prize sits in the window; the next prize's flight ends there.
    private static readonly Vector2 PrizeAt = new(-50, -120);

    /// <summary>The burst the claims and the prize sequence play: a flash with sparkles.</summary>
    public static readonly Template CollectBurst = GameUi.Template("AnniversaryCollectBurst", () =>
        GameUi.Image("Burst", ArtNames.Flash).Size(180, 180).RaycastTarget(false));

    /// <summary>
    /// Refresh relies on this arrangement. Go and Claim share one spot (0, -330) and only one of
    /// them shows at a time, with Claim hidden at first. The "all complete" caption likewise shares
    /// (0, 10) with ProgressBar, and Refresh hides the bar through mImageProgress's parent, so that
    /// image must stay a direct child of ProgressBar or the wrong node would vanish.
    /// </summary>
    protected static UiNode Layout<T>(string name, string title) where T : AnniversaryEventWindow, new() =>
        GameUi.Window(name, SortingOrder).Controller<T>().Children(
            Ui.Blocker("mBG", 0.8f),
            Ui.Panel("mUI", 660, 920).With<CanvasGroup>().Children(
                GameUi.Image("Panel", ArtNames.Panel, sliced: true).Stretch(),
                Ui.Panel("Theme", 0, 0).At(0, 420).Controller<AnniversaryThemeSwitch>().Children(
                    GameUi.Image("mNormal", ArtNames.Ribbon, sliced: true).Size(560, 124).Children(
                        WidgetText.Caption("mTextTitle", title, 48).Size(440, 90).At(0, 8)),
                    GameUi.Image("mAnniversary", ArtNames.RibbonBlue, sliced: true).Size(560, 124).Active(false)),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(88, 88).At(300, 420),
                GameUi.Image("mButtonDeatil", ArtNames.Info).Size(76, 76).At(-300, 420),
                GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(260, 56).At(0, 320).Children(
                    GameUi.Image("Clock", ArtNames.Timer).Size(42, 42).At(-100, 0).RaycastTarget(false),
                    LevelModeLook.Number("mTextCountDown", 30, "00:00").Size(190, 48).At(20, 0)),
                GameUi.Image("TargetPlate", "home_entry_base").Size(200, 200).At(0, 160).RaycastTarget(false).Children(
                    Ui.Panel("mTargetGroup", 80, 80).Scale(1.6f).Children(ActivityEntryWidget.Targets())),
                Ui.Panel("ProgressBar", 480, 60).At(0, 10).Children(
                    GameUi.Image("Frame", ArtNames.ProgressFrame, sliced: true).Stretch().RaycastTarget(false),
                    GameUi.Image("mImageProgress", ArtNames.ProgressFillGold, sliced: true).Stretch(6).RaycastTarget(false)
                        .Filled(FillMethod.Horizontal, 0f),
                    LevelModeLook.Number("mTextProgress", 34, "0/0").Stretch()),
                WidgetText.Caption("mTextAllIsComplete", "All tasks complete!", 40).Size(560, 60).At(0, 10).Active(false),
                GameUi.Image("PrizePlate", ArtNames.PanelInner, sliced: true).Size(300, 130).At(0, -120).Children(
                    GameUi.Image("mPrizeIcon", SpriteNames.qm_shopItem_Coin).Size(96, 96).At(PrizeAt.X, 0).RaycastTarget(false),
                    LevelModeLook.Number("mTextPrize", 40).Size(120, 60).At(70, 0)),
                // The double-time badge: the template keeps it hidden.
                GameUi.Image("mDouble", SpriteNames.qm_shopItem_Double).Size(70, 70).At(190, -120).RaycastTarget(false).Active(false).Children(
                    LevelModeLook.Number("mTextDouble", 24, "x2").Size(70, 30).At(0, -40)),
                LevelModeLook.Button("mButtonPlay", "mTextPlay", ArtNames.ButtonGreen, "Go").At(0, -330),
                LevelModeLook.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonOrange, "Claim").At(0, -330).Active(false),
                Ui.Panel("Effect", 0, 0).Controller<AnniversaryEffectWindow>().Children(
                    GameUi.Image("mEffectObj", ArtNames.Glow).Size(600, 600).RaycastTarget(false).Active(false))),
            PrizeSequence())
        .AfterChildren(go =>
        {
            var w = go.GetComponent<T>()!;
            // A template is not a node of this tree, so it can't be matched to a child and is
            // handed over here.
            w.mEffect_Collect = CollectBurst;
            // The field's name differs from its node's name (mUI), so the group is fetched by
            // path; With<CanvasGroup> above has put it there.
            w.mUI_CanvasGroup = go.Transform.Find("mUI")!.GameObject.GetComponent<CanvasGroup>();
            // Moving or renaming TargetPlate or mTargetGroup breaks this path.
            w.mTargetList = ActivityEntryWidgetTargets(go.Transform.Find("mUI/TargetPlate/mTargetGroup")!);
            var sequence = go.Transform.Find("mGetPrizeWidget")!;
            // PrizeSequence puts the CanvasGroup and the widget on the same node, so both come
            // from one object.
            sequence.GameObject.GetComponent<Anniversary2022GetPrizeWidget>()!.mCanvasGroup = sequence.GameObject.GetComponent<CanvasGroup>();
            // The true includes inactive objects: the sequence and both pieces start hidden and
            // would otherwise be skipped, leaving them without a burst or a path.
            foreach (var piece in sequence.GameObject.GetComponentsInChildren<AnniversaryPrizePiece>(true))
            {
                piece.mEffect_Collect = CollectBurst;
                // A piece finds its points by its own name among its siblings: mOldPrize uses
                // mOldPrize_Path. Renaming one means renaming the other.
                var points = piece.Transform.Parent!.Find(piece.GameObject.Name + "_Path")!;
                // Order matters: P0 is the first point, P1 the middle one and P2 the last. For
                // mNewPrize they are (0, 160), (240, 120) and (-50, -120), which leads from the
                // target plate's centre to the prize icon: the plate stands at y -120 and the icon
                // at x -50 inside it.
                piece.mPosList = Enumerable.Range(0, 3).Select(i => points.Find("P" + i)!).ToList();
            }
        });

    /// <summary>
    /// Keeps the children in sibling order, because Refresh lights the entry whose index equals the
    /// stage's collectKind cast to int. Reordering the target icons would show the wrong one.
    /// </summary>
    private static List<GameObject> ActivityEntryWidgetTargets(Transform group) =>
        Enumerable.Range(0, group.ChildCount).Select(i => group.GetChild(i).GameObject).ToList();

    // The prize sequence over the window: hidden until a claim shows it.
    private static UiNode PrizeSequence() =>
        Ui.Panel("mGetPrizeWidget", 0, 0).Stretch().Active(false).With<CanvasGroup>().Controller<Anniversary2022GetPrizeWidget>().Children(
            Ui.Blocker("Dim", 0.7f),
            // Above the window, clear of its title ribbon, as "Tap to continue" stands below it.
            GameUi.Image("Banner", ArtNames.Banner, sliced: true).Size(640, 110).At(0, 556).RaycastTarget(false).Children(
                WidgetText.Caption("mTextTitle", "Congratulations", 36).Size(580, 84).At(0, 6)),
            Path("mOldPrize_Path", new(0, PrizeAt.Y), new(-240, 120), new(0, 160)),
            Path("mNewPrize_Path", new(0, 160), new(240, 120), new(PrizeAt.X, PrizeAt.Y)),
            Ui.Panel("mOldPrize", 80, 80).Active(false).Controller<Anniversary2022GetPrize_Old>().Children(
                Ui.Panel("mLeft", 0, 0).At(-30, 0), Ui.Panel("mMid", 0, 0), Ui.Panel("mRight", 0, 0).At(30, 0),
                Ui.Panel("mPrizeGroup", 80, 80).Children(
                    GameUi.Image("mPrizeIcon", SpriteNames.qm_shopItem_Coin).Size(64, 64).RaycastTarget(false),
                    LevelModeLook.Number("mTextPrize", 16).Size(60, 22).At(22, -22)),
                GameUi.Image("mDoubleObj", SpriteNames.qm_shopItem_Double).Size(30, 30).RaycastTarget(false).Active(false)),
            Ui.Panel("mNewPrize", 80, 80).Active(false).Controller<Anniversary2022GetPrize_New>().Children(
                GameUi.Image("mPrizeIcon", SpriteNames.qm_shopItem_Coin).Size(64, 64).RaycastTarget(false),
                LevelModeLook.Number("mTextPrize", 16).Size(60, 22).At(22, -22)),
            Ui.Button("mButtonContinue").Color(new Color(1, 1, 1, 0.01f)).Stretch().Children(
                // Below the window, clear of its Go and Claim.
                LevelModeLook.Number("mTextContinue", 36, "Tap to continue").Size(600, 60).At(0, -530)),
            Ui.Image("mBlock", null, new Color(0, 0, 0, 0.01f)).Stretch().Active(false));

    /// <summary>
    /// Makes three empty, zero-sized nodes that serve only as positions. They stand beside the
    /// piece and not under it, so that they stay put while it moves.
    /// </summary>
    private static UiNode Path(string name, Vector2 p0, Vector2 p1, Vector2 p2) =>
        Ui.Panel(name, 0, 0).Children(Ui.Panel("P0", 0, 0).At(p0.X, p0.Y), Ui.Panel("P1", 0, 0).At(p1.X, p1.Y), Ui.Panel("P2", 0, 0).At(p2.X, p2.Y));
}

public sealed partial class Anniversary2022Window
{
    /// <summary>
    /// The title given here is only the template's starting text; RefreshTexts applies TitleKey to
    /// mTextTitle when the window is wired and again on each language change.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(Anniversary2022Window), () =>
        Layout<Anniversary2022Window>(nameof(Anniversary2022Window), "Crazy Christmas"));
}

public sealed partial class Anniversary2022Window_NewYear_2023
{
    /// <summary>
    /// Differs from its twin only in type, template name and starting title, so a change to Layout
    /// reaches both windows.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(Anniversary2022Window_NewYear_2023), () =>
        Layout<Anniversary2022Window_NewYear_2023>(nameof(Anniversary2022Window_NewYear_2023), "Crazy New Year"));
}
