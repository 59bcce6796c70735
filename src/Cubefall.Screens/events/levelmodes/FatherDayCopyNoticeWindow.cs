using Cubefall.Core.Dev;

namespace Cubefall.Events.LevelModes;

/// <summary>Tells the player the father's-day flower levels are coming.</summary>
public sealed partial class FatherDayCopyNoticeWindow : LevelModeNoticeWindow, IDevShowSample
{
    protected override string TitleKey => "CollectFlowers";
    protected override string DescKey => "FatherCopyFlowerDesc";

    public void ShowSample() => SetCloseCallback(null);
}
