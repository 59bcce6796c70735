using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Races;

/// <summary>
/// The sky race's after-level fly-in on the home tab: race tickets hop to the sky race button and, one to three wins
/// short of the finish, a hint says how many are left.
/// </summary>
public sealed class SkyRaceCollectWidget : RaceHintCollectWidget
{
    private static readonly LiveInstance<SkyRaceCollectWidget> Live = new();

    private static readonly Template Ticket = TicketTemplate<SkyRaceCollectElement>("SkyRaceTicket", Art.RaceArt.Ticket);

    public SkyRaceCollectWidget() => mTemplate_Ticket = Ticket;

    public static SkyRaceCollectWidget? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy() => Live.Clear(this);

    /// <summary>The wins the hint counts: one to three short of the finish, else none.</summary>
    public static int HintWins(int progress) => HintCount(SkyRaceManager.Goal - progress);

    protected override int WinsLeft() => SkyRaceManager.Goal - SkyRaceManager.GetInstance().Progress;

    protected override string HintKey => "SkyRaceEntryHint";
}

/// <summary>One flying ticket: it lands on the sky race button.</summary>
public sealed class SkyRaceCollectElement : RaceCollectElement
{
    protected override void Punch() => ScreenWindows.MainScreen?.HomeTab?.PunchSkyRaceButton();
}
