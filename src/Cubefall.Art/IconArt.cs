/*
 * Paints reward, currency, booster and shop icons with vector shapes and files them under names
 * the rest of the game looks up. Register hands SpriteArt a name, a square size and a painter. The
 * painters go through Add, which runs the drawing and then lays one shadow under the finished
 * picture, so a painter here must not call Shadow itself. Larger subjects such as coins, hearts
 * and rockets come from Drawings, while the private methods below compose them or build their own
 * shapes. Nothing is kept between calls, and the order of fills within a painter decides what
 * covers what.
 */
using System.Numerics;
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>Reward, currency, booster and shop icons (every name of <see cref="SpriteNames"/>).</summary>
public static class IconArt
{
    /// <summary>
    /// Side of the square canvas in pixels. The painters use fixed coordinates worked out for their
    /// size (48 is the middle of 96, 56 of 112, 72 of 144), so changing a size alone leaves the
    /// drawing at its old scale and off centre.
    /// </summary>
    public const int Icon = 96;
    public const int Booster = 112;
    public const int Shop = 144;

    public static void Register()
    {
        Add(SpriteNames.qm_coin, Icon, c => Drawings.Coin(c, 48, 47, 40));
        Add(SpriteNames.qm_coin2, Icon, c => CoinStack(c, 44, 76, 30, 3));
        Add(SpriteNames.qm_heart, Icon, c => Drawings.Heart(c, 48, 48, 84, Palette.HeartRed));
        Add(SpriteNames.qm_heart_Infinite, Icon, HeartInfinite);
        Add(SpriteNames.cr_heart_8, Icon, HeartWithBadge);
        // Registered directly instead of through Add, because the painter draws nothing and there
        // is no picture to cast a shadow. Looking up this name therefore yields a blank 4 by 4
        // sprite.
        SpriteArt.Register(SpriteNames.qm_nullPic, 4, 4, _ => { });

        Add(SpriteNames.qm_UI_daoju_ball, Booster, c => Drawings.ColorBall(c, 56, 55, 44));
        Add(SpriteNames.qm_UI_daoju_bomb, Booster, c => Drawings.Bomb(c, 52, 62, 38));
        Add(SpriteNames.qm_UI_daoju_crossRocket, Booster, c => Drawings.CrossRocket(c, 56, 56, 100));
        Add(SpriteNames.qm_UI_daoju_ferrisWheel, Booster, c => Drawings.FerrisWheel(c, 56, 46, 40));
        Add(SpriteNames.qm_UI_daoju_hammer, Booster, c => Drawings.Hammer(c, 56, 60, 92));
        Add(SpriteNames.qm_UI_daoju_rocket, Booster, c => Drawings.Rocket(c, 56, 56, 104, -45));

        // The shop versions call the same Drawings routines as the boosters with a larger size for
        // the larger canvas, for instance a ball of radius 58 instead of 44. A change in Drawings
        // shows in both sets.
        Add(SpriteNames.qm_shopItem_Bomb, Shop, c => Drawings.Bomb(c, 68, 80, 50));
        Add(SpriteNames.qm_shopItem_ColorBall, Shop, c => Drawings.ColorBall(c, 72, 72, 58));
        Add(SpriteNames.qm_shopItem_CrossRocket, Shop, c => Drawings.CrossRocket(c, 72, 72, 130));
        Add(SpriteNames.qm_shopItem_FerrisWheel, Shop, c => Drawings.FerrisWheel(c, 72, 60, 52));
        Add(SpriteNames.qm_shopItem_Hammer, Shop, c => Drawings.Hammer(c, 72, 76, 120));
        Add(SpriteNames.qm_shopItem_Rocket, Shop, c => Drawings.Rocket(c, 72, 72, 136, -45));
        Add(SpriteNames.qm_shopItem_Coin, Shop, c => CoinPile(c, 1));
        Add(SpriteNames.qm_shopItem_Coin2, Shop, c => CoinPile(c, 2));
        Add(SpriteNames.qm_shopItem_Coin3, Shop, CoinBag);
        Add(SpriteNames.qm_shopItem_Coin4, Shop, CoinChest);
        Add(SpriteNames.qm_shopItem_Double, Shop, Double);
        // Shares its painter with qm_shopItem_Coin4, so editing CoinChest changes both pictures.
        Add(SpriteNames.pass_bank, Shop, CoinChest);

        Add(SpriteNames.luck_draw_ticket, Icon, c => Ticket(c, Palette.Rgb(255, 140, 60), "?"));
        Add(SpriteNames.pass_ticket, Icon, c => Ticket(c, Palette.Rgb(232, 150, 20), null));
        Add(SpriteNames.icon_sakura, Icon, c => Blossom(c, 48, 48, 42));
        Add(SpriteNames.icon_sakura_2, Icon, SakuraBranch);
        Add(SpriteNames.remove_ads, Icon, RemoveAds);
        Add(SpriteNames.icon_cup, Icon, Cup);
        Add(SpriteNames.icon_steering_wheel, Icon, Helm);
        Add(SpriteNames.icon_shield, Icon, ShieldIcon);
    }

