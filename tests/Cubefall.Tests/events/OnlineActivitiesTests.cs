/*
 * The list of timed online activities comes from a remote text, with the last good text kept in
 * the preferences. The tests feed the manager through a replaced analytics link, call Refresh and
 * check the parsed list, the lookup by type and time, and what was kept. The three unusual inputs
 * differ: an empty string falls back to the kept text, malformed text changes nothing, and an
 * empty array clears the list.
 */
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Events;

namespace Cubefall.Tests.Events;

public class OnlineActivitiesTests : IDisposable
{
    private readonly EventTestWorld _w = new();
    private string _remote = "";

    public OnlineActivitiesTests() => UseRemote();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The lambda reads the field when it is called, so a test only has to change _remote before
    /// Refresh. The restart test installs the link again afterwards.
    /// </summary>
    private void UseRemote() => AnalyticsLink.Install(AnalyticsLink.Current with
    {
        RemoteString = key => key == OnlineActivitiesManager.RemoteKey ? _remote : "",
    });

    private static OnlineActivitiesManager Manager => OnlineActivitiesManager.GetInstance();

    private const string TwoZooRuns =
        """[{"type":1,"guid":"zoo_a","start_time":0,"end_time":86400},{"type":1,"guid":"zoo_b","start_time":3600,"end_time":7200},{"type":9,"guid":"odd","start_time":0,"end_time":86400}]""";

    /// <summary>
    /// Unix second 0 as a wall clock at UTC+8 reads 08:00 on 1 January 1970, so start_time 0 must
    /// parse to this value.
    /// </summary>
    private static readonly DateTime Epoch8 = new(1970, 1, 1, 8, 0, 0);

    [Fact]
    public void The_list_reads_its_times_as_utc_plus_8_wall_clock_and_the_first_of_overlapping_runs_wins()
    {
        Assert.Null(Manager.FindActivity(OnlineActivityType.zoo_marathon, Epoch8.AddHours(2)));
        _remote = TwoZooRuns;
        Manager.Refresh();
        Assert.Equal(Epoch8, Manager.GetActivities()[0].startTime);
        Assert.Equal("zoo_a", Manager.FindActivity(OnlineActivityType.zoo_marathon, Epoch8.AddHours(2))?.guid);
        // Both ends are exclusive: zoo_a is not found exactly at its start, nor at second 86400,
        // one day later.
        Assert.Null(Manager.FindActivity(OnlineActivityType.zoo_marathon, Epoch8));
        Assert.Null(Manager.FindActivity(OnlineActivityType.zoo_marathon, Epoch8.AddDays(1)));
        Assert.Null(Manager.FindActivity(OnlineActivityType.luck_draw, Epoch8.AddHours(2)));
        // Type 9 is kept in the list and found by its number through a cast.
        Assert.Equal("odd", Manager.FindActivity((OnlineActivityType)9, Epoch8.AddHours(2))?.guid);
        Assert.Equal(TwoZooRuns, Services.Prefs.GetString(OnlineActivitiesManager.KeyActiveInfo));
    }

    [Fact]
    public void An_empty_remote_value_uses_the_kept_list_after_a_restart()
    {
        _remote = TwoZooRuns;
        Manager.Refresh();
        _w.Restart();
        UseRemote();
        // With no remote text, the three activities can only come from what the first refresh
        // stored.
        _remote = "";
        Manager.Refresh();
        Assert.Equal(3, Manager.GetActivities().Count);
    }

    [Fact]
    public void A_malformed_text_keeps_the_list_and_the_cache_and_logs_one_line()
    {
        _remote = TwoZooRuns;
        Manager.Refresh();
        _remote = "[{\"type\":";
        // The broken text is refused before anything is replaced, so both the list and the kept
        // text still hold the earlier value.
        using (var errors = LoggedErrors.Expect("OnlineActivitiesManager:"))
            Manager.Refresh();
        Assert.Equal(3, Manager.GetActivities().Count);
        Assert.Equal(TwoZooRuns, Services.Prefs.GetString(OnlineActivitiesManager.KeyActiveInfo));
    }

    [Fact]
    public void An_empty_array_empties_the_list_and_is_kept()
    {
        _remote = TwoZooRuns;
        Manager.Refresh();
        // An empty array is valid content, unlike an empty string, so it replaces the list and
        // overwrites the kept text.
        _remote = "[]";
        Manager.Refresh();
        Assert.Empty(Manager.GetActivities());
        Assert.Equal("[]", Services.Prefs.GetString(OnlineActivitiesManager.KeyActiveInfo));
    }
}
