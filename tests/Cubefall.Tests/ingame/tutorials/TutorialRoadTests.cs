using Cubefall.Board.Harness;
using Cubefall.App;
using Cubefall.Core.Dev;
using Cubefall.InGame.Tutorials;
using Cubefall.Player;

namespace Cubefall.Tests.InGame.Tutorials;

/// <summary>A new player's first sixteen levels through the screens, the auto-player following every tutorial on the way.</summary>
[SplitWeight(200)]
public class TutorialRoadTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose()
    {
        LaunchOptions.Current = new LaunchOptions();
        _w.Dispose();
    }

    [Fact]
    public void A_new_player_meets_every_tutorial_of_the_first_sixteen_levels_in_order_and_none_locks()
    {
        var host = _w.StartGame();
        // A lost level is played again, so the road may take a few plays more than its sixteen levels.
        var player = ScreenAutoPlayer.Begin(20);
        var seen = new List<string>();
        float propUnlockShown = -1, propUnlockBubble = -1;
        bool Watch()
        {
            if (ScreenAutoPlayer.OpenTutorial() is { } t)
            {
                var name = $"{ProgressManager.GetInstance().CurrentLevel + 1}:{t.GameObject.Name}:{t.mStep}";
                if (seen.Count == 0 || seen[^1] != name) seen.Add(name);
                if (t is GuideWindow_PropUnlock unlock)
                {
                    if (propUnlockShown < 0) propUnlockShown = Engine.Time.TotalTime;
                    if (propUnlockBubble < 0 && unlock.mTip_1!.ActiveInHierarchy)
                    {
                        propUnlockBubble = Engine.Time.TotalTime;
                        Assert.False(unlock.mBlock!.ActiveSelf);
                    }
                }
            }
            return player.ExitCode != null || ProgressManager.GetInstance().CurrentLevel >= 16;
        }

        Assert.True(host.RunUntil(Watch, 3600f), $"the auto-player did not finish: {player.Outcome}; tutorials: {string.Join(" ", seen)}");
        Assert.True(player.ExitCode is null or 0, player.Outcome);
        Assert.Equal(16, ProgressManager.GetInstance().CurrentLevel);

        // The guide of each level with a guide file, the booster announcement over level 7's preview, and the three
        // booster tutorials through their three steps, in the order of the levels.
        var firsts = seen.Select(s => s[..s.LastIndexOf(':')]).Distinct().ToList();
        Assert.Equal(new[]
        {
            "1:GuideWindow_Simple", "2:GuideWindow_Simple", "3:GuideWindow_Simple", "4:GuideWindow_Simple", "5:GuideWindow_Simple",
            "6:GuideWindow_Simple", "7:GuideWindow_PropUnlock", "8:GuideWindow_Simple", "9:GuideWindow_Simple",
            "10:GuideWindow_Hammer", "12:GuideWindow_CrossRocket", "14:GuideWindow_Simple", "15:GuideWindow_Simple",
            "16:GuideWindow_FerrisWheel",
        }, firsts);
        foreach (var booster in new[] { "10:GuideWindow_Hammer", "12:GuideWindow_CrossRocket", "16:GuideWindow_FerrisWheel" })
            Assert.Equal(new[] { booster + ":0", booster + ":1", booster + ":2" }, seen.Where(s => s.StartsWith(booster + ":")).Distinct());
        Assert.InRange(propUnlockBubble - propUnlockShown, GuideWindow_PropUnlock.BlockSeconds, GuideWindow_PropUnlock.BlockSeconds + 0.2f);
    }
}
