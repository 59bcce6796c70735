/*
 * Builds the wheel window's node tree: the bulbs, the turning table with its eight sectors, the
 * pointer, the close button and the two spin buttons. Node names starting with "m" match the
 * fields of the window and its lights controller, which are bound by name, so renaming a node here
 * cuts that link. The positions are only the starting layout; RefreshButtons moves the spin
 * buttons while the window is open.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

public sealed partial class TurnTableWindow
{
    public const int SortingOrder = 300;
    /// <summary>
    /// Bulbs, table, pointer and label panel take their size or place from this, but the sector
    /// radii of 120 and 190 are fixed and must be changed by hand with it.
    /// </summary>
    public const float WheelSize = 560f;
    /// <summary>
    /// Indexed by sector, in the same order as the labels in FillSectorLabels; moving an entry here
    /// alone puts a picture above the wrong number.
    /// </summary>
    private static readonly string[] SectorIcons =
        ["qm_shopItem_Coin4", "qm_shopItem_FerrisWheel", "qm_shopItem_Coin3", "qm_shopItem_Coin2", "qm_shopItem_Bomb", "qm_heart", "qm_shopItem_Rocket", "qm_shopItem_Hammer"];

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(TurnTableWindow), () =>
        GameUi.Window(nameof(TurnTableWindow), SortingOrder).Children(
            Ui.Blocker("mBG", 0.75f),
            Ui.Panel("mUI", 680, 980).Children(
                Ui.Panel("Lights", WheelSize, WheelSize).At(0, 90).Controller<TurnTableLight>().Children(
                    GameUi.Image("mLight_1", WheelArt.BulbsA).Size(WheelSize + 40, WheelSize + 40).RaycastTarget(false),
                    GameUi.Image("mLight_2", WheelArt.BulbsB).Size(WheelSize + 40, WheelSize + 40).RaycastTarget(false).Active(false)),
                GameUi.Image("mTable", WheelArt.TurnTable).Size(WheelSize, WheelSize).At(0, 90).RaycastTarget(false).Children(Sectors()),
                GameUi.Image("Pointer", WheelArt.Pointer).Size(88, 112).At(0, 90 + WheelSize / 2 - 20).RaycastTarget(false),
                Ui.Panel("mButtonClose", 90, 90).At(290, 430).Active(false).Children(
                    GameUi.Image("Image", "ui_btn_close").Size(84, 84)),
                Ui.Panel("mButtonPos").At(0, -340),
                SpinButton("mButtonTurn_Ads", "ui_btn_orange").At(-150, -340).Children(
                    GameUi.Image("mAds", "ui_video").Size(56, 56).At(-78, 4).RaycastTarget(false),
                    Label("mTextFreeSpin", "Free spin", 170).At(28, 4),
                    RewardsUi.Number("mTextAdsCountDown", "29:59", 38).Size(170, 70).At(28, 4).Active(false)),
                SpinButton("mButtonTurn_Gold", "ui_btn_green").At(150, -340).Children(
                    Label("mTextSpin", "Spin", 140).At(-34, 18),
                    GameUi.Image("Coin", "qm_coin").Size(40, 40).At(-40, -24).RaycastTarget(false),
                    RewardsUi.Number("mTextPrice", "50", 32).Size(80, 40).At(10, -24))))
        .Controller<TurnTableWindow>());

    private static UiNode SpinButton(string name, string sprite) => GameUi.Image(name, sprite, sliced: true).Size(270, 110);

    private static UiNode Label(string name, string text, float width) =>
        RewardsUi.Number(name, text, 38).Size(width, 64);

    // Sector i sits (i + 1.5) × 45 degrees anticlockwise from the pointer, where its resting angle brings it.
    private static UiNode[] Sectors()
    {
        var nodes = new List<UiNode>();
        var list = new List<UiNode>();
        for (int i = 0; i < 8; i++)
        {
            // Sector 0 lies at 67.5 degrees: its icon, at radius 120, lands near (-111, 46), left
            // of and above the hub.
            var angle = (i + 1.5f) * 45f;
            var rad = angle * MathF.PI / 180f;
            float X(float r) => -MathF.Sin(rad) * r;
            float Y(float r) => MathF.Cos(rad) * r;
            // Sector 5 alone gets a bindable name, because FillSectorLabels swaps its sprite by
            // platform.
            var icon = i == 5 ? "mImage_Heart" : "Icon";
            nodes.Add(GameUi.Image(icon, SectorIcons[i]).Size(i == 0 ? 110 : 84, i == 0 ? 76 : 84).At(X(120), Y(120)).Rotation(angle).RaycastTarget(false));
            list.Add(RewardsUi.Number("Num", "", 34).Size(110, 46).At(X(190), Y(190)).With<KeepUpright>());
        }
        // Labels are added in sector order, and FillSectorLabels fills them by position.
        nodes.Add(Ui.Panel("mTextNumList", WheelSize, WheelSize).Children(list.ToArray()));
        return nodes.ToArray();
    }
}
