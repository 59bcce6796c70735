using System.Numerics;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Teams.Windows;

/// <summary>
/// A ranking row's tap: a press stops the list, a drag that starts on the row goes to the main screen (and makes
/// the tap that ends it nothing), and a plain tap opens the view-team bubble at the row's anchor, or closes it for a
/// row without a team.
/// </summary>
public sealed class RankingRowTap
{
    private bool _dragging;

    public bool Dragging => _dragging;

    public void Wire(GameObject? target, Func<ScrollRect?> list, Func<MainGroup_Ranking?> tab, Func<Transform?> anchor, Func<string> teamId)
    {
        if (!target.IsAlive()) return;
        var click = UIClickListener.Get(target!, false);
        click.onDown = _ =>
        {
            list()?.StopMovement();
            _dragging = false;
        };
        click.onClick = _ => Tap(tab(), anchor(), teamId());
        TeamUi.ForwardDrags(target!, () => _dragging = true);
    }

    /// <summary>What a tap that ends no drag does.</summary>
    public void Tap(MainGroup_Ranking? tab, Transform? anchor, string teamId)
    {
        if (_dragging || !tab.IsAlive()) return;
        if (string.IsNullOrEmpty(teamId))
        {
            tab!.CloseViewTeamPopup();
            return;
        }
        TeamUi.Click();
        var at = anchor ?? tab!.Transform;
        var local = tab!.Transform.InverseTransformPoint(new Vector2(at.Position.X, at.Position.Y));
        tab.ShowViewTeamPopup(teamId, local.X, local.Y);
    }
}
