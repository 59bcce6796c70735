using System.Collections;
using Cubefall.Engine;

namespace Cubefall.Core.Windows;

/// <summary>
/// Blocks input with a waiting overlay while a backend request is under way. A watchdog takes the overlay
/// down about three seconds after <see cref="Show"/> when nobody hides it, so a request that never answers
/// cannot leave the player stuck.
/// </summary>
public sealed partial class LoadingMask : Behaviour
{
    /// <summary>Seconds after a show when the watchdog takes the overlay down.</summary>
    public const float AllowanceSeconds = 3f;

    private static readonly LiveInstance<LoadingMask> Live = new();
    private float _shownTime = -1000f;

    /// <summary>The overlay; it blocks touches while active.</summary>
    public GameObject? mGroup;

    public static LoadingMask? GetInstance() => Live.Value;

    /// <summary>Game time of the last show.</summary>
    public float ShownTime => _shownTime;

    public bool IsShowing => mGroup.IsAlive() && mGroup!.ActiveSelf;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    protected override void OnEnable() => StartRoutine(Watchdog());

    protected override void OnDisable() => StopAllRoutines();

    public void Show()
    {
        if (mGroup.IsAlive()) mGroup!.SetActive(true);
        _shownTime = Time.TotalTime;
        Log.Dev("显示 loading");
    }

    public void Hide()
    {
        if (mGroup.IsAlive()) mGroup!.SetActive(false);
        Log.Dev("隐藏 loading");
    }

    private IEnumerator Watchdog()
    {
        while (true)
        {
            if (IsShowing && Time.TotalTime > _shownTime + AllowanceSeconds) mGroup!.SetActive(false);
            yield return Wait.Seconds(1f);
        }
    }
}