    /// <summary>A square icon with the house shadow added after the drawing.</summary>
    private static void Add(string name, int size, SpritePainter draw) =>
        SpriteArt.Register(name, size, size, c => { draw(c); Shadow(c, 3f, 4f); });

    /// <summary>
    /// Draws n lying coins from the bottom up, then one upright coin above them to the right. Steps
    /// are fractions of r, so the stack scales with it.
    /// </summary>
    private static void CoinStack(PixelCanvas c, float cx, float bottom, float r, int n)
    {
        for (int i = 0; i < n; i++)
        {
            // Each disc sits 0.38 r higher than the last. With bottom 76 and r 30 the three discs
            // land at y 76, 64.6 and 53.2.
            float y = bottom - i * r * 0.38f;
            // Two ellipses 0.2 r apart, joined by a rectangle, give the coin its thickness. The
            // face painted next is slightly narrower, which leaves the dark rim visible around it.
            var rim = Shapes.Ellipse(cx, y, r, r * 0.42f).Union(Shapes.Rect(cx - r, y - r * 0.2f, 2 * r, r * 0.2f)).Union(Shapes.Ellipse(cx, y - r * 0.2f, r, r * 0.42f));
            c.Fill(rim, Dark(Palette.GoldDeep, 0.8f));
            c.Fill(Shapes.Ellipse(cx, y - r * 0.22f, r * 0.94f, r * 0.38f), Paint.Vertical(y - r * 0.6f, y + r * 0.2f, Palette.Rgb(255, 232, 110), Palette.Gold));
        }
        // Placed from n, so it rises with the stack: for the registered icon its centre is (57.5,
        // 28.3) and its radius 19.5.
        Drawings.Coin(c, cx + r * 0.45f, bottom - n * r * 0.38f - r * 0.45f, r * 0.65f);
    }

    /// <summary>
    /// Size 1 gives three coins; any other value gives the six-coin pile. The lists run from the
    /// lower row to the upper, so upper coins overlap the ones beneath.
    /// </summary>
    private static void CoinPile(PixelCanvas c, int size)
    {
        var spots = size == 1
            ? new[] { (50f, 92f, 30f), (94f, 94f, 30f), (72f, 62f, 32f) }
            : new[] { (34f, 104f, 26f), (72f, 108f, 28f), (110f, 104f, 26f), (52f, 74f, 28f), (92f, 74f, 28f), (72f, 44f, 30f) };
        foreach (var (x, y, r) in spots) { Drawings.Coin(c, x, y, r); }
    }

    private static void CoinBag(PixelCanvas c)
    {
        // The neck is merged into the round sack before painting, so Body shades them as one shape
        // without a seam between them.
        var bag = Shapes.Circle(72, 92, 46).Union(Shapes.Polygon(V(52, 56), V(92, 56), V(82, 38), V(62, 38)).Grow(4));
        Body(c, bag, Palette.Rgb(196, 136, 76), 3f, 0.5f);
        c.Fill(Shapes.Capsule(54, 52, 90, 52, 5), Palette.Rgb(236, 70, 60));
        c.Fill(Shapes.Polygon(V(48, 30), V(64, 40), V(80, 40), V(96, 30), V(88, 44), V(56, 44)).Grow(2), Palette.Rgb(170, 110, 60));
        // The coins come last so that they lie in front of the sack.
        Drawings.Coin(c, 72, 96, 26);
        Drawings.Coin(c, 44, 120, 16);
        Drawings.Coin(c, 104, 122, 14);
    }

