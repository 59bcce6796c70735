/*
 * Builds the window from one bubble and the pointing hand; Next is the bubble's child, so it moves
 * along when the bubble is shifted off the board.
 */
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.InGame.Tutorials;

public sealed partial class GuideWindow_Simple
{
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(GuideWindow_Simple), () =>
        TutorialLayout.Window<GuideWindow_Simple>(nameof(GuideWindow_Simple)).Children(
            TutorialLayout.Bubble("mTip_1", "mText_Tip_1", "", TutorialLayout.BubbleWidth, 180).Children(
                TutorialLayout.Next().At(190, -92)),
            TutorialLayout.Hand()));
}
