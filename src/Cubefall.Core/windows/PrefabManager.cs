using Cubefall.Engine;

namespace Cubefall.Core.Windows;

public sealed partial class PrefabManager
{
    private static readonly LiveInstance<PrefabManager> Live = new();

    /// <summary>The board scene's table, or null outside the board scene.</summary>
    public static PrefabManager? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }
}
