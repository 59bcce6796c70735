/*
 * Checks the list of planned notifications that PushMessageManager holds in memory and in a file.
 * Start restarts the test world, takes the manager and loads the file, so each call plays a new
 * launch over the same folder. The tests move the world's clock between launches and look at which
 * messages survive the load. After a new Start, work goes on with the manager it returned and not
 * with the earlier one.
 */
using Cubefall.Core.Platform;
using Cubefall.Level;

namespace Cubefall.Tests.Core;

public class PushMessageManagerTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    private PushMessageManager Start()
    {
        _w.Restart();
        var m = PushMessageManager.GetInstance();
        m.Load();
        return m;
    }

    /// <summary>
    /// Read afresh on each use, so it follows each Advance of the clock.
    /// </summary>
    private DateTime Now => _w.Clock.LocalNow;

    [Theory]
    [InlineData(30, 0)]   // the tip due at 24 h has gone by: dropped as past
    [InlineData(23, 0)]   // due within two hours of the start: cancelled and dropped
    [InlineData(20, 1)]   // four hours ahead still: kept
    public void A_later_start_drops_what_is_past_or_due_within_two_hours(int hoursLater, int left)
    {
        var m = Start();
        m.AddNewPlayerTip("t", "x", Now.AddHours(24));
        Assert.Single(m.Messages);

        _w.Clock.Advance(TimeSpan.FromHours(hoursLater));
        m = Start();
        Assert.Equal(left, m.Messages.Count);
        // One more launch at the same clock time finds the same count, so the drop also reached
        // the file.
        Assert.Equal(left, Start().Messages.Count);
    }

    [Fact]
    public void Every_start_leaves_exactly_the_two_enter_game_reminders_it_scheduled()
    {
        // Each round is a launch one day after the last. The reminders of the round before are
        // then still 2 and 6 days ahead, so they are not dropped for being past or too near; a
        // count of 2 means the old pair was taken out for the new one.
        for (int start = 0; start < 3; start++)
        {
            var m = Start();
            var now = Now;
            m.ScheduleEnterGameMessages(new[] { new PushMessageRecord("a", "b", now.AddDays(3)), new PushMessageRecord("a", "b", now.AddDays(7)) });
            var enter = m.Messages.Where(e => e.type == MessageType.user_enter_game).ToList();
            Assert.Equal(2, enter.Count);
            Assert.Equal(now.AddDays(3), enter[0].time);
            Assert.Equal(now.AddDays(7), enter[1].time);
            Assert.All(enter, e => Assert.Equal("channel001", e.channelId));
            _w.Clock.Advance(TimeSpan.FromDays(1));
        }
    }

    [Fact]
    public void The_star_tournament_message_is_refused_when_too_soon_or_already_listed()
    {
        var m = Start();
        m.AddStarTournamentMessage("s", "x", Now.AddHours(1));
        Assert.Empty(m.Messages);
        m.AddStarTournamentMessage("s", "x", Now.AddHours(5));
        // Nine hours is far enough ahead, so this one is refused because the message is already
        // listed, and the time of the first stays.
        m.AddStarTournamentMessage("s", "x", Now.AddHours(9));
        Assert.Single(m.Messages);
        Assert.Equal(Now.AddHours(5), m.Messages[0].time);
    }

    [Fact]
    public void Removing_a_kind_keeps_the_others_and_the_file_follows()
    {
        var m = Start();
        m.AddMessage("c", "x", Now.AddDays(2), MessageType.christmas_4);
        m.AddMessage("c", "x", Now.AddDays(3), MessageType.christmas_5);
        m.AddMessage("c", "x", Now.AddDays(4), MessageType.christmas_4);
        m.RemoveMessages(MessageType.christmas_4);
        Assert.Equal(new[] { MessageType.christmas_5 }, m.Messages.Select(e => e.type));
        Assert.Equal(new[] { MessageType.christmas_5 }, Start().Messages.Select(e => e.type));
    }

    [Theory]
    [InlineData(new byte[] { 5, 0, 0, 0, 255, 255, 255, 255 })]        // five entries promised, half of one there
    [InlineData(new byte[] { 0, 0, 0, 128 })]                           // a negative count
    [InlineData(new byte[] { 1, 0 })]                                   // not even a count
    public void A_damaged_file_is_dropped_and_rewritten_small(byte[] bytes)
    {
        Directory.CreateDirectory(_w.Folder);
        // Written before Start, so that Load is what meets the bad bytes.
        File.WriteAllBytes(_w.File(PushMessageManager.MessageFileName), bytes);
        var m = Start();
        Assert.Empty(m.Messages);
        // An empty list is stored as its count alone, one int of 4 bytes, and the load itself has
        // rewritten the file.
        Assert.Equal(4, new FileInfo(_w.File(PushMessageManager.MessageFileName)).Length);
        m.AddNewPlayerTip("t", "x", Now.AddDays(1));
        Assert.Single(Start().Messages);
    }

    [Fact]
    public void A_time_that_does_not_read_back_is_purged_at_the_next_start()
    {
        // One entry written by hand. The file opens with the count, here 1, and the last string
        // stands where the time goes but is no date, so it cannot be compared with the clock.
        var buffer = new ByteBuffer();
        buffer.InitWrite();
        buffer.WriteInt(1);
        buffer.WriteInt(-1);
        buffer.WriteInt((int)MessageType.new_player_tip);
        buffer.WriteString("channel001");
        buffer.WriteString("the day after tomorrow");
        File.WriteAllBytes(_w.File(PushMessageManager.MessageFileName), buffer.ToArray());
        Assert.Empty(Start().Messages);
    }

    [Fact]
    public void Opened_by_a_notification_reports_by_its_data()
    {
        _w.Restart();
        NotificationsManage.ReportOpenedBy("2");
        NotificationsManage.ReportOpenedBy("11");
        NotificationsManage.ReportOpenedBy("12");
        // Data that is not a number must pass without an exception. Four reports go in and the
        // asserts allow one Adjust line and one push_awake event, so at least two of the four
        // cause neither.
        NotificationsManage.ReportOpenedBy("x");
        Assert.Single(_w.Set.PlatformLog.Lines, l => l.Contains("SetAdjustEvent"));
        var push = _w.Events("push_awake");
        Assert.Single(push);
        Assert.Equal("christmas_8", push[0].Data["push_id"]?.ToString());
    }
}
