using Cubefall.Art;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.InGame.Endings;
using Cubefall.Widgets;

namespace Cubefall.InGame.Tutorials;

/// <summary>The pieces every tutorial window is made of: the speech bubble, the pointing hand, the arrow and the Next button.</summary>
public static class TutorialLayout
{
    public const float BubbleWidth = 600, BubbleHeight = 200;

    /// <summary>A full-screen window that lets every tap through but its own buttons.</summary>
    public static UiNode Window<T>(string name, int order = TutorialWindow.SortingOrder) where T : Component, new() =>
        GameUi.Window(name, order).Controller<T>();

    /// <summary>Where the bubbles of the board tutorials sit: over the board, under the HUD's top bar.</summary>
    public const float BubbleY = 400;

    /// <summary>
    /// A board tutorial's template: the first bubble, a second one and a Next button when it has them, and the hand.
    /// The second bubble sits under the goal panel, Next on the lower edge of the bubble that shows with it.
    /// </summary>
    public static Template Template<T>(string name, bool second = false, bool next = false, bool hand = true) where T : TutorialWindow, new() =>
        GameUi.Template(name, () =>
        {
            // A bubble with a Next button sits higher, over the dimmed top bar, so the button clears the board's top row.
            float tip1 = next && !second ? BubbleY + 60 : BubbleY, tip2 = BubbleY - 40;
            var root = Window<T>(name).Children(Bubble("mTip_1", "mText_Tip_1", "").At(0, tip1));
            if (second) root.Children(Bubble("mTip_2", "mText_Tip_2", "").At(0, tip2));
            if (next) root.Children(Next().At(200, (second ? tip2 : tip1) - BubbleHeight / 2));
            if (hand) root.Children(Hand());
            return root;
        });

    /// <summary>A speech bubble with its tail at the bottom left, and its text.</summary>
    public static UiNode Bubble(string name, string textName, string text, float width = BubbleWidth, float height = BubbleHeight) =>
        GameUi.Image(name, ArtNames.Speech, sliced: true).Size(width, height).RaycastTarget(false).Active(false).Children(
            Ui.Text(textName, text, 34, WidgetText.Ink).Size(width - 70, height - 70).At(0, 12).Align(TextAnchor.MiddleCenter)
                .BestFit(18, 34).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Body()).RaycastTarget(false));

    /// <summary>The Next button under a bubble.</summary>
    public static UiNode Next(string name = "mNext") =>
        EndingsLayout.Button(name, "mTextNext", ArtNames.ButtonGreen, "Next", 240, 96, 40).Active(false);

    /// <summary>
    /// The pointing hand: its fingertip is the object's origin, and it slides from below right onto it. The window
    /// moves the object onto the cell the step points at.
    /// </summary>
    public static UiNode Hand(string name = "mHand") =>
        Ui.Panel(name, 0, 0).Active(false).Children(
            Ui.Panel("Start", 0, 0).At(46, -58),
            Ui.Panel("End", 0, 0).At(8, -10),
            Ui.Panel("Finger", 0, 0).Children(
                GameUi.Image("Image", ArtNames.Hand).Size(120, 120).Pivot(0.36f, 0.92f).RaycastTarget(false)))
        .AfterChildren(go =>
        {
            var hand = go.AddComponent<GuideHand>();
            hand.mStartPos = go.Transform.Find("Start");
            hand.mEndPos = go.Transform.Find("End");
            hand.mHand = go.Transform.Find("Finger");
        });

    /// <summary>The arrow that points down at a slot of the booster bar.</summary>
    public static UiNode Arrow(string name = "mArrow") =>
        GameUi.Image(name, ArtNames.ArrowDown).Size(96, 96).RaycastTarget(false).Active(false);
}
