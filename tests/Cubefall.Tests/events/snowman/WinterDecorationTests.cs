/*
 * Runs the winter pieces on a live map: the Christmas tree's claim, the flights that carry a piece
 * from its window to the map, and three separate snow effects. The constructor fixes a day in the
 * 2021 season and loads the push messages and the tree before the map is entered, so the map
 * starts from their state. Tests then drive frames by hand, because flights end and the season is
 * checked again only as time passes. Moving the clock alone changes nothing on screen.
 */
using System.Numerics;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Map;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events.Snowman;

/// <summary>The winter pieces on the map: the Christmas tree's window and flight, the decorations and the snow.</summary>
public class WinterDecorationTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public WinterDecorationTests()
    {
        At("2021-12-25T10:00:00");
        EventTestWorld.OpenGates();
        PushMessageManager.GetInstance().Load();
        Tree.Load();
        _f.EnterMap();
    }

    public void Dispose() => _f.Dispose();

    private static ChristmasTree2021Manager Tree => ChristmasTree2021Manager.GetInstance();
    private void At(string local) => _f.World.Clock.SetUtc(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture));
    /// <summary>
    /// Looks the picture up by its object name, whose spelling has to match the scene exactly.
    /// </summary>
    private static bool MapTreeShown => LongMap.GetInstance()!.mChristmasTree_2021!.Transform.Find("mChrismasTree")!.GameObject.ActiveSelf;

    [Fact]
    public void The_claim_flies_the_tree_to_the_map_where_it_stays_and_the_reminders_go()
    {
        At("2021-12-20T10:00:00");
        Tree.SetCanReceive(1);
        At("2021-12-25T10:00:00");
        Assert.False(MapTreeShown);
        int closed = 0;
        ChristmasTree2021Window.OpenWindow(() => closed++);
        _f.Host.RunFrames(30);
        var w = Cubefall.Core.Windows.PanelHelper.GetInstance()!.FindWindow(nameof(ChristmasTree2021Window))!.GetComponent<ChristmasTree2021Window>()!;
        Assert.True(w.mButtonClaim!.ActiveSelf);
        Assert.False(w.mButtonContinue!.ActiveSelf);
        w.OnClaimClicked();
        _f.Host.RunFrames(20);
        // The tree is not marked as received when the claim is clicked but when the flight ends.
        // At this point the window is already hidden, while mark and callback are still
        // outstanding.
        Assert.Equal(0, Tree.HasReceive);
        Assert.False(w.mUI!.ActiveSelf);
        Assert.True(_f.Host.RunUntil(() => closed == 1, 3f));
        Assert.Equal(1, Tree.HasReceive);
        Assert.True(MapTreeShown);
        // Compares by enum order, so it covers christmas_4 and each message type declared with a
        // higher value.
        Assert.DoesNotContain(PushMessageManager.GetInstance().Messages, m => m.type >= MessageType.christmas_4);

        // Opened again it says so and only offers Continue, which closes once its fade ends.
        ChristmasTree2021Window.OpenWindow(() => closed++);
        _f.Host.RunFrames(30);
        Assert.True(w.mButtonContinue.ActiveSelf && !w.mButtonClaim.ActiveSelf && w.mTextYouDoIt!.GameObject.ActiveSelf);
        w.OnContinueClicked();
        Assert.True(_f.Host.RunUntil(() => closed == 2, 2f));
    }

    [Fact]
    public void A_support_order_with_the_tree_shows_it_on_the_map_without_a_claim()
    {
        // The ids already granted are loaded before the orders are set and granted. No frames run
        // after the grant, so the map's tree has to appear within that call.
        var orders = Cubefall.Shop.OrderInquireManager.GetInstance();
        orders.LoadGrantedIds();
        orders.SetOrders([new Cubefall.Shop.OrderDetail { OrderID = "T", christmasTree_2021 = 1 }]);
        orders.GrantOrder("T");
        Assert.True(MapTreeShown);
    }

    [Fact]
    public void Two_flights_run_side_by_side_each_with_its_own_end()
    {
        var a = new GameObject("A").AddComponent<SnowmanJumpToMap>();
        var b = new GameObject("B").AddComponent<ChristmasTree2021JumpToMap>();
        // The ends add 1 and 10, so the sum tells which flight finished. Only one end of each
        // gives 11; a flight ending twice would give 2 or 20 instead.
        int ends = 0;
        a.Jump(() => ends += 1);
        b.Jump(() => ends += 10);
        // Neither flight may be over after 40 frames, which proves that both are under way at the
        // same time.
        _f.Host.RunFrames(40);
        Assert.Equal(0, ends);
        Assert.True(_f.Host.RunUntil(() => ends == 11, 2f));
        Assert.False(a.GameObject.ActiveSelf || b.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_map_snows_in_the_2021_season_and_looks_again_every_ten_seconds()
    {
        var effect = LongMap.GetInstance()!.GameObject.GetComponentInChildren<SnowEffectWindow>()!;
        Assert.True(effect.mSnowObj!.ActiveSelf);
        // This second is the season's excluded end. The effect does not react at once, so 660
        // frames, eleven seconds at 60 a second, carry it past its next ten-second look.
        At("2022-01-02T23:59:59");
        _f.Host.RunFrames(60 * 11);
        Assert.False(effect.mSnowObj.ActiveSelf);
        // The first second inside the season brings the snow back, so the effect must go on
        // checking after it has switched off.
        At("2021-12-10T00:00:01");
        _f.Host.RunFrames(60 * 11);
        Assert.True(effect.mSnowObj.ActiveSelf);
    }

    [Fact]
    public void The_christmas_looks_keep_their_normal_state_and_the_snow_listens_until_the_next_scene_switch()
    {
        // Entering the map has already registered a listener. The snow group stays hidden although
        // the clock says 25 December, so this look does not follow the date alone.
        Assert.True(ChristmasThemeFlag.GetInstance().HasListeners);
        var snow = LongMap.GetInstance()!.GameObject.GetComponentInChildren<ChristmasSnowWidget>()!;
        Assert.False(snow.mSnowGroup!.ActiveSelf);
        ChristmasThemeFlag.GetInstance().ClearListeners();
        Assert.False(ChristmasThemeFlag.GetInstance().HasListeners);
    }

    [Fact]
    public void A_recycle_pass_moves_at_most_one_flake_and_none_while_all_are_above_the_bottom()
    {
        var snow = LongMap.GetInstance()!.GameObject.GetComponentInChildren<DropSnowWidget>(true)!;
        var bottom = snow.mBottom!.LocalPosition.Y;
        // With each flake 10 above the bottom there is nothing to recycle, and the pass reports
        // false.
        foreach (var flake in snow.mSnowElementList) flake.Transform.LocalPosition = new Vector3(0, bottom + 10, 0);
        Assert.False(snow.RecycleOne());
        // Two flakes are now below the bottom. The pass takes the first in list order, index 3, up
        // to the top's height and leaves index 5 for a later pass.
        snow.mSnowElementList[3].Transform.LocalPosition = new Vector3(0, bottom - 10, 0);
        snow.mSnowElementList[5].Transform.LocalPosition = new Vector3(0, bottom - 10, 0);
        Assert.True(snow.RecycleOne());
        Assert.Equal(snow.mTop!.LocalPosition.Y, snow.mSnowElementList[3].Transform.LocalPosition.Y);
        Assert.Equal(bottom - 10, snow.mSnowElementList[5].Transform.LocalPosition.Y);
    }
}
