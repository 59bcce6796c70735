using System.Collections;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>The anniversary's decoration question; off for good in this build.</summary>
public sealed class AnniversaryThemeFlag : ThemeFlag
{
    public static AnniversaryThemeFlag GetInstance() => Services.Single(() => new AnniversaryThemeFlag());
}

/// <summary>A spot that shows its anniversary look while the anniversary theme is on.</summary>
public sealed class AnniversaryThemeSwitch : FestivalSpot
{
    public GameObject? mAnniversary;
    protected override GameObject? FestivalObject => mAnniversary;
    protected override bool FestivalOn => AnniversaryThemeFlag.GetInstance().IsOn;
}

/// <summary>A spot that shows its anniversary look while the anniversary event's theme is on.</summary>
public sealed class Anniversary2022Switch : FestivalSpot
{
    public GameObject? mAnniversary;
    protected override GameObject? FestivalObject => mAnniversary;
    protected override bool FestivalOn => Anniversary2022Manager.GetInstance().IsThemeOn();
}

/// <summary>An effect shown while the anniversary theme is on, looked at again every ten seconds.</summary>
public sealed class AnniversaryEffectWindow : Behaviour
{
    public const float CheckSeconds = 10f;

    public GameObject? mEffectObj;

    protected override void OnEnable() => StartRoutine(Watch());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Watch()
    {
        while (true)
        {
            mEffectObj?.SetActive(AnniversaryThemeFlag.GetInstance().IsOn);
            yield return Wait.Seconds(CheckSeconds);
        }
    }
}
