/*
 * Builds the jackpot wheel's node tree: a dark cover, then the panel with title, pack button,
 * tips, lights, wheel, progress bar and spin buttons. Helpers build the repeated pieces, and
 * Sectors places ten icons and ten labels round the wheel. LuckDrawWindow and the tip and progress
 * widgets bind fields by node name, so renaming a node here can cut its field off. Several texts
 * are placeholders that the controllers overwrite at run time.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

public sealed partial class LuckDrawWindow
{
    /// <summary>
    /// Lowest of the three luck-draw windows: the notice uses 310 and the rules 320.
    /// </summary>
    public const int SortingOrder = 300;
    /// <summary>
    /// ButtonY and ButtonOffset place both the buttons and the marks they move between. A pair
    /// stands at -150 and 150, so two buttons 270 wide keep a gap of 300 - 270 = 30.
    /// </summary>
    public const float WheelSize = 540f, WheelY = 30f, ButtonY = -470f, ButtonOffset = 150f;
    private static readonly Color Night = Color.FromBytes(60, 24, 110);

    /// <summary>
    /// Two nodes are named mMid: the ticket button's mark and the tip strip's own. Awake finds the
    /// first by the path mUI/mMid, so it must stay a direct child of mUI. The marks and the spin
    /// buttons share that parent because MoveTurnButton copies local positions.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(LuckDrawWindow), () =>
        GameUi.Window(nameof(LuckDrawWindow), SortingOrder).Children(
            Ui.Blocker("mImageBlack", CoverAlpha),
            Ui.Panel("mUI", 680, 1120).Children(
                GameUi.Image("mBG", "ui_panel_dark", Night, sliced: true).Stretch().RaycastTarget(false),
                RewardsUi.Ribbon("mTextTitle", "Jackpot", 520),
                Ui.Panel("mButtonClose", 90, 90).At(300, 520).Children(GameUi.Image("Image", "ui_btn_close").Size(84, 84)),
                Ui.Panel("mButtonDetail", 80, 80).At(-290, 520).Children(GameUi.Image("Image", "ui_info").Size(72, 72)),
                Ui.Panel("CountDown", 200, 40).At(0, 456).Active(false).Children(RewardsUi.Number("mTextCountDown", "", 28).Stretch()),
                GameUi.Image("Jackpot", "ui_panel_inner", Color.FromBytes(255, 230, 150), sliced: true).Size(320, 76).At(0, 420).RaycastTarget(false).Children(
                    GameUi.Image("Coin", "qm_coin").Size(56, 56).At(-110, 0).RaycastTarget(false),
                    RewardsUi.Number("mTextGoldNum", "500", 48).Size(210, 64).At(30, 0)),
                PackButton().At(-270, 420),
                // The winners' line stands clear above the wheel's pointer.
                Tips().At(0, 354),
                Ui.Panel("Lights", WheelSize, WheelSize).At(0, WheelY).Controller<TurnTableLight>().Children(
                    GameUi.Image("mLight_1", WheelArt.BulbsA).Size(WheelSize + 40, WheelSize + 40).RaycastTarget(false),
                    GameUi.Image("mLight_2", WheelArt.BulbsB).Size(WheelSize + 40, WheelSize + 40).RaycastTarget(false).Active(false)),
                GameUi.Image("mTable", WheelArt.Jackpot).Size(WheelSize, WheelSize).At(0, WheelY).RaycastTarget(false).Children(Sectors()),
                GameUi.Image("Pointer", WheelArt.Pointer).Size(72, 92).At(0, WheelY + WheelSize / 2 - 20).RaycastTarget(false),
                Progress().At(-40, -300),
                RewardsUi.Number("mTextTicketNum", "Left:0", 34).Size(300, 48).At(0, -372),
                Ui.Panel("mMid").At(0, ButtonY),
                Ui.Panel("mLeft").At(-ButtonOffset, ButtonY),
                SpinButton("mButtonTurn", "ui_btn_green", "mBlack_Turn").At(0, ButtonY).Children(
                    GameUi.Image("Ticket", "luck_draw_ticket").Size(64, 64).At(-86, 2).RaycastTarget(false),
                    SpinLabel("mTextSpin", "Spin")),
                SpinButton("mButtonAds", "ui_btn_orange", "mBlack_Ads").At(ButtonOffset, ButtonY).Active(false).Children(
                    GameUi.Image("Video", "ui_video").Size(56, 56).At(-90, 4).RaycastTarget(false),
                    SpinLabel("mTextAds", "Free")),
                SpinButton("mButtonGold", "ui_btn_blue", "mBlack_Gold").At(ButtonOffset, ButtonY).Active(false).Children(
                    GameUi.Image("Coin", "qm_coin").Size(48, 48).At(-94, 2).RaycastTarget(false),
                    RewardsUi.Number("mTextGoldPrice", "100", 38).Size(190, 64).At(26, 4).Set<Text>(t => t.Wrap = false)),
                RewardsUi.Button("mButtonContinue", "mTextContinue", "ui_btn_green", "Continue", 270).At(0, ButtonY).Active(false)))
        .Controller<LuckDrawWindow>());

    // A spin button's label on one line, right of its icon (which ends 54 left of the middle), shrinking where a
    // language's word is long rather than running over the icon.
    private static UiNode SpinLabel(string name, string text) =>
        RewardsUi.Number(name, text, 38).Size(168, 64).At(38, 4).Set<Text>(t => t.Wrap = false);

    // The cover over a spin button while the wheel turns: the same pill, dark.
    private static UiNode SpinButton(string name, string sprite, string cover) =>
        GameUi.Image(name, sprite, sliced: true).Size(270, 110).Children(
            GameUi.Image(cover, sprite, new Color(0, 0, 0, 0.45f), sliced: true).Stretch().RaycastTarget(false).Active(false));

    /// <summary>
    /// Badge order matters: RefreshPackButton shows index 1, the ×5, when the offered pack is
    /// BestPackId, and index 0, the ×2, otherwise.
    /// </summary>
    private static UiNode PackButton() =>
        Ui.Panel("mButtonPack", 100, 100).Children(
            GameUi.Image("Image", "ui_gift").Size(90, 90),
            Ui.Panel("mDiscountList", 100, 100).Children(Badge("×2"), Badge("×5").Active(false)));

    private static UiNode Badge(string text) =>
        GameUi.Image("Badge", "ui_badge").Size(64, 40).At(30, -36).RaycastTarget(false).Children(
            GameUi.Image("Ticket", "luck_draw_ticket").Size(28, 28).At(-14, 0).RaycastTarget(false),
            RewardsUi.Number("Num", text, 22).Size(40, 30).At(12, 0));

    // The dark pill is drawn a few units inside its rectangle: the sliding lines are clipped inside its drawn rim, not at the rectangle.
    public const float TipClipInset = 6f;

    private static UiNode Tips() =>
        Ui.Panel("TipWidget", 600, 56).With<RectMask>(m => m.Padding = new Vector4(0, TipClipInset, 0, TipClipInset))
            .Controller<LuckDrawTipWidget>().Children(
            GameUi.Image("mImageBG", "ui_panel_dark", sliced: true).Stretch().RaycastTarget(false),
            Ui.Panel("mTop").At(0, 56), Ui.Panel("mMid"), Ui.Panel("mBottom").At(0, -56),
            Line("mText_0"), Line("mText_1").At(0, -56));

    /// <summary>
    /// BestFit lets a long tip shrink from 26 down to 14 to fit its box.
    /// </summary>
    private static UiNode Line(string name) =>
        Ui.Text(name, "", 26, Color.White).Size(580, 50).Align(TextAnchor.MiddleCenter).BestFit(14, 26)
            .Set<Text>(t => t.RaycastTarget = false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Body());

    /// <summary>
    /// The fill is 4 units smaller than its frame on each side, which leaves the rim visible. It
    /// starts at 0, and LuckDrawProgressWidget sets the real share on enabling if the manager is
    /// loaded.
    /// </summary>
    private static UiNode Progress() =>
        Ui.Panel("ProgressWidget", 460, 60).Controller<LuckDrawProgressWidget>().Children(
            GameUi.Image("Frame", "ui_progress_frame", sliced: true).Size(380, 48).RaycastTarget(false).Children(
                GameUi.Image("mProgress", "ui_progress_fill_gold", sliced: true).Size(372, 40).RaycastTarget(false).Filled(FillMethod.Horizontal, 0f),
                RewardsUi.Number("mTextProgress", "0/5", 28).Stretch()),
            GameUi.Image("Ticket", "luck_draw_ticket").Size(72, 72).At(230, 4).RaycastTarget(false),
            RewardsUi.Number("mTextPrizeNum", "×1", 28).Size(60, 36).At(256, -22));

    // Sector i sits 36 × i degrees anticlockwise from the pointer, where its resting angle brings it.
    private static UiNode[] Sectors()
    {
        var icons = new List<UiNode>();
        var labels = new List<UiNode>();
        for (int i = 0; i < 10; i++)
        {
            // Angles run anticlockwise from the top: sector 0 gives X = 0 and Y = r, under the
            // pointer, and sector 1 at 36 degrees puts its icon near (-68, 94), up and to the
            // left.
            var angle = 36f * i;
            var rad = angle * MathF.PI / 180f;
            float X(float r) => -MathF.Sin(rad) * r;
            float Y(float r) => MathF.Cos(rad) * r;
            // Turned by its sector's angle, so the icon's top points outward from the hub.
            icons.Add(GameUi.Image("Icon", "qm_coin").Size(i == 0 ? 84 : 70, i == 0 ? 84 : 70).At(X(116), Y(116)).Rotation(angle).RaycastTarget(false));
            // Blank until FillSectorLabels runs. Sector 0 gets a wider box and smaller type
            // because RefreshTexts writes the BigWinner words there instead of a number.
            labels.Add(RewardsUi.Number("Num", "", i == 0 ? 24 : 30).Size(i == 0 ? 144 : 90, i == 0 ? 54 : 40).At(X(i == 0 ? 184 : 180), Y(i == 0 ? 184 : 180)).With<KeepUpright>());
        }
        // Both lists keep sector order, so one index finds the icon and the label of the same
        // prize.
        return [Ui.Panel("mIconList", WheelSize, WheelSize).Children(icons.ToArray()), Ui.Panel("mTextNumList", WheelSize, WheelSize).Children(labels.ToArray())];
    }
}
