using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Events.Rewards;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>The team battle points of a won level hop one by one to the home tab's team battle button.</summary>
public sealed class TeamBattleCollectWidget : RaceCollectWidget
{
    private static readonly LiveInstance<TeamBattleCollectWidget> Live = new();

    public TeamBattleCollectWidget() => mTemplate_Ticket = TicketTemplate;

    public static TeamBattleCollectWidget? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy() => Live.Clear(this);

    /// <summary>The fly-in's layer over the home tab: the start point and the "+n" label.</summary>
    public static UiNode Layout(string name) =>
        Ui.Panel(name).Stretch().Controller<TeamBattleCollectWidget>().Children(
            Ui.Panel("mSrc").At(0, -120),
            Ui.Panel("mDest").At(290, 300),
            RewardsUi.Number("mTextNum", "", 44).Size(120, 60).At(0, -40).Active(false));

    private static readonly Template TicketTemplate = GameUi.Template("TeamBattleTicket", () =>
        Ui.Panel("TeamBattleTicket", 72, 72).With<CanvasGroup>().Controller<TeamBattleCollectElement>().Children(
            GameUi.Image("Ticket", TeamEventArt.BattleTicket).Stretch().RaycastTarget(false)));
}

/// <summary>One flying battle ticket: it lands on the team battle button.</summary>
public sealed class TeamBattleCollectElement : RaceCollectElement
{
    protected override void Punch() => ScreenWindows.MainScreen?.HomeTab?.PunchTeamBattleButton();
}

/// <summary>The team treasure contribution of a won level hops one by one to the home tab's team treasure button.</summary>
public sealed class TeamTreasureCollectWidget : RaceCollectWidget
{
    private static readonly LiveInstance<TeamTreasureCollectWidget> Live = new();

    public TeamTreasureCollectWidget() => mTemplate_Ticket = TicketTemplate;

    public static TeamTreasureCollectWidget? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy() => Live.Clear(this);

    public static UiNode Layout(string name) =>
        Ui.Panel(name).Stretch().Controller<TeamTreasureCollectWidget>().Children(
            Ui.Panel("mSrc").At(0, -120),
            Ui.Panel("mDest").At(290, 300),
            RewardsUi.Number("mTextNum", "", 44).Size(120, 60).At(0, -40).Active(false));

    private static readonly Template TicketTemplate = GameUi.Template("TeamTreasureTicket", () =>
        Ui.Panel("TeamTreasureTicket", 72, 72).With<CanvasGroup>().Controller<TeamTreasureCollectElement>().Children(
            GameUi.Image("Ticket", TeamEventArt.TreasureTicket).Stretch().RaycastTarget(false)));
}

/// <summary>One flying treasure ticket: it lands on the team treasure button.</summary>
public sealed class TeamTreasureCollectElement : RaceCollectElement
{
    protected override void Punch() => ScreenWindows.MainScreen?.HomeTab?.PunchTeamTreasureButton();
}
