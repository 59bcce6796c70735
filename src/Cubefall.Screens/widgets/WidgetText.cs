/*
 * Builds centred, bold text nodes that shrink to fit, take no taps and use the display font;
 * Caption adds an outline to white text, Label uses the brown ink alone.
 */
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Widgets;

/// <summary>The two text looks of the level windows: the outlined white caption and the brown label.</summary>
public static class WidgetText
{
    public static readonly Color Ink = Color.FromBytes(122, 72, 40);
    private static readonly Color RibbonOutline = Color.FromBytes(90, 24, 40);

    /// <summary>
    /// The lower bound of the fit is capped at size, so a caption smaller than GameUi.MinTextSize
    /// keeps a valid range.
    /// </summary>
    public static UiNode Caption(string name, string text, float size) =>
        Ui.Text(name, text, size, Color.White).Align(TextAnchor.MiddleCenter).Bold().Outline(RibbonOutline, 3f)
            .BestFit(MathF.Min(GameUi.MinTextSize, size), size).Do(Display).Set<Text>(t => t.RaycastTarget = false);

    public static UiNode Label(string name, string text, float size) =>
        Ui.Text(name, text, size, Ink).Align(TextAnchor.MiddleCenter).Bold().BestFit(MathF.Min(GameUi.MinTextSize, size), size).Do(Display)
            .Set<Text>(t => t.RaycastTarget = false);

    private static void Display(GameObject go) => go.GetComponent<Text>()!.Font = GameFonts.Display();
}
