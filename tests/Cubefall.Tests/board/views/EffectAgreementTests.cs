using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Board.Effects;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Views;

/// <summary>
/// The headless effects (the auto-player's, the benchmarks', most board tests') and the window's effects (what a
/// player plays) must be the same game: each combination below is played once with each, from the same seed,
/// and both must hit the same cells in the same frames with the same damage, change the board in the same frames
/// (a colour ball turns and clears its cubes without hits) and leave the same board.
/// </summary>
public class EffectAgreementTests
{
    private const float Sixty = 1f / 60;

    /// <summary>A combination: specials put on a seeded 9 × 9 board, then a tap on a cell or a start of its own.</summary>
    private sealed record Combination(int Seed, string Specials, (int x, int y)? Tap, Action<EffectHost, BoardHarness>? Start = null, float FrameSeconds = Sixty);

    private static readonly Dictionary<string, Combination> Combinations = new()
    {
        ["rocket across"] = new(1, "4,4=h", (4, 4)),
        ["rocket up and down"] = new(2, "4,4=v", (4, 4)),
        ["rocket on the left edge"] = new(3, "0,2=h", (0, 2)),
        ["rocket on the bottom row"] = new(4, "3,0=v", (3, 0)),
        ["rocket at 24 frames a second"] = new(5, "4,4=h", (4, 4), FrameSeconds: 1f / 24),
        ["bomb"] = new(6, "4,4=*", (4, 4)),
        ["bomb in a corner"] = new(7, "0,0=*", (0, 0)),
        ["rocket + rocket"] = new(8, "4,4=h 5,4=v", (4, 4)),
        ["rocket + rocket at 144 frames a second"] = new(9, "4,4=h 5,4=v", (4, 4), FrameSeconds: 1f / 144),
        ["bomb + bomb"] = new(10, "4,4=* 5,4=*", (4, 4)),
        ["rocket + bomb"] = new(11, "4,4=h 5,4=*", (4, 4)),
        ["rocket + bomb on the bottom row"] = new(12, "0,0=v 1,0=*", (0, 0)),
        ["colour ball"] = new(13, "4,4=@", (4, 4)),
        ["colour ball + rocket"] = new(14, "4,4=@ 4,5=h", (4, 4)),
        ["colour ball + bomb"] = new(15, "4,4=@ 4,5=*", (4, 4)),
        ["colour ball + rocket at 30 frames a second"] = new(16, "4,4=@ 4,5=v", (4, 4), FrameSeconds: 1f / 30),
        ["double colour ball"] = new(17, "4,4=@ 5,4=@", (4, 4)),
        ["rocket setting off a bomb and a colour ball"] = new(18, "1,4=h 4,4=* 7,4=@", (1, 4)),
        ["bomb setting off rockets"] = new(19, "4,4=* 5,5=v 3,3=h", (4, 4)),
        ["cross-rocket booster"] = new(20, "", null, (fx, _) => fx.PlayCrossRocket(4, 4, 0, false)),
        ["cross-rocket booster in a corner"] = new(21, "", null, (fx, _) => fx.PlayCrossRocket(0, 8, 0, false)),
        ["big rocket shot across"] = new(22, "", null, (fx, _) => Shot(fx, 0, 3, EDir.right)),
        ["big rocket shot down from the top"] = new(23, "", null, (fx, _) => Shot(fx, 6, 8, EDir.down)),
        ["big rocket shot out of the board at once"] = new(24, "", null, (fx, _) => Shot(fx, 0, 5, EDir.left)),
        ["nuclear blast"] = new(25, "", null, (fx, _) => fx.PlayNuclearBlast(3, 5)),
        ["delayed blast"] = new(26, "", null, (fx, h) => { h.Game.BeginBusy(); fx.PlayDelayedBlast(4, 4); }),
        ["missile up"] = new(27, "", null, (fx, h) => { h.Game.BeginBusy(); fx.LaunchMissile(2, 0, EDir.up); }),
        ["missile right"] = new(28, "", null, (fx, h) => { h.Game.BeginBusy(); fx.LaunchMissile(0, 6, EDir.right); }),
        ["rocket box"] = new(41, "", null, (fx, h) => Break(h, 4, 4, EItemType.rocketBox)),
        ["rocket box at 30 frames a second"] = new(42, "", null, (fx, h) => Break(h, 1, 7, EItemType.rocketBox), 1f / 30),
        ["ball basket"] = new(43, "", null, (fx, h) => Break(h, 4, 4, EItemType.ball_basket)),
        ["bubble container"] = new(44, "", null, (fx, h) => Break(h, 4, 4, EItemType.bubbleContainer)),
        ["bubble cannon, third hit"] = new(45, "", null, (fx, h) =>
        {
            var cannon = h.Replace(0, 4, EItemType.bubbleCannon_left);
            cannon.shotCount = 3;
            fx.FireBubbleCannon(cannon);
        }),
        ["balloon launcher"] = new(46, "", null, (fx, h) => fx.FireBalloonLauncher(h.Replace(8, 3, EItemType.balloonLauncher_right))),
        ["bread machine"] = new(47, "", null, (fx, h) =>
        {
            var machine = h.Replace(4, 4, EItemType.breadMachine);
            fx.DropBreadFrom(machine);
            fx.DropBreadFrom(machine);
        }),
        ["big rocket charges"] = new(48, "", null, (fx, h) =>
        {
            h.Replace(8, 0, EItemType.big_rocket, 3, EColorType.red).dir = EDir.right;
            for (int i = 0; i < 3; i++) h.Game.ChargeBigRocket(EColorType.red, i, 5, i == 0 ? -1 : 0.5f + 0.1f * i);
        }),
    };

