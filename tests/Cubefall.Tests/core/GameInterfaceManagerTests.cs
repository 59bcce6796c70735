/*
 * Checks how messages from the native side change the player's data, and when they are handled.
 * The first class calls GameInterfaceManager's callbacks directly, with a delivery stub that
 * records product ids. Purchases begin with NativeBridge.BuyCoins, and the coin, booster and
 * delivery callbacks have an effect only after that call. The second class steps a HeadlessHost to
 * check that queued messages, the ad SDK's answer and the lives timer act on frames.
 */
using Cubefall.App;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Tests.Core;

public class GameInterfaceManagerTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly GameInterfaceManager _gim = new();
    /// <summary>
    /// Product ids in the order the stub received them; an empty list means nothing was handed
    /// over.
    /// </summary>
    private readonly List<int> _delivered = new();

    public GameInterfaceManagerTests()
    {
        // Both managers are loaded first because the callbacks read and change their data. A fresh
        // player has 100 gold and one of each booster, the values expected wherever a message is
        // ignored.
        ProgressManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
        // Returning true reports the product as handed over, which closes the pending purchase.
        GameInterfaceManager.PurchaseDelivery = id => { _delivered.Add(id); return true; };
    }

    public void Dispose()
    {
        // The delivery is static and would otherwise keep adding to this test's list.
        GameInterfaceManager.PurchaseDelivery = null;
        _w.Dispose();
    }

    /// <summary>
    /// Fetched on each use, so the tests read the manager's current data object.
    /// </summary>
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    [Fact]
    public void A_purchase_is_delivered_only_when_started_and_only_once()
    {
        // No purchase has been started, so a success message for product 5 delivers nothing.
        _gim.BuyCoinsOk_CallBack("5");
        Assert.Empty(_delivered);

        NativeBridge.BuyCoins(5, "payload");
        _gim.BuyCoinsOk_CallBack("5");
        // The first message closed the purchase, so the repeat finds nothing pending, and the text
        // that is not a number is ignored.
        _gim.BuyCoinsOk_CallBack("5");
        _gim.BuyCoinsOk_CallBack("five");
        Assert.Equal(new[] { 5 }, _delivered);
        Assert.Contains("native BuyCoins(5, \"payload\")", Services.PlatformLog.Lines);
    }

    [Fact]
    public void A_started_purchase_survives_a_restart_and_a_missing_delivery_keeps_it_pending()
    {
        NativeBridge.BuyCoins(3, "");
        // With no delivery set, the success message cannot hand anything over. The purchase must
        // stay pending through the restart so that the later message delivers product 3.
        GameInterfaceManager.PurchaseDelivery = null;
        _gim.BuyCoinsOk_CallBack("3");
        _w.Restart();
        GameInterfaceManager.PurchaseDelivery = id => { _delivered.Add(id); return true; };
        new GameInterfaceManager().BuyCoinsOk_CallBack("3");
        Assert.Equal(new[] { 3 }, _delivered);
    }

    [Fact]
    public void Restore_gives_back_remove_ads_without_a_delivery_and_leaves_a_started_purchase_pending()
    {
        var data = PlayerDataManager.GetInstance().GetData();
        var gold = data.GetGold();
        // Starts product 0, so the test can show that a restore does not settle it: no delivery,
        // no gold, no pay count, and still pending at the end.
        NativeBridge.BuyCoins(0, "");
        _gim.RestoreBuyOk("");
        _gim.RestoreBuyOk("anything");
        Assert.Empty(_delivered);
        Assert.Equal(1, data.RemoveAds);
        Assert.Equal(gold, data.GetGold());
        Assert.Equal(0, data.GetPayCount());
        Assert.True(PurchaseLedger.GetInstance().IsPending(0));
    }

    /// <summary>
    /// Gold starts at 100 and only a higher number replaces it: 500 is taken, while 50, an equal
    /// 100 and unreadable text leave it alone.
    /// </summary>
    [Theory]
    [InlineData("500", 500)]
    [InlineData("100", 100)] // equal: nothing
    [InlineData("50", 100)]
    [InlineData("5x", 100)]
    [InlineData("", 100)]
    public void UpdateCoins_raises_the_gold_during_a_purchase(string text, int gold)
    {
        NativeBridge.BuyCoins(2, "");
        // Cleared after the purchase starts, so the count covers UpdateCoins alone: one fragment
        // when gold changed, none otherwise.
        _w.Fragments.Clear();
        _gim.UpdateCoins(text);
        Assert.Equal(gold, Data.Gold);
        Assert.Equal(gold != 100 ? 1 : 0, _w.Fragments.Count);
    }

    [Fact]
    public void Coins_and_boosters_from_native_text_need_a_purchase_in_progress()
    {
        // The same calls as in the tests around this one, but without BuyCoins first, so both must
        // be ignored.
        _gim.UpdateCoins("99999");
        _gim.UpdatePropsCount("9,9,9,9,9,9");
        Assert.Equal((100, 1), (Data.Gold, Data.HammerNum));
    }

    [Theory]
    [InlineData("{2,3,4,5,6,7}", true)]
    [InlineData("2,3,4,5,6,7", true)]
    [InlineData("2,3,4,5,6", false)]
    [InlineData("2,3,4,5,6,7,8", false)]
    [InlineData("2,3,x,5,6,7", false)]
    public void Update_props_count_takes_exactly_six_numbers_with_or_without_braces(string text, bool applied)
    {
        NativeBridge.BuyCoins(2, "");
        _gim.UpdatePropsCount(text);
        // Listed in the order of the six numbers in the text. One bad or missing number leaves all
        // of them at 1, so nothing is applied in part.
        var counts = new[] { Data.RandomPosRocket, Data.RandomPosBomb, Data.RandomPosBall, Data.HammerNum, Data.CrossRocketNum, Data.FerrisWheelNum };
        Assert.Equal(applied ? new[] { 2, 3, 4, 5, 6, 7 } : new[] { 1, 1, 1, 1, 1, 1 }, counts);
    }

    /// <summary>
    /// Fourteen fields split by bars. Gold comes first, then the six boosters in the order
    /// UpdatePropsCount uses, so the hammer count is 5. The last field lists levels split by
    /// semicolons, each starting with its index and stars: 3 + 3 + 2 + 1 gives the nine stars
    /// expected below.
    /// </summary>
    private const string Record = "900|2|3|4|5|6|7|1|0|4|12|9|2026-03-11T09:00:00.0000000Z|0,3,500;1,3,400;2,2,300;3,1,200";

    [Fact]
    public void A_ranking_user_record_is_merged()
    {
        var refreshed = 0;
        PlayerDataManager.GetInstance().mAc_Refresh += () => refreshed++;
        Assert.True(_gim.RefreshProgress(Record));
        var p = ProgressManager.GetInstance();
        Assert.Equal(4, p.CurrentLevel);
        Assert.Equal(9, p.GetTotalStars());
        Assert.Equal((900, 5, 12), (Data.Gold, Data.HammerNum, Data.CollectStarNum));
        Assert.True(PlayerDataManager.GetInstance().IsInfiniteLivesRunning());
        Assert.Equal(1, refreshed);
    }

    [Theory]
    [InlineData("900|2|3|4|5|6|7|1|0|4|12|9|")]                                       // too few fields
    [InlineData("900|2|3|4|5|6|7|1|0|four|12|9|x|0,3,500")]                           // a bad number
    [InlineData("900|2|3|4|5|6|7|1|0|4|12|9|x|0,3,500;1,bad,400")]                     // a bad level entry
    public void A_ranking_user_record_that_does_not_read_changes_nothing(string text)
    {
        // Gold is the first field, yet it stays at 100 although the fault comes later, so a record
        // is taken whole or not at all.
        Assert.False(_gim.RefreshProgress(text));
        Assert.Equal(0, ProgressManager.GetInstance().CurrentLevel);
        Assert.Equal(100, Data.Gold);
    }

    [Fact]
    public void A_backend_record_behind_the_local_level_still_merges_the_archive_and_name()
    {
        var names = UserNameManager.GetInstance();
        names.Load();
        // Stars on index 9 put the local level at 10, ahead of the archive's 3. Level and stars
        // must then stay local, while coins and name are still taken over.
        ProgressManager.GetInstance().SetStars(9, 1);
        _gim.RefreshProgress_Zarnit(1, new PlayerArchive { CurLevel = 3, TotalStarNum = 9, Coin = 400, Name = "Mira" });
        Assert.Equal(10, ProgressManager.GetInstance().CurrentLevel);
        Assert.Equal(1, ProgressManager.GetInstance().GetTotalStars());
        Assert.Equal(400, Data.Gold);
        Assert.Equal(("Mira", 1), (names.GetUserName(), names.GetHasInputName()));

        // This archive is ahead, so the level moves to 20. It carries only a star total, from
        // which level 0 ends up with three stars.
        _gim.RefreshProgress_Zarnit(1, new PlayerArchive { CurLevel = 20, TotalStarNum = 45 });
        Assert.Equal(20, ProgressManager.GetInstance().CurrentLevel);
        Assert.Equal(3, ProgressManager.GetInstance().GetLevel(0)!.stars);
    }

    [Fact]
    public void The_first_user_record_lists_the_fields_in_order()
    {
        ProgressManager.GetInstance().SetStars(0, 2);
        var sent = new List<string>();
        // Captures what would be sent, to show that AddUser sends once and returns the same text.
        NativeBridge.State.CloudFirstAddUser = sent.Add;
        var json = _gim.AddUser("");
        Assert.Equal(json, Assert.Single(sent));
        // The JSON is compared as text because field order matters. LifeTime holds a time, so only
        // the text on either side of it is checked.
        Assert.StartsWith("{\"OsType\":\"android\",\"FbName\":\"\",\"GoldCount\":100,\"RandomProp1\":1,\"RandomProp2\":1,\"RandomProp3\":1," +
            "\"GameProp1\":1,\"GameProp2\":1,\"GameProp3\":1,\"HasRate\":0,\"HasRemoveAds\":0,\"UserProgress\":1,\"StarNumber\":0,\"StarCount\":2,\"LifeTime\":\"", json);
        Assert.EndsWith("\",\"Level_StarCount\":{\"Level_0000\":\"0,2,0\"}}", json);
    }
}

