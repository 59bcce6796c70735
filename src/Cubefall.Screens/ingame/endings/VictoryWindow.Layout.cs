/*
 * Builds the victory window's node tree, binds what needs a lookup or a template, and adjusts the
 * panel's height to its content. BuildInto prepares the star group first, then the whole window,
 * then fills the controller's fields. The goals, luck draw, puzzle and piggy bank widgets share
 * one band above the Next button and start hidden; after the window has decided which to show, it
 * calls FitBand to close the band up when none is.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.InGame.Endings;

public sealed partial class VictoryWindow
{
    /// <summary>
    /// Building and collecting the goal views both use this count, so they stay in step.
    /// </summary>
    public const int GoalViews = 4;

    [WindowTemplate]
    public static Template Template { get; } = new(nameof(VictoryWindow), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    /// <summary>
    /// Two entries per star, left to right; ShowStar places star k at entry 2k - 1, so star 2 goes
    /// to entry 3, at (0, 225).
    /// </summary>
    private static readonly (float X, float Y)[] StarPlaces = { (-165, 190), (-165, 190), (0, 225), (0, 225), (165, 190), (165, 190) };

    private static void BuildInto(GameObject root)
    {
        var stars = Ui.Panel("Stars", 520, 200);
        // Places and stars hang in panels with the same origin. ShowStar copies a local position
        // from one to the other, which would be off if either panel were moved alone.
        var places = Ui.Panel("mPosList", 520, 200);
        var shown = Ui.Panel("mStarList", 520, 200);
        for (int i = 0; i < 3; i++)
        {
            // Counts from zero where ShowStar counts from one, and meets the same entries: i = 0,
            // 1, 2 gives 1, 3, 5.
            var (x, y) = StarPlaces[2 * i + 1];
            var size = i == 1 ? 170 : 140;
            stars.Children(GameUi.Image($"Socket{i}", "ui_star_empty").Size(size, size).At(x, y).RaycastTarget(false));
            // Earned stars lie over their sockets but stay inactive until ShowStar turns them on
            // one by one.
            shown.Children(GameUi.Image($"Star{i}", "ui_star").Size(size, size).At(x, y).RaycastTarget(false).Active(false));
        }
        // All six places are added in order, because ShowStar uses the child's index in the list.
        foreach (var (x, y) in StarPlaces) places.Children(Ui.Panel("Place").At(x, y));
        stars.Children(places, shown);

        // Everything inside mUI, apart from Next, shifts when FitBand closes the band. The dimming
        // image and the event fly-ins are siblings of mUI and keep their place; the dimming image
        // takes no raycasts, so the buttons under it still get their clicks.
        GameUi.Window(nameof(VictoryWindow), EndingsLayout.EndOrder).Controller<VictoryWindow>().Children(
            Ui.Blocker("mBG", 0.7f),
            Ui.Panel("mUI", 640, 860).At(0, 40).Children(
                GameUi.Image("Sunburst", EndingsArt.Sunburst).Size(760, 760).At(0, 230).RaycastTarget(false),
                GameUi.Image("Panel", "ui_panel", sliced: true).Size(PanelWidth, PanelHeight).At(0, PanelY),
                EndingsLayout.Header(380, "TextTitle"),
                stars,
                // The score pops in with the window.
                Ui.Panel("ScoreGroup", 440, 130).At(0, 40).Controller<PopInWidget>().Children(
                    GameUi.Image("ScorePlate", "ui_panel_inner", sliced: true).Size(440, 130).RaycastTarget(false),
                    EndingsLayout.Label("mTextScore", "Score:", 34).Size(400, 44).At(0, 32),
                    EndingsLayout.Caption("mTextScoreNum", "0", 60).Size(400, 70).At(0, -22))
                    .AfterChildren(go => go.GetComponent<PopInWidget>()!.mTextNum_List.Add(go.Transform.Find("mTextScoreNum")!.GameObject.GetComponent<Text>()!)),
                EndingsLayout.Label("mTextWellDone", "Level complete!", 50).Size(560, 80).At(0, -120),
                GoalsHeader.Build("mTargetGroup", 230, "mTextGoal", 32, 84, -24, GoalViews).At(0, -130).Active(false),
                LuckDraw().At(0, -130).Active(false),
                GetPuzzleWidget.Node("mPuzzleWidget").At(170, PiggyBandY).Active(false),
                PiggyBankWidget.Node("mPiggyWidget").At(0, PiggyBandY).Active(false),
                EndingsLayout.Button("mButtonNext", "mTextNext", "ui_btn_green", "Next", 340, 120, 52).At(0, -320),
                GameUi.Image("mButtonClose", "ui_btn_close").Size(88, 88).At(286, 362),
                Ui.Panel("mPiggyCoinGroup", 640, 860).Children(Ui.Panel("mPiggyPos").At(PiggyLandX, PiggyBandY))),
            Ui.Image("mImageBlack", null, new Color(0, 0, 0, 0)).Stretch().RaycastTarget(false),
            // What the won level collected for an anniversary event flies in over the window.
            Events.Anniversary2022CollectWidget.Layout("mAnniversary2022CollectWidget").Active(false),
            // ... and for the spring snowman.
            Events.CubeCollectWidget.Layout("mCubeCollectWidget").Active(false)).BuildInto(root);
        var w = root.GetComponent<VictoryWindow>()!;
        var ui = root.Transform.Find("mUI")!;
        EndingsLayout.BindHeader(ui, w.mNormal_Obj_List, w.mHard_Obj_List, w.mVeryHard_Obj_List, w.mTextTitle_List, "TextTitle");
        w.mTargetElementList = GoalsHeader.Views(ui.Find("mTargetGroup")!, GoalViews);
        // The coin and the sparkle are templates, not nodes of this tree, so they are assigned by
        // hand.
        w.mPiggyCoinTemplate = PiggyCoin;
        w.mEffectCoinArrival = CoinArrival;
    }

    // Where the piggy bank sits in the band above Next, and where on it the coins land (its pig).
    private const float PiggyBandY = -130, PiggyLandX = -170;

    /// <summary>
    /// Carries its PiggyBankCoinElement already, so FlyPiggyCoins finds it and need not add one.
    /// </summary>
    private static readonly Template PiggyCoin = GameUi.Template("PiggyCoin", () =>
        GameUi.Image("PiggyCoin", "qm_coin").Size(56, 56).RaycastTarget(false).Controller<PiggyBankCoinElement>());

    // A sparkle that pops and fades where a coin drops into the pig.
    private static readonly Template CoinArrival = GameUi.Template("CoinArrival", () =>
        GameUi.Image("CoinArrival", "fx_sparkle").Size(120, 120).RaycastTarget(false).Do(go =>
        {
            go.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1);
            go.Transform.DoScale(1.2f, 0.35f).SetEase(Ease.OutQuad);
            // The fade ends at 0.15 + 0.5 = 0.65 s, well before OnPiggyCoinLanded's 2 s delay
            // destroys the sparkle.
            if (go.GetComponent<Image>() is { } image) image.DoFade(0, 0.5f).SetDelay(0.15f);
        }));

    // The panel and the Next button with a widget in the band above Next; with none the band closes up by this much.
    private const float PanelWidth = 640, PanelHeight = 800, PanelY = -20, EmptyBandCut = 80;

    /// <summary>
    /// The position each child had when FitBand first met it. Shifts are taken from here, not from
    /// the current position, so repeated calls don't add up.
    /// </summary>
    private readonly Dictionary<RectTransform, Vector2> _restPlaces = new();

    /// <summary>
    /// With nothing in the band above Next, the panel's top and all it holds come down to the band's end. Next
    /// stays where it is, so a player's thumb (and the road's scripted click) finds it in the same place.
    /// </summary>
    private void FitBand(bool used)
    {
        if (!mUI.IsAlive()) return;
        float cut = used ? 0 : EmptyBandCut;
        foreach (var child in mUI!.Transform.Children)
        {
            // The first meeting must come before anything else has moved the child, since that
            // position is kept as its rest place.
            if (child is not RectTransform rt || ReferenceEquals(child.GameObject, mButtonNext)) continue;
            if (!_restPlaces.TryGetValue(rt, out var rest)) _restPlaces[rt] = rest = rt.AnchoredPosition;
            if (child.GameObject.Name == "Panel")
            {
                // Taking the cut off the height and moving the centre down by half of it keeps the
                // bottom edge still. With a cut of 80 the height goes from 800 to 720 and the
                // centre from -20 to -60, so the top drops from 380 to 300 and the bottom stays at
                // -420.
                rt.SizeDelta = new Vector2(PanelWidth, PanelHeight - cut);
                rt.AnchoredPosition = new Vector2(0, PanelY - cut / 2);
            }
            else rt.AnchoredPosition = rest - new Vector2(0, cut);
        }
    }

    /// <summary>
    /// The flying ticket ends at the last entry of mPosList, P2 at (200, 0), which is also where
    /// mT_Shake holds the counter's ticket; move the two together. The ticket image starts
    /// inactive, and PlayTicketGain shows it for the flight.
    /// </summary>
    private static UiNode LuckDraw() =>
        Ui.Panel("mLuckDrawWidget", 560, 200).Controller<VictoryLuckDrawWidget>().Children(
            GameUi.Image("Plate", "ui_panel_inner", sliced: true).Stretch().RaycastTarget(false),
            EndingsLayout.Label("mTextGold", "4500", 30).Size(300, 40).At(-60, 70),
            Ui.Panel("mT_Shake", 120, 120).At(200, 0).Children(
                GameUi.Image("Ticket", "luck_draw_ticket").Size(96, 96).RaycastTarget(false),
                EndingsLayout.Caption("mTextTicketNum", "0", 34).Size(80, 44).At(30, -36)),
            GameUi.Image("Frame", "ui_progress_frame", sliced: true).Size(360, 48).At(-60, 0).RaycastTarget(false).Children(
                GameUi.Image("mImageProgress", "ui_progress_fill_gold", sliced: true).Size(352, 40).RaycastTarget(false)
                    .Filled(FillMethod.Horizontal, 0f),
                EndingsLayout.Caption("mTextProgress", "0/1", 28).Stretch()),
            EndingsLayout.Button("mButtonLuckDraw", "TextGo", "ui_btn_blue", "Go", 140, 64, 30).At(-60, -66),
            GameUi.Image("mTicketObj", "luck_draw_ticket").Size(96, 96).RaycastTarget(false).Active(false),
            Ui.Panel("mPosList").Children(Ui.Panel("P0").At(0, 121), Ui.Panel("P1").At(120, 80), Ui.Panel("P2").At(200, 0)));
}
