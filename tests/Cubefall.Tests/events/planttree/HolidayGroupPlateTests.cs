/*
 * Checks for five holiday groups that the dim plate is first in its box and that its rectangle
 * holds each button. The test builds the named group under the panel root, lets two frames lay it
 * out, then compares world rectangles. It finds the parts by the names mGroup, Plate and Buttons,
 * so renaming those in the templates breaks it.
 */
using System.Numerics;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events;

/// <summary>The holiday groups stand over the map's level points: each row of buttons has a dim plate under it, wide enough for all of them.</summary>
public class HolidayGroupPlateTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public HolidayGroupPlateTests() => _f.EnterMap();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Each name here needs its own arm in Group, because the default arm builds FatherDay.
    /// </summary>
    public static TheoryData<string> Groups => new() { "IndependenceDay", "SummerDay", "PlantTree", "Thanksgiving", "FatherDay" };

    private static UiNode Group(string name) => name switch
    {
        "IndependenceDay" => HolidayEventGroups.IndependenceDay(shown: true),
        "SummerDay" => HolidayEventGroups.SummerDay(shown: true),
        "PlantTree" => HolidayEventGroups.PlantTree(shown: true),
        "Thanksgiving" => HolidayEventGroups.Thanksgiving(shown: true),
        _ => HolidayEventGroups.FatherDay(shown: true),
    };

    /// <summary>
    /// Corners 0 and 2 are opposite each other, so the smaller and larger of their coordinates give
    /// the whole box, even if an axis is flipped.
    /// </summary>
    private static (float XMin, float XMax, float YMin, float YMax) Box(Transform t)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        ((RectTransform)t).GetWorldCorners(c);
        return (MathF.Min(c[0].X, c[2].X), MathF.Max(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].Y, c[2].Y));
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void The_plate_lies_under_every_button_of_the_group(string name)
    {
        var group = Group(name).Build(PanelHelper.GetInstance()!.Transform);
        _f.Host.RunFrames(2);
        var box = group.Transform.Find("mGroup")!;
        var plate = box.Find("Plate")!;
        // Index 0 puts the plate ahead of its siblings, so the buttons come after it and lie on
        // top.
        Assert.Equal(0, plate.GetSiblingIndex());
        var under = Box(plate);
        var buttons = box.Find("Buttons")!;
        // Keeps the loop from passing on an empty row.
        Assert.True(buttons.ChildCount >= 2);
        for (int i = 0; i < buttons.ChildCount; i++)
        {
            var slot = buttons.GetChild(i);
            // The slot's first child is measured and not the slot, whose own box may differ.
            // Touching the plate's edge still counts as inside.
            var disc = Box(slot.GetChild(0));
            Assert.True(disc.XMin >= under.XMin && disc.XMax <= under.XMax && disc.YMin >= under.YMin && disc.YMax <= under.YMax,
                $"{name}: {slot.GameObject.Name} {disc} stands outside the plate {under}");
        }
    }
}
