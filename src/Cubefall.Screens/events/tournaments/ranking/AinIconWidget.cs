using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

/// <summary>The player's own portrait in the tournament windows: the social-network picture while signed in.</summary>
public sealed class AinIconWidget : OwnPortraitIcon;
