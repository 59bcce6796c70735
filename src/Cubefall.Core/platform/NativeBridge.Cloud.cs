/*
 * Turns single changes to the player record into small JSON objects and hands them to the delegate
 * held in State.CloudUpdateUser. The Upload methods only pick member names and values, then pass
 * through SendFragment. With no delegate set, the fragment is logged and dropped, not queued, so
 * that value goes out only if a later call sends it.
 */
using System.Globalization;
using Cubefall.Core.Texts;

namespace Cubefall.Core.Platform;

// The one-field fragments that keep the ranking service's copy of the player record current.
public static partial class NativeBridge
{
    public static void UploadGoldCount(int n) => SendFragment(JsonText.Object(("GoldCount", n)));

    public static void UploadRandomProp1(int n) => SendFragment(JsonText.Object(("RandomProp1", n)));
    public static void UploadRandomProp2(int n) => SendFragment(JsonText.Object(("RandomProp2", n)));
    public static void UploadRandomProp3(int n) => SendFragment(JsonText.Object(("RandomProp3", n)));
    public static void UploadGameProp1(int n) => SendFragment(JsonText.Object(("GameProp1", n)));
    public static void UploadGameProp2(int n) => SendFragment(JsonText.Object(("GameProp2", n)));
    public static void UploadGameProp3(int n) => SendFragment(JsonText.Object(("GameProp3", n)));
    public static void UploadHasRate(int flag) => SendFragment(JsonText.Object(("HasRate", flag)));
    public static void UploadHasRemoveAds(int flag) => SendFragment(JsonText.Object(("HasRemoveAds", flag)));

    public static void UploadUserProgress(int level, int starsCollected, int totalStars) =>
        SendFragment(JsonText.Object(("UserProgress", level), ("StarNumber", starsCollected), ("StarCount", totalStars)));

    /// <summary>
    /// The inner object is already JSON text, so it goes in as Raw to nest as an object, not a
    /// quoted string. Index 7, 3 stars and score 1200 give the member Level_0007 with the text
    /// "7,3,1200".
    /// </summary>
    public static void UploadLevelStarCount(int index, int stars, int score) =>
        SendFragment(JsonText.Object(("Level_StarCount", new JsonText.Raw(JsonText.Object(
            (LevelMemberName(index), string.Join(",", Inv(index), Inv(stars), Inv(score))))))));

    public static void UploadLifeTime(string text) => SendFragment(JsonText.Object(("LifeTime", text ?? "")));

    /// <summary>"Level_" and the index in at least four digits.</summary>
    public static string LevelMemberName(int index) => "Level_" + index.ToString("D4", CultureInfo.InvariantCulture);

    private static string Inv(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void SendFragment(string json)
    {
        // Copied to a local so the null test and the call use the same delegate.
        var sink = State.CloudUpdateUser;
        if (sink != null) sink(json);
        else Engine.Log.Dev("cloud fragment dropped (not logged in): " + json);
    }
}
