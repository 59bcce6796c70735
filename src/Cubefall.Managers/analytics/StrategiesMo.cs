namespace Cubefall.Analytics;

/// <summary>
/// One strategy template: it matches when every feature id of one of its <see cref="require"/> lists holds; its
/// strategy ids then become active and its <see cref="adjust"/> event is logged once a day. Remote texts may
/// leave members out or null: a missing or null require list never matches, a missing strategy list activates nothing.
/// </summary>
public sealed class StrategiesMo
{
    public int id;
    public List<List<int>?>? require;
    public List<int>? strategies_id_list;
    public string? adjust;
}
