using System.Numerics;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

/// <summary>A gold name keeps its own material and feeds it the label's edges and the share the name covers.</summary>
public class GoldNameTests : IDisposable
{
    private readonly TestWorld _w = new();

    // The label's preferred width is measured by the running host's text layout.
    public GoldNameTests() => _w.UseHost(new HeadlessHost(_w.Clock));

    public void Dispose() => _w.Dispose();

    private static (Text label, GoldName gold) Label(float width)
    {
        var go = Ui.Text("Name", "", 28, Color.White).Size(width, 40).Build();
        return (go.GetComponent<Text>()!, go.AddComponent<GoldName>());
    }

    [Theory]
    [InlineData("A very very long player name indeed", 1f)]
    [InlineData("", 0f)]
    public void The_range_is_the_share_the_name_covers(string name, float range)
    {
        var (label, gold) = Label(120);
        gold.SetText(name);
        Assert.Equal(name, label.Value);
        Assert.Equal(range, gold.Material!.GetFloat("_Range"), 3);
        Assert.Equal(GoldName.ExtraRange, gold.Material.GetFloat("_ExtraRange"), 3);
    }

    [Fact]
    public void The_material_is_copied_once_and_the_pivot_ends_on_the_left_middle()
    {
        var (label, gold) = Label(200);
        ((RectTransform)label.Transform).Pivot = new Vector2(0.5f, 0.5f);
        var leftEdge = label.Transform.LocalPosition.X - 100;
        gold.SetText("Ann");
        gold.SetText("Bob");
        Assert.Equal(1, gold.MaterialCopies);
        Assert.NotSame(NameMaterial.Gold, gold.Material);
        Assert.Equal(new Vector2(0, 0.5f), ((RectTransform)label.Transform).Pivot);
        // The label stays where it stood: its left edge is now its pivot.
        Assert.Equal(leftEdge, label.Transform.LocalPosition.X, 2);
        Assert.Equal(new Vector4(0, 200, -20, 20), gold.Material!.GetVector("_Border"));
        var share = gold.Material.GetFloat("_Range");
        Assert.InRange(share, 0.01f, 0.99f);
        Assert.Equal(200 * (share + GoldName.ExtraRange), label.Gradient!.Value.Width, 2);
    }
}
