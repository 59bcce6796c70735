/*
 * Builds the object tree of the out-of-moves offer and switches its board link between a small
 * strip and the whole screen. The template runs BuildInto on a new root; it creates the nodes and
 * then sets by path the controller references to the crowns, their warning and the tier texts.
 * ShowOffer later picks the tier, the difficulty badge and the buttons to show, and OnSeeTheBoard
 * calls SpreadBoardButton each time the offer is put away or brought back.
 */
using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.InGame.Endings;

public sealed partial class MovesUseOutWindow
{
    [WindowTemplate]
    public static Template Template { get; } = new(nameof(MovesUseOutWindow), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    /// <summary>The panel sits this high so that the see-the-board link fits over the booster tray.</summary>
    public const float PanelY = 100;
    /// <summary>
    /// With PanelY 100 and a panel 820 high, the panel ends at 100 - 410 = -310; a link 60 high
    /// centred at -340 starts right there and ends at -370. A change to any of these numbers needs
    /// the others checked.
    /// </summary>
    private const float LinkY = -340;
    /// <summary>
    /// Shared by the build and SpreadBoardButton, so the link returns to the size it was built
    /// with.
    /// </summary>
    private static readonly System.Numerics.Vector2 LinkSize = new(300, 60);

    private static void BuildInto(GameObject root)
    {
        // mNormal, mPushLvObj and mDeepSeaObj share one place because SwapPanel slides one out and
        // the next in at the same height. mPos_Up and mPos_Mid are the two places of mButtonBuy:
        // at -210 it ends at -272, clear of the cash button that starts at -300, while at -250 it
        // would reach -312 and overlap it. The board button is almost transparent, as its caption
        // is a separate node.
        GameUi.Window(nameof(MovesUseOutWindow), EndingsLayout.EndOrder).Controller<MovesUseOutWindow>().Children(
            Ui.Image("mMask", null, new Color(0, 0, 0, 0.7f)).Stretch(-400),
            ReliveGiftPack.Node().At(0, -390).Active(false),
            Ui.Panel("mUI", 640, 820).At(0, PanelY).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                GameUi.Image("Ribbon", "ui_ribbon", sliced: true).Size(520, 124).At(0, 388).RaycastTarget(false),
                EndingsLayout.Caption("mTextTitle", "Out of moves!", 50).Size(370, 76).At(0, 396),
                Ui.Panel("mHardList", 220, 50).At(0, 314).Children(
                    Ui.Panel("Normal", 10, 10),
                    GameUi.Image("Hard", "map_badge_hard", sliced: true).Size(220, 50).RaycastTarget(false).Active(false).Children(
                        EndingsLayout.Caption("Text", "Hard", 28).Size(200, 30).At(0, 2)),
                    GameUi.Image("VeryHard", "map_badge_veryhard", sliced: true).Size(220, 50).RaycastTarget(false).Active(false).Children(
                        EndingsLayout.Caption("Text", "Very hard", 28).Size(200, 30).At(0, 2))),
                Ui.Panel("mNormal", 600, 420).At(0, 70).Children(
                    GameUi.Image("Plate", "ui_panel_inner", sliced: true).Size(560, 300).At(0, 40).RaycastTarget(false),
                    Ui.Panel("mPrizeList", 560, 200).At(0, 80).Children(
                        Prize("Tier0"), Prize("Tier1", "qm_UI_daoju_rocket"),
                        Prize("Tier2", "qm_UI_daoju_rocket", "qm_UI_daoju_bomb"),
                        Prize("Tier3", "qm_UI_daoju_rocket", "qm_UI_daoju_bomb", "qm_UI_daoju_ball")),
                    EndingsLayout.Body("mText_1", "Get 5 extra moves!", 520, 70, 34).At(0, -50),
                    EndingsLayout.Body("mText_2", "You will lose one life!", 520, 50, 26).At(0, -156)),
                Ui.Panel("mPushLvObj", 600, 420).At(0, 70).Active(false).Children(
                    GameUi.Image("Plate", "ui_panel_inner", sliced: true).Size(560, 300).At(0, 40).RaycastTarget(false),
                    EndingsLayout.Body("mTextCrownWarning", "", 520, 90, 32).At(0, 120),
                    EndingsLayout.CrownList(100, 110).At(0, 0),
                    EndingsLayout.MissionRocket(110).At(0, 0),
                    EndingsLayout.CubePartyRow(110).At(0, 0)),
                Ui.Panel("mDeepSeaObj", 600, 420).At(0, 70).Active(false).Children(Events.DeepSeaLoss.PanelContent(600, 420)),
                Ui.Panel("mPos_Up").At(0, -210),
                Ui.Panel("mPos_Mid").At(0, -250),
                GameUi.Image("mButtonBuy", "ui_btn_orange", sliced: true).Size(440, 124).At(0, -250).Children(
                    EndingsLayout.Caption("mTextBuy", "Play on", 44).Size(246, 84).At(-78, 6).Set<Text>(t => t.Wrap = false),
                    GameUi.Image("Coin", "qm_coin").Size(54, 54).At(90, 4).RaycastTarget(false),
                    EndingsLayout.Caption("mText_Price", "100", 38).Size(86, 48).At(156, 4)),
                EndingsLayout.Button("mButtonCash", "mTextCash", "ui_btn_orange", "", 300, 100, 36).At(0, -350).Active(false),
                EndingsLayout.Button("mButtonFreeGet", "mTextFreeGet", "ui_btn_blue", "Or watch a video", 300, 100, 30).At(0, -350).Active(false),
                GameUi.Image("mButtonClose", "ui_btn_close").Size(88, 88).At(286, 376)),
            // Between the panel and the booster tray, clear of both.
            GameUi.Image("mButtonSeeTheBoard", "ui_panel_dark", new Color(1, 1, 1, 0.01f), sliced: true).Size(LinkSize.X, LinkSize.Y).At(0, LinkY).Active(false),
            EndingsLayout.Caption("mTextSeeTheBoard", "See the board", 32).Size(400, 50).At(0, LinkY).Active(false),
            EndingsLayout.Caption("mTextClickToBack", "Tap to go back", 36).Size(500, 60).At(0, LinkY).Active(false)).BuildInto(root);
        // The controller exists only once the tree above is built. A crown or warning node that is
        // renamed makes these lookups throw during the build.
        var w = root.GetComponent<MovesUseOutWindow>()!;
        var crowns = root.Transform.Find("mUI/mPushLvObj/mCrownList")!;
        // The order counts: RefreshWarnings picks the entry at crowns - 1, so two crowns show
        // Crown2.
        w.mCrownList = new List<GameObject> { crowns.Find("Crown1")!.GameObject, crowns.Find("Crown2")!.GameObject, crowns.Find("Crown3")!.GameObject };
        w.mTextCrownWarning = root.Transform.Find("mUI/mPushLvObj/mTextCrownWarning")!.GameObject.GetComponent<Text>();
        var normal = root.Transform.Find("mUI/mNormal/mPrizeList")!;
        // RefreshTexts sets the language font on these texts; a tier without the node is skipped.
        foreach (var tier in normal.Children)
            if (tier.Find("Plus/TextAdd") is { } add && add.GameObject.GetComponent<Text>() is { } t) w.mText_Add_5_List.Add(t);
    }

