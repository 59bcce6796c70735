/*
 * Measures what a turning prize wheel allocates, one window after the other in the same world. The
 * local Sample does the whole run for a window type: it funds the player, opens the window, starts
 * the spin through the given delegate and samples frames. Both managers must be loaded first, and
 * a spin that fails to start or ends too early throws instead of yielding a figure.
 */
using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Player;

namespace Cubefall.Bench;

/// <summary>
/// Opens the lucky wheel and the jackpot wheel headless, sets each spinning for gold and counts the bytes allocated
/// per frame while it turns (the spin is paid and drawn before the sampled frames).
/// </summary>
public static class WheelBench
{
    public static int Run(string[] args)
    {
        int frames = BenchArgs.Int(args, "frames", 200);
        using var world = new WindowBenchWorld("wheel", new DateTime(2023, 9, 5, 13, 0, 0));
        var host = world.Host;
        var panels = world.LoadPlayerAndPanels();
        TurnTableManager.GetInstance().Load();
        LuckDrawManager.GetInstance().Load();

        double Sample<T>(Template template, Func<T, bool> spin) where T : PrizeWheelWindow
        {
            // Gold is reset for each wheel, so the first spin's cost can't affect the second.
            PlayerDataManager.GetInstance().GetData().SetGold(10_000);
            panels.OpenWindow(template, _ => { });
            host.RunFrames(60);
            var window = PanelHelper.GetInstance()!.FindWindow(template.Name)!.GetComponent<T>()!;
            if (!spin(window)) throw new InvalidOperationException(template.Name + ": the spin did not start");
            host.RunFrames(5);
            var sampler = new FrameSampler(frames);
            sampler.Run(() => host.Step());
            // Resting frames would dilute the average, so a --frames value longer than the spin
            // ends in this exception.
            if (!window.IsSpinning) throw new InvalidOperationException(template.Name + ": the wheel stopped inside the sample");
            // Gives the spin time to play out before the next window opens.
            host.RunFrames(600);
            return sampler.BytesPerFrame;
        }

        // The turntable's success is read from IsSpinning after the call, while the jackpot's
        // StartSpin returns it directly.
        var turn = Sample<TurnTableWindow>(TurnTableWindow.Template, w => { w.StartSpin(TurnTableSpinKind.gold); return w.IsSpinning; });
        var jackpot = Sample<LuckDrawWindow>(LuckDrawWindow.Template, w => w.StartSpin(LuckDrawSpinKind.gold));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"wheel: turntable_spin_bytes_per_frame={turn:0.##} jackpot_spin_bytes_per_frame={jackpot:0.##}"));
        return 0;
    }
}
