using System.Collections;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>The winter season's snow over the map: it looks every ten seconds whether the season runs.</summary>
public sealed class SnowEffectWindow : Behaviour
{
    public const float CheckSeconds = 10f;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mSnowObj;
#pragma warning restore CS0649

    protected override void OnEnable() => StartRoutine(Watch());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Watch()
    {
        while (true)
        {
            mSnowObj?.SetActive(SnowmanManager.IsSnowSeason());
            yield return Wait.Seconds(CheckSeconds);
        }
    }

    /// <summary>The snow of the Christmas look over a whole screen, hidden while the look has no snow.</summary>
    public static UiNode ChristmasSnow(string name) =>
        Ui.Panel(name, 0, 0).Stretch().Controller<ChristmasSnowWidget>().Children(
            Snowman2021Window.DropSnowLayout("mSnowGroup", SnowmanArt.Flake, Color.White, 110).Active(false));

    /// <summary>The snow over a whole screen, hidden until the season shows it; it never takes a tap.</summary>
    public static UiNode Layout(string name) =>
        Ui.Panel(name, 0, 0).Stretch().Controller<SnowEffectWindow>().Children(
            Snowman2021Window.DropSnowLayout("mSnowObj", SnowmanArt.Flake, Color.White, 110).Active(false));
}
