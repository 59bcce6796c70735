using System.Numerics;
using Cubefall.Board.Launchers;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>A balloon launcher: its inflator puffs before each balloon, which leaves from the nozzle on its side.</summary>
public sealed class BalloonLauncherElement : SimpleElement, ILaunchPoint
{
    public Animator mLauncherObj = null!;

    protected override void Awake()
    {
        base.Awake();
        mLauncherObj = mBody.GameObject.AddComponent<Animator>();
    }

    public override void PlayState(string state) => mLauncherObj.Play(state, 0, 0);

    /// <summary>The nozzle: a little out to the launcher's side and up.</summary>
    public Vector3 GetLaunchPoint()
    {
        float side = mData?.itemType == EItemType.balloonLauncher_left ? -0.28f : 0.28f;
        var p = Transform.LocalPosition + mSpriteGroup.LocalPosition + new Vector3(side, 0.08f, 0);
        return new Vector3(p.X, p.Y, 0);
    }
}
