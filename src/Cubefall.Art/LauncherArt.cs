using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>
/// The pieces the in-level launchers send: the rocket box's missile, the big rocket's charge bar and glowing
/// charges. White pictures are tinted where they are used (the charge and the bar take the rocket's colour).
/// </summary>
public static class LauncherArt
{
    public const string Missile = "fx_launch_missile";
    public const string Charge = "fx_launch_charge";
    public const string BarTrack = "elem_bigrocket_bar_track";
    public const string BarFill = "elem_bigrocket_bar_fill";
    public const string Fuse = "fx_launch_fuse";
    public const string BathWater = "elem_bath_water";

    public static void Register()
    {
        // Nose up, flame down: the missile turns with its flight.
        SpriteArt.Register(Missile, 32, 64, c => Drawings.Rocket(c, 16, 32, 60, -90, true, 0.3f));
        SpriteArt.Register(Charge, 40, 40, c =>
        {
            c.Fill(Shapes.Circle(20, 20, 19), Paint.Radial(20, 20, 19, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0f)));
            c.Fill(Shapes.Circle(20, 20, 9), Paint.Radial(17, 17, 10, Color.White, Palette.Rgb(220, 220, 220)));
        });
        SpriteArt.Register(BarTrack, 18, 66, c =>
        {
            var track = Shapes.Pill(3, 3, 12, 60);
            c.Fill(track, Palette.Rgb(40, 46, 80, 0.85f));
            c.Stroke(track.Inset(0.5f), 2f, Color.White.WithAlpha(0.9f));
        });
        SpriteArt.Register(BarFill, 12, 60, c =>
        {
            c.Fill(Shapes.Pill(1, 1, 10, 58), Color.White);
            c.FillAtop(Shapes.Pill(2.5f, 3, 3, 54), Color.White.WithAlpha(0.6f));
        });
        SpriteArt.Register(BathWater, 96, 20, c =>
        {
            c.Fill(Shapes.Pill(2, 3, 92, 14), Palette.Rgb(90, 180, 250, 0.55f));
            c.FillAtop(Shapes.Pill(8, 4, 80, 4), Color.White.WithAlpha(0.55f));
        });
        SpriteArt.Register(Fuse, 24, 24, c =>
        {
            c.Fill(Shapes.Star(12, 12, 11, 5, 6, 0, 1), Palette.Rgb(255, 220, 90));
            c.Fill(Shapes.Circle(12, 12, 4), Color.White);
        });
    }
}
