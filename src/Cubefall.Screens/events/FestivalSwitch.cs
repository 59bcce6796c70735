using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>
/// One spot of a template with a normal look and a festival look: each time it is shown it shows the look its
/// flag asks for, and does not look again while it stays shown.
/// </summary>
public abstract class FestivalSpot : Behaviour
{
    public GameObject? mNormal;

    protected abstract bool FestivalOn { get; }

    protected abstract GameObject? FestivalObject { get; }

    protected override void OnEnable()
    {
        var on = FestivalOn;
        mNormal?.SetActive(!on);
        FestivalObject?.SetActive(on);
    }
}

/// <summary>A festival spot whose festival look is <see cref="mFestival"/>.</summary>
public abstract class FestivalSwitch : FestivalSpot
{
    public GameObject? mFestival;

    protected override GameObject? FestivalObject => mFestival;
}

public sealed class Chrismas2022Switch : FestivalSwitch
{
    protected override bool FestivalOn => Christmas2022ThemeFlag.GetInstance().IsOn;
}

public sealed class ChristmasSwitch : FestivalSwitch
{
    protected override bool FestivalOn => ChristmasThemeFlag.GetInstance().IsOn;
}

public sealed class NewYear2023Switch : FestivalSwitch
{
    protected override bool FestivalOn => NewYear2023ThemeFlag.GetInstance().IsOn;
}

public sealed class Halloween2022Switch : FestivalSwitch
{
    protected override bool FestivalOn => Halloween2022ThemeFlag.GetInstance().IsOn;
}

public sealed class SpringFestivalSwitch : FestivalSpot
{
    public GameObject? mSpringFestival;
    protected override GameObject? FestivalObject => mSpringFestival;
    protected override bool FestivalOn => SpringFestivalThemeFlag.GetInstance().IsOn;
}

public sealed class Summer2022ThemeSwitch : FestivalSwitch
{
    protected override bool FestivalOn => Summer2022ThemeFlag.GetInstance().IsOn;
}

public sealed class MotherDay2023ThemeSwitch : FestivalSwitch
{
    protected override bool FestivalOn => MotherDay2023ThemeFlag.GetInstance().IsOn;
}

public sealed class LevelPreviewThemeSwitch : FestivalSwitch
{
    protected override bool FestivalOn => LevelPreviewThemeFlag.GetInstance().IsOn;
}

public sealed class EasterThemeSwitch : FestivalSwitch
{
    protected override bool FestivalOn => EasterThemeFlag.GetInstance().IsOn;
}

public sealed class Easter2022Switch : FestivalSwitch
{
    protected override bool FestivalOn => Easter2022ThemeFlag.GetInstance().IsOn;
}

public sealed class FatherDay2023Switch : FestivalSwitch
{
    protected override bool FestivalOn => FatherDay2023ThemeFlag.GetInstance().IsOn;
}

/// <summary>
/// The 2021 summer look: while that summer runs, the Independence Day look for a player in the USA and the summer
/// look for everyone else; the normal look outside it. Looked at each time its object is shown.
/// </summary>
public sealed class Summer2021ThemeSwitch : Behaviour
{
    public GameObject? mNormal;
    public GameObject? mIndependce;
    public GameObject? mSummer;

    protected override void OnEnable() => ApplyTheme();

    public void ApplyTheme()
    {
        var on = LevelModes.SummerDayActivityManager.IsSummer2021Period();
        var usa = on && LevelModes.SummerDayActivityManager.IsUSA();
        mNormal?.SetActive(!on);
        mIndependce?.SetActive(on && usa);
        mSummer?.SetActive(on && !usa);
    }
}

/// <summary>The snowman look while the snowman event is open and its snowman not finished (stage 9 or below).</summary>
public sealed class SnowmanSwitch : FestivalSpot
{
    public GameObject? mSnowman;

    protected override GameObject? FestivalObject => mSnowman;

    protected override bool FestivalOn => SnowmanManager.GetInstance() is { IsValid: 1, CurStage: <= 9 };
}