/// <summary>
/// Uses the world's clock for the host, so running frames also moves the time the game sees.
/// </summary>
public class FrameWiringTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Native_messages_from_another_thread_are_handled_at_the_start_of_a_frame()
    {
        var host = new HeadlessHost(_w.Clock);
        _w.UseHost(host);
        ProgressManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
        var gim = GameInterfaceManager.Create();
        host.RunFrames(1);
        // Without a purchase in progress UpdateCoins would be ignored, and the last check would
        // fail for the wrong reason.
        NativeBridge.BuyCoins(1, "");

        var t = new Thread(() => Services.NativeMessages.Post("UpdateCoins", "777"));
        t.Start();
        // Join makes sure the message is already queued, so gold still at 100 shows that it waits
        // for the frame and is not merely late.
        t.Join();
        Assert.Equal(100, PlayerDataManager.GetInstance().GetData().Gold); // not before the frame
        host.RunFrames(1);
        Assert.Equal(777, PlayerDataManager.GetInstance().GetData().Gold);
        Assert.Same(gim, GameInterfaceManager.GetInstance());
    }

    [Fact]
    public void The_ad_sdk_reports_initialised_on_the_next_frame()
    {
        var host = new HeadlessHost(_w.Clock);
        _w.UseHost(host);
        var reported = false;
        Services.AdSdk.Initialize("key", _ => { reported = true; NativeBridge.SdkState = 1; });
        // Still false straight after Initialize: the callback runs in the next frame, not inside
        // the call.
        Assert.False(reported);
        host.RunFrames(1);
        Assert.True(reported);
        Assert.True(Services.AdSdk.IsInitialized);
        Assert.Equal(1, NativeBridge.SdkState);
    }

    [Fact]
    public void The_lives_loop_ticks_with_the_frames()
    {
        var host = new HeadlessHost(_w.Clock);
        _w.UseHost(host);
        ProgressManager.GetInstance().Load();
        var m = PlayerDataManager.GetInstance();
        m.Load();
        m.GetData().Live = 2;
        // Starts 899 seconds into the wait. Thirty frames of 1/60 s bring it to about 899.5, still
        // short of the next life, which must then arrive within five more seconds.
        m.mLiveRestoreTime = host.Clock.UtcNow.AddSeconds(-899);
        new GameObject("lives").AddComponent<PlayerDataManagerDriver>();

        host.RunFrames(30);
        Assert.Equal(2, m.GetData().Live);
        host.RunUntil(() => m.GetData().Live == 3, 5);
        Assert.Equal(3, m.GetData().Live);
    }
}
