using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

public sealed partial class EndlessTreasureWindow
{
    public const int SortingOrder = 300;
    /// <summary>The distance between two stage rows in the list.</summary>
    public const float RowSpacing = 220f;
    public const float ListHeight = 700f;
    private static readonly Color[] RowTints = [Color.FromBytes(255, 236, 200), Color.FromBytes(220, 238, 255), Color.FromBytes(232, 255, 220)];

    /// <summary>The short sparkle of a claim or a broken lock.</summary>
    public static readonly Template CollectEffect = GameUi.Template("EndlessTreasureCollectEffect", () =>
        GameUi.Image("Effect_Collect", ArtNames.Sparkle).Size(160, 160).RaycastTarget(false));

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(EndlessTreasureWindow), () =>
        RewardsUi.Panel(nameof(EndlessTreasureWindow), SortingOrder, 680, 960,
            // The title, the text, the countdown and the close button drop in together from above.
            Ui.Panel("mTopGroup", 680, 300).At(0, 330).Children(
                RewardsUi.Ribbon("mTextTitle", "Endless Treasure", 100),
                RewardsUi.Body("mTextDesc", "Open the chests one by one for more and more rewards!", 560, 70, 0),
                GameUi.Image("Clock", "ui_timer").Size(40, 40).At(-90, -58).RaycastTarget(false),
                RewardsUi.Number("mTextCountDown", "4d 23h", 32).Size(160, 44).At(10, -58),
                GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(310, 120)),
            // All fifteen stages stand in the list; it moves on by itself as they are claimed.
            Ui.Scroll("mScrollRect", new Vector2(620, ListHeight), true,
                    Enumerable.Range(0, EndlessTreasureManager.StageTotal).Select(Row).ToArray())
                .At(0, -110)
                .AfterChildren(go =>
                {
                    go.GetComponent<ScrollRect>()!.Vertical = false;
                    var content = (RectTransform)go.Transform.Find("Content")!;
                    content.GameObject.Name = "mElementContent";
                    content.Pivot = new Vector2(0.5f, 1);
                    content.SizeDelta = new Vector2(0, RowSpacing * EndlessTreasureManager.StageTotal);
                    content.AnchoredPosition = Vector2.Zero;
                }),
            RewardsUi.Body("mTextAllHasReceived", "All treasures collected!", 560, 60, -440).Active(false),
            Ui.Panel("mGetPrizeWidget").Stretch().Controller<EndlessTreasureGetPrizeWidget>())
        .With<CanvasGroup>().Controller<EndlessTreasureWindow>());

    private static UiNode Row(int i) =>
        Ui.Panel(i.ToString(System.Globalization.CultureInfo.InvariantCulture), 620, 200).Anchor(UiAnchor.Top).At(0, -RowSpacing * i - 10)
            .Controller<EndlessTreasureElement>().Children(
            Ui.Panel("mGroup", 620, 200).Children(
                GameUi.Image("mBG_1", "ui_panel_inner", RowTints[0], sliced: true).Stretch().RaycastTarget(false),
                GameUi.Image("mBG_2", "ui_panel_inner", RowTints[1], sliced: true).Stretch().RaycastTarget(false),
                GameUi.Image("mBG_3", "ui_panel_inner", RowTints[2], sliced: true).Stretch().RaycastTarget(false),
                Ui.Panel("mLights", 190, 190).At(-240, 10).Controller<EndlessTreasureLightEffect>().Active(false).Children(
                    GameUi.Image("mLight_1", WheelArt.BulbsA).Size(190, 190).RaycastTarget(false),
                    GameUi.Image("mLight_2", WheelArt.BulbsB).Size(190, 190).RaycastTarget(false).Active(false)),
                GameUi.Image("Chest", "ui_chest").Size(110, 100).At(-240, 10).RaycastTarget(false),
                Ui.Panel("mGroup_5", 300, 180).At(-30, 0).Children(
                    Ui.Panel("mPrizeList_5", 300, 180).Children(Enumerable.Range(0, 5).Select(Prize).ToArray())),
                StageButton("mButtonFree", "mTextFree", "ui_btn_green", "Free", "mLock_Free"),
                StageButton("mButtonCash", "mTextCash", "ui_btn_orange", "$4.99", "mLock_Cash"),
                GameUi.Image("mTick", "ui_check").Size(70, 70).At(220, 0).RaycastTarget(false).Active(false),
                Ui.Panel("mEffectContent", 10, 10).At(220, 0),
                Ui.Panel("mLockPos", 10, 10).At(220, 0)));

    // The lock hangs on the corner of the button of a stage not yet open. The button is wide enough for a long
    // word of "Free" (Russian "Бесплатно") at a size that reads.
    private static UiNode StageButton(string name, string textName, string sprite, string label, string lockName) =>
        RewardsUi.Button(name, textName, sprite, label, 176).At(212, 0).Children(
            GameUi.Image(lockName, WheelArt.TreasureLock).Size(48, 56).At(76, 30).RaycastTarget(false).Active(false));

    private static UiNode Prize(int k) =>
        Ui.Panel("Prize" + k, 140, 80).Controller<EndlessTreasurePrizeElement>().Children(
            GameUi.Image("mIcon", "qm_coin2").Size(60, 60).At(-36, 0).RaycastTarget(false),
            // The count starts right at the icon's edge, so it reads as the icon's.
            RewardsUi.Number("mTextNum", "×1", 32).Size(90, 44).At(43, 0).Align(TextAnchor.MiddleLeft));
}
