/*
 * Swings the object between its resting place and a point 18 units left and 18 up, in an endless
 * tween that OnEnable starts and OnDisable kills.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Windows;

/// <summary>A pointing hand that taps toward its button, over and over, while shown.</summary>
public sealed class HandNudge : Behaviour
{
    private Vector3 _rest;
    private bool _rested;

    protected override void OnEnable()
    {
        // Read on the first enable only, so later swings start from the same place.
        if (!_rested)
        {
            _rest = Transform.LocalPosition;
            _rested = true;
        }
        Transform.LocalPosition = _rest;
        Transform.DoLocalMove(_rest + new Vector3(-18, 18, 0), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        Transform.DoKill();
        Transform.LocalPosition = _rest;
    }
}
