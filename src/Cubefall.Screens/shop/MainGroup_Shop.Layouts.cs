/*
 * Computes where each shop row goes and whether it shows, as plain ShopLayout data that touches no
 * view. Slots are added in row order, packs at 0 to 5 and coins at 6 to 11, and both builders fill
 * all twelve, because the tab pairs slot and row by index. Positions run downward as negative Y.
 */
using Cubefall.Player;

namespace Cubefall.Shop;

/// <summary>
/// The two arrangements of the shop's rows, shared by the shop window and the home screen's shop tab: the full
/// list, and the short one of two pack rows, two coin rows and a show-all button.
/// </summary>
public sealed partial class MainGroup_Shop
{
    public const float PassY = -129;
    public const float RowStep = 340;
    public const float ShowAllY = -1100;
    private static readonly float[] CoinRows = { -2180, -2320, -2460, -2600, -2740, -2880 };
    private static readonly float[] PackRows = { -130, -470, -810, -1150, -1490, -1830 };

    public static ShopLayout BuildFullLayout(bool starterUnbought, bool passShown)
    {
        var layout = new ShopLayout();
        var nonPayer = PlayerDataManager.GetInstance().IsNonPayer();
        // A non-payer gets pack 0 on top; a payer gets the packs reversed, with pack 0 at -1830.
        for (var i = 0; i < 6; i++) layout.slots.Add(new ShopSlot(true, nonPayer ? PackRows[i] : PackRows[5 - i]));
        foreach (var y in CoinRows) layout.slots.Add(new ShopSlot(true, y));
        if (!starterUnbought)
        {
            layout.slots[0].visible = false;
            // Closes the gap of the hidden pack 0: when it was on top, all later rows rise; when
            // it was the lowest pack, only the coin rows do, the first from -2180 to -1840.
            for (var i = nonPayer ? 1 : 6; i < layout.slots.Count; i++) layout.slots[i].position.Y += RowStep;
        }
        layout.passSlot = new ShopSlot(passShown, PassY);
        if (passShown)
            foreach (var s in layout.slots) s.position.Y -= RowStep;
        layout.showAllSlot = new ShopSlot(false, 0);
        return layout;
    }

    public static ShopLayout BuildShortLayout(bool starterUnbought, bool passShown)
    {
        var layout = new ShopLayout();
        var slots = layout.slots;
        slots.Add(new ShopSlot(starterUnbought, starterUnbought ? -130 : 0));
        slots.Add(new ShopSlot(true, starterUnbought ? -470 : -130));
        slots.Add(new ShopSlot(!starterUnbought, !starterUnbought ? -470 : 0));
        for (var i = 3; i < 6; i++) slots.Add(new ShopSlot(false, 0));
        slots.Add(new ShopSlot(true, -820));
        slots.Add(new ShopSlot(true, -960));
        for (var i = 8; i < 12; i++) slots.Add(new ShopSlot(false, 0));
        layout.passSlot = new ShopSlot(passShown, PassY);
        // The pass replaces the top visible row instead of pushing rows down, so the fixed short
        // height still fits.
        if (passShown && slots.FirstOrDefault(s => s.visible) is { } top) top.visible = false;
        layout.showAllSlot = new ShopSlot(true, ShowAllY);
        return layout;
    }
}
