/*
 * Points the shared copy-prize window at the summer-day manager through one override.
 */
namespace Cubefall.Events.LevelModes;

/// <summary>The summer-day milestone prize.</summary>
public sealed partial class SummerDayCopyGetPrizeWindow : CopyBoxGetPrizeWindow
{
    protected override CopyLevelEvent Event => SummerDayCopyManager.GetInstance();
}
