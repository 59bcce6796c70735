using static Cubefall.Level.EItemType;
using static Cubefall.Level.EColorType;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>The property defaults of a new element by kind.</summary>
public static class ElementDefaults
{
    /// <summary>A new element record of the kind with that kind's default properties.</summary>
    public static ElementData Create(EItemType itemType) => Apply(new ElementData(), itemType);

    /// <summary>Gives a record at its start values the kind and that kind's default properties.</summary>
    internal static ElementData Apply(ElementData e, EItemType itemType)
    {
        e.itemType = itemType;
        if (ItemKindDefaults.Of(itemType) is not { } k) return e;

        e.falls = k.Flags[0] == '1';
        e.swappable = k.Flags[1] == '1';
        e.infectable = k.Flags[2] == '1';
        e.hittable = k.Flags[3] == '1';
        e.sideDamage = k.Flags[4] == '1';
        e.isPiece = k.Flags[5] == '1';
        e.scoreValue = k.Score;
        e.size = k.Size;
        e.hitLockFrames = k.HitLockFrames;
        if (k.Special) e.sideReaction = ElementState.special;
        if (k.HitScore) e.sideHitKind = HitKind.hit;
        e.destroyOnRemove = k.DestroyOnRemove;

        switch (itemType)
        {
            case windmill: e.windmillColors.AddRange(new[] { red, yellow, green, blue }); break;
            case huoJian: e.missileColors.AddRange(new[] { red, yellow, green, blue }); break;
            case dieHanTa: e.towerColors.AddRange(new[] { red, yellow, green, blue }); break;
            case paint_box: e.paintColors.AddRange(new[] { blue, red, green, yellow }); break;
            case nuclear_device: e.layerColors.AddRange(new[] { yellow, yellow, red, red, blue, blue, green, green }); break;
        }
        return e;
    }
}
