namespace Cubefall.Board;

/// <summary>
/// A spent nuclear device going off, the same in the window and headless: the door closes and the board is held
/// for two seconds, the blast starts one second in, and the device's object goes two seconds after the board is let go.
/// </summary>
public sealed class NuclearDetonation
{
    public const float BlastAt = 1f, ReleaseAt = 2f, GoneAt = 4f;

    private readonly GamePlay _board;
    private readonly int _x, _y;
    private bool _holding, _blasted;

    public NuclearDetonation(GamePlay board, int x, int y)
    {
        _board = board;
        _x = x;
        _y = y;
        _holding = true;
        board.BeginBusy();
    }

    public float Elapsed { get; private set; }
    public bool Finished => Elapsed >= GoneAt;

    /// <summary>Moves the timeline on by a frame; true on the frame the device's object should go.</summary>
    public bool Step(float dt)
    {
        if (Finished) return false;
        Elapsed += Math.Max(0, dt);
        if (!_blasted && Elapsed >= BlastAt)
        {
            _blasted = true;
            _board.Effects.PlayNuclearBlast(_x, _y);
        }
        if (_holding && Elapsed >= ReleaseAt) Abandon();
        return Finished;
    }

    /// <summary>The device's view goes before the timeline ends (the board is torn down): the board is not left busy.</summary>
    public void Abandon()
    {
        if (!_holding) return;
        _holding = false;
        _board.EndBusy();
    }
}
