using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>The update prize as the single-prize windows show it.</summary>
public static class VersionPrize
{
    /// <summary>The first prize field of at least 1, in the record's order from the gold on; empty with none.</summary>
    public static VersionUpdateNotice GetPrizeInfo(VersionUpdateInfo? info)
    {
        if (info == null) return VersionUpdateNotice.Empty;
        if (info.goldNum >= 1) return VersionUpdateNotice.Gold(info.goldNum);
        foreach (var (count, icon) in new[]
        {
            (info.rocketNum, SpriteNames.qm_shopItem_Rocket), (info.bombNum, SpriteNames.qm_shopItem_Bomb),
            (info.colorBallNum, SpriteNames.qm_shopItem_ColorBall), (info.hammerNum, SpriteNames.qm_shopItem_Hammer),
            (info.crossRocketNum, SpriteNames.qm_shopItem_CrossRocket), (info.ferrisWheelNum, SpriteNames.qm_shopItem_FerrisWheel),
        })
            if (count >= 1) return VersionUpdateNotice.Booster(icon, count);
        return info.live_Infinite_Time >= 1 ? VersionUpdateNotice.InfiniteLives(info.live_Infinite_Time) : VersionUpdateNotice.Empty;
    }

    /// <summary>The prize the update manager keeps for the installed version.</summary>
    public static VersionUpdateInfo Stored() =>
        VersionUpdateInfo.Parse(VersionUpdateManager.GetInstance().PrizeInfoToJson()) ?? new VersionUpdateInfo();

    /// <summary>A picture by name: the scene's sprite registry first, then the game art.</summary>
    public static Sprite? Picture(string name) =>
        string.IsNullOrEmpty(name) ? null : IconContainer.GetInstance()?.GetSprite(name) ?? Sprites.Get(name);

    /// <summary>Shows an update's one prize: its picture (kept when the name finds none) and its count text.</summary>
    public static void Show(VersionUpdateInfo? info, Image? icon, Text? count)
    {
        var prize = GetPrizeInfo(info);
        if (icon.IsAlive()) icon!.Sprite = Picture(prize.mIconName) ?? icon.Sprite;
        HomeUi.SetText(count, prize.mCountText);
    }
}
