/*
 * Tests the player's profile, the update notice with its prize, the word filter and the privacy
 * consent, in three classes that each own a TestWorld. Managers are fetched and loaded explicitly,
 * and again after each Restart, to show what was stored. The profile tests collect uploads in a
 * list through a static hook. The update tests write a remote configuration file first and then
 * start the managers in a fixed order.
 */
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Player;

namespace Cubefall.Tests.Player;

public class UserProfileTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly List<ProfileField> _uploads = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the TestWorld already exists when the
    /// hook is set.
    /// </summary>
    public UserProfileTests() => ProfileUpload.Upload = _uploads.Add;

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_first_start_makes_a_default_name_and_a_random_portrait_and_keeps_them()
    {
        var names = UserNameManager.GetInstance();
        names.Load();
        var portraits = UserPortraitManager.GetInstance();
        portraits.Load();

        Assert.Matches("^Player_[0-9a-z]{4}$", names.GetUserName());
        Assert.InRange(portraits.GetPortraitId(), 0, 8);
        Assert.Equal(new ProfileField("PortraitId", ProfileFieldKind.Int, IntValue: portraits.GetPortraitId()), Assert.Single(_uploads));

        var (name, id) = (names.GetUserName(), portraits.GetPortraitId());
        _w.Restart();
        // The hook is set again after the restart so that an upload by the second start would land
        // in the same list and break the final count of one.
        ProfileUpload.Upload = _uploads.Add;
        UserNameManager.GetInstance().Load();
        UserPortraitManager.GetInstance().Load();
        Assert.Equal(name, UserNameManager.GetInstance().GetUserName());
        Assert.Equal(id, UserPortraitManager.GetInstance().GetPortraitId());
        Assert.Single(_uploads); // nothing picked again
    }

    /// <summary>
    /// The plain set keeps the space but drops "!" and "·"; the extended set keeps those two and
    /// still drops "ë". The flag tells whether nothing was dropped, so an empty text counts as
    /// fully kept.
    /// </summary>
    [Theory]
    [InlineData("ab c!", false, "ab c", false)]
    [InlineData("ab c!", true, "ab c!", true)]
    [InlineData("Zoë·x", false, "Zox", false)]
    [InlineData("Zoë·x", true, "Zo·x", false)]
    [InlineData("", false, "", true)]
    public void Filter_characters_keeps_only_the_chosen_set(string text, bool extended, string expected, bool allKept)
    {
        Assert.Equal(expected, UserNameManager.FilterCharacters(text, out var kept, extended));
        Assert.Equal(allKept, kept);
    }

    [Fact]
    public void An_unknown_portrait_id_answers_the_first_portrait()
    {
        var portraits = UserPortraitManager.GetInstance();
        portraits.Load();
        // Ids run from 0 to 8. One outside that range, as another player's record might hold,
        // gives portrait 0 and no exception.
        Assert.Equal(new PortraitInfo(0, "player-head-icon-0"), portraits.GetPortrait(42));
        Assert.Equal("player-head-icon-8", portraits.GetPortrait(8).spriteName);
    }

    [Fact]
    public void Setting_a_name_persists_and_uploads_it()
    {
        var names = UserNameManager.GetInstance();
        names.Load();
        names.SetUserName("Mira");
        names.SetHasInputName(1);
        names.SetChangeNameTimes(2);
        // Three setter calls make two uploads of the name, so one of the two calls after
        // SetUserName sends it again.
        Assert.Equal(new[] { "Mira", "Mira" }, _uploads.Where(u => u.Key == "Name").Select(u => u.TextValue));
        _w.Restart();
        var again = UserNameManager.GetInstance();
        again.Load();
        Assert.Equal(("Mira", 1, 2), (again.GetUserName(), again.GetHasInputName(), again.GetChangeNameTimes()));
    }

    [Fact]
    public void The_archive_lists_twenty_fields_in_order()
    {
        ProgressManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
        UserNameManager.GetInstance().Load();
        UserPortraitManager.GetInstance().Load();

        var fields = PlayerProfileFields.BuildArchiveFields();

        // The comparison covers order as well as names, so adding, removing or moving a field
        // breaks it on purpose.
        Assert.Equal(new[]
        {
            "PortraitId", "Name", "FbId", "CurLevel", "Coin", "PreProp1", "PreProp2", "PreProp3", "Prop1", "Prop2",
            "Prop3", "Life", "Life_Infinite", "Remove_Ads", "HasRating", "GoldPortrait", "TotalStarNum", "TeamId",
            "TeamName", "RoundCompCnt",
        }, fields.Select(f => f.Key));
        Assert.Equal(100, fields.Single(f => f.Key == "Coin").IntValue);
        // Values the player does not have are sent as DateTime.MinValue or an empty text; the
        // field itself is not left out.
        Assert.Equal(DateTime.MinValue, fields.Single(f => f.Key == "GoldPortrait").TimeValue);
        Assert.Equal("", fields.Single(f => f.Key == "TeamId").TextValue);
        // The record is shown to other players: it never carries the device id, which logs this player in.
        Assert.Equal("", fields.Single(f => f.Key == "FbId").TextValue);
        Assert.DoesNotContain(fields, f => f.TextValue.Contains(NativeBridge.GetUniqueId(), StringComparison.Ordinal));
        Assert.Equal(new[] { "SkyRaceCnt", "SkyRaceTime" }, PlayerProfileFields.BuildSkyRaceScoreFields(3).Select(f => f.Key));
    }
}

