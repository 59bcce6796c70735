using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// The nuclear device: a lamp for each of its colour layers, which goes dark and sinks into its seat when the
/// layer is spent; the device shakes on every hit, and once the last lamp is out the door slides shut and the
/// blast goes off. The timeline the board waits on is the board's <see cref="NuclearDetonation"/>.
/// </summary>
public sealed class NuclearDeviceElement : SimpleElement
{
    public const int Slots = 8;
    public const float DoorSeconds = 1f, SinkDepth = 0.06f;

    public readonly SpriteRenderer[] mObjectList = new SpriteRenderer[Slots];
    private readonly bool[] _spent = new bool[Slots];
    public SpriteRenderer mDoor = null!;
    public Animator mAnim = null!;
    public NuclearDetonation? Detonation { get; private set; }
    private bool _bodyShown;

    private static float BodyUnits => ElementParts.Fill * 3 + 0.04f;

    /// <summary>Where a lamp stands from the device's centre.</summary>
    public static Vector3 LampSeat(int i) => ElementParts.Seat(ElementArt.NuclearLampSeat(i), ElementArt.Three, BodyUnits);

    protected override void Awake()
    {
        base.Awake();
        for (int i = 0; i < Slots; i++)
        {
            var seat = LampSeat(i);
            mObjectList[i] = ElementParts.Sprite(mSpriteGroup, "tube_" + i, null, 0.36f, 0, seat.X, seat.Y);
        }
        float k = BodyUnits / ElementArt.Three;
        mDoor = ElementParts.Sprite(mSpriteGroup, "door", "elem_nuclear_door", 184 * k, 0, 0, 2 * k);
        mDoor.GameObject.SetActive(false);
        mAnim = mSpriteGroup.GameObject.AddComponent<Animator>();
    }

    protected override void RefreshParts()
    {
        if (mData == null) return;
        if (!_bodyShown)
        {
            _bodyShown = true;
            ElementParts.SetSprite(mBody, "elem_nuclear_body", BodyUnits);
        }
        else PlayHitShake();
        var colours = mData.layerColors;
        for (int i = 0; i < Slots; i++)
        {
            var lamp = mObjectList[i];
            bool on = i < colours.Count;
            ElementParts.Show(lamp, on);
            if (!on) continue;
            var c = colours[i];
            bool spent = c is < EColorType.yellow or > EColorType.orange;
            ElementParts.SetSprite(lamp, spent ? "elem_nuclear_lamp_off" : "elem_nuclear_lamp_" + Palette.CubeNames[(int)c - 1], 0.36f);
            if (spent == _spent[i]) continue;
            _spent[i] = spent;
            var home = LampSeat(i);
            Tween.Kill(lamp.Transform);
            if (spent) lamp.Transform.DoLocalMoveY(home.Y - SinkDepth, 0.2f).SetEase(Ease.OutSine);
            else lamp.Transform.LocalPosition = home;
        }
        if (mData.count < 1 && Detonation == null && Board != null) GoOff();
    }

    private void GoOff()
    {
        Detonation = new NuclearDetonation(Board!, mData!.x, mData.y);
        mDoor.GameObject.SetActive(true);
        mDoor.Transform.LocalScale = new Vector3(mDoor.Transform.LocalScale.X, 0, 1);
        float full = mDoor.Transform.LocalScale.X;
        mDoor.Transform.DoScaleY(full, DoorSeconds).SetEase(Ease.OutBounce);
    }

    /// <summary>Which lamps are lit, in slot order (for the checks).</summary>
    public bool IsLampLit(int i) => i >= 0 && i < Slots && mObjectList[i].GameObject.ActiveSelf && !_spent[i];

    public override void OnTap()
    {
        mAnim.Play("An_caocong", 0, 0);
        PlayTapWobble();
        Sound?.Invoke("qm_sound_button_clicked");
    }

    protected override void StepView()
    {
        base.StepView();
        if (Detonation == null || !Detonation.Step(Time.DeltaTime)) return;
        GoAway();
    }

    protected override void OnTakenAgain()
    {
        base.OnTakenAgain();
        Array.Clear(_spent);
        _bodyShown = false;
        Detonation = null;
    }

    // Put away before its timeline ends (given back, or the board torn down), it leaves the board free.
    protected override void OnDisable() => Detonation?.Abandon();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Detonation?.Abandon();
        foreach (var lamp in mObjectList) Tween.Kill(lamp.Transform);
        Tween.Kill(mDoor.Transform);
    }
}
