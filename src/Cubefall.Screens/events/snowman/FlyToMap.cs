using System.Numerics;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// A decoration won in an event window jumps from the window to its place on the level map, shrinking on the way;
/// then it hides and the window goes on. Each flight runs its own sequence with its own end action.
/// </summary>
public abstract class FlyToMap : Behaviour
{
    public const float Seconds = 1f, JumpPower = 500f, EndScale = 0.4f;

#pragma warning disable CS0649 // bound from the template by name
    [SetByOwner]
    public Transform? mRoot;
#pragma warning restore CS0649

    /// <summary>Where the decoration rests in its window before it jumps.</summary>
    protected abstract Vector3 RestPoint { get; }
    /// <summary>Whether it goes back to its rest each time it is shown (else at the start of each jump).</summary>
    protected virtual bool ResetWhenShown => false;
    protected abstract Vector3 MapScreenPoint(IEventMap map);

    protected override void OnEnable()
    {
        if (ResetWhenShown) Rest();
    }

    protected override void OnDisable()
    {
        Tween.Kill(Transform);
        StopAllRoutines();
    }

    private void Rest()
    {
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = RestPoint;
    }

    /// <summary>Jumps to the map's decoration (straight down off the window when there is no map), then runs <paramref name="done"/>.</summary>
    public void Jump(Action? done)
    {
        if (!ResetWhenShown) Rest();
        var goal = Goal();
        var jump = Tween.Sequence();
        jump.Join(Transform.DoLocalJump(goal, JumpPower, 1, Seconds));
        jump.Join(Transform.DoScale(EndScale, Seconds));
        jump.SetTarget(Transform).OnComplete(() =>
        {
            if (this.IsAlive()) GameObject.SetActive(false);
            done?.Invoke();
        });
    }

    private Vector3 Goal()
    {
        var parent = Transform.Parent;
        if (EventMap.Current is not { } map || parent == null) return RestPoint - new Vector3(0, 1200, 0);
        var screen = MapScreenPoint(map);
        var ui = ReferenceScreen.Current.ScreenToUi(new Vector2(screen.X, screen.Y));
        var local = parent.InverseTransformPoint(ui);
        return new Vector3(local.X, local.Y, 0);
    }
}

public sealed class SnowmanJumpToMap : FlyToMap
{
    protected override Vector3 RestPoint => new(0, -275, 0);
    protected override bool ResetWhenShown => true;
    protected override Vector3 MapScreenPoint(IEventMap map) => map.GetSnowmanScreenPosition();
}

/// <summary>The flight of the earlier 2021 snowman; nothing starts it now.</summary>
public sealed class Snowman2021JumpToMap : FlyToMap
{
    protected override Vector3 RestPoint => new(0, -275, 0);
    protected override Vector3 MapScreenPoint(IEventMap map) => map.GetSnowman2021ScreenPosition();
}

public sealed class ChristmasTree2021JumpToMap : FlyToMap
{
    protected override Vector3 RestPoint => Vector3.Zero;
    protected override Vector3 MapScreenPoint(IEventMap map) => map.GetChristmasTreeScreenPosition();
}
