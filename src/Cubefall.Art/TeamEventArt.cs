/*
 * Registers four painters with SpriteArt under the constant names: a 180 px picture and a 72 px
 * token for each of two team events. Each lambda passes its canvas size again as s, and the
 * painters place their shapes as fractions of s, so the two numbers must change together. Rims and
 * shadows are plain pixels and do not scale. Toy does the shading, and each painter calls Shadow
 * last, once all its shapes are down.
 */
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>
/// The weekly team events: the battle's shield with crossed swords and its shield token, the treasure's chest and its
/// gem token (the tickets that fly to the home tab's buttons and count the members' points).
/// </summary>
public static class TeamEventArt
{
    public const string Battle = "teamevent_battle";
    public const string BattleTicket = "teamevent_battle_ticket";
    public const string Treasure = "teamevent_treasure";
    public const string TreasureTicket = "teamevent_treasure_ticket";

    public static void Register()
    {
        SpriteArt.Register(Battle, 180, 180, c => ShieldAndSwords(c, 180));
        SpriteArt.Register(BattleTicket, 72, 72, c => ShieldToken(c, 72));
        SpriteArt.Register(Treasure, 180, 180, c => Chest(c, 180));
        SpriteArt.Register(TreasureTicket, 72, 72, c => GemToken(c, 72));
    }

    /// <summary>
    /// Shared by the large picture and the token, so an edit here changes both. The corners mirror
    /// around s * 0.5.
    /// </summary>
    private static Shape ShieldShape(float s) =>
        Shapes.Polygon(V(s * 0.5f, s * 0.1f), V(s * 0.86f, s * 0.22f), V(s * 0.8f, s * 0.62f), V(s * 0.5f, s * 0.92f), V(s * 0.2f, s * 0.62f), V(s * 0.14f, s * 0.22f));

    private static void ShieldAndSwords(PixelCanvas c, float s)
    {
        // One pass per sword: flip 1 runs the blade from x 0.14 s up to 0.82 s, flip -1 mirrors it
        // from 0.86 s to 0.18 s. Both go down before the shield, which hides the crossing.
        foreach (var flip in new[] { 1f, -1f })
        {
            float x0 = s * (0.5f - 0.36f * flip), x1 = s * (0.5f + 0.32f * flip);
            c.Fill(Shapes.Line(x0, s * 0.86f, x1, s * 0.14f, s * 0.07f), Palette.Rgb(214, 222, 236));
            c.Stroke(Shapes.Line(x0, s * 0.86f, x1, s * 0.14f, s * 0.07f), 2f, Palette.Rgb(90, 100, 130));
            c.Fill(Shapes.Line(s * (0.5f - 0.28f * flip), s * 0.64f, s * (0.5f - 0.14f * flip), s * 0.74f, s * 0.06f), Palette.GoldDeep);
        }
        Body(c, ShieldShape(s), Palette.Red, 4f, 0.5f);
        c.Fill(Shapes.Star(s * 0.5f, s * 0.47f, s * 0.17f, s * 0.075f), Palette.Gold);
        Shadow(c, 3f, 4f);
    }

    private static void ShieldToken(PixelCanvas c, float s)
    {
        Body(c, ShieldShape(s), Palette.Red, 3f, 0.5f);
        c.Fill(Shapes.Star(s * 0.5f, s * 0.47f, s * 0.18f, s * 0.08f), Palette.Gold);
        Shadow(c, 2f, 3f);
    }

    private static void Chest(PixelCanvas c, float s)
    {
        var wood = Palette.Rgb(176, 104, 50);
        Body(c, Shapes.RoundedRect(s * 0.12f, s * 0.46f, s * 0.76f, s * 0.4f, s * 0.05f), wood, 4f, 0.4f);
        // The lid reaches down to 0.50 s while the box starts at 0.46 s; painted second, it covers
        // the box's top rim and leaves no gap.
        Body(c, Shapes.RoundedRect(s * 0.12f, s * 0.22f, s * 0.76f, s * 0.28f, s * 0.12f), Light(wood, 1.1f), 4f, 0.5f);
        foreach (var x in new[] { 0.22f, 0.72f })
            c.Fill(Shapes.Rect(s * x, s * 0.22f, s * 0.07f, s * 0.64f), Palette.Gold);
        c.Fill(Shapes.RoundedRect(s * 0.43f, s * 0.42f, s * 0.14f, s * 0.16f, s * 0.03f), Palette.Gold);
        c.Fill(Shapes.Circle(s * 0.5f, s * 0.49f, s * 0.025f), Dark(Palette.GoldDeep, 0.6f));
        Shadow(c, 3f, 4f);
    }

    private static void GemToken(PixelCanvas c, float s)
    {
        Body(c, Shapes.Gem(s * 0.5f, s * 0.52f, s * 0.8f, s * 0.72f), Palette.Rgb(80, 200, 240), 3f, 0.6f);
        Shadow(c, 2f, 3f);
    }
}
