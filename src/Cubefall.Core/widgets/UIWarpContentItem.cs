using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>A row of a recycling list: the data index it shows (−1 while parked) and its list.</summary>
public sealed class UIWarpContentItem : Behaviour
{
    private static readonly List<string> Names = new();

    public int index = -1;
    public UIWarpContent? owner;

    /// <summary>Shows a data index: moves the row to its place, names it ("05", "12") and has the owner fill it.</summary>
    public void SetIndex(int value)
    {
        index = value;
        if (!owner.IsAlive()) return;
        Transform.LocalPosition = owner!.GetLocalPositionByIndex(value);
        if (value < 0) return;
        GameObject.Name = NameOf(value);
        owner.onInitializeItem?.Invoke(GameObject, value);
    }

    protected override void OnDestroy() => owner = null;

    // Names are kept, so scrolling back and forth makes no new strings.
    private static string NameOf(int i)
    {
        if (i >= 100_000) return i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        while (Names.Count <= i) Names.Add(Names.Count < 10 ? "0" + Names.Count : Names.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return Names[i];
    }
}
