using Cubefall.Core;

namespace Cubefall.Events;

/// <summary>
/// The Christmas look and its snow, both off in this build. The snow widgets add their refresh to
/// <see cref="Listeners"/>; every scene switch empties it.
/// </summary>
public sealed class ChristmasThemeFlag : ThemeFlag
{
    public static ChristmasThemeFlag GetInstance() => Services.Single(() => new ChristmasThemeFlag());

    private ChristmasThemeFlag() { }

    public bool IsSnowOn => false;

    /// <summary>Raised when the look changes; nothing raises it while both answers are fixed.</summary>
    public event Action? Listeners;

    public bool HasListeners => Listeners != null;

    /// <summary>The start-up step; there is nothing to read.</summary>
    public void Load() { }

    /// <summary>Drops every listener (the scene switcher, at each switch).</summary>
    public void ClearListeners() => Listeners = null;
}
