using System.Numerics;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Core.Windows;

public sealed partial class LoadingMask
{
    /// <summary>Drawn above every window.</summary>
    public const int SortingOrder = 1000;

    /// <summary>The mask of a scene: a dimmed full-screen blocker with a turning ring of the six cubes and the loading text.</summary>
    public static Template Template { get; } = GameUi.Template(nameof(LoadingMask), () =>
        GameUi.Window(nameof(LoadingMask), SortingOrder).Controller<LoadingMask>().Children(
            Ui.Blocker("mGroup", 0.55f).Color(new Color(0.03f, 0.05f, 0.12f, 0.55f)).Controller<LoadingSpinner>().Active(false).Children(
                GameUi.Image("Card", "ui_panel_dark", new Color(1, 1, 1, 0.92f), sliced: true).RaycastTarget(false).Size(300, 250).Children(
                    Ui.Panel("mRing", 130, 130).At(0, 28).Children(Dots()),
                    Ui.Text("mTextLoading").Caption(32).Size(280, 56).At(0, -76)
                        .Set<Text>(t => t.Wrap = false).BestFit(16, 32)))));

    /// <summary>A small loading mark for a window's or widget's button place: the turning ring and the loading text under it.</summary>
    public static UiNode Spinner(string name, float width, float height) =>
        Ui.Panel(name, width, height).Controller<LoadingSpinner>().Children(
            Ui.Panel("mRing", 130, 130).Scale(height / 200f).At(0, height * 0.12f).Children(Dots()),
            Ui.Text("mTextLoading").Caption(22).Size(width, 30).At(0, -height * 0.36f).Set<Text>(t => t.Wrap = false).BestFit(10, 22));

    private static readonly string[] Cubes = { "cube_yellow", "cube_red", "cube_blue", "cube_green", "cube_purple", "cube_orange" };

    // The six cubes round the ring, fading and shrinking behind the leader, so the turning ring reads as a chasing tail.
    private static UiNode[] Dots()
    {
        var dots = new UiNode[LoadingSpinner.Dots];
        for (int i = 0; i < dots.Length; i++)
        {
            var angle = -i * MathF.Tau / dots.Length;
            var at = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 46f;
            var size = 40f - i * 3f;
            dots[i] = GameUi.Image("Dot" + i, Cubes[i], new Color(1f, 1f, 1f, 1f - i * 0.11f))
                .RaycastTarget(false).Size(size, size).At(at.X, at.Y);
        }
        return dots;
    }
}
