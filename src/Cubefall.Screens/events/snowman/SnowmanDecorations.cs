using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>A map decoration shown by a stored event state: it looks each time it is shown and when told to refresh.</summary>
public abstract class EventDecoration : Behaviour
{
    protected abstract GameObject? Shown { get; }
    protected abstract bool Earned { get; }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => StopAllRoutines();

    public void Refresh() => Shown?.SetActive(Earned);
}

/// <summary>The finished 2020 snowman on the map: there once all ten stages are paid.</summary>
public sealed class SnowManWidget : EventDecoration
{
    private static readonly LiveInstance<SnowManWidget> Live = new();
    public static SnowManWidget? GetInstance() => Live.Value;

    public GameObject? mSnowMan;

    protected override GameObject? Shown => mSnowMan;
    protected override bool Earned => SnowmanManager.GetInstance().CurStage > SnowmanManager.StageCount - 1;

    protected override void Awake() => Live.Set(this);
    protected override void OnDestroy() => Live.Clear(this);
}

/// <summary>The finished snowman of the earlier 2021 run on the map: its last stage reached and paid.</summary>
public sealed class SnowManWidget2021 : EventDecoration
{
    private static readonly LiveInstance<SnowManWidget2021> Live = new();
    public static SnowManWidget2021? GetInstance() => Live.Value;

    public GameObject? mSnowMan;

    protected override GameObject? Shown => mSnowMan;
    protected override bool Earned
    {
        get
        {
            var m = Snowman2021Manager.GetInstance();
            return m.Snowman2021Stage > Snowman2021Manager.LastStageOfEarlierRun - 1 && m.Snowman2021PrizeReceived == 1;
        }
    }

    protected override void Awake() => Live.Set(this);
    protected override void OnDestroy() => Live.Clear(this);
}

/// <summary>The 2021 Christmas tree on the map, once received (fetched, or delivered by a support order).</summary>
public sealed class ChristmasTree2021 : EventDecoration
{
    private static readonly LiveInstance<ChristmasTree2021> Live = new();
    public static ChristmasTree2021? GetInstance() => Live.Value;

    public GameObject? mChrismasTree;

    protected override GameObject? Shown => mChrismasTree;
    protected override bool Earned => ChristmasTree2021Manager.GetInstance().HasReceive == 1;

    protected override void Awake() => Live.Set(this);
    protected override void OnDestroy() => Live.Clear(this);
}

/// <summary>The snow of a Christmas look: shown while the theme's snow is on, looked at again when the theme changes.</summary>
public sealed class ChristmasSnowWidget : Behaviour
{
    public GameObject? mSnowGroup;
    private bool _listening;

    protected override void Start()
    {
        if (_listening) return;
        _listening = true;
        ChristmasThemeFlag.GetInstance().Listeners += Refresh;
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (this.IsAlive()) mSnowGroup?.SetActive(ChristmasThemeFlag.GetInstance().IsSnowOn);
    }
}
