/*
 * Checks how the Christmas tree is earned, fetched and forgotten, and how its push reminders
 * follow. SetCanReceive marks the tree as earned and schedules reminders in PushMessageManager,
 * while Claim fetches it within its dates and clears them. Both managers keep their state across a
 * restart, so Restart loads the push messages again before a test looks at them.
 */
using Cubefall.Core.Platform;
using Cubefall.Events;

namespace Cubefall.Tests.Events.Snowman;

public class ChristmasTree2021ManagerTests : IDisposable
{
    private readonly EventTestWorld _w = new("2021-12-27T10:00:00");

    public ChristmasTree2021ManagerTests() => PushMessageManager.GetInstance().Load();

    public void Dispose() => _w.Dispose();

    private void Restart()
    {
        _w.Restart();
        PushMessageManager.GetInstance().Load();
    }

    private static ChristmasTree2021Manager Tree => ChristmasTree2021Manager.GetInstance();

    /// <summary>
    /// Compares enum values, so types ordered before christmas_4 are left out and the manager's own
    /// order is kept.
    /// </summary>
    private static List<MessageType> Scheduled() =>
        PushMessageManager.GetInstance().Messages.Select(m => m.type).Where(t => t >= MessageType.christmas_4).ToList();

    [Theory]
    [InlineData("2021-12-27T10:00:00", new[] { MessageType.christmas_6, MessageType.christmas_7, MessageType.christmas_8 })]
    [InlineData("2021-12-28T10:00:00", new[] { MessageType.christmas_7, MessageType.christmas_8 })]
    [InlineData("2021-12-20T10:00:00", new[] { MessageType.christmas_4, MessageType.christmas_5, MessageType.christmas_6, MessageType.christmas_7, MessageType.christmas_8 })]
    public void Earning_the_tree_schedules_the_reminders_more_than_two_hours_ahead_once(string at, MessageType[] expected)
    {
        // The earlier the tree is earned, the more reminders remain: five on the 20th, three on
        // the 27th and two on the 28th, always the latest ones.
        _w.At(at);
        Tree.SetCanReceive(1);
        Assert.Equal(expected, Scheduled());
        Assert.Equal(expected.Select(t => t.ToString()), _w.World.Events("push_setting").Select(e => e.Data["push_id"]?.ToString()));

        // Earned a second time (another series): nothing new.
        Restart();
        // HasPush is stored, so the new process neither reports nor schedules again. The emptiness
        // check relies on the restart beginning with a fresh event record.
        Tree.SetCanReceive(1);
        Assert.Empty(_w.World.Events("push_setting"));
        Assert.Equal(1, Tree.HasPush);
        Assert.Equal(expected, Scheduled());
    }

    [Theory]
    [InlineData("2021-12-24T23:59:59", false)]
    [InlineData("2021-12-25T00:00:01", true)]
    [InlineData("2022-01-01T23:59:58", true)]
    [InlineData("2022-01-02T00:00:00", false)]
    public void The_tree_is_fetched_from_christmas_to_new_years_day(string at, bool works)
    {
        // Earned on the 20th, the tree has all five reminders. A successful claim removes them,
        // while one outside the dates changes neither them nor HasReceive.
        _w.At("2021-12-20T10:00:00");
        Tree.SetCanReceive(1);
        _w.At(at);
        Assert.Equal(works, Tree.CanClaim());
        Tree.Claim();
        Assert.Equal(works ? 1 : 0, Tree.HasReceive);
        Assert.Equal(works ? 0 : 5, Scheduled().Count);
    }

    [Fact]
    public void After_new_years_day_the_next_start_up_forgets_an_unfetched_tree_but_never_a_received_one()
    {
        // Earned on 27 December but not fetched, the tree is dropped when the managers start on 2
        // January. The received mark set below lives through the same kind of start.
        Tree.SetCanReceive(1);
        _w.At("2022-01-02T00:00:00");
        Restart();
        Assert.Equal(0, Tree.CanReceive);

        Tree.SetHasReceive(1);
        Restart();
        Assert.Equal(1, Tree.HasReceive);
    }
}
