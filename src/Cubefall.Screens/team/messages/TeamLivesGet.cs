using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>The heart a claimed life sends up: the same pop, rise and fade as the coins of a help.</summary>
public sealed class TeamLivesGet : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public CanvasGroup? mCanvasGroup;
#pragma warning restore CS0649

    public static readonly Template FlyTemplate = GameUi.Template(nameof(TeamLivesGet), () =>
        Ui.Panel(nameof(TeamLivesGet), 150, 70).With<CanvasGroup>().Controller<TeamLivesGet>()
            .AfterChildren(go => go.GetComponent<TeamLivesGet>()!.mCanvasGroup = go.GetComponent<CanvasGroup>())
            .Children(
                GameUi.Image("Heart", SpriteNames.qm_heart).Size(60, 56).At(-36, 0).RaycastTarget(false),
                TeamLook.Number("Count", "+1", 40, 80, 60).At(34, 0)));

    protected override void Start() => TeamHelp_Gold.Play(Transform, mCanvasGroup);
}
