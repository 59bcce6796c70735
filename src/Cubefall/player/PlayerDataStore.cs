/*
 * Copies the player record between PlayerData and the preference store, one key per field. Read
 * fills a record the caller already has, and Write puts the same fields back under the same key
 * constants, so a new field needs a key, a line in Read and a line in Write. Neither method checks
 * or clamps a value, and Write only sets values without calling Save on the store.
 */
using Cubefall.Engine;

namespace Cubefall.Player;

/// <summary>The preference keys of the player record and their defaults.</summary>
internal static class PlayerDataStore
{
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
    /// <summary>
    /// The prefix differs from that of the other keys. The text is what finds a saved value, so
    /// changing any of these strings makes Read fall back to the default for existing players.
    /// </summary>
    public const string KeyPayCount = "qm_KeyPayCount_PlayerDataManager";
    public const string KeyRemoveAds = "vopMap_KeyRemoveAds";
    public const string KeyHasBuyFirstPackInShop = "vopMap_KeyHasBuyFirstPackInShop";
    public const string KeyHasRate = "vopMap_KeyHasRate";
    public const string KeyRateTipLevel = "vopMap_KeyRateTipLevel";
    /// <summary>
    /// The stored name does not match the constant's name; what lies under it is GoldLevelMark.
    /// </summary>
    public const string KeyGoldLevelMark = "vopMap_KeyHasGetProgressPrize";
    public const string KeyCollectStarNum = "vopMap_KeyCollectStarNum";

    /// <summary>
    /// The second argument counts only while a key has no stored value: a new player starts with 5
    /// lives, 100 gold and 1 hammer, while a player who has used up the hammers keeps the stored 0.
    /// </summary>
    public static void Read(PlayerData d, PrefStore p)
    {
        d.HammerNum = p.GetInt(KeyHammerNum, 1);
        d.RocketVNum = p.GetInt(KeyRocketVNum, 0);
        d.RocketHNum = p.GetInt(KeyRocketHNum, 0);
        d.CrossRocketNum = p.GetInt(KeyCrossRocketNum, 1);
        d.BombNum = p.GetInt(KeyBombNum, 0);
        d.FerrisWheelNum = p.GetInt(KeyFerrisWheelNum, 1);
        d.RandomPosRocket = p.GetInt(KeyRandomPosRocket, 1);
        d.RandomPosBomb = p.GetInt(KeyRandomPosBomb, 1);
        d.RandomPosBall = p.GetInt(KeyRandomPosBall, 1);
        d.Live = p.GetInt(KeyLive, 5);
        d.Gold = p.GetInt(KeyGold, 100);
        // The only float in the record; it has to stay paired with SetFloat in Write.
        d.UserTotalCash = p.GetFloat(KeyUserTotalCash, 0f);
        d.PayCount = p.GetInt(KeyPayCount, 0);
        d.RemoveAds = p.GetInt(KeyRemoveAds, 0);
        d.HasBuyFirstPackInShop = p.GetInt(KeyHasBuyFirstPackInShop, 0);
        d.HasRate = p.GetInt(KeyHasRate, 0);
        d.RateTipLevel = p.GetInt(KeyRateTipLevel, 25);
        d.GoldLevelMark = p.GetInt(KeyGoldLevelMark, 0);
        d.CollectStarNum = p.GetInt(KeyCollectStarNum, 0);
    }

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
        // Stores the answer of GetAdsRemoved() and not the RemoveAds field itself, so that answer
        // is what the next Read puts into RemoveAds.
        p.SetInt(KeyRemoveAds, d.GetAdsRemoved());
        p.SetInt(KeyHasBuyFirstPackInShop, d.HasBuyFirstPackInShop);
        p.SetInt(KeyHasRate, d.HasRate);
        p.SetInt(KeyRateTipLevel, d.RateTipLevel);
        p.SetInt(KeyGoldLevelMark, d.GoldLevelMark);
        p.SetInt(KeyCollectStarNum, d.CollectStarNum);
    }
}
