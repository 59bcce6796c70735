using System.Collections;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// The stars of a won level flying in on the map: one to three stars rise from the level's point, spread, dip and
/// spin into the home tab's star prize, each arrival counting one star there. When all have arrived the window
/// hides itself and calls back once.
/// </summary>
public sealed class StarCollectWindow : BaseWindow, Core.Dev.IDevShowSample
{
    public const int SortingOrder = 30;
    public const float StartDelay = 0.1f, Stagger = 0.2f, CloseDelay = 0.5f;

#pragma warning disable CS0649 // bound from the template by name
    public List<StarCollectElement> mStarList = new();
#pragma warning restore CS0649

    private static readonly LiveInstance<StarCollectWindow> Live = new();
    private int _count, _arrived;
    private Action? _close;

    public static StarCollectWindow? GetInstance() => Live.Value;

    /// <summary>The screen point the stars rise from (the map's point of the level that was played); the centre when unset.</summary>
    public Vector3? StartScreenPoint { get; set; }

    public Vector3 StartPoint { get; private set; }
    public Vector3 TargetPoint { get; private set; }
    public int Arrived => _arrived;

    private static IHomeTab? Home => ScreenWindows.MainScreen?.HomeTab;

    protected override void Awake()
    {
        Live.Set(this);
        for (var i = 0; i < mStarList.Count; i++)
        {
            mStarList[i].mRoot = this;
            mStarList[i].Index = mStarList.Count - 1 - i;
        }
    }

    protected override void OnDestroy() => Live.Clear(this);

    protected override void OnDisable()
    {
        StopAllRoutines();
        _arrived = 0;
    }

    /// <summary>Flies <paramref name="count"/> stars (1 to 3) and then runs <paramref name="close"/> once.</summary>
    public void Show(int count, Action? close)
    {
        _count = count;
        _close = close;
        _arrived = 0;
        StopAllRoutines();
        StartRoutine(FlyIn());
    }

    private IEnumerator FlyIn()
    {
        yield return Wait.Seconds(StartDelay);
        var screen = ReferenceScreen.Current;
        StartPoint = ToLocal(StartScreenPoint ?? new Vector3(screen.UiToScreen(Vector2.Zero), 0));
        TargetPoint = ToLocal(Home?.GetStarPrizeScreenPosition() ?? Vector3.Zero);
        foreach (var star in mStarList) star.GameObject.SetActive(false);
        for (var i = 0; i < Math.Min(_count, mStarList.Count); i++)
        {
            if (i > 0) yield return Wait.Seconds(Stagger);
            Launch(i);
        }
    }

    public void LaunchStar() => Launch(0);
    public void LaunchSecondStar() => Launch(1);
    public void LaunchThirdStar() => Launch(2);

    private void Launch(int i)
    {
        if (i >= mStarList.Count) return;
        var star = mStarList[i];
        star.GameObject.SetActive(true);
        star.Transform.LocalPosition = StartPoint;
        star.Transform.LocalRotationZ = 0;
        star.SpreadPoint = StartPoint + GetSpreadPosition(_count, i);
        star.TargetPoint = TargetPoint;
        star.Play();
    }

    /// <summary>The offset of star <paramref name="i"/> of <paramref name="count"/> from the start point; (0, 0) outside the table.</summary>
    public static Vector3 GetSpreadPosition(int count, int i) => (count, i) switch
    {
        (3, 0) => new(-90, 50, 0),
        (3, 1) => new(0, 50, 0),
        (3, 2) => new(90, 50, 0),
        (2, 0) => new(-45, 50, 0),
        (2, 1) => new(45, 50, 0),
        (1, >= 0 and <= 2) => new(0, 50, 0),
        _ => Vector3.Zero,
    };

    /// <summary>A star landed: the home tab counts it; after the last one the window goes and calls back.</summary>
    public void OnStarArrived()
    {
        _arrived++;
        if (_arrived == _count) StartRoutine(Finish());
    }

    private IEnumerator Finish()
    {
        yield return Wait.Seconds(CloseDelay);
        var close = _close;
        _close = null;
        PanelHelper.GetInstance()?.HideWindow(GetType());
        close?.Invoke();
    }

    internal static void CountStar() => Home?.AddStarPrizeStar();

    private Vector3 ToLocal(Vector3 screen)
    {
        if (Transform is not RectTransform rt) return screen;
        var local = rt.ScreenToLocal(new Vector2(screen.X, screen.Y));
        return new Vector3(local.X, local.Y, 0);
    }

    /// <summary>Three stars from the middle of the screen, again every few seconds.</summary>
    public void ShowSample()
    {
        GameObject.SetActive(true);
        var screen = ReferenceScreen.Current;
        StartScreenPoint = new Vector3(screen.UiToScreen(new Vector2(0, -200)), 0);
        Show(3, null);
    }

    public float SampleRepeatSeconds => 3.5f;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(StarCollectWindow), () =>
        GameUi.Window(nameof(StarCollectWindow), SortingOrder).Controller<StarCollectWindow>().Children(
            Ui.Panel("mStarList", 0, 0).Children(Enumerable.Range(0, 3).Select(i =>
                GameUi.Image("Star" + i, ArtNames.Star).Size(120, 120).RaycastTarget(false).Controller<StarCollectElement>().Active(false)).ToArray())));
}

/// <summary>One flying star of the fly-in.</summary>
public sealed class StarCollectElement : Behaviour
{
    [SetByOwner]
    public StarCollectWindow? mRoot;

    /// <summary>The last star of the list is 0, the one before it 1, and so on.</summary>
    public int Index { get; set; }
    public Vector3 SpreadPoint { get; set; }
    public Vector3 TargetPoint { get; set; }

    /// <summary>The whole flight: 1.6 seconds from the start point to the star prize.</summary>
    public const float FlightSeconds = 1.6f;

    public void Play()
    {
        AudioManager.GetInstance()?.PlaySound("qm_sound_StarMove");
        var t = Transform;
        t.DoKill();
        t.LocalScale = new Vector3(0.1f, 0.1f, 1);
        var r = t.LocalRotationZ;
        var dip = new Vector3(SpreadPoint.X, SpreadPoint.Y - 100, SpreadPoint.Z);
        var seq = Tween.Sequence();
        seq.Append(t.DoLocalMove(SpreadPoint, 0.4f).SetEase(Ease.InOutSine))
            .Join(t.DoScale(0.5f, 0.4f).SetEase(Ease.OutBack))
            .Join(t.DoLocalRotateZ(r - 90, 0.4f, RotateMode.FastBeyond360).SetEase(Ease.Linear))
            .AppendInterval(0.2f)
            .Append(t.DoLocalMove(dip, 0.4f).SetEase(Ease.OutSine))
            .Join(t.DoLocalRotateZ(r, 0.4f, RotateMode.FastBeyond360).SetEase(Ease.Linear))
            .Append(t.DoLocalMove(TargetPoint, 0.6f).SetEase(Ease.OutSine))
            .Join(t.DoLocalRotateZ(r + 360, 0.6f, RotateMode.FastBeyond360).SetEase(Ease.Linear))
            .Join(t.DoScale(0.3f, 0.6f).SetEase(Ease.OutSine));
        seq.SetTarget(t);
        seq.OnComplete(Arrive);
    }

    private void Arrive()
    {
        GameObject.SetActive(false);
        Transform.LocalScale = Vector3.One;
        StarCollectWindow.CountStar();
        mRoot?.OnStarArrived();
        AudioManager.GetInstance()?.PlaySound("qm_sound_StarArrival");
    }
}
