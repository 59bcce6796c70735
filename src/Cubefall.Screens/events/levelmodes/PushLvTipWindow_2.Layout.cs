/*
 * Lays out the crown tip: title, three gold crowns, body text and a single Continue button, with
 * no Close. The countdown text sits in a small panel of its own because the base class switches
 * off the text's parent; placed straight under mUI it would take the whole window body with it.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public sealed partial class PushLvTipWindow_2
{
    /// <summary>
    /// Crowns builds its panel inactive, so the row is switched on explicitly here.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(PushLvTipWindow_2), () =>
        GameUi.Window(nameof(PushLvTipWindow_2), PushLevelDetailWindow.SortingOrder).Controller<PushLvTipWindow_2>().Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Panel("mUI", 600, 620).At(0, 20).Children(
                GameUi.Image("Panel", ArtNames.Panel, sliced: true).Stretch(),
                GameUi.Image("Ribbon", ArtNames.Ribbon, sliced: true).Size(500, 120).At(0, 280).RaycastTarget(false).Children(
                    WidgetText.Caption("mTextTitle", "Mysterious Treasure", 44).Size(400, 80).At(0, 8)),
                Ui.Panel("CountDown", 200, 40).At(0, 210).Children(WidgetText.Label("mTextCountDown", "", 28).Stretch()),
                PushLevelWidget.Crowns("Crowns", 3, 90, 120).At(0, 120).Active(true),
                WidgetText.Label("mText_1", "", 30).Size(520, 160).At(0, -40),
                GameUi.Image("mButtonContinue", ArtNames.ButtonGreen, sliced: true).Size(320, 116).At(0, -220).Children(
                    WidgetText.Caption("mTextContinue", "Continue", 48).Stretch().At(0, 4)))));
}
