using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

public sealed partial class EndlessTreasureWindow
{
    public const int SortingOrder = 300;
    public const float RowSpacing = 355f * 0.62f;
    private static readonly Color[] RowTints = [Color.FromBytes(255, 236, 200), Color.FromBytes(220, 238, 255), Color.FromBytes(232, 255, 220)];

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(EndlessTreasureWindow), () =>
        RewardsUi.Panel(nameof(EndlessTreasureWindow), SortingOrder, 680, 960,
            RewardsUi.Ribbon("mTextTitle", "Endless Treasure", 430),
            RewardsUi.Body("mTextDesc", "Open the chests one by one for more and more rewards!", 560, 70, 330),
            GameUi.Image("Clock", "ui_timer").Size(40, 40).At(-90, 272).RaycastTarget(false),
            RewardsUi.Number("mTextCountDown", "4d 23h", 32).Size(160, 44).At(10, 272),
            GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(310, 450),
            Ui.Panel("mElementList", 620, 700).At(0, -110).Children(Row(0), Row(1), Row(2)),
            RewardsUi.Body("mTextAllHasReceived", "All treasures collected!", 560, 60, -440).Active(false),
            Ui.Panel("mGetPrizeWidget").Stretch().Controller<EndlessTreasureGetPrizeWidget>())
        .Controller<EndlessTreasureWindow>());

    private static UiNode Row(int i) =>
        Ui.Panel("Row", 620, 200).At(0, RowSpacing - i * RowSpacing).Controller<EndlessTreasureElement>().Children(
            Ui.Panel("mBgList", 620, 200).Children(
                RowTints.Select(t => GameUi.Image("Bg", "ui_panel_inner", t, sliced: true).Stretch().RaycastTarget(false)).ToArray()),
            Ui.Panel("mLights", 190, 190).At(-240, 10).Controller<EndlessTreasureLightEffect>().Active(false).Children(
                GameUi.Image("mLight_1", WheelArt.BulbsA).Size(190, 190).RaycastTarget(false),
                GameUi.Image("mLight_2", WheelArt.BulbsB).Size(190, 190).RaycastTarget(false).Active(false)),
            GameUi.Image("Chest", "ui_chest").Size(110, 100).At(-240, 10).RaycastTarget(false),
            Ui.Panel("mPrizeList", 300, 180).At(-30, 0).Children(
                Enumerable.Range(0, 4).Select(k => Prize(k)).ToArray()),
            RewardsUi.Button("mButtonGet", "mTextGet", "ui_btn_green", "Free", 150).At(220, 0),
            GameUi.Image("mLock", WheelArt.TreasureLock).Size(70, 82).At(220, 0).RaycastTarget(false).Active(false),
            GameUi.Image("mTaken", "ui_check").Size(70, 70).At(220, 0).RaycastTarget(false).Active(false));

    private static UiNode Prize(int k) =>
        Ui.Panel("Prize", 140, 80).At(k % 2 == 0 ? -72 : 72, k < 2 ? 42 : -42).Controller<EndlessTreasurePrizeElement>().Children(
            GameUi.Image("mIcon", "qm_coin2").Size(60, 60).At(-36, 0).RaycastTarget(false),
            RewardsUi.Number("mTextNum", "×1", 30).Size(80, 44).At(34, 0));
}
