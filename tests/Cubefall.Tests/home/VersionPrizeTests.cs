/*
 * Checks how VersionPrize picks one prize from an update's reward fields and turns it into a
 * picture name and a count text.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Home;
using Cubefall.Player;

namespace Cubefall.Tests.Home;

public class VersionPrizeTests
{
    /// <summary>
    /// Gold wins over hammers and bombs win over hammers when both are set. Infinite life time is
    /// in minutes: 90 gives 1h30m, and 1500 is 1440 plus 60, so 1d1h. With no field set, both texts
    /// are empty.
    /// </summary>
    public static TheoryData<VersionUpdateInfo, string, string> Prizes => new()
    {
        { new VersionUpdateInfo { goldNum = 200, hammerNum = 3 }, SpriteNames.qm_shopItem_Coin, "200" },
        { new VersionUpdateInfo { bombNum = 2, hammerNum = 3 }, SpriteNames.qm_shopItem_Bomb, "×2" },
        { new VersionUpdateInfo { ferrisWheelNum = 1 }, SpriteNames.qm_shopItem_FerrisWheel, "×1" },
        { new VersionUpdateInfo { live_Infinite_Time = 90 }, SpriteNames.qm_heart_Infinite, "1h30m" },
        { new VersionUpdateInfo { live_Infinite_Time = 1500 }, SpriteNames.qm_heart_Infinite, "1d1h" },
        { new VersionUpdateInfo(), "", "" },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public void A_single_prize_is_the_first_field_of_at_least_one(VersionUpdateInfo info, string icon, string text)
    {
        var prize = VersionPrize.GetPrizeInfo(info);
        Assert.Equal(icon, prize.mIconName);
        Assert.Equal(text, prize.mCountText);
    }
}
