/*
 * Supplies the caption key of each festival skin, which the inherited label refresh looks up in
 * the current language. The Halloween key does not follow its class name.
 */
namespace Cubefall.InGame.Endings;

public sealed class LevelLabelChristmas : FestivalLevelLabel
{
    protected override string CaptionKey => "Christmas";
}

public sealed class LevelLabelMaritimeFestival : FestivalLevelLabel
{
    protected override string CaptionKey => "MaritimeFestival";
}

public sealed class LevelLabelHalloween : FestivalLevelLabel
{
    protected override string CaptionKey => "HalloweenCollectTitle";
}

public sealed class LevelLabelNewYear : FestivalLevelLabel
{
    protected override string CaptionKey => "NewYear";
}
