using System.Collections;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>
/// Two versions of a picture or text, one for players in the USA and one for everyone else: while shown it keeps
/// the one for the player's region visible, asking again every second.
/// </summary>
public class RegionBannerSwitch : Behaviour
{
    public GameObject? mUs;
    public GameObject? mOther;

    protected override void OnEnable() => StartRoutine(RefreshRoutine());

    public IEnumerator RefreshRoutine()
    {
        while (true)
        {
            // Until the region is known both versions stay as the template shows them.
            if (EventEnvironment.Current.IsUSA() is { } usa)
            {
                mUs?.SetActive(usa);
                mOther?.SetActive(!usa);
            }
            yield return Wait.Seconds(1f);
        }
    }
}

/// <summary>The region switch of the small event panels; it asks as often as <see cref="RegionBannerSwitch"/>.</summary>
public sealed class UsaVariantWatcher : RegionBannerSwitch;

/// <summary>
/// The region switch that decides once each time it is enabled (the watcher asks again every second); while the
/// region is not known both versions stay as the template shows them.
/// </summary>
public sealed class UsaVariantSwitch : Behaviour
{
    public GameObject? mUs;
    public GameObject? mOther;

    protected override void OnEnable()
    {
        if (EventEnvironment.Current.IsUSA() is not { } usa) return;
        mUs?.SetActive(usa);
        mOther?.SetActive(!usa);
    }
}
