using System.Globalization;
using Cubefall.App;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.InGame;
using Cubefall.Level;

namespace Cubefall.Bench;

/// <summary>
/// The heaviest combinations on the full 9 × 9 board of level 10, with the real views and effects in the headless
/// host: a colour ball with a bomb (every cube of a colour becomes a bomb, and they go off one by one) and two
/// colour balls (the whole board in rings); and on level 391 a lone colour ball of its big rocket's colour, which
/// sends a charge flying to the rocket for every cube it clears. Times the update of every frame from the tap until the board rests,
/// and counts the element views built meanwhile (with the board's view pool, which fills ahead at the level's start, none; --pool off builds every one new)
/// and the element records made new (the board's records fill ahead too);
/// the first play of a process pays the just-in-time compiler, so the summary line gives the middle of the later plays' times, and
/// the last play's managed bytes per frame (in KB and in bytes) three ways: over the whole 900 frames from the tap; from
/// the tap until the board rests (effects_bytes_per_frame, a fresh board's first combination); and for the same
/// combination put again on that board once it rests and tapped, until it rests again (again_bytes_per_frame: the
/// effects alone, every list of the board grown by the first).
/// The first tap comes on frame 300, once the level-start windows (the goals banner, the start boosters' box) have run
/// and gone and the board rests, so no figure holds them. Figures before 2027-01-01 asked for the tap on frame 60 (the
/// board took it as the goals banner went, about frame 170, while the start boosters' box still ran): their whole-play
/// and until-rest figures held those windows' own steps, about 1.2 KB a play.
/// Options: --plays N (4), --pool off, --only ROW,ROW (ball_bomb, ball_ball, ball_charge).
/// </summary>
public static class ComboBenchmark
{
    public static int Run(string[] args)
    {
        int plays = BenchArgs.Int(args, "plays", 4);
        // The board's event hooks read the events' registrations, which the app hands over as it wires its services.
        EventRegistrations.Install();
        // --pool off builds every element view new, for the figures without the board's view pool.
        Cubefall.Board.Elements.ElementViewPool.Off = BenchArgs.Text(args, "pool") == "off";
        const int Frames = 900;
        var line = new System.Text.StringBuilder("combo:");
        var rows = new (string name, int level, string[] puts, bool rocketColour)[]
        {
            ("ball_bomb", 9, ["4,4=colorBall", "5,4=bomb"], false),
            ("ball_ball", 9, ["4,4=colorBall", "5,4=colorBall"], false),
            ("ball_charge", 390, ["4,4=colorBall"], true),
        };
        // --only NAME,NAME runs just those rows.
        var only = BenchArgs.Text(args, "only")?.Split(',');
        foreach (var (name, level, puts, rocketColour) in rows)
        {
            if (only != null && !only.Contains(name)) continue;
            var p99s = new List<double>();
            var medians = new List<double>();
            for (int play = 0; play < plays; play++)
            {
                var host = new HeadlessHost();
                GameArt.RegisterAll();
                GamePlay.mLevelInfo = LevelInfo.MainLine(level);
                // A scripted tap also seeds the board, so every play deals the same pieces.
                var options = new List<string> { "--dev", "--tap", $"4,4@{TapFrame}" };
                foreach (var put in puts) options.AddRange(["--put", put]);
                LaunchOptions.Current = LaunchOptions.Parse(options.ToArray(), out _)!;
                GamePlayScene.Build(null!);
                var g = GamePlay.Instance!;
                for (int i = 1; i < TapFrame; i++) host.Step();
                if (!LevelStarted(g) || !Settled(g)) throw new InvalidOperationException($"{name}: the level-start windows still show, or the board moves, on frame {TapFrame}");
                if (rocketColour) PaintBallAsRocket();
                var pool = (GamePlay.Instance?.Effects as Cubefall.Board.Effects.BoardEffects)?.Pool;
                int builtBefore = pool?.Built ?? 0, madeBefore = Cubefall.Board.Elements.BoardElement.Made;
                var records = g.Records;
                int recordsBefore = records.Made;
                int movesBefore = GamePlay.mGameStatus.movesUsed;
                var sampler = new FrameSampler(Frames);
                sampler.Run(host.Step, () => GamePlay.mGameStatus.movesUsed > movesBefore && Settled(g));
                int built = (pool?.Built ?? 0) - builtBefore, made = Cubefall.Board.Elements.BoardElement.Made - madeBefore;
                int recordsMade = records.Made - recordsBefore;
                var again = PlayAgain(host, g, puts, rocketColour);
                var s = GamePlay.mGameStatus;
                GamePlay.mLevelInfo = null;
                int charges = GamePlay.Instance?.Effects is Cubefall.Board.Effects.EffectHost fx ? fx.Started.GetValueOrDefault("big_rocket_charge") : 0;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{name} play {play + 1}: update_ms_median={sampler.Percentile(0.5) / 1000:F3} p99={sampler.Percentile(0.99) / 1000:F3} max={sampler.Percentile(1) / 1000:F3} kb_per_frame={sampler.BytesPerFrame / 1024:F1} bytes_per_frame={sampler.BytesPerFrame:F1} effects_frames={sampler.SettledFrames} effects_bytes_per_frame={sampler.SettledBytesPerFrame:F1} again_frames={again.SettledFrames} again_bytes_per_frame={again.SettledBytesPerFrame:F1} again_bytes={again.SettledBytes} busy={s.busyCount} combo={s.comboBusyCount}{(rocketColour ? $" charges={charges}" : "")} built={built} elements_made={made} records_made={recordsMade} records_reused={records.Reused}"));
                // The first play pays the compiler; the summary takes the middle of the later ones.
                if (play > 0 || plays == 1)
                {
                    p99s.Add(sampler.Percentile(0.99) / 1000);
                    medians.Add(sampler.Percentile(0.5) / 1000);
                }
                if (play == plays - 1)
                {
                    line.Append(string.Create(CultureInfo.InvariantCulture,
                        $" {name}_p99_ms={Middle(p99s):F3} {name}_median_ms={Middle(medians):F3} {name}_kb_per_frame={sampler.BytesPerFrame / 1024:F1} {name}_bytes_per_frame={sampler.BytesPerFrame:F1} {name}_effects_bytes_per_frame={sampler.SettledBytesPerFrame:F1} {name}_again_bytes_per_frame={again.SettledBytesPerFrame:F1} {name}_elements_made={made} {name}_records_made={recordsMade}"));
                }
            }
        }
        Console.WriteLine(line);
        return 0;
    }

