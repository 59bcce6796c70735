/*
 * Lays out the sky race's detail and play windows through one shared method, so a change to Layout
 * reaches both. Each window passes its own button and text names, which have to match its
 * controller's fields because those are bound from the template by name. The title and button
 * label written here last only until RaceInfoWindow.Start applies the language texts.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Events.Races;

public abstract partial class RaceInfoWindow
{
    /// <summary>
    /// The shared look: a cream panel with the title ribbon, a picture, the description, the countdown plate, the
    /// close button and the action button (with a loading mark in its place when asked).
    /// </summary>
    public static UiNode Layout<T>(string name, int sortingOrder, string picture, string buttonName, string textName, string label, bool loading,
        params UiNode[] extra)
        where T : RaceInfoWindow, new() =>
        RewardsUi.Panel(name, sortingOrder, 640, 760, new[]
        {
            RewardsUi.Ribbon("mTextTitle", "Sky Race", 350),
            GameUi.Image("mButtonClose", ArtNames.Close).Size(80, 80).At(290, 350),
            GameUi.Image("Picture", picture).Size(240, 160).At(0, 170).RaycastTarget(false),
            RewardsUi.Body("mTextDesc", "", 560, 170, -10).BestFit(GameUi.MinTextSize, 30),
            GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(260, 60).At(0, -140).Children(
                GameUi.Image("Clock", ArtNames.Timer).Size(46, 46).At(-100, 0).RaycastTarget(false),
                RewardsUi.Number("mTextCountDown", "", 32).Size(190, 52).At(20, 0)),
            RewardsUi.Button(buttonName, textName, ArtNames.ButtonGreen, label, 260).At(0, -270),
            loading ? LoadingMask.Spinner("mLoading", 260, 110).At(0, -270).Active(false) : Ui.Panel("NoLoading"),
        }.Concat(extra).ToArray())
        .Controller<T>();
}

public sealed partial class SkyRaceDetailWindow
{
    /// <summary>
    /// Equal to SkyRacePlayWindow's order, so neither window outranks the other.
    /// </summary>
    public const int SortingOrder = 125;

    /// <summary>
    /// With loading true, a hidden mLoading spinner is laid at (0, -270), exactly over the action
    /// button, so it can take the button's place while a join is pending.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SkyRaceDetailWindow), () =>
        Layout<SkyRaceDetailWindow>(nameof(SkyRaceDetailWindow), SortingOrder, RaceArt.PlanePicture, "mButtonStart", "mTextStart", "Start", loading: true));
}

public sealed partial class SkyRacePlayWindow
{
    public const int SortingOrder = 125;

    /// <summary>
    /// With loading false, an empty NoLoading panel fills the spinner's slot in the node array, so
    /// this window has no mLoading node to show.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SkyRacePlayWindow), () =>
        Layout<SkyRacePlayWindow>(nameof(SkyRacePlayWindow), SortingOrder, RaceArt.PlanePicture, "mButtonPlay", "mTextPlay", "Play", loading: false));
}
