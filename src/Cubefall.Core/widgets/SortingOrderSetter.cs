using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>Puts every renderer under its object, hidden ones too, on one sorting order when asked.</summary>
public sealed class SortingOrderSetter : Behaviour
{
    public int num;

    public void Apply() => RenderTools.SetSortingOrderRecursive(GameObject, num);

    /// <summary>The setter of an effect (added when it has none), set to <paramref name="order"/> and applied.</summary>
    public static void Apply(GameObject effect, int order)
    {
        var setter = effect.GetComponent<SortingOrderSetter>() ?? effect.AddComponent<SortingOrderSetter>();
        setter.num = order;
        setter.Apply();
    }
}