    private static void Break(BoardHarness h, int x, int y, EItemType kind)
    {
        h.Replace(x, y, kind);
        h.Game.HitCell(x, y, 1);
    }

    private static void Shot(EffectHost fx, int x, int y, EDir dir)
    {
        var at = EffectHost.Centre(x, y);
        fx.PlayBigRocketShot(EColorType.red, dir, at.X, at.Y);
    }

    public static TheoryData<string> Names => new(Combinations.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Headless_and_window_effects_hit_the_same_cells_in_the_same_frames_and_leave_the_same_board(string name)
    {
        var c = Combinations[name];
        var headless = Play(c, window: false);
        var window = Play(c, window: true);
        Assert.True(headless.Hits.Count > 0 || headless.Changes.Count > 1, "nothing happened");
        Agree(headless, window);
    }

    private static void Agree(Played headless, Played window)
    {
        Assert.Equal(headless.Hits, window.Hits);
        Assert.Equal(headless.Changes.Select(c => c.frame), window.Changes.Select(c => c.frame));
        Assert.Equal(headless.Changes, window.Changes);
        Assert.Equal(headless.Counters, window.Counters);
    }

    /// <summary>Random boards of cubes and specials, one tap on a special each: whatever it sets off plays alike.</summary>
    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(34)]
    [InlineData(35)]
    [InlineData(36)]
    public void Random_combinations_play_alike(int seed)
    {
        const string Specials = "hv*@";
        var random = new SeededRandom(seed);
        var put = new List<string> { "4,4=" + Specials[random.Range(0, Specials.Length)] };
        for (int i = 0; i < 8; i++) put.Add($"{random.Range(0, 9)},{random.Range(0, 9)}={Specials[random.Range(0, Specials.Length)]}");
        var c = new Combination(seed, string.Join(' ', put), (4, 4));
        Agree(Play(c, window: false), Play(c, window: true));
    }

    /// <summary>What a play did: its hits by frame, the board after each frame that changed it (the last is the board it left), the counters after.</summary>
    private sealed record Played(List<(int frame, int x, int y, int damage)> Hits, List<(int frame, string board)> Changes, string Counters);

    private static Played Play(Combination c, bool window)
    {
        var h = new BoardHarness(c.Seed);
        EffectHost fx = window ? new BoardEffects(h.Game, new GameObject("content").Transform) : new HeadlessEffects(h.Game);
        h.Game.Effects = fx;
        var hits = new List<(int frame, int x, int y, int damage)>();
        int frame = 0;
        fx.HitObserver = (x, y, d) => hits.Add((frame, x, y, d));
        Assert.True(h.Load(BoardPicture.Parse(Picture(c.Seed, c.Specials), null, targets: "cube,red,999\n", moves: 99)));
        if (c.Tap is { } tap) Assert.True(h.Tap(tap.x, tap.y), $"the tap on {tap} was refused");
        c.Start?.Invoke(fx, h);
        var changes = new List<(int frame, string board)> { (0, Board(h)) };
        // Long enough for every effect to end, then until the board rests.
        while (++frame < 8 / c.FrameSeconds || !h.IsAtRest())
        {
            Assert.True(frame < 60 / c.FrameSeconds, $"{(window ? "window" : "headless")}: still busy, {h.Status.busyCount} busy");
            h.Host.Frame(c.FrameSeconds);
            var board = Board(h);
            if (board != changes[^1].board) changes.Add((frame, board));
        }
        var s = h.Status;
        return new Played(hits, changes, $"busy={s.busyCount} combo={s.comboBusyCount} double={s.doubleBallEffects} moves={s.movesUsed} score={s.score}");
    }

    /// <summary>The board picture and the cells under bubbles.</summary>
    private static string Board(BoardHarness h)
    {
        var bubbles = new List<string>();
        foreach (var c in h.Game.cells)
            if (c is { bubble: > 0 }) bubbles.Add($"{c.x},{c.y}");
        return h.Dump() + "\nbubbles " + string.Join(' ', bubbles);
    }

    /// <summary>A 9 × 9 board of the four colours drawn from a seed, with specials ("x,y=c", space-separated) put on it.</summary>
    private static string Picture(int seed, string specials)
    {
        const string Colours = "YRBG";
        var random = new SeededRandom(seed * 7919);
        var rows = new char[9][];
        for (int row = 0; row < 9; row++)
        {
            rows[row] = new char[9];
            for (int x = 0; x < 9; x++) rows[row][x] = Colours[random.Range(0, Colours.Length)];
        }
        foreach (var put in specials.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (at, kind) = (put.Split('=')[0].Split(','), put.Split('=')[1][0]);
            rows[8 - int.Parse(at[1])][int.Parse(at[0])] = kind;
        }
        return string.Join('\n', rows.Select(r => new string(r)));
    }
}
