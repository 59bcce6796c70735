using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Shop;

/// <summary>The look the small ad windows share: a cream panel with a ribbon, a picture, a line and one button.</summary>
public static class AdWindowLayout
{
    /// <summary>The panel of a video offer or tip: <c>mUI</c>, <c>mBG</c>, <c>mButtonClose</c>, the title, the line and the button.</summary>
    public static UiNode Offer(string name, int sortingOrder, string picture, string buttonName, string buttonTextName,
        string buttonLabel, bool video) =>
        GameUi.Window(name, sortingOrder).Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Panel("mUI", 600, 560).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                ShopUi.Ribbon("mTextTitle", "", 250),
                GameUi.Image("Picture", picture).Size(170, 170).At(0, 90).RaycastTarget(false),
                ShopUi.Body("mText_1", "", 520, 120, -55),
                video
                    ? GameUi.Image(buttonName, "ui_btn_green", sliced: true).Size(280, 100).At(0, -190).Children(
                        GameUi.Image("Video", "ui_video").Size(56, 56).At(-90, 4).RaycastTarget(false),
                        ShopUi.Number(buttonTextName, buttonLabel, 38).Size(170, 70).At(30, 4))
                    : ShopUi.PillButton(buttonName, buttonTextName, "ui_btn_green", buttonLabel).At(0, -190),
                GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(270, 250)));
}
