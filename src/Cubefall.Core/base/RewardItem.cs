/*
 * Holds the icon, count and texts of one prize in mutable fields, which the constructors fill or
 * leave at their initial values.
 */
using System.Numerics;

namespace Cubefall.Core;

/// <summary>One prize as a prize window shows it.</summary>
public sealed class RewardItem
{
    public static readonly Vector2 DefaultIconSize = new(140, 140);

    public int itemId;
    public RewardKind rewardKind;
    public int count;
    public string iconName = "";
    public string amountText = "";
    public string overrideText = "";
    public Vector2 iconSize = DefaultIconSize;

    public RewardItem() { }

    /// <summary>
    /// Chains to the full constructor, so the null handling there applies here too.
    /// </summary>
    public RewardItem(int itemId, RewardKind rewardKind, int count, string iconName, string amountText)
        : this(itemId, rewardKind, count, iconName, amountText, DefaultIconSize) { }

    public RewardItem(int itemId, RewardKind rewardKind, int count, string iconName, string amountText, Vector2 iconSize)
    {
        this.itemId = itemId;
        this.rewardKind = rewardKind;
        this.count = count;
        // Null becomes empty here, whereas overrideText is no parameter and stays empty until
        // someone assigns it.
        this.iconName = iconName ?? "";
        this.amountText = amountText ?? "";
        this.iconSize = iconSize;
    }
}