public class VersionUpdateManagerTests : IDisposable
{
    private readonly TestWorld _w = new(appVersion: 120);

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The configuration value is itself JSON inside a JSON string, so its quotes need a backslash
    /// in the file and more escaping in this source. Call it before Start, which loads the
    /// announcement.
    /// </summary>
    private void Announce(int version, int status) =>
        File.WriteAllText(_w.File("remote_config.json"),
            "{\"version_update\": \"{\\\"version_code\\\":" + version + ",\\\"status\\\":" + status +
            ",\\\"goldNum\\\":50,\\\"hammerNum\\\":2,\\\"live_Infinite_Time\\\":30}\"}");

    /// <summary>
    /// Player data loads before the version manager, as the prize is paid into that record.
    /// </summary>
    private VersionUpdateManager Start()
    {
        MobileAnalyticsManager.GetInstance().Init();
        ProgressManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
        var v = VersionUpdateManager.GetInstance();
        v.Load();
        return v;
    }

    [Fact]
    public void The_notice_shows_until_the_new_version_runs_and_its_prize_is_paid_once()
    {
        Announce(125, 1);
        var v = Start();
        Assert.True(v.ShouldShowUpdate());
        Assert.False(v.HasUpdatePrize()); // still the old version

        // The version is changed before the restart so that the next start runs as the updated
        // game.
        _w.AppVersion = 125;
        _w.Restart();
        v = Start();
        Assert.False(v.ShouldShowUpdate());
        Assert.True(v.HasUpdatePrize());

        var paid = v.ClaimPrize();
        var d = PlayerDataManager.GetInstance().GetData();
        // The prize adds to the defaults: 100 + 50 = 150 gold and 1 + 2 = 3 hammers, and its 30
        // minutes start infinite lives.
        Assert.Equal((50, 150, 3), (paid.goldNum, d.Gold, d.HammerNum));
        Assert.True(PlayerDataManager.GetInstance().IsInfiniteLivesRunning());
        Assert.False(v.HasUpdatePrize());

        var again = v.ClaimPrize();
        Assert.Equal(0, again.goldNum);
        Assert.Equal(150, d.Gold);

        // A claim has to be stored as well; if it were remembered only in memory, this start would
        // offer the prize again.
        _w.Restart();
        Assert.False(Start().HasUpdatePrize());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Other_statuses_announce_nothing(int status)
    {
        Announce(125, status);
        var v = Start();
        Assert.False(v.ShouldShowUpdate());
        Assert.Equal("", Services.Prefs.GetString(VersionUpdateManager.KeyPrizeInfo));
    }

    [Fact]
    public void After_a_downgrade_the_highest_version_seen_hides_the_notice()
    {
        // Version 126 runs once so that it is remembered. Back on 125 the announced 126 is newer
        // than the running version, and only the remembered number hides the notice.
        _w.AppVersion = 126;
        _w.Restart();
        Start();
        _w.AppVersion = 125;
        _w.Restart();
        Announce(126, 1);
        Assert.False(Start().ShouldShowUpdate());
    }

    [Fact]
    public void Malformed_announcements_and_prizes_are_ignored()
    {
        File.WriteAllText(_w.File("remote_config.json"), "{\"version_update\": \"{not json\"}");
        // Both sources are broken, the announcement and the stored prize, so each must be caught
        // on its own and leave the manager usable.
        Services.Prefs.SetString(VersionUpdateManager.KeyPrizeInfo, "[1,2");
        using var _ = LoggedErrors.Expect("VersionUpdate mPrizeData", "VersionUpdateManager：");
        var v = Start();
        Assert.False(v.ShouldShowUpdate());
        Assert.False(v.HasUpdatePrize());
    }
}

public class SensitiveWordFilterTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Letters match without regard to case and may have at most one other character between them,
    /// so "a-b-c" is blocked and "a--bc" is not. In "aabc" the second a counts as that one
    /// character. A star in a word needs no character in the text: "a*b" matches "ab".
    /// </summary>
    [Theory]
    [InlineData("abc", "xAbC", true)]
    [InlineData("abc", "a-b-c", true)]
    [InlineData("abc", "a--bc", false)]
    [InlineData("ab", "a..ab", false)]  // the first a is taken and the b after it is too far; no later start is tried
    [InlineData("abc", "aabc", true)]
    [InlineData("abc", "xab", false)]   // the last letter is missing
    [InlineData("a*b", "xaby", true)]
    [InlineData("abc", "ab", false)]
    [InlineData("abc", "", false)]
    public void Blocked_words_match_with_one_character_between_letters(string word, string text, bool blocked)
    {
        var f = SensitiveWordFilter.GetInstance();
        // SetWords goes to the shared instance that the static CheckOrMask reads, so it must come
        // before the check.
        f.SetWords(new[] { word });
        Assert.Equal(blocked, SensitiveWordFilter.CheckOrMask(text, 1, "*"));
    }

    [Fact]
    public void Without_the_word_list_every_text_passes()
    {
        var f = SensitiveWordFilter.GetInstance();
        Assert.False(SensitiveWordFilter.CheckOrMask("anything", 1, "*"));
        // A word with no letters in it must be ignored; matched literally, an empty word would be
        // found in every text.
        f.SetWords(new[] { "*", "" });
        Assert.False(SensitiveWordFilter.CheckOrMask("anything", 1, "*"));
    }

    [Fact]
    public void Privacy_consent_starts_off_and_stays_accepted()
    {
        var p = PrivacyManager.GetInstance();
        p.Load();
        Assert.False(p.IsAccepted());
        // No save follows before the restart, so Accept must store the consent itself.
        p.Accept();
        _w.Restart();
        var again = PrivacyManager.GetInstance();
        again.Load();
        Assert.True(again.IsAccepted());
    }
}