    // The first tap's frame: 5 s in, the goals banner (2.8 s) and the start boosters' box have run and gone.
    private const int TapFrame = 300;

    // The level-start windows have run and gone: the board takes taps, and neither window shows.
    private static bool LevelStarted(GamePlay g) =>
        g.Stage == GamePlay.StartStage.playing && !Showing(nameof(MissionTargetWindow)) && !Showing(nameof(StartPropWindow));

    private static bool Showing(string window) => PanelHelper.GetInstance()?.FindWindow(window) is { ActiveInHierarchy: true };

    private static double Middle(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>
    /// The same combination put again on the board that has just played it and come to rest, and tapped: the frames
    /// from the tap until the board is quiet again, with no level-start window and no first use of the board's lists.
    /// </summary>
    private static FrameSampler PlayAgain(HeadlessHost host, GamePlay g, string[] puts, bool rocketColour)
    {
        var b = g.mBorder;
        foreach (var put in puts)
        {
            var (at, kind) = (put.Split('=')[0].Split(','), put.Split('=')[1]);
            int x = b.minX + int.Parse(at[0], CultureInfo.InvariantCulture), y = b.minY + int.Parse(at[1], CultureInfo.InvariantCulture);
            var colour = g.ElementAt(x, y) is { itemType: EItemType.cube } cube ? cube.colorType : EColorType.yellow;
            g.PutSpecialAt(x, y, kind == "bomb" ? EItemType.bomb : EItemType.colorBall, colour);
        }
        if (rocketColour) PaintBallAsRocket();
        // The board groups the put pieces in its next frames, as it did the first ones before the first tap.
        for (int i = 0; i < 300 && (i < 10 || !Settled(g)); i++) host.Step();
        var taps = g.Taps;
        g.Taps = new OneTap(new GridPos(b.minX + 4, b.minY + 4));
        int movesBefore = GamePlay.mGameStatus.movesUsed;
        var sampler = new FrameSampler(900);
        sampler.Run(host.Step, () => GamePlay.mGameStatus.movesUsed > movesBefore && Settled(g), stop: true);
        g.Taps = taps;
        return sampler;
    }

    // The board at rest after a play: nothing holds, moves, flies to a goal or waits to fall. The board's own idle
    // routines (hints, the level-start windows' steps) may still run.
    private static bool Settled(GamePlay g)
    {
        var s = g.Status;
        return s.busyCount == 0 && s.comboBusyCount == 0 && s.doubleBallEffects == 0 && s.movingCount == 0 && !s.animationLock
            && s.turnStepMoves == s.movesUsed && g.IsBoardSettled() && !g.Effects.AnyInFlight && !g.Views.IsCollecting;
    }

    private sealed class OneTap(GridPos cell) : IBoardTapSource
    {
        private bool _taken;

        public bool TryTakeTap(out GridPos at, out bool overUi)
        {
            (at, overUi) = (cell, false);
            return !_taken && (_taken = true);
        }
    }

    // The colour ball takes the colour of the board's big rocket, so every cube it clears charges the rocket.
    private static void PaintBallAsRocket()
    {
        var g = GamePlay.Instance!;
        var rocket = g.elements.FirstOrDefault(e => e?.itemType == EItemType.big_rocket);
        var ball = g.elements.FirstOrDefault(e => e?.itemType == EItemType.colorBall);
        if (rocket == null || ball == null) throw new InvalidOperationException("level 391 has no big rocket or the colour ball was not put");
        ball.colorType = rocket.colorType;
        rocket.count = 99;
        g.RefreshElement(ball.id);
    }
}
