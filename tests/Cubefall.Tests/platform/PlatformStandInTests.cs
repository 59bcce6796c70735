/*
 * Tests the desktop counterparts of the game's native services: the analytics log, native calls,
 * the browser and mail openers, the social kit and the message queue. Tests that touch disk work
 * in a temporary folder belonging to the test instance and point the class under test at it.
 * Results are read from written files, from the lines of a PlatformLog, or from the process-wide
 * engine log, which has to be emptied before it is counted. Time comes from a fake clock where a
 * reply has a delay; only the browser test waits for a real process.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Cubefall.Platform;

namespace Cubefall.Tests.Platform;

public class PlatformStandInTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so the GUID gives each
    /// case its own folder and Dispose can delete it whole.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "cubefall-test-" + Guid.NewGuid().ToString("N"));

    public PlatformStandInTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_analytics_log_rotates_and_keeps_every_line_valid()
    {
        var log = new AnalyticsLog(_dir) { RotateBytes = 2000 };
        // Forty entries outgrow the 2000 bytes, which forces a rotation. The text holds a newline,
        // quotes and non-ASCII characters, so an unescaped newline would split an entry into two
        // lines that fail to parse below.
        for (var i = 0; i < 40; i++) log.Append("behaviour", "event", "e" + i, new JsonObject { ["i"] = i, ["text"] = "line\n\"quoted\" ü 你" });
        var current = StrictLines(Path.Combine(_dir, AnalyticsLog.FileName));
        var rotated = StrictLines(Path.Combine(_dir, AnalyticsLog.FileName + ".1"));
        Assert.True(new FileInfo(Path.Combine(_dir, AnalyticsLog.FileName)).Length <= 2000);
        foreach (var line in rotated.Concat(current)) JsonDocument.Parse(line).Dispose();
        // The newest entry has to be in the current file, not in the rotated one, while the
        // entries in memory still number all 40.
        Assert.Equal("e39", JsonDocument.Parse(current.Last()).RootElement.GetProperty("name").GetString());
        Assert.Equal(40, log.Entries.Count);
    }

    [Fact]
    public void An_analytics_log_that_cannot_write_warns_once_and_keeps_its_entries_in_memory()
    {
        // A plain file stands where the log expects its folder, so writing fails on any platform
        // without changing permissions.
        var blocked = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(blocked, "a file in place of the data folder");
        Cubefall.Engine.Log.ClearRecent();
        var log = new AnalyticsLog(blocked);
        for (var i = 0; i < 5; i++) log.Append("behaviour", "event", "e" + i, new JsonObject());
        Assert.Single(Cubefall.Engine.Log.RecentLines(), l => l.Contains("analytics log: cannot write", StringComparison.Ordinal));
        Assert.Equal(5, log.Entries.Count);
    }

    /// <summary>The lines of a file read as a strict reader does: UTF-8 that fails on bad bytes, a byte-order mark kept as a character.</summary>
    private static string[] StrictLines(string path)
    {
        // GetString does not strip a byte-order mark, so one at the start of a file would stay in
        // the first line and make its JSON parse fail.
        var text = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(File.ReadAllBytes(path));
        return text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void A_damaged_unique_id_file_is_replaced_and_unreadable_json_is_kept_raw()
    {
        File.WriteAllText(Path.Combine(_dir, DesktopNativeLayer.UniqueIdFile), "not-a-guid");
        var native = new DesktopNativeLayer(_dir, new PlatformLog(), 3);
        var id = native.CallStaticString("getUniqueId");
        Assert.Matches("^[0-9a-f]{32}$", id);
        // A second layer over the same folder must read back the id that the first one wrote in
        // place of the damaged file.
        Assert.Equal(id, new DesktopNativeLayer(_dir, new PlatformLog()).CallStaticString("getUniqueId"));
        Assert.Equal("{oops", AnalyticsLog.ObjectOf("{oops")["raw"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("en-US", "us")]
    [InlineData("de-DE", "de")]
    [InlineData("pt-BR", "br")]
    [InlineData("zh-Hans-CN", "cn")]
    [InlineData("fr", "")]
    [InlineData("", "")]
    public void The_device_country_is_the_region_of_the_locale_and_empty_without_one(string culture, string country)
    {
        // The empty name gives the invariant culture and "fr" a neutral one; neither has a region.
        // "zh-Hans-CN" shows that the region is not simply the second part of the name.
        var native = new DesktopNativeLayer(_dir, new PlatformLog(), 3) { Culture = () => System.Globalization.CultureInfo.GetCultureInfo(culture) };
        Assert.Equal(country, native.CallStaticString("getCountry"));
    }

    [Theory]
    [InlineData("support@cubefall.example", true)]
    [InlineData("a.b-c+d@mail.example.org", true)]
    [InlineData("no-at.example", false)]
    [InlineData("two@@example.org", false)]
    [InlineData("x@nohost", false)]
    [InlineData("x@example.org?cc=evil@example.org", false)]
    [InlineData("x@example.org --help", false)]
    [InlineData("", false)]
    public void Only_a_plain_mail_address_opens_a_mail(string address, bool taken)
    {
        var log = new PlatformLog();
        Assert.Equal(taken, new WebBrowser(log).OpenMail(address, "Hi there"));
        Assert.Single(log.Lines, l => l.StartsWith(taken ? "mail Open" : "mail refused", StringComparison.Ordinal));
    }

    /// <summary>
    /// The three openers cover a program that cannot be started, one that starts and exits with a
    /// failure, and one that exits with success.
    /// </summary>
    [Theory]
    [InlineData("/nonexistent/opener", true)]
    [InlineData("false", true)]
    [InlineData("true", false)]
    public void An_address_the_desktop_cannot_open_is_told_so_the_game_can_show_it(string opener, bool told)
    {
        var browser = new WebBrowser(new PlatformLog()) { StartsProcess = true, OpenerProgram = opener };
        using var heard = new SemaphoreSlim(0);
        string? address = null;
        // The address is stored before the release, so the test thread sees it once its wait has
        // succeeded.
        browser.NotOpened += a => { address = a; heard.Release(); };
        browser.Open("https://cubefall.example/privacy");
        // An expected event ends the wait as soon as it comes, with 30 s only as a limit. Silence
        // can only be shown by waiting out the full 2 s.
        Assert.Equal(told, heard.Wait(TimeSpan.FromSeconds(told ? 30 : 2)));
        if (told) Assert.Equal("https://cubefall.example/privacy", address);
    }

    [Fact]
    public void The_feedback_mail_and_the_rating_open_through_the_browser_of_the_native_layer()
    {
        var log = new PlatformLog();
        var native = new DesktopNativeLayer(_dir, log, 3) { Browser = new WebBrowser(log) };
        native.CallStatic("onSendMail");
        native.CallStatic("on_Rate");
        Assert.Contains($"mail Open(\"{DesktopNativeLayer.SupportMail}\")", log.Lines);
        Assert.Contains($"browser Open(\"{DesktopNativeLayer.StorePage}\")", log.Lines);
    }

    [Fact]
    public void The_social_stand_in_makes_nothing_on_the_frames_before_its_reply_is_due()
    {
        var clock = new Cubefall.Engine.FakeClock();
        var messages = new NativeMessageQueue();
        var social = new DesktopSocialSdk(new PlatformLog(), clock, messages) { DeveloperAccount = new SocialProfile("1001", "Robin") };
        social.FollowPage();
        // This first Tick runs before the measurement, so one-time allocations do not count
        // against the 60 idle frames.
        social.Tick();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) social.Tick();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, social.Pending);
        Assert.Equal(0, messages.Pending);
        clock.Advance(TimeSpan.FromSeconds(DesktopSocialSdk.FollowDelaySeconds));
        social.Tick();
        Assert.Equal(0, social.Pending);
        Assert.Equal(1, messages.Pending);
    }

    [Fact]
    public void Messages_wait_for_a_receiver_and_are_drained_in_order()
    {
        var q = new NativeMessageQueue();
        q.Post("A", "1");
        q.Post("B", "2");
        q.Tick(); // no receiver yet
        Assert.Equal(2, q.Pending);
        var got = new List<string>();
        q.Receiver = (m, t) =>
        {
            got.Add(m + t);
            // C is posted during the drain of A and B, so it must stay queued until the next Tick;
            // draining until empty would deliver it in the same frame.
            if (m == "A") q.Post("C", "3"); // posted while draining: next frame
        };
        q.Tick();
        Assert.Equal(new[] { "A1", "B2" }, got);
        q.Tick();
        Assert.Equal("C3", got.Last());
    }
}
