using Cubefall.Core;

namespace Cubefall.Events;

/// <summary>Where an event's double-prize time comes from.</summary>
public enum DoubleTimeSource { own, doublePrizeManager, none }

/// <summary>How a paid stage prize is reported.</summary>
public enum PrizeReport { stageTokens, resourceChange, perItem }

/// <summary>
/// Where one staged collect event differs from the others. <see cref="Template"/> is the common case: the level's
/// count kept in memory, surplus over a goal dropped, an unpaid stage holding the event open past its end, its own
/// double time, the next stage begun inside the claim, expiry strictly after the end, the load ending with the expiry
/// check, and a paid prize reported by the stage tokens and "winLevel_rewards".
/// </summary>
public sealed record EventPolicy
{
    /// <summary>The level's count is kept in the preferences ("TempNum") instead of memory.</summary>
    public bool PendingPersisted { get; init; }
    /// <summary>What goes beyond a stage's goal is carried into the next stage.</summary>
    public bool CarrySurplus { get; init; }
    /// <summary>A completed, unpaid stage keeps the event open past its end.</summary>
    public bool UnpaidHoldsOpen { get; init; } = true;
    public DoubleTimeSource Double { get; init; } = DoubleTimeSource.own;
    /// <summary>The claim begins the next stage; otherwise the window does, later.</summary>
    public bool AdvanceInClaim { get; init; } = true;
    /// <summary>The event is over at its end instant, not only after it.</summary>
    public bool ExpiryAtEnd { get; init; }
    public bool LoadChecksExpiry { get; init; } = true;
    public PrizeReport Report { get; init; } = PrizeReport.stageTokens;
    /// <summary>The reason of the one resource report, with <see cref="PrizeReport.resourceChange"/>.</summary>
    public ResourceChangeReason Reason { get; init; } = ResourceChangeReason.activity;
    /// <summary>The gold is also reported as an activity coin gain when the prize is reported otherwise than by stage tokens.</summary>
    public bool CoinGain { get; init; }
    /// <summary>A paid prize also sends "winLevel_rewards" when it is reported otherwise than by stage tokens.</summary>
    public bool RewardsEvent { get; init; }
    /// <summary>Only the gold of a prize is paid.</summary>
    public bool GoldOnly { get; init; }

    public static EventPolicy Template { get; } = new();
}
