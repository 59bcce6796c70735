/*
 * Only fills in the look record; HolidayGiftDraw opens, draws and pays from it.
 */
using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Events;

/// <summary>The Easter egg draw of 29 March to 11 April 2021.</summary>
public sealed class EasterEggManager : HolidayGiftDraw
{
    /// <summary>
    /// The ids carry the month because the 14 days run from 3_29 to 4_11; the null makes KeyOf
    /// build the OpenStatus key from the prefix.
    /// </summary>
    private static readonly HolidayGiftLook Table = new(
        "vopMap", null, nameof(EasterEggManager), FeatureLevels.EasterEgg,
        Days(new DateTime(2021, 3, 29), 14, d => $"qm_EasterEgg_2021_{d.Month}_{d.Day}"), 15, UniformIndex, ReportsChange: false);

    public static EasterEggManager GetInstance() => Services.Single(() => new EasterEggManager());

    protected override HolidayGiftLook Look => Table;
}
