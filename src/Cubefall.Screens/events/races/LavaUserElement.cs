using System.Numerics;
using Cubefall.Core.Audio;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>A portrait standing on a stone: it hops to the next stone, or falls and sinks into the lava.</summary>
public sealed class LavaUserElement : Behaviour
{
#pragma warning disable CS0649 // bound by name
    public GameObject? mImage_Mask;
    public Transform? mScale_Obj;
    public Transform? mScale_Jump;
    public Transform? mRotate_Obj;
#pragma warning restore CS0649

    public const float SelfScale = 0.8f, RivalScale = 0.6f;

    public LavaActivityPlayer? Player { get; private set; }

    /// <summary>Makes one portrait under a parent, bound and hidden.</summary>
    public static GameObject Create(Transform parent)
    {
        var go = LavaLook.Portrait("User").Build(parent);
        var user = go.AddComponent<LavaUserElement>();
        var t = go.Transform;
        user.mScale_Obj = t.Find("mScale_Obj");
        user.mScale_Jump = t.Find("mScale_Obj/mScale_Jump");
        user.mRotate_Obj = t.Find("mScale_Obj/mScale_Jump/mRotate_Obj");
        user.mImage_Mask = t.Find("mScale_Obj/mScale_Jump/mRotate_Obj/mImage_Mask")?.GameObject;
        go.SetActive(false);
        return go;
    }

    public void SetPlayer(LavaActivityPlayer p)
    {
        Player = p;
        LavaLook.Show(GameObject, p, SelfScale, RivalScale);
    }

    /// <summary>A squash, a leap over to the point, a landing wobble.</summary>
    public void JumpTo(Vector2 to) => Leap(to, landing: true);

    /// <summary>The same leap without the tilt, then down through the mask into the lava.</summary>
    public void FallTo(Vector2 to) => Leap(to, landing: false);

    private void Leap(Vector2 to, bool landing)
    {
        if (mScale_Jump == null || mRotate_Obj == null) return;
        var t = Transform;
        var from = t.LocalPosition;
        float peak = MathF.Max(from.Y, to.Y) + 150, a = from.X < to.X ? -10 : 10, b = -a;
        var s = Tween.Sequence();
        s.Append(mScale_Jump.DoScale(new Vector3(1.2f, 0.8f, 1), 0.05f).SetEase(Ease.OutCubic));
        s.Append(mScale_Jump.DoScale(new Vector3(0.9f, 1.1f, 1), 0.1f).SetEase(Ease.OutCubic));
        if (landing) s.Join(mRotate_Obj.DoLocalRotateZ(a, 0.1f));
        s.AppendCallback(() => SoundThrottle.GetInstance().PlaySound(LavaLook.ClickSound, 0.1f));
        s.Append(t.DoLocalMoveX((from.X + to.X) / 2, 0.2f).SetEase(Ease.Linear));
        s.Join(t.DoLocalMoveY(peak, 0.2f).SetEase(Ease.OutCubic));
        if (landing) s.Join(mRotate_Obj.DoLocalRotateZ(0, 0.2f));
        s.Join(mScale_Jump.DoScale(new Vector3(1.1f, 0.9f, 1), 0.2f).SetEase(Ease.OutCubic));
        if (landing) s.AppendCallback(() => t.SetAsFirstSibling());
        s.Append(t.DoLocalMoveX(to.X, 0.2f).SetEase(Ease.Linear));
        s.Join(t.DoLocalMoveY(to.Y, 0.2f).SetEase(Ease.InCubic));
        if (landing) s.Join(mRotate_Obj.DoLocalRotateZ(b, 0.2f));
        s.Join(mScale_Jump.DoScale(Vector3.One, 0.2f).SetEase(Ease.InCubic));
        if (landing)
        {
            s.Append(mRotate_Obj.DoLocalRotateZ(a, 0.1f)).Join(mScale_Jump.DoScale(new Vector3(1.1f, 0.9f, 1), 0.1f).SetEase(Ease.OutCubic));
            s.Append(mRotate_Obj.DoLocalRotateZ(b, 0.1f)).Join(mScale_Jump.DoScale(Vector3.One, 0.1f).SetEase(Ease.OutCubic));
            s.Append(mRotate_Obj.DoLocalRotateZ(0, 0.1f));
            return;
        }
        s.AppendCallback(EnableMask);
        s.Append(mRotate_Obj.DoLocalRotateZ(0, 2.2f));
        s.Join(mRotate_Obj.DoLocalMoveY(-200, 2.2f).SetEase(Ease.Linear));
    }

    // The portrait sinks out of sight: the part below the lava's edge goes dark and the picture fades as it goes.
    private void EnableMask()
    {
        if (mImage_Mask.IsAlive()) mImage_Mask!.SetActive(true);
        if (mRotate_Obj == null) return;
        foreach (var image in mRotate_Obj.GameObject.GetComponentsInChildren<Image>())
            image.DoFade(0f, 2.2f).SetEase(Ease.InSine);
    }
}
