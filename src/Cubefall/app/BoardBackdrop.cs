using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.App;

/// <summary>
/// The board's backdrop under the camera. A time-limited level plays on black, so the clock and its trails stand
/// out; every other level shows the backdrop's own picture.
/// </summary>
public sealed class BoardBackdrop : Behaviour
{
    private static readonly LiveInstance<BoardBackdrop> Live = new();

    public SpriteRenderer? mRenderer;

    public static BoardBackdrop? GetInstance() => Live.Value;

    public bool ShowsBlack { get; private set; }

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    public void ApplyLevelBackground(LevelInfo? level)
    {
        ShowsBlack = level?.levelKind == LevelKind.time_limited_level;
        if (mRenderer.IsAlive()) mRenderer!.Color = ShowsBlack ? Color.Black : Color.White;
    }
}
