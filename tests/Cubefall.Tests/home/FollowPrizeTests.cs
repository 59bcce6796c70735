/*
 * Plays the follow prize through on a headless map scene: the map opens the offer, the follow
 * button is pressed, the prize is paid, and a second answer is then delivered by hand. The
 * player's level and the desktop social account are set up before the map is entered. Each stage
 * is judged by which window is active, by the item counts and by the stored preference flags.
 */
using Cubefall.App;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Events.Rewards;
using Cubefall.Home;
using Cubefall.Map;
using Cubefall.Platform;
using Cubefall.Player;

namespace Cubefall.Tests.Home;

/// <summary>The follow prize: offered once by the map from level 10, paid once by the native layer's answer.</summary>
public sealed class FollowPrizeTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Gives 1 or 0 and is no tally: a missing panel helper, an unknown window and an inactive one
    /// all give 0.
    /// </summary>
    private static int Count(string window) =>
        PanelHelper.GetInstance()?.FindWindow(window) is { ActiveSelf: true } ? 1 : 0;

    [Fact]
    public void Two_follow_answers_grant_the_prize_once_and_show_the_reward_window_once()
    {
        KeptObjects.Ensure();
        ((DesktopSocialSdk)Services.Social).DeveloperAccount = new SocialProfile("1001", "Robin");
        _f.ReachLevel(12);
        FaceBookPrize.GetInstance().Load();
        _f.EnterMap();
        Assert.True(_f.Host.RunUntil(() => Count(nameof(FaceBookPrizeWindow)) == 1, 3f), "the follow prize was not offered");
        Assert.Equal(1, Services.Prefs.GetInt(FaceBookPrize.KeyPopCount, 0));
        var data = PlayerDataManager.GetInstance().GetData();
        // Taken before the follow, so the later checks compare differences and do not depend on
        // what the profile starts with.
        var (rockets, bombs, balls) = (data.RandomPosRocket, data.RandomPosBomb, data.RandomPosBall);

        _f.Host.RunFrames(30);
        FaceBookPrizeWindow.GetInstance()!.OnFollowButton();
        Assert.True(_f.Host.RunUntil(() => Count("MultiItemGetWindow") == 1, 4f), "the follow was not answered");
        Assert.Equal(0, Count(nameof(FaceBookPrizeWindow)));
        data = PlayerDataManager.GetInstance().GetData();
        Assert.Equal((rockets + 2, bombs + 2, balls + 2), (data.RandomPosRocket, data.RandomPosBomb, data.RandomPosBall));
        Assert.True(PlayerDataManager.GetInstance().GetInfiniteLivesEndTime() > GameTools.GetNow().AddHours(1.9));
        Assert.Equal(1, Services.Prefs.GetInt(FaceBookPrize.KeyHasGetPrize, 0));

        // The reward window closes; a second answer pays nothing and shows nothing.
        _f.Host.RunFrames(10);
        Assert.True(_f.Host.Click("UIRoot/MultiItemGetWindow/mBG"));
        _f.Host.RunFrames(90);
        Assert.Equal(0, Count("MultiItemGetWindow"));
        // Goes straight to the message receiver, because the offer window and its button are
        // already gone.
        GameInterfaceManager.GetInstance()!.Receive("FaceBookPrize_CallBack", "");
        _f.Host.RunFrames(10);
        Assert.Equal(0, Count("MultiItemGetWindow"));
        // Still 2 above the start; a second payment would make it 4.
        Assert.Equal(rockets + 2, PlayerDataManager.GetInstance().GetData().RandomPosRocket);
        Assert.True(_f.Host.RunUntil(() => LongMapLoaded.GetInstance()?.PopupsDone == true, 4f), "the chain did not go on");
    }
}
