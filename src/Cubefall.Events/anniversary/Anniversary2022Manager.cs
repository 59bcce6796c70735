using Cubefall.Core;

namespace Cubefall.Events;

/// <summary>The anniversary event of December 2022: blue cubes, 2022-12-12 to 2022-12-25; never beside its New Year twin.</summary>
public sealed class Anniversary2022Manager : AnniversaryCollectEvent
{
    public static Anniversary2022Manager GetInstance() => Services.Single(() => new Anniversary2022Manager());

    private Anniversary2022Manager() { }

    private static readonly EventPeriod[] Table =
    [
        new(new DateTime(2022, 12, 12, 0, 0, 0), new DateTime(2022, 12, 25, 23, 59, 59), "zvh_Anniversary2022_12_12_To_12_25"),
    ];

    public override string Name => nameof(Anniversary2022Manager);
    protected override IReadOnlyList<EventPeriod> Periods => Table;
    protected override AnniversaryCollectKind StageKind => AnniversaryCollectKind.cube_blue;
    protected override bool TwinRunning => Anniversary2022_NewYear_2023.GetInstance().IsValid == 1;

    /// <summary>The anniversary decorations' question; off in this build.</summary>
    public bool IsThemeOn() => false;
}
