/*
 * Builds the unlock notice as two layers that the window's steps switch between: a blocker shown
 * for 0.3 s, then a panel with the shade, the bubble and Continue. Both layers start inactive, so
 * neither shows until a step turns it on.
 */
using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.InGame.Endings;

namespace Cubefall.InGame.Tutorials;

public sealed partial class GuideWindow_PropUnlock
{
    /// <summary>Over the level preview.</summary>
    public const int PreviewOrder = 150;

    /// <summary>
    /// The inner bubble is set active because the steps toggle just the mTip_1 panel around it;
    /// left inactive, it would stay hidden in step 1.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(GuideWindow_PropUnlock), () =>
        TutorialLayout.Window<GuideWindow_PropUnlock>(nameof(GuideWindow_PropUnlock), PreviewOrder).Children(
            Ui.Blocker("mBlock", 0).Active(false),
            Ui.Panel("mTip_1", 720, 1280).Active(false).Children(
                Ui.Blocker("Shade", 0.45f).Stretch(-400),
                TutorialLayout.Bubble("Bubble", "mText_Tip_1", "Boosters are unlocked! Choose them here before you play.", 600, 220)
                    .Active(true).At(0, BubbleY),
                EndingsLayout.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue", 300, 104, 42).At(0, ContinueY))));

    // The bubble's tail points down at the preview's booster slots; Continue sits under the Play button.
    private const float BubbleY = 70, ContinueY = -470;
}
