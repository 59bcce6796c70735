namespace Cubefall.Core.Dev;

/// <summary>A window that can fill itself with sample content when it is looked at alone (the --show flag).</summary>
public interface IDevShowSample
{
    /// <summary>Fills the window with something to look at.</summary>
    void ShowSample();

    /// <summary>Seconds after which the sample is shown again (for windows whose content goes away); 0 shows it once.</summary>
    float SampleRepeatSeconds => 0f;
}
