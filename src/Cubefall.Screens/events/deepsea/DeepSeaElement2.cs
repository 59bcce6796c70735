using System.Globalization;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>A slot of the collected-prize bar at the bottom of the dive: one kind, its summed count.</summary>
public sealed class DeepSeaElement2 : Behaviour
{
    public const int Slots = 7;

    public Image? mIcon;
    public Text? mTextDesc;

    /// <summary>The slot of a kind; colour balls and anything else share the gold's.</summary>
    public static int SlotOf(RewardKind kind) => kind switch
    {
        RewardKind.prop_RandomPosRocket => 1,
        RewardKind.prop_RandomPosBomb => 2,
        RewardKind.prop_hammer => 3,
        RewardKind.prop_rocket_cross => 4,
        RewardKind.prop_ferrisWheel => 5,
        RewardKind.live_Infinite => 6,
        _ => 0,
    };

    /// <summary>Shows the item; a count below 1 shows nothing yet (its first flyer is still on its way).</summary>
    public void SetPrize(DeepSeaPrizeItem item)
    {
        var empty = item.Count < 1;
        var n = item.Count.ToString(CultureInfo.InvariantCulture);
        var (sprite, text) = item.Kind switch
        {
            RewardKind.gold => (SpriteNames.qm_shopItem_Coin2, "×" + n),
            RewardKind.live_Infinite => (SpriteNames.qm_heart_Infinite, n + "m"),
            RewardKind.prop_hammer => (SpriteNames.qm_shopItem_Hammer, "×" + n),
            RewardKind.prop_RandomPosRocket => (SpriteNames.qm_shopItem_Rocket, "×" + n),
            RewardKind.prop_RandomPosBomb => (SpriteNames.qm_shopItem_Bomb, "×" + n),
            RewardKind.prop_RandomPosBall => (SpriteNames.qm_shopItem_ColorBall, "×" + n),
            RewardKind.prop_rocket_cross => (SpriteNames.qm_shopItem_CrossRocket, "×" + n),
            RewardKind.prop_ferrisWheel => (SpriteNames.qm_shopItem_FerrisWheel, "×" + n),
            _ => ("", ""),
        };
        if (mIcon.IsAlive())
        {
            mIcon!.GameObject.SetActive(!empty);
            mIcon.Sprite = Sprites.Get(sprite);
        }
        if (mTextDesc.IsAlive()) mTextDesc!.Value = empty ? "" : text;
    }
}
