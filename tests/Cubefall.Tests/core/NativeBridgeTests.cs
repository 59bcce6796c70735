/*
 * Exercises the static NativeBridge calls against the desktop native layer, inside a test world
 * made for each test and disposed after it. Tests arrange state through stored preferences, the
 * developer override or properties of the desktop layer. The outcome is then read from the
 * returned value, from the lines in Services.PlatformLog, or from the JSON fragments the world
 * collects.
 */
using Cubefall.Analytics;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Platform;

namespace Cubefall.Tests.Core;

public class NativeBridgeTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_unique_id_is_made_once_and_kept_across_restarts()
    {
        var id = NativeBridge.GetUniqueId();
        Assert.Matches("^[0-9a-f]{32}$", id);
        _w.Restart();
        Services.Prefs.DeleteAll(); // even with the preferences gone the device keeps its id
        Assert.Equal(id, NativeBridge.GetUniqueId());
        // The file must hold the bare 32 characters, since even a trailing line break would make
        // this comparison fail.
        Assert.Equal(id, File.ReadAllText(_w.File(DesktopNativeLayer.UniqueIdFile)));
    }

    [Theory]
    [InlineData("abcde", true)]
    [InlineData("", true)]
    [InlineData("abcdef", false)]
    public void A_stored_id_of_five_characters_or_fewer_is_fetched_again(string stored, bool fetched)
    {
        Services.Prefs.SetString(NativeBridge.KeyUniqueId, stored);
        var id = NativeBridge.GetUniqueId();
        // Five characters is the limit: "abcde" is replaced by a fetched id, while "abcdef" comes
        // back unchanged and leaves no getUniqueId line in the log.
        Assert.Equal(fetched, id != stored);
        Assert.Equal(fetched, Services.PlatformLog.Contains("native getUniqueId"));
    }

    [Theory]
    [InlineData("true", 1)]
    [InlineData("it is true", 1)]
    [InlineData("True", 0)]
    [InlineData("false", 0)]
    public void Policy_result_sends_1_only_for_the_exact_substring_true(string text, int sent)
    {
        // The match is case-sensitive and may sit anywhere in the text: "it is true" sends 1,
        // "True" sends 0.
        NativeBridge.SetPolicyResult(text);
        Assert.Equal($"native SetPolicyResult({sent})", Services.PlatformLog.Lines.Last());
    }

    [Theory]
    [InlineData(7, 3, 1200, "{\"Level_StarCount\":{\"Level_0007\":\"7,3,1200\"}}")]
    [InlineData(12345, 1, 0, "{\"Level_StarCount\":{\"Level_12345\":\"12345,1,0\"}}")]
    public void Level_fragments_name_the_level_in_four_digits(int index, int stars, int score, string json)
    {
        // Four digits is a minimum width for the key only: 7 gives Level_0007 but a bare 7 in the
        // value, and 12345 keeps its five digits.
        NativeBridge.UploadLevelStarCount(index, stars, score);
        Assert.Equal(json, Assert.Single(_w.Fragments));
    }

    [Fact]
    public void Fragments_are_written_without_spaces_in_member_order()
    {
        NativeBridge.UploadUserProgress(12, 30, 31);
        NativeBridge.UploadLifeTime("2026-03-10T09:00:00.0000000Z");
        Assert.Equal(new[]
        {
            "{\"UserProgress\":12,\"StarNumber\":30,\"StarCount\":31}",
            "{\"LifeTime\":\"2026-03-10T09:00:00.0000000Z\"}",
        }, _w.Fragments);
    }

    [Fact]
    public void The_developer_override_answers_local_values_even_when_empty()
    {
        using var _ = DevRun.Start();
        MobileAnalyticsManager.GetInstance().Init();
        var debug = OnlineParamDebugManager.GetInstance();
        debug.Entries.Single(e => e.Name == "no_ads").SetLocalValue("FALSE");
        // The letter case tells the sources apart: the remote value is "false", the local one
        // "FALSE". Setting a local value changes nothing until SetUseLocalData(1) is called.
        Assert.Equal("false", NativeBridge.GetRemoteConfigString("no_ads", true)); // switch off: remote value
        debug.SetUseLocalData(1);
        Assert.Equal("FALSE", NativeBridge.GetRemoteConfigString("no_ads", true));
        Assert.True(NativeBridge.IsRemoteRemoveAdsOff());
        // The second argument decides whether the override is consulted: for the same key, true
        // gives the empty local value and false still gives the remote list.
        Assert.Equal("", NativeBridge.GetRemoteConfigString("relive_ad", true)); // no local value
        Assert.StartsWith("br,mx", NativeBridge.GetRemoteConfigString("relive_ad", false));
    }

    [Fact]
    public void Desktop_answers_real_values_and_logs_every_call()
    {
        Assert.Equal(100, NativeBridge.GetAppVersionCode());
        // The expected country is worked out from the current culture, so the test passes under
        // whatever locale the machine has.
        Assert.Equal(DesktopNativeLayer.CountryOf(System.Globalization.CultureInfo.CurrentCulture), NativeBridge.GetCountry());
        Assert.Equal(0, NativeBridge.GetAbTestConfigType());
        Assert.Null(NativeBridge.LoadCampaignInformation());
        NativeBridge.SetLevel(4);
        // The logged level is one higher than the argument: 4 becomes 5.
        Assert.Equal("native SetLevel(5)", Services.PlatformLog.Lines.Last());

        NativeBridge.Enabled = false;
        // With the bridge disabled, a string call answers the four-letter text "null", not a null
        // reference, and the version code falls from 100 to 0.
        Assert.Equal("null", NativeBridge.CallStaticString("getCountry"));
        Assert.Equal(0, NativeBridge.GetAppVersionCode());
    }

    [Fact]
    public void Campaign_text_is_split_on_dashes_else_slashes()
    {
        ((DesktopNativeLayer)Services.Native).CampaignInformation = "US-IAP-Spring";
        // The parts also come back in lower case, so "US" is expected as "us".
        Assert.Equal(new[] { "us", "iap", "spring" }, NativeBridge.LoadCampaignInformation());
        ((DesktopNativeLayer)Services.Native).CampaignInformation = "net/IAP";
        Assert.Equal(new[] { "net", "iap" }, NativeBridge.LoadCampaignInformation());
        ((DesktopNativeLayer)Services.Native).CampaignInformation = "abc";
        // Text with neither separator gives null, not an array with one element.
        Assert.Null(NativeBridge.LoadCampaignInformation());
    }
}