    // One offer tier: the +5 plate and the reward boosters of that tier beside it.
    private static UiNode Prize(string name, params string[] boosters)
    {
        var icons = boosters;
        // The plate moves 70 left per booster to make room on its right. Two boosters give a plate
        // at -140 and icons at 10 and 122; the step of 112 leaves 8 between icons 104 wide.
        var plateX = icons.Length == 0 ? 0 : -70f * icons.Length;
        var node = Ui.Panel(name, 560, 200).Active(false).Children(
            GameUi.Image("Plus", EndingsArt.PlusFive).Size(200, 120).At(plateX, 0).RaycastTarget(false).Children(
                Ui.Text("TextAdd", "", 10).Size(1, 1)));
        for (int i = 0; i < icons.Length; i++)
            node.Children(GameUi.Image("Booster" + i, icons[i]).Size(104, 104).At(plateX + 150 + i * 112, 0).RaycastTarget(false));
        return node;
    }

    // While the player looks at the board, a tap anywhere brings the offer back; with the offer up only the link takes it.
    private void SpreadBoardButton(bool wholeScreen)
    {
        if (!mButtonSeeTheBoard.IsAlive() || mButtonSeeTheBoard!.Transform is not RectTransform rt) return;
        if (wholeScreen)
        {
            rt.Stretch();
            return;
        }
        // Undoes the stretch in full: the anchors go back to the centre first, so that the size
        // and position after them count from there.
        rt.AnchorMin = rt.AnchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
        rt.SizeDelta = LinkSize;
        rt.AnchoredPosition = new System.Numerics.Vector2(0, LinkY);
    }
}
