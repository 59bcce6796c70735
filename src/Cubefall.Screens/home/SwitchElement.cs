/*
 * Keeps one on/off value and mirrors it in a knob and two background pictures. Init must come
 * first, as it stores the owner's callback and wires the tap. After that, Toggle answers taps with
 * a slide and a callback, while SetState lets the owner move the switch silently.
 */
using Cubefall.Core.Audio;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>An on/off switch: a tap flips it, slides the knob across and tells the owner the new state.</summary>
public sealed class SwitchElement : Behaviour
{
    public const float SlideSeconds = 0.1f;

#pragma warning disable CS0649 // bound from the template by name
    [SetByOwner]
    public GameObject? mBG;
    public GameObject? mBGOpen;
    public GameObject? mBGClose;
    public Transform? mSwitchObj;
    public Transform? mLeft;
    public Transform? mRight;
#pragma warning restore CS0649

    private Action<bool>? _changed;

    public bool State { get; private set; }

    public void Init(bool state, Action<bool> changed)
    {
        _changed = changed;
        if (mBG.IsAlive()) UIClickListener.Get(mBG!, true, 0.9f).onClick = _ => Toggle();
        SetState(state);
    }

    /// <summary>Sets the state and places the knob at once; the owner is not told.</summary>
    public void SetState(bool state)
    {
        // Stored first, because KnobTarget and ShowLook read State.
        State = state;
        if (mSwitchObj.IsAlive() && KnobTarget() is { } target) mSwitchObj!.LocalPosition = target.LocalPosition;
        ShowLook();
    }

    public void Toggle()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        State = !State;
        // The owner hears the new state before the slide begins, so it does not wait for the
        // animation.
        _changed?.Invoke(State);
        if (mSwitchObj.IsAlive() && KnobTarget() is { } target) mSwitchObj!.DoLocalMove(target.LocalPosition, SlideSeconds);
        ShowLook();
    }

    /// <summary>
    /// On is the right marker, off the left; a missing marker gives null and the knob stays put.
    /// </summary>
    private Transform? KnobTarget() => (State ? mRight : mLeft) is { } t && t.IsAlive() ? t : null;

    private void ShowLook()
    {
        if (mBGOpen.IsAlive()) mBGOpen!.SetActive(State);
        if (mBGClose.IsAlive()) mBGClose!.SetActive(!State);
    }
}
