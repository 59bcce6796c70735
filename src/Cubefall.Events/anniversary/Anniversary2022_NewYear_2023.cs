/*
 * Supplies the name, period, cube colour and twin check with which AnniversaryCollectEvent becomes
 * the red-cube event.
 */
using Cubefall.Core;

namespace Cubefall.Events;

/// <summary>The New Year twin of the anniversary event: red cubes, 2022-12-26 to 2023-01-03; never beside the anniversary event.</summary>
public sealed class Anniversary2022_NewYear_2023 : AnniversaryCollectEvent
{
    public static Anniversary2022_NewYear_2023 GetInstance() => Services.Single(() => new Anniversary2022_NewYear_2023());

    private Anniversary2022_NewYear_2023() { }

    /// <summary>
    /// Begins one second after the twin's period ends (2022-12-25 23:59:59), so the two periods do
    /// not overlap.
    /// </summary>
    private static readonly EventPeriod[] Table =
    [
        new(new DateTime(2022, 12, 26, 0, 0, 0), new DateTime(2023, 1, 3, 23, 59, 59), "zvh_Anniversary2022_12_26_To_1_3"),
    ];

    /// <summary>
    /// The base class builds the double time's store key from this name, so renaming the class
    /// changes that key.
    /// </summary>
    public override string Name => nameof(Anniversary2022_NewYear_2023);
    protected override IReadOnlyList<EventPeriod> Periods => Table;
    protected override AnniversaryCollectKind StageKind => AnniversaryCollectKind.cube_red;
    protected override bool TwinRunning => Anniversary2022Manager.GetInstance().IsValid == 1;
}
