/*
 * Compares launches on a bare board with the same launches while the scene's overlay windows are
 * open. Each launch is played twice from the same level, and the two final board dumps must match,
 * so an overlay may change where a piece is drawn but not where it lands. The launches come from
 * the table in LauncherResetTests, with the loaves replaced. Windows have to be open before the
 * launch for pieces to fly on them.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Board.Launchers;
using Cubefall.Engine;
using Cubefall.InGame;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;
using Cubefall.Tests.InGame;

namespace Cubefall.Tests.Board.Launchers;

/// <summary>With the board scene's overlays open, launched pieces fly on them and land as they do without.</summary>
public class LauncherOverlayTests
{
    // The level-load table's launches, with loaves that may land (no cell held for good).
    private static readonly Dictionary<string, Action<BoardHarness>> Launches = LauncherResetTests.Launches
        .Where(l => !l.Key.StartsWith("loaves"))
        .Append(new("loaves", h =>
        {
            h.Launchers().Bread.DropBreadFrom(System.Numerics.Vector3.Zero, 1);
            h.Launchers().Bread.DropBreadFrom(System.Numerics.Vector3.One, 2);
        }))
        .ToDictionary(l => l.Key, l => l.Value);

    public static TheoryData<string> Rows()
    {
        var rows = new TheoryData<string>();
        foreach (var name in Launches.Keys) rows.Add(name);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Pieces_fly_on_their_overlay_and_land_where_they_land_without_one(string launch)
    {
        var plain = new BoardHarness(1, 50);
        Assert.True(plain.Load(Board()));
        var expected = Play(plain, launch, _ => { });

        using var f = new InGameFixture(seed: 1);
        foreach (var name in GamePlayLoaded.Overlays.Skip(1)) f.Panels.OpenWindow(f.Refs.GetTemplate(name)!, _ => { });
        Assert.True(f.H.Load(Board()));
        var seen = new HashSet<string>();
        var landed = Play(f.H, launch, set =>
        {
            foreach (var piece in set.Live)
            {
                // Delays and rocket-box fuses are in the live list too, but they are not pieces on
                // an overlay: a fuse, for one, burns on the board with no overlay set.
                if (piece is LauncherDelay or RocketBoxLauncher) continue;
                Assert.NotNull(piece.Overlay);
                Assert.Same(piece.Overlay!.Transform, piece.Transform.Parent);
                seen.Add(piece.Overlay.GameObject.Name);
            }
        });

        Assert.Equal(expected, landed);
        // One kind of launch must use one window throughout. This also fails when the set is
        // empty, so a run in which no piece was seen cannot pass.
        Assert.Single(seen);
        Assert.Contains(seen.Single(), GamePlayLoaded.Overlays);
    }

    /// <summary>
    /// Two stages are caught in turn: right after the hit just the fuse exists, parented to the
    /// board's content; half a second later its three missiles are out, and the window's own count
    /// agrees with the live list.
    /// </summary>
    [Fact]
    public void A_rocket_box_burns_its_fuse_on_the_board_and_its_missiles_fly_on_the_overlay()
    {
        using var f = new InGameFixture(seed: 1);
        f.Panels.OpenWindow(f.Refs.GetTemplate(nameof(RocketBoxWindow))!, _ => { });
        Assert.True(f.H.Load(Board()));
        f.H.Replace(0, 0, EItemType.rocketBox);
        f.H.Game.HitCell(0, 0, 1);
        var fuse = Assert.Single(f.H.Launchers().Live.OfType<RocketBoxLauncher>());
        Assert.Null(fuse.Overlay);
        Assert.Same(f.H.Effects().Content, fuse.Transform.Parent);
        f.H.Seconds(0.5f);
        var missiles = f.H.Launchers().Live.OfType<RocketBoxMissileObj>().ToList();
        Assert.Equal(3, missiles.Count);
        Assert.All(missiles, m => Assert.Same(RocketBoxWindow.GetInstance()!.Transform, m.Transform.Parent));
        Assert.Equal(3, RocketBoxWindow.GetInstance()!.GetFlyingCount());
    }

    private static LevelFile Board() =>
        BoardPicture.Parse(LauncherResetTests.Cubes, targets: "cube,red,99\n", drop: RulesBoard.OrangeDrop);

    /// <summary>
    /// Settles the board first so that both runs launch from a board at rest. The watcher runs
    /// before each step, which lets it see pieces in the state they were launched in. Bread drops
    /// are checked separately, as a waiting one is neither in flight nor live. The dump is taken
    /// after the board has settled again.
    /// </summary>
    private static string Play(BoardHarness h, string launch, Action<LauncherSet> watch)
    {
        Assert.True(h.RunUntilSettled());
        Launches[launch](h);
        for (int i = 0; i < 900 && (h.Game.Effects.AnyInFlight || h.Launchers().Live.Count > 0 || h.Launchers().Bread.PendingCount > 0); i++)
        {
            watch(h.Launchers());
            h.Host.Step();
        }
        Assert.True(h.RunUntilLanded());
        Assert.True(h.RunUntilSettled());
        return h.Dump();
    }
}
