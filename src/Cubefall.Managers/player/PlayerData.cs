/*
 * Holds the player's counts and flags in memory and announces changes to them. Gold, lives and
 * booster counts are properties that pass through Change, which stores a new value and then raises
 * Changed; PlayerDataManager listens to refresh the views. The remaining values are bare fields,
 * so writing them raises nothing. Plain setters only store, which suits loading and merging, while
 * reporting setters compare with the old value, send the new one out and store it last.
 */
using Cubefall.Core.Platform;

namespace Cubefall.Player;

/// <summary>
/// The player's wallet and inventory. Reporting setters push a real change to the cloud user record
/// and the matching analytics user property; none of them saves (callers save through
/// <see cref="PlayerDataManager.SetData"/>). Every change of gold, lives or a booster count, by any setter,
/// raises <see cref="Changed"/>.
/// </summary>
public sealed partial class PlayerData
{
    /// <summary>Raised after gold, lives or a booster count took a new value.</summary>
    public event Action? Changed;

    /// <summary>
    /// Change gets the property's own backing field by reference, so a write that skipped it would
    /// leave listeners showing the old count.
    /// </summary>
    public int HammerNum { get; set => Change(ref field, value); }
    public int RocketVNum { get; set => Change(ref field, value); }
    public int RocketHNum { get; set => Change(ref field, value); }
    public int CrossRocketNum { get; set => Change(ref field, value); }
    public int BombNum { get; set => Change(ref field, value); }
    public int FerrisWheelNum { get; set => Change(ref field, value); }
    public int RandomPosRocket { get; set => Change(ref field, value); }
    public int RandomPosBomb { get; set => Change(ref field, value); }
    public int RandomPosBall { get; set => Change(ref field, value); }
    public int Live { get; set => Change(ref field, value); }
    public int Gold { get; set => Change(ref field, value); }
    /// <summary>
    /// From here on these are bare fields: code that changes one must refresh its own views and
    /// call Save, since Changed stays silent.
    /// </summary>
    public float UserTotalCash;
    public int PayCount;
    public int RemoveAds;
    public int HasBuyFirstPackInShop;
    public int HasRate;
    public int RateTipLevel;
    public int GoldLevelMark;
    public int CollectStarNum;

    // ---- plain accessors (load and merge) ----

    public int GetHammerCount() => HammerNum;
    /// <summary>
    /// Plain setters skip the upload and the analytics but still raise Changed through the
    /// property. The cloud merge passes them as its store step, so a value that came from the cloud
    /// isn't sent straight back.
    /// </summary>
    public void SetHammerCountPlain(int n) => HammerNum = n;
    public int GetCrossRocketCount() => CrossRocketNum;
    public void SetCrossRocketCountPlain(int n) => CrossRocketNum = n;
    public int GetFerrisWheelCount() => FerrisWheelNum;
    public void SetFerrisWheelCountPlain(int n) => FerrisWheelNum = n;
    public int GetRandomRocketCount() => RandomPosRocket;
    public void SetRandomRocketCountPlain(int n) => RandomPosRocket = n;
    public int GetRandomBombCount() => RandomPosBomb;
    public void SetRandomBombCountPlain(int n) => RandomPosBomb = n;
    public int GetRandomBallCount() => RandomPosBall;
    public void SetRandomBallCountPlain(int n) => RandomPosBall = n;
    public int GetGold() => Gold;
    public void SetGoldPlain(int gold) => Gold = gold;
    public int GetPayCount() => PayCount;
    public void SetPayCount(int n) => PayCount = n;
    public int GetHasRated() => HasRate;
    public void SetHasRatedPlain(int flag) => HasRate = flag;
    public void SetAdsRemovedPlain(int flag) => RemoveAds = flag;

    public float GetTotalCash() => UserTotalCash;
    /// <summary>
    /// Raising the total to AdConfig.TotalCash_RemoveAds makes GetAdsRemoved answer 1 even though
    /// RemoveAds itself stays as it was.
    /// </summary>
    public void SetTotalCash(float cash) => UserTotalCash = cash;

    /// <summary>1 when bought, or when the player has paid at least the remove-ads total; else the stored flag.</summary>
    public int GetAdsRemoved() => RemoveAds == 1 || UserTotalCash >= AdConfig.TotalCash_RemoveAds ? 1 : RemoveAds;

    // ---- reporting setters ----

    public void SetHammerCount(int n) => HammerNum = Report(HammerNum, n, NativeBridge.UploadGameProp1, "item_in_1");
    /// <summary>
    /// The old count is read as an argument before the assignment, so the report goes out first and
    /// Changed is raised after it.
    /// </summary>
    public void SetCrossRocketCount(int n) => CrossRocketNum = Report(CrossRocketNum, n, NativeBridge.UploadGameProp2, "item_in_2");
    public void SetFerrisWheelCount(int n) => FerrisWheelNum = Report(FerrisWheelNum, n, NativeBridge.UploadGameProp3, "item_in_3");
    public void SetRandomRocketCount(int n) => RandomPosRocket = Report(RandomPosRocket, n, NativeBridge.UploadRandomProp1, "item_pre_1");
    public void SetRandomBombCount(int n) => RandomPosBomb = Report(RandomPosBomb, n, NativeBridge.UploadRandomProp2, "item_pre_2");
    public void SetRandomBallCount(int n) => RandomPosBall = Report(RandomPosBall, n, NativeBridge.UploadRandomProp3, "item_pre_3");

    /// <summary>
    /// Stores the amount as given, without a lower bound; BuyLivesWithGold holds it at 0 before
    /// calling.
    /// </summary>
    public void SetGold(int gold)
    {
        if (gold != Gold)
        {
            NativeBridge.UploadGoldCount(gold);
            AnalyticsLink.Current.UserSet("current_gold", gold);
            // The analytics get the difference, not the balance: 100 to 70 logs 30 spent, 70 to
            // 120 logs 50 earned.
            if (gold > Gold) AnalyticsLink.Current.GoldEarned(gold - Gold);
            else AnalyticsLink.Current.GoldSpent(Gold - gold);
        }
        // Assigned last because the comparison and the difference above need the old balance.
        Gold = gold;
    }

    public void SetAdsRemoved(int flag)
    {
        // Compares with the stored flag, not GetAdsRemoved, so a player whose ads are off through
        // the paid total still uploads when the flag goes from 0 to 1.
        if (flag != RemoveAds) NativeBridge.UploadHasRemoveAds(flag);
        RemoveAds = flag;
    }

    public void SetHasRated(int flag)
    {
        if (flag != HasRate) NativeBridge.UploadHasRate(flag);
        HasRate = flag;
    }

    /// <summary>
    /// Setting an equal value is silent, so reloading unchanged data triggers no refresh. The value
    /// is stored before the event because the manager's handler reads Gold back from this record.
    /// </summary>
    private void Change(ref int stored, int value)
    {
        if (stored == value) return;
        stored = value;
        Changed?.Invoke();
    }

    /// <summary>
    /// Returns the value for the caller to assign, and sends only a real change: stored 2 and value
    /// 3 uploads 3 and sets the user property to 3, while 2 again sends nothing.
    /// </summary>
    private static int Report(int stored, int value, Action<int> fragment, string userProperty)
    {
        if (value != stored)
        {
            fragment(value);
            AnalyticsLink.Current.UserSet(userProperty, value);
        }
        return value;
    }
}
