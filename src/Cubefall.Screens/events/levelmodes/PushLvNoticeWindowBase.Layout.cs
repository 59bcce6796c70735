/*
 * Gives the notice windows one common layout: a subclass passes its own type as the controller,
 * with its name, picture and first title. The node names equal the controller's field names,
 * because the fields are bound by name, so renaming one side breaks the link. The description
 * starts empty and the title is provisional; RefreshTexts writes both from the subclass's keys.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public abstract partial class PushLvNoticeWindowBase
{
    /// <summary>
    /// Every notice built by NoticeTemplate gets this order.
    /// </summary>
    public const int SortingOrder = 120;

    /// <summary>A notice: the ribbon title, the event's picture, the text and Continue.</summary>
    protected static Template NoticeTemplate<T>(string name, string picture, string title) where T : PushLvNoticeWindowBase, new() =>
        GameUi.Template(name, () =>
            GameUi.Window(name, SortingOrder).Controller<T>().Children(
                Ui.Blocker("mBG", 0.6f),
                Ui.Panel("mUI", 620, 760).At(0, 20).Children(
                    GameUi.Image("Panel", ArtNames.Panel, sliced: true).Stretch(),
                    GameUi.Image("Ribbon", ArtNames.Ribbon, sliced: true).Size(520, 124).At(0, 346).RaycastTarget(false).Children(
                        WidgetText.Caption("mTextTitle", title, 44).Size(420, 80).At(0, 8)),
                    GameUi.Image("Picture", picture).Size(220, 220).At(0, 130).RaycastTarget(false),
                    WidgetText.Label("mTextDesc", "", 30).Size(540, 200).At(0, -90),
                    GameUi.Image("mButtonContinue", ArtNames.ButtonGreen, sliced: true).Size(320, 116).At(0, -280).Children(
                        WidgetText.Caption("mTextContinue", "Continue", 48).Stretch().At(0, 4)),
                    GameUi.Image("mButtonClose", ArtNames.Close).Size(88, 88).At(276, 340))));
}
