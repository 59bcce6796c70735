using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Widgets;

namespace Cubefall.Events.Races;

/// <summary>The cup race's after-level fly-in on the home tab: the cups a won level earned hop to the cup race button.</summary>
public sealed class CupRaceCollectWidget : RaceCollectWidget
{
    private static readonly LiveInstance<CupRaceCollectWidget> Live = new();

    public CupRaceCollectWidget() => mTemplate_Ticket = CupTemplate;

    public static CupRaceCollectWidget? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy() => Live.Clear(this);

    /// <summary>The fly-in's layer over the home tab: the start point and the "+n" label.</summary>
    public static UiNode Layout(string name) =>
        Ui.Panel(name).Stretch().Controller<CupRaceCollectWidget>().Children(
            Ui.Panel("mSrc").At(0, -120),
            Ui.Panel("mDest").At(290, 300),
            RewardsUi.Number("mTextNum", "", 44).Size(120, 60).At(0, -40).Active(false));

    private static readonly Template CupTemplate = GameUi.Template("CupRaceCup", () =>
        Ui.Panel("CupRaceCup", 72, 72).With<CanvasGroup>().Controller<CupRaceCollectElement>().Children(
            GameUi.Image("Cup", SpriteNames.icon_cup).Stretch().RaycastTarget(false)));
}

/// <summary>One flying cup: it lands on the cup race button.</summary>
public sealed class CupRaceCollectElement : RaceCollectElement
{
    protected override void Punch() => ScreenWindows.MainScreen?.HomeTab?.PunchCupRaceButton();
}
