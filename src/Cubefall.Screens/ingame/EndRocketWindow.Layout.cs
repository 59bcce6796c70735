using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.InGame;

public sealed partial class EndRocketWindow
{
    public const int SortingOrder = 30;

    /// <summary>The darkening background, the ribbon, and the skip: a tap anywhere, shown as a pulsing pill near the bottom.</summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(EndRocketWindow), () =>
        GameUi.Window(nameof(EndRocketWindow), SortingOrder).Controller<EndRocketWindow>().Children(
            Ui.Image("mImageBG", null, new Color(0, 0, 0, 0)).Stretch(-400).RaycastTarget(false),
            // The cheer under the burst's star while the intro plays.
            Ui.Text("mTextCheer", "You did it!", 80).Key("YouDoIt").Caption(80, CheerOutline, 5f).Size(680, 110).At(0, -110)
                .Align(TextAnchor.MiddleCenter).BestFit(40, 80).RaycastTarget(false).Active(false)
                .Set<Text>(t => { t.Wrap = false; t.Color = CheerColor; }),
            GameUi.Image("mEffect_Ribbon", ArtNames.Ribbon, sliced: true).Size(500, 120).At(0, 300).Active(false),
            Ui.Image("mButtonSkip", null, new Color(0, 0, 0, 0)).Stretch(-400).Active(false).Children(
                GameUi.Image("mImageSkip", InGameArt.SkipPill, sliced: true).Anchor(UiAnchor.Bottom).Size(400, 80).At(0, 400 + SkipAboveBottom).RaycastTarget(false).Children(
                    Ui.Text("mTextSkip", "Tap to skip", 32).Caption(32).Stretch(6).Align(TextAnchor.MiddleCenter).BestFit(18, 32)
                        .Set<Text>(t => t.Wrap = false)))));

    private static readonly Color CheerColor = Color.FromBytes(255, 232, 110), CheerOutline = Color.FromBytes(150, 62, 0);

    /// <summary>The skip pill's bottom edge, just clear of the top of the booster tray.</summary>
    private const float SkipAboveBottom = 285f;
}
