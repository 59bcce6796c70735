/*
 * Tests the check of the device clock against the server's time, the server time an account
 * remembers, and the conversion between dates and the server's milliseconds. The network tests
 * build a rig, start the call inside a frame and then run frames until its callback sets a local
 * variable. Where the difference matters, the host clock is frozen so that passing frames cannot
 * move it. The conversion test needs no rig and calls the static methods directly.
 */
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Platform;
using static Cubefall.Tests.Backend.Wire;

namespace Cubefall.Tests.Backend.Account;

/// <summary>The device clock checked against the server's time, and the server time the account keeps.</summary>
public class ClockTests
{
    private static bool? Check(AccountRig rig)
    {
        // Null means no answer yet, which keeps a check that never calls back apart from one that
        // answers false.
        bool? answer = null;
        rig.OnFrame(() => rig.Account.ValidateTime(false, ok => answer = ok));
        rig.Until(() => answer != null, "the clock check never answered");
        return answer;
    }

    /// <summary>
    /// The accepted range includes its lower end and excludes its upper one. With deviceAhead -300
    /// the server is set 300 s later than the device and the check passes; with 300 it is set 300 s
    /// earlier and the check fails.
    /// </summary>
    [Theory]
    [InlineData(-300, true)]
    [InlineData(-299, true)]
    [InlineData(299, true)]
    [InlineData(300, false)]
    [InlineData(-301, false)]
    public void The_device_clock_passes_from_300_s_behind_the_server_to_just_under_300_s_ahead(int deviceAhead, bool valid)
    {
        using var rig = new AccountRig();
        // The device's clock stands still while the reply comes, so the difference is exactly the one set.
        rig.Host.ClockFollowsFrames = false;
        rig.Server!.Time.Now = rig.World.Clock.UtcNow.AddSeconds(-deviceAhead);

        Assert.Equal(valid, Check(rig));
    }

    [Fact]
    public void With_the_check_switched_off_it_passes_without_a_request()
    {
        using var rig = new AccountRig(AccountRig.Backend.Peer);
        // Set after the rig is built, because its constructor installs the host whose services
        // hold the preferences.
        Services.Prefs.SetInt(AdConfig.KeyEnableValidateTime_zvh, 0);

        Assert.True(Check(rig));
        Assert.Empty(rig.Peer!.Requests);
    }

    [Theory]
    [InlineData(503)]
    [InlineData(200)]
    public void No_reply_or_a_code_other_than_200_fails_the_check(int status)
    {
        using var rig = new AccountRig(AccountRig.Backend.Peer);
        var mask = Cubefall.Backend.Sdk.Config.BackendSettings.Load(rig.World.Folder).BodyMask;
        // The reply carries the device's own time, so in the 200 case only the code 500 inside the
        // body can fail the check.
        var now = new DateTimeOffset(rig.World.Clock.UtcNow).ToUnixTimeMilliseconds();
        rig.Peer!.Answer = _ => status == 200
            ? new ScriptedPeer.Reply(Body: Cubefall.Backend.Sdk.Config.BodyMask.Apply(Reply(500, now), mask))
            : new ScriptedPeer.Reply(Status: status);
        // An error line is expected just for the reply that arrives with a bad code; for the 503
        // the variable is null, which a using declaration accepts.
        using var _ = status == 200 ? LoggedErrors.Expect("执行ZarnitSdk.QueryServerTime返回错误码:500") : null;

        Assert.False(Check(rig));
    }

    [Fact]
    public async Task The_server_time_is_the_minimum_until_a_query_succeeds_and_while_one_runs()
    {
        using var rig = new AccountRig();
        rig.Host.ClockFollowsFrames = false;
        Assert.Equal(DateTime.MinValue, rig.Account.GetServerTime());

        var done = false;
        rig.OnFrame(() => rig.Run(rig.Account.QueryServerTime(false), () => done = true));
        rig.Until(() => done, "the query never ended");
        // Server time travels as whole milliseconds, so the finer ticks of the clock may be lost.
        Assert.Equal(rig.Server!.Time.Now, rig.Account.GetServerTime(), TimeSpan.FromMilliseconds(1));

        // A second query empties it while it runs, and a failed one leaves it empty.
        await rig.Server.DisposeAsync();
        done = false;
        rig.OnFrame(() =>
        {
            rig.Run(rig.Account.QueryServerTime(false), () => done = true);
            // Asserted in the same action that starts the query, so the time kept from the first
            // query has to be gone before this one ends.
            Assert.Equal(DateTime.MinValue, rig.Account.GetServerTime());
        });
        rig.Until(() => done, "the failed query never ended");
        Assert.Equal(DateTime.MinValue, rig.Account.GetServerTime());
    }

    [Fact]
    public void A_utc_and_a_local_date_time_of_one_instant_give_the_same_milliseconds_in_winter_and_in_summer()
    {
        // Central European time: +1 h in winter, +2 h from the last Sunday of March to the last Sunday of October.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test/Central", TimeSpan.FromHours(1), "Test", "Test", "Test Summer", new[] { rule });
        foreach (var utc in new[] { new DateTime(2026, 1, 15, 12, 0, 0, DateTimeKind.Utc), new DateTime(2026, 7, 15, 12, 0, 0, DateTimeKind.Utc) })
        {
            // The conversion to a custom zone returns an unspecified kind, so it is marked Local
            // to be read as zone time. 12:00 UTC becomes 13:00 in January and 14:00 in July, and
            // both must map back to the same instant.
            var local = DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, zone), DateTimeKind.Local);
            var expected = new DateTimeOffset(utc).ToUnixTimeMilliseconds();
            Assert.Equal(expected, ZarnitBase._dateTimeToServerTime(utc, zone));
            Assert.Equal(expected, ZarnitBase._dateTimeToServerTime(local, zone));
            Assert.Equal(utc, ZarnitBase._serverTimeToDateTime(expected));
        }
    }
}
