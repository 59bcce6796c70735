/*
 * Builds the templates of the two collect notices, bells and fireworks, through one shared layout.
 * Each template passes CollectLook.Notice its controller type, window name, title and item
 * picture, and the helper lays out the rest. The child names match the fields their controllers
 * are bound to, such as mTextTime for the dates, so a renamed node also needs its field renamed.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

public sealed partial class CollectActivityNoticeWindow
{
    /// <summary>
    /// The main collect window uses 115 as well, so neither has precedence by this number alone.
    /// </summary>
    public const int SortingOrder = 115;

    /// <summary>
    /// The name goes both to the template and to the window's root, and nameof keeps the two in
    /// step with the class.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(CollectActivityNoticeWindow), () =>
        CollectLook.Notice<CollectActivityNoticeWindow>(nameof(CollectActivityNoticeWindow), SortingOrder, "Bell Collect", CollectArt.Bell));
}

public sealed partial class CollectActivityNotice_NewYear_2023
{
    /// <summary>
    /// Each notice carries its own constant, so the bell notice's order can change without moving
    /// this one.
    /// </summary>
    public const int SortingOrder = 115;

    /// <summary>
    /// Differs from the bell notice in controller, title and picture only; a change to the shared
    /// look belongs in CollectLook.Notice and reaches both.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(CollectActivityNotice_NewYear_2023), () =>
        CollectLook.Notice<CollectActivityNotice_NewYear_2023>(nameof(CollectActivityNotice_NewYear_2023), SortingOrder, "Fireworks Collect", CollectArt.Ornament));
}

/// <summary>The pieces the collect activity's windows share.</summary>
public static class CollectLook
{
    /// <summary>A notice: the item in rays, the dates on their plate, the text and Continue.</summary>
    public static UiNode Notice<T>(string name, int sortingOrder, string title, string item) where T : Component, new() =>
        LevelModeLook.Window<T>(name, sortingOrder, 640, 720, 40, title,
            Ui.Panel("Item", 260, 220).At(0, 150).Children(
                GameUi.Image("Rays", ChestArt.Rays, Color.White.WithAlpha(0.55f)).Size(320, 320).RaycastTarget(false),
                GameUi.Image("Icon", item).Size(190, 190).RaycastTarget(false)),
            GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(300, 64).At(0, 0).Children(
                GameUi.Image("Clock", ArtNames.Timer).Size(48, 48).At(-110, 0).RaycastTarget(false),
                LevelModeLook.Number("mTextTime", 36).Size(220, 56).At(20, 0)),
            WidgetText.Label("mTextDesc", "", 30).Size(560, 150).At(0, -120),
            LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").At(0, -270));
}
