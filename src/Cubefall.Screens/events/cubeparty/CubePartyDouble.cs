/*
 * Polls the double-prize clock once a second while the badge is enabled, and lets the seconds left
 * alone decide whether the badge and its text show.
 */
using System.Collections;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>The double-prize badge: shown with its time left while double-prize time runs, hidden otherwise.</summary>
public sealed class CubePartyDouble : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mDoubleObj;
    public Text? mTextCountDown_Double;
#pragma warning restore CS0649

    protected override void OnEnable() => StartRoutine(Countdown());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Countdown()
    {
        // The font is set once per enable, before the loop; without a font manager or its font the
        // text keeps the one it has.
        if (mTextCountDown_Double.IsAlive() && FontManager.GetInstance()?.mPoet is { } poet) mTextCountDown_Double!.Font = poet;
        while (true)
        {
            // Refreshing before the first wait makes the badge right at once on enable, not a
            // second later.
            Refresh();
            yield return Wait.Seconds(1f);
        }
    }

    public void Refresh()
    {
        var seconds = DoublePrizeManager.GetInstance().GetSecondsLeft();
        // Only mDoubleObj is switched, a child in CubePartyLook.Double, so this object stays
        // active and the loop can show the badge again.
        WindowKit.Show(mDoubleObj, seconds >= 1);
        WindowKit.SetText(mTextCountDown_Double, seconds >= 1 ? GameTools.FormatCountdown(seconds) : "");
    }
}
