using Cubefall.Widgets;

namespace Cubefall.InGame.Endings;

/// <summary>A slot of the fail window.</summary>
public sealed class FailElement : BoosterSlotView { }

/// <summary>A slot of the replay window.</summary>
public sealed class ReplayElement : BoosterSlotView { }
