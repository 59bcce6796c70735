using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// The windmill: a blade of each colour it needs goes up on its rotor when a blast of that colour reaches it, and the
/// rotor spins as it does; a needed blade shows as a faint outline until then.
/// </summary>
public sealed class WindmillElement : SimpleElement
{
    /// <summary>The blades' colours, blade by blade.</summary>
    public static readonly EColorType[] Blades = { EColorType.green, EColorType.yellow, EColorType.blue, EColorType.red };
    /// <summary>How long a turn spins the rotor: two whole turns at the rotor's speed.</summary>
    public const float TurnSeconds = 720f / WindmillSelfRotate.DegreesPerSecond;
    /// <summary>Where the rotor's hub sits in pixels of the windmill's picture.</summary>
    private static readonly Vector2 Hub = new(40, 33);
    private const float GhostAlpha = 0.45f, BladeLength = 50;

    public List<GameObject> mWindmillList = new();
    private readonly List<GameObject> _ghosts = new();
    /// <summary>The rotor the blades turn on.</summary>
    public Transform mWindmill = null!;
    public Animator mAnimator = null!;
    public WindmillSelfRotate mRotate = null!;
    private float _stopAt = -1;

    public static void Build(GameObject root)
    {
        Build<WindmillElement>(root, 1);
        var s = root.Transform.Find("group/sprites")!;
        var rotor = new GameObject("windmill", s);
        rotor.Transform.LocalPosition = ElementParts.Seat(Hub, ElementArt.Cell, ElementParts.Fill) + new Vector3(0, 0, -0.001f);
        rotor.AddComponent<Animator>();
        rotor.AddComponent<WindmillSelfRotate>().Enabled = false;
        float k = ElementParts.Fill / ElementArt.Cell;
        for (int i = 0; i < Blades.Length; i++)
        {
            var arm = new GameObject("arm" + i, rotor.Transform);
            arm.Transform.LocalRotationZ = -i * 90 - 20;
            var name = "elem_windmill_blade_" + Palette.CubeNames[(int)Blades[i] - 1];
            var ghost = ElementParts.Sprite(arm.Transform, "ghost", name, BladeLength * k, 1);
            ghost.Color = Color.White.WithAlpha(GhostAlpha);
            ElementParts.Sprite(arm.Transform, "blade", name, BladeLength * k, 2).GameObject.SetActive(false);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        mWindmill = mSpriteGroup.Find("windmill")!;
        mAnimator = mWindmill.GameObject.GetComponent<Animator>()!;
        mRotate = mWindmill.GameObject.GetComponent<WindmillSelfRotate>()!;
        mRotate.mT = mWindmill;
        mWindmillList.Clear();
        _ghosts.Clear();
        for (int i = 0; i < Blades.Length; i++)
        {
            mWindmillList.Add(mWindmill.Find($"arm{i}/blade")!.GameObject);
            _ghosts.Add(mWindmill.Find($"arm{i}/ghost")!.GameObject);
        }
    }

    protected override string? BodySprite(ElementData e, BoardMood mood) => "elem_windmill_base";

    protected override void RefreshParts()
    {
        if (mData == null) return;
        for (int i = 0; i < Blades.Length; i++)
        {
            bool up = !mData.windmillColors.Contains(Blades[i]);
            ElementParts.Show(mWindmillList[i], up);
            ElementParts.Show(_ghosts[i], !up);
        }
    }

    protected override void OnTakenAgain()
    {
        base.OnTakenAgain();
        _stopAt = -1;
        mWindmill.LocalRotationZ = 0;
    }

    public override void PlayState(string state)
    {
        if (state == "turn") PlayTurn();
    }

    /// <summary>The rotor spins two turns and comes to rest where it started.</summary>
    public void PlayTurn()
    {
        mAnimator.Play("turn", 0, 0);
        mRotate.Enabled = true;
        _stopAt = Time.TotalTime + TurnSeconds;
    }

    public bool IsTurning => mRotate.Enabled;

    protected override void StepView()
    {
        base.StepView();
        if (_stopAt < 0 || Time.TotalTime < _stopAt) return;
        _stopAt = -1;
        mRotate.Enabled = false;
        mWindmill.LocalRotationZ = 0;
    }

    /// <summary>Where the blade of a colour stands; zero for a colour the windmill has no blade of.</summary>
    public override Vector3 GetPartPosition(int index)
    {
        int i = Array.IndexOf(Blades, (EColorType)index);
        return i < 0 ? Vector3.Zero : InContent(mWindmillList[i].Transform);
    }
}

/// <summary>Turns a windmill part about its own axis, four turns a second, while it is enabled.</summary>
public sealed class WindmillSelfRotate : Behaviour
{
    public const float DegreesPerSecond = 1440f;
    public Transform? mT;

    protected override void Update()
    {
        var t = mT ?? Transform;
        t.LocalRotationZ += DegreesPerSecond * Time.DeltaTime;
    }
}