    private static void CoinChest(PixelCanvas c)
    {
        // Coins heaped above the open chest.
        foreach (var (x, y, r) in new[] { (40f, 58f, 20f), (72f, 48f, 24f), (104f, 58f, 20f), (56f, 38f, 18f), (90f, 36f, 18f) }) Drawings.Coin(c, x, y, r);
        // The box is painted after the coins and hides their lower parts, which makes them seem to
        // stand inside. The left coin, centred at y 58 with radius 20, reaches y 78, while the box
        // starts at y 66.
        var box = Shapes.RoundedRect(14, 66, 116, 66, 10);
        Body(c, box, Palette.Wood, 3f, 0.3f);
        c.FillAtop(Shapes.Rect(14, 66, 116, 14), Dark(Palette.Wood, 0.75f));
        foreach (var x in new[] { 30f, 106f }) Body(c, Shapes.Rect(x, 66, 10, 66), Palette.Gold, 1.5f, 0f);
        Body(c, Shapes.RoundedRect(60, 78, 24, 28, 6), Palette.Gold, 2f, 0.4f);
        c.Fill(Shapes.Circle(72, 90, 4), Dark(Palette.GoldDeep, 0.5f));
    }

    private static void Double(PixelCanvas c)
    {
        var burst = Shapes.Star(72, 72, 66, 52, 14, 0, 4);
        Body(c, burst, Palette.Rgb(255, 186, 40), 3f, 0.5f);
        Toy.Label(c, "×2", 72, 74, 50, Dark(Palette.GoldDeep, 0.55f));
    }

    private static void HeartInfinite(PixelCanvas c)
    {
        Drawings.Heart(c, 48, 48, 84, Palette.HeartRed);
        // Points of a lemniscate, the figure-eight curve, centred on (48, 50). There are 65 points
        // for 64 steps so that the last one repeats the first and the loop closes.
        var loop = new Vector2[65];
        for (int i = 0; i <= 64; i++)
        {
            float t = i * 2 * MathF.PI / 64;
            // This divisor pulls the curve into its crossing. At i = 0 the point is (72, 50), at i
            // = 16 it is the centre (48, 50), and at i = 32 it is (24, 50).
            float d = 1 + MathF.Sin(t) * MathF.Sin(t);
            loop[i] = new Vector2(48 + 24 * MathF.Cos(t) / d, 50 + 24 * MathF.Sin(t) * MathF.Cos(t) / d);
        }
        var inf = Shapes.Polyline(8, loop);
        // The widened dark copy has to go under the white one, where its edge remains as an
        // outline against the red heart.
        c.Fill(inf.Grow(2.5f), Dark(Palette.HeartRed, 0.55f));
        c.Fill(inf, Color.White);
    }

    private static void HeartWithBadge(PixelCanvas c)
    {
        // Smaller than the other hearts and moved up and left, to leave room for the badge in the
        // lower right corner.
        Drawings.Heart(c, 44, 44, 78, Palette.Rgb(255, 70, 150));
        Toy.Badge(c, 70, 70, 20, "8", Palette.ButtonOrange);
    }

    /// <summary>
    /// Draws a tilted ticket; a null mark puts a gold star on it in place of text.
    /// </summary>
    private static void Ticket(PixelCanvas c, Color mid, string? mark)
    {
        // The two circles are centred on the left and right edges at half height, so each bites a
        // half-round notch.
        var ticket = Shapes.RoundedRect(6, 22, 84, 52, 8)
            .Subtract(Shapes.Circle(6, 48, 9)).Subtract(Shapes.Circle(90, 48, 9));
        var turned = ticket.Rotated(-14, 48, 48);
        Body(c, turned, mid, 3f, 0.4f);
        // The dots turn by the same angle about the same point as the ticket. Changing only one of
        // the rotations would tilt the perforation away from the paper. The mark is drawn upright.
        for (int i = 0; i < 5; i++) c.FillAtop(Shapes.Circle(66, 28 + i * 10, 2).Rotated(-14, 48, 48), Light(mid, 1.5f));
        if (mark == null) UiArt.StarShape(c, 38, 49, 18, Palette.Gold);
        else Toy.Label(c, mark, 38, 50, 28, Dark(mid, 0.5f));
    }

