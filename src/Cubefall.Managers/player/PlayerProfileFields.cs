using Cubefall.Core.Platform;
using Cubefall.Core;

namespace Cubefall.Player;

public enum ProfileFieldKind { Int, Text, DateTime, Float }

/// <summary>One named data field of the player's backend record.</summary>
public sealed record ProfileField(string Key, ProfileFieldKind Kind, int IntValue = 0, string TextValue = "", DateTime TimeValue = default,
    float FloatValue = 0)
{
    public static ProfileField Int(string key, int value) => new(key, ProfileFieldKind.Int, IntValue: value);
    public static ProfileField Text(string key, string value) => new(key, ProfileFieldKind.Text, TextValue: value ?? "");
    public static ProfileField Time(string key, DateTime value) => new(key, ProfileFieldKind.DateTime, TimeValue: value);
    public static ProfileField Float(string key, float value) => new(key, ProfileFieldKind.Float, FloatValue: value);
}

/// <summary>The arrays of data fields that the backend uploads take from the live state of the game.</summary>
public static class PlayerProfileFields
{
    /// <summary>The end of the bought season pass; the minimum time for none.</summary>
    public static DateTime GoldPortraitEnd() => CoreEnvironment.Current.GoldPortraitEnd();

    /// <summary>The player's team id and name as the backend account keeps them; none before it is wired.</summary>
    public static (string Id, string Name) Team() => ProfileUpload.Team?.Invoke() ?? ("", "");

    /// <summary>
    /// What "FbId" carries: the id the social login filled, else nothing. Never the device id: that id logs this
    /// player in, and the record is shown to other players.
    /// </summary>
    public static string SocialId() => NativeBridge.GetFacebookUser(out _, out var id) ? id : "";

    public static ProfileField[] BuildArchiveFields()
    {
        var d = PlayerDataManager.GetInstance().GetData();
        var progress = ProgressManager.GetInstance();
        var team = Team();
        return new[]
        {
            ProfileField.Int("PortraitId", UserPortraitManager.GetInstance().GetPortraitId()),
            ProfileField.Text("Name", UserNameManager.GetInstance().GetUserName()),
            ProfileField.Text("FbId", SocialId()),
            ProfileField.Int("CurLevel", progress.CurrentLevel),
            ProfileField.Int("Coin", d.Gold),
            ProfileField.Int("PreProp1", d.RandomPosRocket),
            ProfileField.Int("PreProp2", d.RandomPosBomb),
            ProfileField.Int("PreProp3", d.RandomPosBall),
            ProfileField.Int("Prop1", d.HammerNum),
            ProfileField.Int("Prop2", d.CrossRocketNum),
            ProfileField.Int("Prop3", d.FerrisWheelNum),
            ProfileField.Int("Life", d.Live),
            ProfileField.Time("Life_Infinite", PlayerDataManager.GetInstance().GetInfiniteLivesEndTime()),
            ProfileField.Int("Remove_Ads", d.GetAdsRemoved()),
            ProfileField.Int("HasRating", d.HasRate),
            ProfileField.Time("GoldPortrait", GoldPortraitEnd()),
            ProfileField.Int("TotalStarNum", progress.GetTotalStars()),
            ProfileField.Text("TeamId", team.Id),
            ProfileField.Text("TeamName", team.Name),
            ProfileField.Int("RoundCompCnt", 0),
        };
    }

    public static ProfileField[] BuildTeamFields()
    {
        var team = Team();
        return new[] { ProfileField.Text("TeamId", team.Id), ProfileField.Text("TeamName", team.Name) };
    }

    private static ProfileField[] Identity() => new[]
    {
        ProfileField.Int("PortraitId", UserPortraitManager.GetInstance().GetPortraitId()),
        ProfileField.Text("Name", UserNameManager.GetInstance().GetUserName()),
        ProfileField.Text("FbId", SocialId()),
        ProfileField.Time("GoldPortrait", GoldPortraitEnd()),
    };

    /// <summary>The cup race profile; the race passes its cup count.</summary>
    public static ProfileField[] BuildCupRaceFields(int cupCount) => Identity().Concat(BuildCupRaceScoreFields(cupCount)).ToArray();

    /// <summary>What a joined cup race uploads: its cup count alone.</summary>
    public static ProfileField[] BuildCupRaceScoreFields(int cupCount) => new[] { ProfileField.Int("CupCount", cupCount) };

    public static ProfileField[] BuildSkyRaceFields(int count) => Identity().Concat(BuildSkyRaceScoreFields(count)).ToArray();

    public static ProfileField[] BuildSkyRaceScoreFields(int count) => new[]
    {
        ProfileField.Int("SkyRaceCnt", count), ProfileField.Time("SkyRaceTime", GameTools.GetUtcNow()),
    };

    public static ProfileField[] BuildSpaceMissionFields(int count) => Identity().Concat(BuildSpaceMissionScoreFields(count)).ToArray();

    public static ProfileField[] BuildSpaceMissionScoreFields(int count) => new[]
    {
        ProfileField.Int("SpaceMissionCnt", count), ProfileField.Time("SpaceMissionTime", GameTools.GetUtcNow()),
    };
}
