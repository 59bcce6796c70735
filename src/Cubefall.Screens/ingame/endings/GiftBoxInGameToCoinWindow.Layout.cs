/*
 * Builds the object tree of the level-end gift offer: a blocker behind a panel with title, gift
 * and coin pictures, a claim button and a close button. The template runs BuildInto on a new root,
 * and the nodes carry the names of the controller's fields, so a rename has to be made in both
 * places.
 */
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.InGame.Endings;

public sealed partial class GiftBoxInGameToCoinWindow
{
    [WindowTemplate]
    public static Template Template { get; } = new(nameof(GiftBoxInGameToCoinWindow), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    /// <summary>
    /// RefreshTexts replaces the texts of mTextTitle, mText_1 and mTextGet by language, but not the
    /// "10" of Count, so that literal must change together with RewardCoins.
    /// </summary>
    private static void BuildInto(GameObject root) =>
        GameUi.Window(nameof(GiftBoxInGameToCoinWindow), EndingsLayout.EndOrder).Controller<GiftBoxInGameToCoinWindow>().Children(
            Ui.Blocker("mBG", 0.7f),
            Ui.Panel("mUI", 600, 620).At(0, 30).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                GameUi.Image("Ribbon", "ui_ribbon", sliced: true).Size(480, 124).At(0, 290).RaycastTarget(false),
                EndingsLayout.Caption("mTextTitle", "Free gifts", 46).Size(380, 70).At(0, 298),
                GameUi.Image("Gift", "ui_gift").Size(200, 200).At(-60, 100).RaycastTarget(false),
                GameUi.Image("Coins", "qm_shopItem_Coin3").Size(150, 150).At(110, 80).RaycastTarget(false),
                EndingsLayout.Caption("Count", "10", 44).Size(120, 56).At(140, 20),
                EndingsLayout.Body("mText_1", "Watch a video to get your gift!", 520, 90, 32).At(0, -70),
                GameUi.Image("mButtonGet", "ui_btn_green", sliced: true).Size(320, 116).At(0, -210).Children(
                    GameUi.Image("Video", "ui_video").Size(64, 64).At(-100, 4).RaycastTarget(false),
                    EndingsLayout.Caption("mTextGet", "Claim", 44).Size(180, 60).At(30, 6)),
                GameUi.Image("mButtonClose", "ui_btn_close").Size(88, 88).At(266, 280))).BuildInto(root);
}