    /// <summary>
    /// Draws a five-petalled flower that reaches about r from its centre. It adds no shadow, so a
    /// caller can place several on one canvas and shade them together, as SakuraBranch does.
    /// </summary>
    public static void Blossom(PixelCanvas c, float cx, float cy, float r)
    {
        var pink = Palette.Rgb(255, 150, 190);
        Shape petals = Shapes.Circle(cx, cy, r * 0.3f);
        for (int i = 0; i < 5; i++)
        {
            // The petal is built pointing straight up and only then turned about the flower's
            // centre. Its tip is at 1.01 r and the small circle begins at 0.93 r, which cuts the
            // shallow notch.
            var petal = Shapes.Ellipse(cx, cy - r * 0.55f, r * 0.36f, r * 0.46f)
                .Subtract(Shapes.Circle(cx, cy - r * 1.07f, r * 0.14f))
                .Rotated(i * 72, cx, cy);
            petals = petals.Union(petal);
        }
        // The outline grows with the flower but stays at least 1.5 wide: r 42 gives 2.1, while r
        // 22 gives the minimum.
        Body(c, petals, pink, MathF.Max(1.5f, r * 0.05f), 0.35f);
        for (int i = 0; i < 5; i++)
        {
            // Subtracting 90 degrees starts at the top, since y grows downward, so each filament
            // runs along the middle of a petal.
            var a = (i * 72 - 90) * MathF.PI / 180f;
            c.Fill(Shapes.Line(cx, cy, cx + MathF.Cos(a) * r * 0.38f, cy + MathF.Sin(a) * r * 0.38f, r * 0.05f), Palette.Rgb(236, 80, 130));
        }
        Toy.Ball(c, cx, cy, r * 0.16f, Palette.Rgb(255, 210, 80), 1f);
    }

    private static void SakuraBranch(PixelCanvas c)
    {
        c.Fill(Shapes.Polyline(6, V(8, 88), V(38, 60), V(62, 48), V(88, 18)), Palette.Rgb(130, 80, 56));
        Blossom(c, 64, 36, 26);
        Blossom(c, 30, 62, 22);
    }

    private static void RemoveAds(PixelCanvas c)
    {
        var sign = Shapes.RoundedRect(12, 22, 72, 52, 10);
        Body(c, sign, Palette.ButtonBlue, 3f, 0.4f);
        Toy.Label(c, "AD", 48, 48, 26, Dark(Palette.ButtonBlue, 0.5f));
        // Ring and slash are merged first, otherwise the dark outline of one would cut across the
        // other where they meet.
        var ring = Shapes.Ring(48, 48, 38, 8).Union(Shapes.Line(22, 22, 74, 74, 8));
        c.Fill(ring.Grow(1.5f), Dark(Palette.ButtonRed, 0.6f));
        c.Fill(ring, Paint.Vertical(10, 86, Light(Palette.ButtonRed, 1.3f), Palette.ButtonRed));
    }

    private static void Cup(PixelCanvas c)
    {
        // Painted before the bowl, which then covers the inner part of each ring and leaves only
        // the outer curves as handles.
        var handles = Shapes.Ring(22, 36, 12, 6).Union(Shapes.Ring(74, 36, 12, 6));
        Body(c, handles, Palette.Gold, 1.5f, 0f);
        var bowl = Shapes.Polygon(V(20, 16), V(76, 16), V(70, 48), V(56, 60), V(40, 60), V(26, 48)).Grow(3);
        Body(c, bowl, Palette.Gold, 2.5f, 0.6f);
        Body(c, Shapes.Rect(42, 58, 12, 12), Palette.GoldDeep, 1.5f, 0f);
        Body(c, Shapes.RoundedRect(26, 70, 44, 16, 5), Palette.Rgb(150, 90, 50), 2f, 0.3f);
        UiArt.StarShape(c, 48, 36, 12, Palette.Rgb(255, 246, 200));
    }

    private static void Helm(PixelCanvas c)
    {
        // Hub, spokes and rim are gathered into one shape so that Body outlines the wheel as a
        // whole. The eight spokes are 45 degrees apart and reach 42 from the centre, past the rim,
        // to form the grips.
        Shape spokes = Shapes.Circle(48, 48, 9);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            spokes = spokes.Union(Shapes.Capsule(48, 48, 48 + MathF.Cos(a) * 42, 48 + MathF.Sin(a) * 42, 4.5f));
        }
        var wheel = spokes.Union(Shapes.Ring(48, 48, 27, 9));
        Body(c, wheel, Palette.Wood, 2f, 0.4f);
        Toy.Ball(c, 48, 48, 8, Palette.Gold, 1.5f);
    }

    private static void ShieldIcon(PixelCanvas c)
    {
        var shield = Shapes.Polygon(V(48, 8), V(84, 20), V(80, 54), V(48, 88), V(16, 54), V(12, 20)).Grow(2);
        Body(c, shield, Palette.Gold, 3f, 0f);
        // A smaller shield of the same form, laid over the gold one so that the uncovered margin
        // becomes its border.
        var inner = Shapes.Polygon(V(48, 18), V(74, 27), V(71, 52), V(48, 77), V(25, 52), V(22, 27)).Grow(1);
        Body(c, inner, Palette.ButtonBlue, 2f, 0.5f);
        UiArt.StarShape(c, 48, 47, 16, Palette.Rgb(255, 246, 200));
    }
}
