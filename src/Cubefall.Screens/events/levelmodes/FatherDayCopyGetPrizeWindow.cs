/*
 * Points the shared box-prize window at the father's-day event manager through Event.
 */
namespace Cubefall.Events.LevelModes;

/// <summary>The father's-day milestone prize.</summary>
public sealed partial class FatherDayCopyGetPrizeWindow : CopyBoxGetPrizeWindow
{
    protected override CopyLevelEvent Event => FatherDayCopyManager.GetInstance();
}
