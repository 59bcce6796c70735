using Cubefall.Core.Dev;
using Cubefall.Events.Races;

namespace Cubefall.Home;

public sealed partial class MainGroupWindow : IDevShowSample
{
    /// <summary>Shown alone, the home tab plays a won level's cups flying to the cup race button, again and again.</summary>
    public void ShowSample() => CupRaceCollectWidget.GetInstance()?.PlayCollect(5, null);

    public float SampleRepeatSeconds => 3f;
}
