using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>The settings window's avatar: the player's social-network picture while signed in.</summary>
public sealed class SettingAinIcon : OwnPortraitIcon;
