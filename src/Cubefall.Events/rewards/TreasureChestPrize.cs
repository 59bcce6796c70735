using Cubefall.Core;

namespace Cubefall.Events.Rewards;

/// <summary>
/// One prize of a treasure chest. On an infinite-lives row <see cref="iconScale"/> holds the hours granted; the
/// icon of such a row is drawn at the card's own size like every other.
/// </summary>
public sealed class TreasureChestPrize
{
    public RewardKind kind;
    public int count;
    public float iconScale;
    public string iconName = "";
    public string textKey = "";

    public TreasureChestPrize(RewardKind kind, int count, string iconName, string textKey)
        : this(kind, count, iconName, textKey, 0f) { }

    public TreasureChestPrize(RewardKind kind, int count, string iconName, string textKey, float iconScale)
    {
        this.kind = kind;
        this.count = count;
        this.iconName = iconName;
        this.textKey = textKey;
        this.iconScale = iconScale;
    }

    /// <summary>The hours of infinite lives an infinite-lives row grants.</summary>
    public float Hours => kind == RewardKind.live_Infinite ? iconScale : 0f;
}
