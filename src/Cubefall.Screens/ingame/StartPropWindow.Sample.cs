using System.Numerics;
using Cubefall.Core.Dev;
using Cubefall.Engine;

namespace Cubefall.InGame;

// Looked at alone there is no board to place boosters on: the sample shows the "+3" flying up to where the moves
// counter sits, then the win-streak box with its three bombs, and never finishes a play.
public sealed partial class StartPropWindow : IDevShowSample
{
    private bool _sample;

    public float SampleRepeatSeconds => 4f;

    public void ShowSample()
    {
        _sample = true;
        _onFinished = null;
        _finished = true;
        ResetState();
        if (!mMove_3.IsAlive())
        {
            ShowBox(3);
            return;
        }
        // As in a play: first the video's moves, then the box.
        var label = mMove_3!;
        label.GameObject.SetActive(true);
        if (mStartPos.IsAlive()) label.Transform.LocalPosition = mStartPos!.LocalPosition;
        label.Play(MovesCounterSpot, () => ShowBox(3));
    }

    /// <summary>Where the HUD's moves counter sits on the design screen.</summary>
    private static readonly Vector3 MovesCounterSpot = new(-258, 515, 0);
}
