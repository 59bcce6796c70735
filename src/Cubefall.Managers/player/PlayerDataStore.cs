/*
 * Maps the player record to preference entries, one key per value. Load and ReloadRecord call Read
 * to fill an existing record in place, and Save calls Write and then flushes the store. A new
 * saved value needs a key, a line in Read and a line in Write; without the last two it is lost on
 * restart or never comes back.
 */
using Cubefall.Engine;

namespace Cubefall.Player;

/// <summary>The preference keys of the player record and their defaults.</summary>
internal static class PlayerDataStore
{
    /// <summary>
    /// The key texts name data already on players' devices. Changing one makes Read miss the saved
    /// value and fall back to the default.
    /// </summary>
    public const string KeyHammerNum = "vopMap_KeyHammerNum";
    public const string KeyRocketVNum = "vopMap_KeyRocketVNum";
    public const string KeyRocketHNum = "vopMap_KeyRocketHNum";
    public const string KeyCrossRocketNum = "vopMap_KeyCrossRocketNum";
    public const string KeyBombNum = "vopMap_KeyBombNum";
    public const string KeyFerrisWheelNum = "vopMap_KeyFerrisWheelNum";
    public const string KeyRandomPosRocket = "vopMap_KeyRandomPosRocket";
    public const string KeyRandomPosBomb = "vopMap_KeyRandomPosBomb";
    public const string KeyRandomPosBall = "vopMap_KeyRandomPosBall";
    public const string KeyLive = "vopMap_KeyLive";
    public const string KeyGold = "vopMap_KeyGold";
    public const string KeyUserTotalCash = "vopMap_KeyUserTotalCash";
    public const string KeyPayCount = "qm_KeyPayCount_PlayerDataManager";
    public const string KeyRemoveAds = "vopMap_KeyRemoveAds";
    public const string KeyHasBuyFirstPackInShop = "vopMap_KeyHasBuyFirstPackInShop";
    public const string KeyHasRate = "vopMap_KeyHasRate";
    public const string KeyRateTipLevel = "vopMap_KeyRateTipLevel";
    /// <summary>
    /// The text differs from the constant's name; it is the text that finds the saved mark, so keep
    /// it when renaming.
    /// </summary>
    public const string KeyGoldLevelMark = "vopMap_KeyHasGetProgressPrize";
    public const string KeyCollectStarNum = "vopMap_KeyCollectStarNum";

    /// <summary>Counts no lower than 0, flags 0 or 1, lives up to <see cref="PlayerDataManager.MostLivesHeld"/>.</summary>
    public static void Read(PlayerData d, PrefStore p)
    {
        // The third argument is the value for a missing key, so a new player starts with one of
        // this booster. Assigning through the property raises Changed when the loaded count
        // differs from the one held.
        d.HammerNum = CheckedPrefs.Int(p, KeyHammerNum, 1);
        d.RocketVNum = CheckedPrefs.Int(p, KeyRocketVNum, 0);
        d.RocketHNum = CheckedPrefs.Int(p, KeyRocketHNum, 0);
        d.CrossRocketNum = CheckedPrefs.Int(p, KeyCrossRocketNum, 1);
        d.BombNum = CheckedPrefs.Int(p, KeyBombNum, 0);
        d.FerrisWheelNum = CheckedPrefs.Int(p, KeyFerrisWheelNum, 1);
        d.RandomPosRocket = CheckedPrefs.Int(p, KeyRandomPosRocket, 1);
        d.RandomPosBomb = CheckedPrefs.Int(p, KeyRandomPosBomb, 1);
        d.RandomPosBall = CheckedPrefs.Int(p, KeyRandomPosBall, 1);
        // The upper bound lets lives above the regeneration maximum survive a restart: 7 lives
        // saved with a maximum of 5 are read as 7.
        d.Live = CheckedPrefs.Int(p, KeyLive, 5, 0, PlayerDataManager.MostLivesHeld);
        // A new player starts with 100 gold. A changed amount raises Changed at once, while the
        // fields below still hold their earlier values, so a listener must not rely on them during
        // a load.
        d.Gold = CheckedPrefs.Int(p, KeyGold, 100);
        d.UserTotalCash = CheckedPrefs.Float(p, KeyUserTotalCash, 0f);
        d.PayCount = CheckedPrefs.Int(p, KeyPayCount, 0);
        // Flags are limited to 0 and 1 because GetAdsRemoved tests for exactly 1.
        d.RemoveAds = CheckedPrefs.Int(p, KeyRemoveAds, 0, 0, 1);
        d.HasBuyFirstPackInShop = CheckedPrefs.Int(p, KeyHasBuyFirstPackInShop, 0, 0, 1);
        d.HasRate = CheckedPrefs.Int(p, KeyHasRate, 0, 0, 1);
        d.RateTipLevel = CheckedPrefs.Int(p, KeyRateTipLevel, 25);
        d.GoldLevelMark = CheckedPrefs.Int(p, KeyGoldLevelMark, 0);
        d.CollectStarNum = CheckedPrefs.Int(p, KeyCollectStarNum, 0);
    }

    /// <summary>
    /// Only sets the entries; PlayerDataManager.Save flushes them afterwards.
    /// </summary>
    public static void Write(PlayerData d, PrefStore p)
    {
        p.SetInt(KeyHammerNum, d.HammerNum);
        p.SetInt(KeyRocketVNum, d.RocketVNum);
        p.SetInt(KeyRocketHNum, d.RocketHNum);
        p.SetInt(KeyCrossRocketNum, d.CrossRocketNum);
        p.SetInt(KeyBombNum, d.BombNum);
        p.SetInt(KeyFerrisWheelNum, d.FerrisWheelNum);
        p.SetInt(KeyRandomPosRocket, d.RandomPosRocket);
        p.SetInt(KeyRandomPosBomb, d.RandomPosBomb);
        p.SetInt(KeyRandomPosBall, d.RandomPosBall);
        p.SetInt(KeyLive, d.Live);
        p.SetInt(KeyGold, d.Gold);
        p.SetFloat(KeyUserTotalCash, d.UserTotalCash);
        p.SetInt(KeyPayCount, d.PayCount);
        // Writes the effective flag, not the field: with RemoveAds 0 and a paid total at the
        // threshold, 1 is saved, and the next Read puts 1 in the field itself.
        p.SetInt(KeyRemoveAds, d.GetAdsRemoved());
        p.SetInt(KeyHasBuyFirstPackInShop, d.HasBuyFirstPackInShop);
        p.SetInt(KeyHasRate, d.HasRate);
        p.SetInt(KeyRateTipLevel, d.RateTipLevel);
        p.SetInt(KeyGoldLevelMark, d.GoldLevelMark);
        p.SetInt(KeyCollectStarNum, d.CollectStarNum);
    }
}
