using System.Numerics;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

/// <summary>
/// A clear overlay over the home screen: the task icons fly with their counts to the daily-task button, and input
/// is blocked while one flies.
/// </summary>
public sealed partial class EveryDayCollectWindow : BaseWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBlock;
#pragma warning restore CS0649

    private Action? _onCollected;

    public int PendingCount { get; private set; }

    protected override void Awake() => RewardsUi.Show(mBlock, false);

    private static IEveryDayButton? Button => ScreenWindows.Find<IEveryDayButton>(t => t.MainWindow);

    /// <summary>
    /// Flies one icon of <paramref name="kind"/> with <paramref name="count"/> to the home screen's daily-task button,
    /// then runs <paramref name="onEnd"/> once none flies; nothing flies without the button or for a kind without an icon.
    /// </summary>
    public bool PlayCollect(DailyTaskKind kind, int count, Action? onEnd)
    {
        var points = Button?.GetEveryDayStarPoints() ?? [];
        return PlayCollect(kind, count, points.Select(p => new Vector2(p.X, p.Y)).ToList(), onEnd);
    }

    /// <summary>The same flight through three given screen points.</summary>
    public bool PlayCollect(DailyTaskKind kind, int count, IReadOnlyList<Vector2> screenPoints, Action? onEnd)
    {
        if (Element(kind) is not { } node || screenPoints.Count < 3) return false;
        _onCollected = onEnd;
        var points = screenPoints.Take(3).Select(ToLocal).ToArray();
        var go = node.Build(Transform);
        go.Transform.LocalPosition = points[0];
        var element = go.GetComponent<EveryDayCollectElement>()!;
        element.mRoot = this;
        element.Play(points, count);
        PendingCount++;
        RewardsUi.Show(mBlock, true);
        return true;
    }

    private Vector3 ToLocal(Vector2 screen)
    {
        if (Transform is not RectTransform rt) return new Vector3(screen, 0);
        var local = rt.ScreenToLocal(screen);
        return new Vector3(local.X, local.Y, 0);
    }

    public void OnElementArrived()
    {
        PendingCount = Math.Max(PendingCount - 1, 0);
        EveryDayActivityManager.GetInstance().MarkProgressShown();
        Button?.RefreshEveryDayProgress(true);
        if (PendingCount > 0) return;
        RewardsUi.Show(mBlock, false);
        PanelHelper.GetInstance()?.HideWindow<EveryDayCollectWindow>();
        var end = _onCollected;
        _onCollected = null;
        end?.Invoke();
    }

    /// <summary>A rocket icon with +3 flying from the centre up over the top right.</summary>
    public void ShowSample()
    {
        // The window hides itself once the last icon lands; each repeat shows it again.
        GameObject.SetActive(true);
        var screen = ReferenceScreen.Current;
        PlayCollect(DailyTaskKind.createRocket, 3,
            [screen.UiToScreen(new Vector2(0, -100)), screen.UiToScreen(new Vector2(180, 200)), screen.UiToScreen(new Vector2(200, 400))], null);
    }

    public float SampleRepeatSeconds => 2.5f;
}
