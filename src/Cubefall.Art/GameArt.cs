using Cubefall.Engine;

namespace Cubefall.Art;

/// <summary>Registers every painter of the game with the sprite registry.</summary>
public static class GameArt
{
    private static bool _registered;

    /// <summary>Registers all game sprites; calling it again does nothing unless the registry was cleared.</summary>
    public static void RegisterAll()
    {
        if (_registered && SpriteArt.Contains(ArtNames.Panel)) return;
        UiArt.Register();
        EffectArt.Register();
        LauncherArt.Register();
        UiIconArt.Register();
        BackgroundArt.Register();
        FxArt.Register();
        DebrisArt.Register();
        IconArt.Register();
        CubeArt.Register();
        ElementArt.Register();
        MapArt.Register();
        FestivalArt.Register();
        CollectArt.Register();
        ZooArt.Register();
        LavaArt.Register();
        PlantTreeArt.Register();
        DeepSeaArt.Register();
        MapSkyArt.Register();
        HomeArt.Register();
        ChestArt.Register();
        PushLvArt.Register();
        RaceArt.Register();
        SpaceMissionArt.Register();
        GoldLevelArt.Register();
        CopyLevelArt.Register();
        SnowmanArt.Register();
        InGameArt.Register();
        EndingsArt.Register();
        ShopArt.Register();
        OfferArt.Register();
        SmallGameArt.Register();
        StickArt.Register();
        WheelArt.Register();
        PuzzleArt.Register();
        TeamArt.Register();
        TeamEventArt.Register();
        // The editor's pictures (which name the ones above) are registered when the editor opens: EditorArt.Ensure.
        _registered = true;
    }
}
