namespace Cubefall.Map;

/// <summary>The sounds of the map and its windows.</summary>
public static class MapSounds
{
    public const string Click = "qm_sound_button_clicked";
}
