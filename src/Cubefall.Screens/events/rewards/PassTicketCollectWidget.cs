using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

/// <summary>The golden tickets of a won level hop one by one to the home tab's pass button.</summary>
public sealed class PassTicketCollectWidget : RaceCollectWidget
{
    private static readonly LiveInstance<PassTicketCollectWidget> Live = new();

    public PassTicketCollectWidget() => mTemplate_Ticket = TicketTemplate;

    public static PassTicketCollectWidget? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy() => Live.Clear(this);

    /// <summary>The fly-in's layer over the home tab: the start point and the "+n" label.</summary>
    public static UiNode Layout(string name) =>
        Ui.Panel(name).Stretch().Controller<PassTicketCollectWidget>().Children(
            Ui.Panel("mSrc").At(0, -120),
            Ui.Panel("mDest").At(-290, 300),
            RewardsUi.Number("mTextNum", "", 44).Size(120, 60).At(0, -40).Active(false));

    private static readonly Template TicketTemplate = GameUi.Template("PassTicket", () =>
        Ui.Panel("PassTicket", 72, 72).With<CanvasGroup>().Controller<PassTicketCollect>().Children(
            GameUi.Image("Ticket", SpriteNames.pass_ticket).Stretch().RaycastTarget(false)));
}

/// <summary>One flying golden ticket: it lands on the pass button and moves its fill.</summary>
public sealed class PassTicketCollect : RaceCollectElement
{
    protected override void Punch() => ScreenWindows.MainScreen?.HomeTab?.AddPassTicket();
}
