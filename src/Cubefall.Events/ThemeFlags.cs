/*
 * Answers whether a festival's decorations should show now, with one small class per festival. A
 * caller takes the flag from its GetInstance, which goes through Services.Single, and reads IsOn.
 * Flags derived straight from ThemeFlag inherit a constant false; those derived from
 * DatedThemeFlag supply Start and End, and IsOn compares the clock with them. No flag stores its
 * answer, so two reads around a bound can differ.
 */
using Cubefall.Core;

namespace Cubefall.Events;

/// <summary>A festival's decoration question: is its look on now. Most festivals of this build are off for good.</summary>
public abstract class ThemeFlag
{
    public virtual bool IsOn => false;
}

/// <summary>A festival whose look is on strictly after the start of its first day and strictly before 23:59:59 of its last (local wall-clock).</summary>
public abstract class DatedThemeFlag : ThemeFlag
{
    protected abstract DateTime Start { get; }
    protected abstract DateTime End { get; }

    public override bool IsOn
    {
        get
        {
            // Read once, so that both bounds are tested against the same moment.
            var now = Services.Clock.LocalNow;
            // Both bounds are excluded: for Summer 2022, 8 July 00:00:00 exactly is still off, one
            // tick later is on, and 24 July 23:59:59 exactly is off again.
            return Start < now && now < End;
        }
    }
}

public sealed class Christmas2022ThemeFlag : ThemeFlag
{
    public static Christmas2022ThemeFlag GetInstance() => Services.Single(() => new Christmas2022ThemeFlag());
}

public sealed class NewYear2023ThemeFlag : ThemeFlag
{
    public static NewYear2023ThemeFlag GetInstance() => Services.Single(() => new NewYear2023ThemeFlag());
}

public sealed class Halloween2022ThemeFlag : ThemeFlag
{
    public static Halloween2022ThemeFlag GetInstance() => Services.Single(() => new Halloween2022ThemeFlag());
}

public sealed class LevelPreviewThemeFlag : ThemeFlag
{
    public static LevelPreviewThemeFlag GetInstance() => Services.Single(() => new LevelPreviewThemeFlag());
}

public sealed class SpringFestivalThemeFlag : ThemeFlag
{
    public static SpringFestivalThemeFlag GetInstance() => Services.Single(() => new SpringFestivalThemeFlag());
}

public sealed class Easter2022ThemeFlag : ThemeFlag
{
    public static Easter2022ThemeFlag GetInstance() => Services.Single(() => new Easter2022ThemeFlag());
}

public sealed class EasterThemeFlag : ThemeFlag
{
    public static EasterThemeFlag GetInstance() => Services.Single(() => new EasterThemeFlag());
}

public sealed class Summer2022ThemeFlag : DatedThemeFlag
{
    public static Summer2022ThemeFlag GetInstance() => Services.Single(() => new Summer2022ThemeFlag());
    /// <summary>
    /// The year is part of the bound, so the look does not return the next summer.
    /// </summary>
    protected override DateTime Start => new(2022, 7, 8, 0, 0, 0);
    protected override DateTime End => new(2022, 7, 24, 23, 59, 59);
}

public sealed class MotherDay2023ThemeFlag : DatedThemeFlag
{
    public static MotherDay2023ThemeFlag GetInstance() => Services.Single(() => new MotherDay2023ThemeFlag());
    protected override DateTime Start => new(2023, 5, 8, 0, 0, 0);
    protected override DateTime End => new(2023, 5, 21, 23, 59, 59);
}

public sealed class FatherDay2023ThemeFlag : DatedThemeFlag
{
    public static FatherDay2023ThemeFlag GetInstance() => Services.Single(() => new FatherDay2023ThemeFlag());
    /// <summary>
    /// Start and End match DeepSeaManager.Period, which is written out separately: moving one does
    /// not move the other.
    /// </summary>
    protected override DateTime Start => new(2023, 9, 1, 0, 0, 0);
    protected override DateTime End => new(2023, 9, 17, 23, 59, 59);
}
