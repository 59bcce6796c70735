namespace Cubefall.Widgets;

/// <summary>The sounds of the map, the home screen and their windows.</summary>
public static class MapSounds
{
    public const string Click = "qm_sound_button_clicked";
}
