using Cubefall.Engine;

namespace Cubefall.Core.Windows;

public sealed partial class PrefabManager
{
    private static PrefabManager? _instance;

    /// <summary>The board scene's table, or null outside the board scene.</summary>
    public static PrefabManager? GetInstance() => _instance.IsAlive() ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
