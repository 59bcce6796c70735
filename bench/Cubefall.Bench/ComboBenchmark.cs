using System.Globalization;
using Cubefall.App;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Bench;

/// <summary>
/// The heaviest combinations on the full 9 × 9 board of level 10, with the real views and effects in the headless
/// host: a colour ball with a bomb (every cube of a colour becomes a bomb, and they go off one by one) and two
/// colour balls (the whole board in rings). Times the update of every frame from the tap until the board rests;
/// the first play of a process pays the just-in-time compiler, so the figures of the later plays are the steady ones.
/// </summary>
public static class ComboBenchmark
{
    public static int Run(string[] args)
    {
        int plays = BenchArgs.Int(args, "plays", 4);
        const int Frames = 900;
        var line = new System.Text.StringBuilder("combo:");
        foreach (var (name, second) in new[] { ("ball_bomb", "bomb"), ("ball_ball", "colorBall") })
        {
            for (int play = 0; play < plays; play++)
            {
                var host = new HeadlessHost();
                GameArt.RegisterAll();
                GamePlay.mLevelInfo = LevelInfo.MainLine(9);
                LaunchOptions.Current = LaunchOptions.Parse(new[] { "--dev", "--put", "4,4=colorBall", "--put", "5,4=" + second, "--tap", "4,4@60" }, out _)!;
                GamePlayScene.Build(null!);
                for (int i = 0; i < 59; i++) host.Step();
                var sampler = new FrameSampler(Frames);
                sampler.Run(host.Step);
                GamePlay.mLevelInfo = null;
                var s = GamePlay.mGameStatus;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{name} play {play + 1}: update_ms_median={sampler.Percentile(0.5) / 1000:F3} p99={sampler.Percentile(0.99) / 1000:F3} max={sampler.Percentile(1) / 1000:F3} kb_per_frame={sampler.BytesPerFrame / 1024:F1} busy={s.busyCount} combo={s.comboBusyCount}"));
                if (play == plays - 1)
                    line.Append(string.Create(CultureInfo.InvariantCulture, $" {name}_p99_ms={sampler.Percentile(0.99) / 1000:F3} {name}_median_ms={sampler.Percentile(0.5) / 1000:F3}"));
            }
        }
        Console.WriteLine(line);
        return 0;
    }
}
