using System.Numerics;
using Cubefall.Core;

namespace Cubefall.Events.Rewards;

/// <summary>One sector of the lucky wheel; for infinite lives the count is hours.</summary>
public sealed record TurnTablePrize(int Id, RewardKind Kind, int Count, string Icon, Vector2 IconSize)
{
    public static readonly Vector2 DefaultIconSize = new(140, 140);

    public TurnTablePrize(int id, RewardKind kind, int count, string icon) : this(id, kind, count, icon, DefaultIconSize) { }
}

/// <summary>How a wheel spin was paid.</summary>
public enum TurnTableSpinKind { free = 0, ads = 1, gold = 2 }
