using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Events.LevelModes;
using Cubefall.Events.Rewards;
using Cubefall.Player;

namespace Cubefall.Tests.Events;

/// <summary>
/// The daily rewards, the free rewards and a dated event turn their day at the device's local midnight, on a device
/// far from UTC: one that read UTC would turn it hours early or late.
/// </summary>
public class LocalDayBoundaryTests : IDisposable
{
    private readonly EventTestWorld _w = new();

    public void Dispose()
    {
        _w.World.Clock.LocalOffset = TimeSpan.Zero;
        _w.Dispose();
    }

    private void AtLocal(string local, int offsetHours)
    {
        _w.World.Clock.LocalOffset = TimeSpan.FromHours(offsetHours);
        _w.World.Clock.SetUtc(Local(local) - TimeSpan.FromHours(offsetHours));
    }

    private static DateTime Local(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    // Two seconds before local midnight and ten after it, on a device nine hours ahead of UTC and five behind.
    public static TheoryData<int, string, string, bool> Cases()
    {
        var cases = new TheoryData<int, string, string, bool>();
        foreach (var offset in new[] { 9, -5 })
            foreach (var what in new[] { "seven-day prize", "free rewards", "mother's day" })
            {
                cases.Add(offset, what, "2023-05-07T23:59:58", false);
                cases.Add(offset, what, "2023-05-08T00:00:10", true);
            }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_day_turns_at_local_midnight(int offsetHours, string what, string local, bool begun)
    {
        // Each answers whether its new day (or period) has begun at the local time given.
        Func<string, bool> check = what switch
        {
            "seven-day prize" => SevenDayPrizeDue,
            "free rewards" => FreeRewardsReset,
            _ => MotherDayOpen,
        };
        Assert.Equal(begun, check(local));

        bool SevenDayPrizeDue(string local)
        {
            AtLocal("2023-05-07T23:59:50", offsetHours);
            TimeText.Set(Services.Prefs, SevenDayPrize.KeyLastPrizeTime, Local("2023-05-07T23:59:50"));
            Services.Prefs.Save();
            var days = SevenDayPrize.GetInstance();
            for (int start = 0; start < 2; start++)
            {
                _w.Restart();
                PlayerDataManager.GetInstance().Load();
                days.Load();
                days.CountMapLoad();
                days.CountMapLoad();
            }
            AtLocal(local, offsetHours);
            return days.HasPrizeToday();
        }

        bool FreeRewardsReset(string local)
        {
            // All three of the day taken in its last minute; the day ends nine seconds into the next.
            AtLocal("2023-05-07T23:59:00", offsetHours);
            ProgressManager.GetInstance().CurrentLevel = 20;
            PlayerDataManager.GetInstance().Load();
            var free = FreeRewardManager.GetInstance();
            free.Load();
            for (int i = 0; i < 3; i++)
            {
                free.ApplyReward(out _, out _);
                _w.World.Clock.Advance(TimeSpan.FromSeconds(1));
            }
            AtLocal(local, offsetHours);
            free.ResetIfNewDay();
            return free.Progress == 0;
        }

        bool MotherDayOpen(string local)
        {
            AtLocal(local, offsetHours);
            ProgressManager.GetInstance().CurrentLevel = 31;
            EventTestWorld.MapStart();
            return MotherDayCopyManager.GetInstance().IsValid == 1;
        }
    }
}
