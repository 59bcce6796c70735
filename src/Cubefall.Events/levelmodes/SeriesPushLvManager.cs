using Cubefall.Core;

namespace Cubefall.Events.LevelModes;

/// <summary>The Christmas series: one day at a time from 16 to 25 December 2022.</summary>
public sealed class SeriesPushLvManager : SeriesPushLvEvent
{
    public const string Dates = "12.16~12.25";
    private static readonly EventPeriod[] Table = Days(new DateTime(2022, 12, 16), 10);

    public static SeriesPushLvManager GetInstance() => Services.Single(() => new SeriesPushLvManager());

    public override string Name => nameof(SeriesPushLvManager);
    public override string DateLabel => Dates;
    protected override IReadOnlyList<EventPeriod> Periods => Table;
}
