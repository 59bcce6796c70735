using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>The visible rocket head with its trail: a steady 20 units a second from the first frame.</summary>
public sealed class LineRocketMover : MoverBase
{
    public void Launch(EDir direction, Action? onDone)
    {
        mDirection = direction;
        mOnDone = onDone;
        if (direction != EDir.none) ShowHead(direction);
        mSpeed = 20f;
        mAcceleration = 100f;
    }

    protected override void OnLeftBoard()
    {
        StartRoutine(StopTrails(0.15f));
        base.OnLeftBoard();
    }

    /// <summary>A head at the centre of (x, y) under the content, launched at once.</summary>
    public static LineRocketMover Make(EffectHost fx, int x, int y, EDir dir, Action? onDone)
    {
        var m = Place<LineRocketMover>(fx, EffectPictures.RocketHead, x, y);
        m.Launch(dir, onDone);
        return m;
    }
}
