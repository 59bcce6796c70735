namespace Cubefall.Analytics;

/// <summary>
/// One feature template: the feature <see cref="id"/> holds while the value of <see cref="featureType"/> lies in
/// [<see cref="min"/>, <see cref="max"/>). One built without values never holds.
/// </summary>
public sealed class FeatureMo
{
    public int id;
    public int featureType;
    public double min = double.MaxValue;
    public double max = -double.MaxValue;
}
