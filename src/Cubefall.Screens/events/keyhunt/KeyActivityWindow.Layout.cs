/*
 * Builds the key hunt window as a template: the time plate, the chest and key, the progress bar,
 * the hint text and the Claim button. The controller in the other half of the class receives its
 * fields by node name, so a node such as mProgressFG must keep the name of its field.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

public sealed partial class KeyActivityWindow
{
    public const int SortingOrder = 300;

    /// <summary>
    /// The bar starts empty and Claim hidden; RefreshProgress sets both when the window is enabled.
    /// mTextProgress must stay a direct child of ProgressBar, because with ten keys RefreshProgress
    /// hides the text's parent to take the frame, fill and icon away together.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(KeyActivityWindow), () =>
        LevelModeLook.Window<KeyActivityWindow>(nameof(KeyActivityWindow), SortingOrder, 640, 900, 0, "Key Hunt",
            GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(260, 56).At(0, 300).RaycastTarget(false).Children(
                GameUi.Image("Clock", ArtNames.Timer).Size(42, 42).At(-100, 0).RaycastTarget(false),
                LevelModeLook.Number("mTextCountDown", 30, "00:00").Size(190, 48).At(20, 0)),
            LevelModeLook.Treasure("Chest").At(0, 110),
            GameUi.Image("Key", "elem_key").Size(110, 110).At(150, 40).RaycastTarget(false),
            Ui.Panel("ProgressBar", 440, 60).At(0, -70).Children(
                GameUi.Image("Frame", ArtNames.ProgressFrame, sliced: true).Stretch().RaycastTarget(false),
                GameUi.Image("mProgressFG", ArtNames.ProgressFillGold, sliced: true).Stretch(6).RaycastTarget(false)
                    .Filled(FillMethod.Horizontal, 0f),
                LevelModeLook.Number("mTextProgress", 34, "0/10").Stretch(),
                GameUi.Image("KeyIcon", "elem_key").Size(70, 70).At(-230, 0).RaycastTarget(false)),
            WidgetText.Label("mTextDesc", "Win new levels this weekend: each one brings a key.", 30).Size(540, 160).At(0, -210)
                .Align(TextAnchor.MiddleCenter),
            LevelModeLook.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonGreen, "Claim").At(0, -330).Active(false)));
}
