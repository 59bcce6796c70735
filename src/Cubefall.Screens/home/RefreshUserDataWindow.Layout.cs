/*
 * Builds the overlay of RefreshUserDataWindow: a dimming blocker, a gear image carrying the
 * skeleton animation, and an outlined label below it. The label starts empty because the
 * controller's routine writes its text after a delay. There is no button, as the overlay hides
 * itself.
 */
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

public sealed partial class RefreshUserDataWindow
{
    public const int SortingOrder = 900;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(RefreshUserDataWindow), () =>
        GameUi.Window(nameof(RefreshUserDataWindow), SortingOrder).Children(
                Ui.Blocker("mBG", 0.75f),
                GameUi.Image("mLoading", "ui_gear").Size(220, 220).At(0, 80).RaycastTarget(false)
                    .Do(go => go.AddComponent<SkeletonAnimation>()),
                Ui.Text("mTextLoading", "", 40, Color.White).Size(600, 120).At(0, -110).Align(TextAnchor.MiddleCenter).Bold()
                    .Outline(Color.FromBytes(20, 40, 96), 3f).BestFit(16, 40).RaycastTarget(false)
                    .Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display()))
            .Controller<RefreshUserDataWindow>());
}
