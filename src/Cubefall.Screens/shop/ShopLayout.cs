using System.Numerics;

namespace Cubefall.Shop;

/// <summary>Where one shop row, the show-all button or the pass entry sits, and whether it shows.</summary>
public sealed class ShopSlot
{
    public bool visible = true;
    public Vector3 position;

    public ShopSlot() { }

    public ShopSlot(bool visible, float y)
    {
        this.visible = visible;
        position = new Vector3(0, y, 0);
    }
}

/// <summary>The places of the shop's rows (slot i places row i), its show-all button and its pass entry.</summary>
public sealed class ShopLayout
{
    public List<ShopSlot> slots = new();
    public ShopSlot showAllSlot = new();
    public ShopSlot passSlot = new();
}
