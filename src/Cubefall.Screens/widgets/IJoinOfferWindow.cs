namespace Cubefall.Widgets;

/// <summary>A window the map's pop-ups open to invite the player to join something: a join action and a close action.</summary>
public interface IJoinOfferWindow
{
    void SetCallbacks(Action? join, Action? close);
}
