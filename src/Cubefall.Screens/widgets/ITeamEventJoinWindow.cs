namespace Cubefall.Widgets;

/// <summary>A team event's announcement as the home tab opens it: the play, close and join actions (each may be empty).</summary>
public interface ITeamEventJoinWindow
{
    void SetCallbacks(Action? play, Action? close, Action? join);
}
