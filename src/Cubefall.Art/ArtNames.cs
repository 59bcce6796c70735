/*
 * Holds the string keys under which sprites are registered and looked up, so the drawing code and
 * the layouts must agree on each value. Some registrations, such as those in BackgroundArt, repeat
 * the value as a literal, so a value changed here must be changed there too. The constants are
 * compiled into the assemblies that use them, which therefore need a rebuild after a change. Cube
 * is the one lookup by number: it shifts the colour down by one into an array made from
 * Palette.CubeNames, so 1 reads entry 0, 6 reads entry 5, and 0 or 7 gives null. That list must
 * hold at least six names.
 */
namespace Cubefall.Art;

/// <summary>Names of the shared UI, background, effect and piece sprites, so layouts need no string literals.</summary>
public static class ArtNames
{
    public const string Panel = "ui_panel";
    public const string PanelInner = "ui_panel_inner";
    public const string PanelDark = "ui_panel_dark";
    public const string Ribbon = "ui_ribbon";
    public const string RibbonBlue = "ui_ribbon_blue";
    public const string Banner = "ui_banner";
    /// <summary>
    /// Each coloured button has a second name for its pressed look, the plain value plus
    /// "_pressed"; keep the two in step when adding a colour.
    /// </summary>
    public const string ButtonGreen = "ui_btn_green";
    public const string ButtonGreenPressed = "ui_btn_green_pressed";
    public const string ButtonOrange = "ui_btn_orange";
    public const string ButtonOrangePressed = "ui_btn_orange_pressed";
    public const string ButtonBlue = "ui_btn_blue";
    public const string ButtonBluePressed = "ui_btn_blue_pressed";
    public const string ButtonRed = "ui_btn_red";
    public const string ButtonRedPressed = "ui_btn_red_pressed";
    public const string Close = "ui_btn_close";
    public const string Back = "ui_arrow_back";
    /// <summary>
    /// The frame and its fills are separate sprites, so one frame can go with either the plain or
    /// the gold fill.
    /// </summary>
    public const string ProgressFrame = "ui_progress_frame";
    public const string ProgressFill = "ui_progress_fill";
    public const string ProgressFillGold = "ui_progress_fill_gold";
    public const string Star = "ui_star";
    public const string StarEmpty = "ui_star_empty";
    public const string Lock = "ui_lock";
    public const string Check = "ui_check";
    public const string CheckBadge = "ui_check_badge";
    /// <summary>
    /// On and off states are separate sprites, here and for the tabs, sound and music, so a view
    /// changes state by swapping the name.
    /// </summary>
    public const string ToggleOn = "ui_toggle_on";
    public const string ToggleOff = "ui_toggle_off";
    public const string Plus = "ui_plus";
    public const string Badge = "ui_badge";
    public const string Gear = "ui_gear";
    public const string Info = "ui_info";
    public const string TabOn = "ui_tab_on";
    public const string TabOff = "ui_tab_off";
    public const string Speech = "ui_speech";
    public const string SpeechDown = "ui_speech_down";
    public const string SpeechRight = "ui_speech_right";
    public const string SpeechDownRight = "ui_speech_down_right";
    public const string AvatarFrame = "ui_avatar_frame";
    public const string AvatarDefault = "ui_avatar_default";
    public const string Hand = "ui_hand";
    public const string ArrowRight = "ui_arrow_right";
    public const string ArrowDown = "ui_arrow_down";
    public const string IconHome = "ui_icon_home";
    public const string IconShop = "ui_icon_shop";
    public const string IconTeam = "ui_icon_team";
    public const string IconMap = "ui_icon_map";
    public const string IconEvent = "ui_icon_event";
    public const string SoundOn = "ui_sound_on";
    public const string SoundOff = "ui_sound_off";
    public const string MusicOn = "ui_music_on";
    public const string MusicOff = "ui_music_off";
    public const string Video = "ui_video";
    public const string Timer = "ui_timer";
    public const string Crown = "ui_crown";
    /// <summary>
    /// No lookup by rank exists here as it does for cubes, so the caller picks the medal and
    /// handles ranks past three.
    /// </summary>
    public const string Medal1 = "ui_medal_1";
    public const string Medal2 = "ui_medal_2";
    public const string Medal3 = "ui_medal_3";
    public const string Chest = "ui_chest";
    public const string ChestOpen = "ui_chest_open";
    public const string Gift = "ui_gift";
    public const string MovesPlate = "ui_moves_plate";

    /// <summary>
    /// One name for each state of a map node; the caller chooses between them.
    /// </summary>
    public const string MapNode = "map_node";
    public const string MapNodeCurrent = "map_node_current";
    public const string MapNodeDone = "map_node_done";
    public const string MapNodeLocked = "map_node_locked";
    public const string MapDot = "map_dot";

    /// <summary>
    /// BackgroundArt draws the three backgrounds only 64 wide and 512 tall, since their colour
    /// changes only from top to bottom and stretching sideways loses nothing.
    /// </summary>
    public const string SkyBackground = "bg_sky";
    public const string HomeBackground = "bg_home";
    public const string BoardBackground = "bg_board";
    public const string Cloud = "deco_cloud";
    /// <summary>A screen-wide strip of sky with two clouds, made to scroll sideways.</summary>
    public const string CloudBand = "deco_cloud_band";
    public const string BoardCell = "board_cell";
    /// <summary>
    /// Registered with a border of 28, unlike the board cell, which has none.
    /// </summary>
    public const string BoardSlate = "board_slate";

    public const string Glow = "fx_glow";
    public const string Flash = "fx_flash";
    public const string Sparkle = "fx_sparkle";
    public const string Shard = "fx_shard";
    public const string Ring = "fx_ring";
    public const string Halo = "fx_halo";
    public const string Dot = "fx_dot";
    public const string Ray = "fx_ray";

    /// <summary>
    /// Rockets have a name for each direction, but the hints below have a single rocket name for
    /// both.
    /// </summary>
    public const string RocketH = "rocket_h";
    public const string RocketV = "rocket_v";
    public const string Bomb = "bomb";
    public const string ColorBall = "colorball";
    /// <summary>
    /// For the bomb and the colour ball the hint's value is "hint_" plus the piece's own value.
    /// </summary>
    public const string HintRocket = "hint_rocket";
    public const string HintBomb = "hint_bomb";
    public const string HintColorBall = "hint_colorball";
    public const string SpecialHalo = "special_halo";
    public const string SpecialGlow = "special_glow";

    /// <summary>The cube of a colour number (1 yellow … 6 orange); null outside.</summary>
    public static string? Cube(int colour) => colour is >= 1 and <= 6 ? Cubes[colour - 1] : null;

    // Made once: a view taken again from its pool asks for its colour's name at every bind.
    private static readonly string[] Cubes = Array.ConvertAll(Palette.CubeNames, n => "cube_" + n);
}
