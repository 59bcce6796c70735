using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core.Scenes;

/// <summary>
/// The loading curtain: two halves that meet in the middle ("close") and part to the sides ("open"). It stands
/// in for a skeletal animation with those two names.
/// </summary>
public sealed class CurtainAnimation : Behaviour
{
    public const float CloseSeconds = 0.45f;
    public const float OpenSeconds = 0.8f;

    public RectTransform? mLeft;
    public RectTransform? mRight;

    /// <summary>The animation played last ("open", "close" or empty).</summary>
    public string Current { get; private set; } = "";

    public bool IsClosed => Current == "close";

    /// <summary>Stops whatever plays.</summary>
    public void ClearTracks()
    {
        mLeft?.DoKill();
        mRight?.DoKill();
        Current = "";
    }

    /// <summary>Plays "open" or "close" once; other names are ignored.</summary>
    public void Play(string name)
    {
        if (name != "open" && name != "close") return;
        ClearTracks();
        Current = name;
        var open = name == "open";
        var seconds = open ? OpenSeconds : CloseSeconds;
        var ease = open ? Ease.InOutSine : Ease.OutBack;
        // A close always comes in from the sides: halves still standing closed are put out first.
        if (!open && IsAtHome(mLeft) && IsAtHome(mRight))
        {
            Place(mLeft, -1);
            Place(mRight, 1);
        }
        Slide(mLeft, open ? -1 : 0, seconds, ease);
        Slide(mRight, open ? 1 : 0, seconds, ease);
    }

    /// <summary>Puts the halves closed at once (the overlay comes up covered).</summary>
    public void SetClosed()
    {
        ClearTracks();
        Current = "close";
        Place(mLeft, 0);
        Place(mRight, 0);
    }

    private float _leftHome, _rightHome;
    private bool _homesTaken;

    // The homes are where the layout put the halves, covering their sides of the screen; read on first use, once the
    // halves have their places (the controller wakes before its children are laid out).
    private void TakeHomes()
    {
        if (_homesTaken) return;
        _homesTaken = true;
        if (mLeft.IsAlive()) _leftHome = mLeft!.LocalPosition.X;
        if (mRight.IsAlive()) _rightHome = mRight!.LocalPosition.X;
    }

    // A half at offset 0 covers its side of the screen; -1 or 1 moves it one of its widths out.
    private void Slide(RectTransform? half, float offset, float seconds, Ease ease)
    {
        if (!half.IsAlive()) return;
        TakeHomes();
        var h = half!;
        h.DoLocalMoveX(HomeOf(h) + offset * h.Rect.Width * 1.1f, seconds).SetEase(ease);
    }

    private void Place(RectTransform? half, float offset)
    {
        if (!half.IsAlive()) return;
        TakeHomes();
        var h = half!;
        var p = h.LocalPosition;
        h.LocalPosition = new Vector3(HomeOf(h) + offset * h.Rect.Width * 1.1f, p.Y, p.Z);
    }

    private bool IsAtHome(RectTransform? half)
    {
        if (!half.IsAlive()) return true;
        TakeHomes();
        return MathF.Abs(half!.LocalPosition.X - HomeOf(half)) < 1f;
    }

    private float HomeOf(RectTransform half) => ReferenceEquals(half, mLeft) ? _leftHome : _rightHome;
}
