/*
 * Reconciles the local record with two kinds of cloud copy and saves once the fields are settled.
 * MergeCloudValues takes loose values and answers a smaller cloud value by uploading the local
 * one. MergeArchive takes a whole archive and only adopts from it, uploading nothing itself; it
 * also covers lives and the infinite-lives end.
 */
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core;

namespace Cubefall.Player;

// Merges with copies of the player's state from the cloud: the larger value of each field wins.
public sealed partial class PlayerDataManager
{
    /// <summary>
    /// The parameters are all ints, so swapped arguments still compile; keep call sites in this
    /// order.
    /// </summary>
    public void MergeCloudValues(int gold, int randomRocket, int randomBomb, int randomBall, int hammer,
        int crossRocket, int ferrisWheel, int hasRated, int adsRemoved, int collectedStars, int level)
    {
        var d = _data;
        Merge(gold, d.Gold, NativeBridge.UploadGoldCount, d.SetGoldPlain);
        Merge(randomRocket, d.RandomPosRocket, NativeBridge.UploadRandomProp1, d.SetRandomRocketCountPlain);
        Merge(randomBomb, d.RandomPosBomb, NativeBridge.UploadRandomProp2, d.SetRandomBombCountPlain);
        Merge(randomBall, d.RandomPosBall, NativeBridge.UploadRandomProp3, d.SetRandomBallCountPlain);
        Merge(hammer, d.HammerNum, NativeBridge.UploadGameProp1, d.SetHammerCountPlain);
        Merge(crossRocket, d.CrossRocketNum, NativeBridge.UploadGameProp2, d.SetCrossRocketCountPlain);
        Merge(ferrisWheel, d.FerrisWheelNum, NativeBridge.UploadGameProp3, d.SetFerrisWheelCountPlain);
        Merge(hasRated, d.HasRate, NativeBridge.UploadHasRate, d.SetHasRatedPlain);
        // Compares the effective flag: a player past the paid total counts as 1, so a cloud 0 is
        // answered with 1 instead of being stored.
        Merge(adsRemoved, d.GetAdsRemoved(), NativeBridge.UploadHasRemoveAds, d.SetAdsRemovedPlain);
        d.CollectStarNum = Math.Max(d.CollectStarNum, collectedStars);
        // The mark only rises: level 20 lifts a mark of 15 to 21 and leaves 30 alone.
        if (d.GoldLevelMark < level + 1) d.GoldLevelMark = level + 1;
        var progress = ProgressManager.GetInstance();
        // A cloud level behind the local one gets the local progress. This follows the star merge
        // so that the upload carries the merged count.
        if (level < progress.CurrentLevel)
            NativeBridge.UploadUserProgress(progress.CurrentLevel, d.CollectStarNum, progress.GetTotalStars());
        Save();
    }

    /// <summary>
    /// With local 120, a cloud 80 sends 120 back and a cloud 150 is stored; a tie is stored too,
    /// and nothing is uploaded.
    /// </summary>
    private static void Merge(int cloud, int local, Action<int> sendBack, Action<int> store)
    {
        if (cloud < local) sendBack(local);
        else store(cloud);
    }

    /// <summary>Merges the backend archive: each field takes the archive value when it is at least the local one.</summary>
    public void MergeArchive(PlayerArchive a)
    {
        var d = _data;
        if (a.Coin >= d.Gold) d.Gold = a.Coin;
        if (a.PreProp1 >= d.RandomPosRocket) d.RandomPosRocket = a.PreProp1;
        if (a.PreProp2 >= d.RandomPosBomb) d.RandomPosBomb = a.PreProp2;
        if (a.PreProp3 >= d.RandomPosBall) d.RandomPosBall = a.PreProp3;
        if (a.Prop1 >= d.HammerNum) d.HammerNum = a.Prop1;
        if (a.Prop2 >= d.CrossRocketNum) d.CrossRocketNum = a.Prop2;
        if (a.Prop3 >= d.FerrisWheelNum) d.FerrisWheelNum = a.Prop3;
        if (a.HasRating >= d.HasRate) d.HasRate = a.HasRating;
        // On a tie at 1, a flag that came only from the paid total becomes a stored one.
        if (a.Remove_Ads >= d.GetAdsRemoved()) d.RemoveAds = a.Remove_Ads;
        if (d.GoldLevelMark < a.CurLevel + 1) d.GoldLevelMark = a.CurLevel + 1;
        if (a.Life > d.Live) d.Live = a.Life;
        // A missing end or an earlier one leaves the local time untouched.
        if (a.Life_Infinite is { } end && end > _infiniteEnd)
        {
            _infiniteEnd = end;
            TimeText.Set(Services.Prefs, KeyLiveInfiniteTime, end);
            Services.Prefs.Save();
            // The end time lives in the manager, outside PlayerData, so Changed can't announce it
            // and the views are told here.
            mAc_DataChanged?.Invoke();
        }
        Save();
    }
}
