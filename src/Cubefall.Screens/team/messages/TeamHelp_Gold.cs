using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>The "+2" coins a help earns: it pops in where Help was pressed, then rises and fades, and stays invisible under its panel.</summary>
public sealed class TeamHelp_Gold : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextGoldNum;
    public CanvasGroup? mCanvasGroup;
#pragma warning restore CS0649

    public static readonly Template FlyTemplate = GameUi.Template(nameof(TeamHelp_Gold), () =>
        Ui.Panel(nameof(TeamHelp_Gold), 160, 70).With<CanvasGroup>().Controller<TeamHelp_Gold>()
            .AfterChildren(go => go.GetComponent<TeamHelp_Gold>()!.mCanvasGroup = go.GetComponent<CanvasGroup>())
            .Children(
                GameUi.Image("Coin", SpriteNames.qm_coin2).Size(60, 60).At(-40, 0).RaycastTarget(false),
                TeamLook.Number("mTextGoldNum", "+2", 40, 90, 60).At(34, 0)));

    protected override void Start()
    {
        TeamUi.SetText(mTextGoldNum, "+" + TeamMessageHelpPay.Coins);
        Play(Transform, mCanvasGroup);
    }

    /// <summary>The fly-up of a coin or a life: a pop of the scale, then a rise of 100 with a fade to nothing.</summary>
    public static void Play(Transform t, CanvasGroup? fade)
    {
        t.LocalScale = Vector3.Zero;
        var seq = Tween.Sequence();
        seq.Append(t.DoScale(1.05f, 0.1f)).Append(t.DoScale(0.9f, 0.1f)).Append(t.DoScale(1.05f, 0.1f)).Append(t.DoScale(1f, 0.1f))
           .Append(t.DoLocalMove(t.LocalPosition + new Vector3(0, 100, 0), 0.5f).SetEase(Ease.OutSine));
        if (fade != null) seq.Join(Tween.To(() => fade.Alpha, v => fade.Alpha = v, 0f, 0.5f).SetEase(Ease.InExpo).SetTarget(fade));
        seq.OnComplete(() => seq.Kill());
    }
}
