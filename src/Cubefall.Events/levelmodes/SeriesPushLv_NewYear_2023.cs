using Cubefall.Core;

namespace Cubefall.Events.LevelModes;

/// <summary>The New-Year series: one day at a time from 26 December 2022 to 3 January 2023.</summary>
public sealed class SeriesPushLv_NewYear_2023 : SeriesPushLvEvent
{
    public const string Dates = "12.26~1.3";
    private static readonly EventPeriod[] Table = Days(new DateTime(2022, 12, 26), 9);

    public static SeriesPushLv_NewYear_2023 GetInstance() => Services.Single(() => new SeriesPushLv_NewYear_2023());

    public override string Name => nameof(SeriesPushLv_NewYear_2023);
    public override string DateLabel => Dates;
    protected override IReadOnlyList<EventPeriod> Periods => Table;
}
