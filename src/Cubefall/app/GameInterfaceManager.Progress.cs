/*
 * Carries the player's progress, items and profile between the local singletons and two outside
 * sources. Outgoing, a JSON snapshot is built from the progress and player data managers and
 * handed to a native bridge callback. Incoming, one path takes a delimited text and checks it in
 * full before writing, while the other takes a record object and guards some of its fields one by
 * one. Both incoming paths write level progress first, then merge player data, and only then
 * invoke the refresh callback, so its listeners read merged values.
 */
using System.Globalization;
using Cubefall.Backend.Account;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.App;

// The player's user record exchanged with the ranking service and the backend.
public sealed partial class GameInterfaceManager
{
    /// <summary>Builds the first user record and sends it to the ranking service.</summary>
    public string AddUser(string ignored = "")
    {
        var json = BuildFirstUserRecord();
        // With no callback set the record is only logged as dropped, yet the JSON is still
        // returned, so the return value doesn't show whether it was sent.
        var sink = NativeBridge.State.CloudFirstAddUser;
        if (sink != null) sink(json);
        else Log.Dev("first user record dropped (not logged in)");
        return json;
    }

    /// <summary>
    /// The level stars are serialized already, so they go in through JsonText.Raw, unlike the plain
    /// values around them.
    /// </summary>
    public string BuildFirstUserRecord()
    {
        var manager = PlayerDataManager.GetInstance();
        var d = manager.GetData();
        var progress = ProgressManager.GetInstance();
        return JsonText.Object(
            ("OsType", "android"),
            ("FbName", GetFacebookUserName()),
            ("GoldCount", d.Gold), ("RandomProp1", d.RandomPosRocket), ("RandomProp2", d.RandomPosBomb),
            ("RandomProp3", d.RandomPosBall), ("GameProp1", d.HammerNum), ("GameProp2", d.CrossRocketNum),
            ("GameProp3", d.FerrisWheelNum), ("HasRate", d.HasRate),
            ("HasRemoveAds", d.GetAdsRemoved()),
            ("UserProgress", progress.CurrentLevel),
            ("StarNumber", d.CollectStarNum),
            ("StarCount", progress.GetTotalStars()),
            ("LifeTime", TimeText.Format(manager.GetInfiniteLivesEndTime())),
            ("Level_StarCount", new JsonText.Raw(progress.SerializeProgress())));
    }

    /// <summary>
    /// Applies a user record read from the ranking service: 14 fields separated by "|". The whole text is
    /// read before anything changes; a text that does not read changes nothing and answers false.
    /// </summary>
    public bool RefreshProgress(string text)
    {
        var f = (text ?? "").Split('|');
        // Extra fields pass this check and are ignored.
        if (f.Length < 14) return false;
        var n = new int[12];
        for (var i = 0; i < n.Length; i++)
        {
            // A sign and outer spaces are accepted; an empty field, "1.5", "1,000" or a number
            // beyond int range rejects the whole text.
            if (!int.TryParse(f[i].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n[i]))
            {
                Log.Warn($"RefreshProgress: field {i + 1} \"{f[i]}\" is not a number");
                return false;
            }
        }
        var progress = ProgressManager.GetInstance();
        // Last check before the writes below; keep anything that can refuse the text above them.
        var entries = progress.ParseServerProgress(f[13]);
        if (entries == null)
        {
            Log.Warn("RefreshProgress: the level list does not read");
            return false;
        }

        int gold = n[0], currentLevel = Math.Clamp(n[9], 0, ProgressManager.LevelCount);
        progress.SetStars(currentLevel - 1, 1);
        var manager = PlayerDataManager.GetInstance();
        manager.MergeInfiniteLivesEndTime(f[12]);
        progress.ApplyServerProgress(entries);
        manager.MergeCloudValues(gold, n[1], n[2], n[3], n[4], n[5], n[6], n[7], n[8], n[10], currentLevel);
        manager.mAc_Refresh?.Invoke();
        OpenRefreshUserDataWindow();
        return true;
    }

    /// <summary>Applies the backend's user record after a login or sync.</summary>
    public void RefreshProgress_Zarnit(int loginType, PlayerArchive? info)
    {
        if (info == null) return;
        if (info.PortraitId > 0) UserPortraitManager.GetInstance().SetPortraitId(info.PortraitId);
        var progress = ProgressManager.GetInstance();
        var backendLevel = Math.Clamp(info.CurLevel, 0, ProgressManager.LevelCount);
        // Stars are written only when the backend is ahead: local 8 and backend 12 sets index 11,
        // as level indexes count from 0. The merges below run either way.
        if (progress.CurrentLevel < backendLevel)
        {
            progress.SetStars(backendLevel - 1, 1);
            progress.FillStarsUpTo(backendLevel - 1, info.TotalStarNum);
            OpenRefreshUserDataWindow();
            BoardLink.Status.mapFromLevel = BoardLink.Status.mapToLevel = progress.CurrentLevel;
        }
        var manager = PlayerDataManager.GetInstance();
        manager.MergeArchive(info);
        // An empty name keeps the local one and leaves the name-entered flag alone.
        if (!string.IsNullOrEmpty(info.Name))
        {
            var names = UserNameManager.GetInstance();
            names.SetUserName(info.Name);
            names.SetHasInputName(1);
        }
        manager.mAc_Refresh?.Invoke();
        manager.NotifyGoldChanged(manager.GetData().Gold);
        var zarnit = ZarnitHelper.GetInstance();
        zarnit.SetTeamId(info.TeamId);
        zarnit.SetTeamName(info.TeamName);
        // Unlike the name, the team is overwritten unconditionally, so a record without a team id
        // marks the player as not joined.
        Teams.TeamDataManager.GetInstance().SetHasJoinedTeam(string.IsNullOrEmpty(zarnit.TeamId) ? 0 : 1);
    }
}
