using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// An orthographic 2D camera. <see cref="OrthographicSize"/> is half the visible height in world units:
/// at 6.4 the 1,280 reference pixels show 12.8 units (100 pixels per unit). The viewport is a normalised
/// rectangle of the design screen (x, y from the bottom-left).
/// </summary>
public sealed class Camera : Behaviour
{
    private float _size = 6.4f;

    public float OrthographicSize
    {
        get => _size;
        set => _size = value <= 0.0001f ? 0.0001f : value;
    }

    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>The camera the world is drawn through: the first enabled one tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            var reg = Registry.Current.Cameras;
            Camera? any = null;
            for (int i = 0; i < reg.Count; i++)
            {
                var c = reg[i];
                if (!c.IsActiveAndEnabled) continue;
                if (c.GameObject.Tag == "MainCamera") return c;
                any ??= c;
            }
            return any;
        }
    }

    /// <summary>UI units per world unit.</summary>
    public float UiPerUnit => ReferenceScreen.Height * Viewport.Height / (2f * _size);

    /// <summary>The centre of the viewport in UI space.</summary>
    public Vector2 ViewportCenterUi =>
        new(ReferenceScreen.UiRect.X + ReferenceScreen.Width * (Viewport.X + Viewport.Width * 0.5f),
            ReferenceScreen.UiRect.Y + ReferenceScreen.Height * (Viewport.Y + Viewport.Height * 0.5f));

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => _size * (ReferenceScreen.Width * Viewport.Width) / (ReferenceScreen.Height * Viewport.Height);

    /// <summary>The part of the world the camera shows, in world units.</summary>
    public Rect WorldView
    {
        get
        {
            var p = Transform.Position;
            var w = HalfWidth;
            return new Rect(p.X - w, p.Y - _size, 2 * w, 2 * _size);
        }
    }

    public Vector2 WorldToUi(Vector3 world)
    {
        var p = Transform.Position;
        return ViewportCenterUi + new Vector2(world.X - p.X, world.Y - p.Y) * UiPerUnit;
    }

    public Vector3 UiToWorld(Vector2 ui)
    {
        var p = Transform.Position;
        var d = (ui - ViewportCenterUi) / UiPerUnit;
        return new Vector3(p.X + d.X, p.Y + d.Y, 0);
    }

    /// <summary>World to screen (window pixels from the bottom-left, y up).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world) => ReferenceScreen.Current.UiToScreen(WorldToUi(world));

    /// <summary>Screen (window pixels from the bottom-left, y up) to world, at z 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen) => UiToWorld(ReferenceScreen.Current.ScreenToUi(screen));

    /// <summary>The mapping from world units to window pixels for a window.</summary>
    public ViewMap WindowMap(ReferenceScreen screen)
    {
        var ui = screen.UiToWindowMap;
        var scale = ui.Scale * UiPerUnit;
        var centre = ui.ToWindow(ViewportCenterUi);
        var p = Transform.Position;
        return new ViewMap(scale, new Vector2(centre.X - p.X * scale, centre.Y + p.Y * scale));
    }

    /// <summary>The viewport in window pixels (y down).</summary>
    public Rect WindowViewport(ReferenceScreen screen)
    {
        var v = screen.Viewport;
        return new Rect(v.X + Viewport.X * v.Width, v.Y + (1 - Viewport.YMax) * v.Height, Viewport.Width * v.Width, Viewport.Height * v.Height);
    }

    protected internal override void Awake() => UiSetup.Ensure();
    protected internal override void OnEnable() => Registry.Current.Cameras.Add(this);
    protected internal override void OnDisable() => Registry.Current.Cameras.Remove(this);

    /// <summary>The cameras of the current world.</summary>
    internal sealed class Registry : IFrameSystem
    {
        public readonly List<Camera> Cameras = new();
        public FramePhase Phase => FramePhase.AfterLateUpdate;
        public void Tick() { }
        public static Registry Current => EngineRuntime.Current.GetOrAddSystem(static () => new Registry());
    }
}
