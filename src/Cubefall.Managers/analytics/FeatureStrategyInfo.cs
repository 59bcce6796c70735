namespace Cubefall.Analytics;

/// <summary>The templates that replace the default tables for players of one attribution campaign keyword.</summary>
public sealed class FeatureStrategyInfo
{
    public string? key_word = "";
    public List<FeatureMo?>? featureInfo;
    public List<StrategiesMo?>? strategiesInfo;
}
