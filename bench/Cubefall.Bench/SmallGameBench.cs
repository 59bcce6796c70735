/*
 * Runs six plays, each in a fresh WindowBenchWorld that is disposed before the next. A play loads
 * the player, unlocks and builds a puzzle, waits out the intro and lets the actors settle, then
 * counts bytes at rest and drags or taps the sticks through the host's input script until the win
 * window shows. Frame times and rest bytes of the counted plays gather in shared totals, which are
 * printed once at the end. A puzzle that is not won ends the whole run with exit code 1.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Cubefall.App;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.MiniGames;
using Cubefall.MiniGames.Sticks;

namespace Cubefall.Bench;

/// <summary>
/// Plays each stick puzzle's scripted solution headless with the real bodies, pieces and actors: update time per
/// frame over the whole play (the camera intro among it), and bytes allocated per frame at rest (the dog waiting,
/// nothing moving: the rest begins once the actors have stood still for three seconds, so their opening runs are not
/// in it). A first pass of the three warms the code up and is not counted.
/// </summary>
public static class SmallGameBench
{
    private const int RestFrames = 300;

    public static int Run(string[] args)
    {
        var micros = new List<double>();
        long restBytes = 0;
        int restFrames = 0;
        // The first pass warms the code up and is not counted.
        for (int run = 0; run < 6; run++)
        {
            // Runs 0 to 2 play puzzles 0, 1 and 2 uncounted, and runs 3 to 5 play them again
            // counted; run 4, for instance, is puzzle 1.
            int id = run % 3;
            bool counted = run >= 3;
            using var world = new WindowBenchWorld("smallgame", new DateTime(2023, 5, 10, 10, 0, 0));
            var host = world.Host;
            Cubefall.Player.PlayerDataManager.GetInstance().Load();
            var games = SmallGameManager.GetInstance();
            Cubefall.Player.ProgressManager.GetInstance().CurrentLevel = 30;
            games.Load();
            games.UnlockByLevel();
            // Build is given no id, so the puzzle is chosen here, before the scene is built.
            games.currentGameId = id;
            SmallGameScene.Build(null!);
            void Frame()
            {
                var t0 = Stopwatch.GetTimestamp();
                host.Step();
                if (counted) micros.Add(Stopwatch.GetElapsedTime(t0).TotalMicroseconds);
            }
            // Tests the condition before each frame and once more after the last. The waits
            // between touches ignore the result, so one that times out just goes on to the next
            // touch, and a failed play shows only in the final check for the win.
            bool Until(Func<bool> done, int maxFrames)
            {
                for (int i = 0; i < maxFrames && !done(); i++) Frame();
                return done();
            }
            var running = SmallGameRunningManager.GetInstance()!;
            Until(() => running.IsBusy == 0, 600);
            for (int i = 0; i < 30; i++) Frame();
            StandStill(running.currentGame!.Transform, host.Step);
            // Only this thread's allocations are counted. The rest frames step the host directly
            // instead of through Frame, so they add no times to micros and the growth of that list
            // adds no bytes here.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < RestFrames; i++) host.Step();
            if (counted)
            {
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                restBytes += bytes;
                restFrames += RestFrames;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"puzzle {id}: bytes_per_frame_at_rest={(double)bytes / RestFrames:F1}"));
            }
            var game = running.currentGame!;
            T Piece<T>(string name) where T : Component => game.Transform.Find(name)!.GameObject.GetComponent<T>()!;
            Vector2 Window(Vector3 w) => ReferenceScreen.Current.UiToWindow(Camera.Main!.WorldToUi(w));
            // Turns a world point and a world offset into a press, six evenly spaced moves and a
            // release, then runs timed frames until the script is used up. The third move lies
            // halfway along the drag. A zero offset makes a tap, as both ends fall on the same
            // point.
            void Touch(Vector3 at, Vector2 by)
            {
                var a = Window(at);
                var b = Window(at + new Vector3(by, 0));
                host.Script.PressAt(a);
                for (int i = 1; i <= 6; i++) host.Script.MoveTo(Vector2.Lerp(a, b, i / 6f));
                host.Script.ReleaseAt(b);
                while (host.Script.Pending > 0) Frame();
            }
            // Aims at the StickRoot found in the piece or its children, or at the piece's own
            // position when there is none.
            Vector3 Centre(Component c) => c.GetComponentInChildren<StickRoot>()?.Transform.Position ?? c.Transform.Position;
            bool Won() => PanelHelper.GetInstance()?.FindWindow("SmallGameWinWindow") is { } w && w.ActiveInHierarchy;
            switch (id)
            {
                case 0:
                    Touch(Centre(Piece<StickMove>("mGate")), new Vector2(0, 1.5f));
                    Until(() => running.IsBusy == 0, 300);
                    for (int i = 0; i < 60; i++) Frame();
                    Touch(Centre(Piece<StickLifting>("mLift")), new Vector2(0, 1.5f));
                    break;
                case 1:
                    var turn = Piece<StickRotate>("mTurn");
                    Touch(turn.mEnd!.Position - new Vector3(0.3f, 0, 0), Vector2.Zero);
                    Until(() => running.IsBusy == 0, 300);
                    Touch(Piece<StickControl>("mShelf").Transform.Position, new Vector2(-1.5f, 0));
                    break;
                default:
                    var dog = game.GetComponentInChildren<Story_2_Dog>()!;
                    var relay = Piece<StickRotateElement>("mRelay_0");
                    // Each touch waits until the dog has stopped at a given road index: 2, 3, 5,
                    // then 9. The relay is tapped twice, first to the left of its end and then to
                    // the right.
                    Until(() => dog.roadIndex == 2 && !dog.isRunning, 600);
                    Touch(relay.mEnd!.Position - new Vector3(0.4f, 0, 0), Vector2.Zero);
                    Until(() => dog.roadIndex == 3 && !dog.isRunning, 600);
                    Touch(relay.mEnd!.Position + new Vector3(0.4f, 0, 0), Vector2.Zero);
                    Until(() => dog.roadIndex == 5 && !dog.isRunning, 900);
                    Touch(Centre(Piece<StickMove>("mShelf")), new Vector2(1.5f, 0));
                    Until(() => dog.roadIndex == 9 && !dog.isRunning, 1200);
                    var lift = Piece<StickLifting>("mStick_2");
                    Touch(Centre(lift), new Vector2(0, 1.5f));
                    // The lift has to reach its destination and stop before the last stick is
                    // pulled down.
                    Until(() => lift.GetPosition() == StickPosition.destPos && !lift.isMoving, 600);
                    Touch(Centre(Piece<StickMove>("mStick_4")), new Vector2(0, -1.5f));
                    break;
            }
            if (!Until(Won, 1200))
            {
                Console.Error.WriteLine($"smallgame: puzzle {id} was not won by its script");
                return 1;
            }
        }
        micros.Sort();
        // Nearest-rank percentile over the sorted times: with 5 samples, 0.5 gives ceil(2.5) - 1 =
        // 2, the middle one. The clamp keeps the index inside the list.
        double Pct(double p) => micros[Math.Clamp((int)Math.Ceiling(p * micros.Count) - 1, 0, micros.Count - 1)];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"smallgame: frames={micros.Count} update_us_median={Pct(0.5):F1} update_us_p99={Pct(0.99):F1} bytes_per_frame={(double)restBytes / restFrames:F1}"));
        return 0;
    }

    /// <summary>Runs frames until no actor under <paramref name="root"/> has moved for three seconds (at most 20 seconds).</summary>
    private static void StandStill(Transform root, Action frame)
    {
        var pieces = root.GameObject.GetComponentsInChildren<Behaviour>()
            .Where(b => b is IStickDog or ActorWolf or Story_2_Wolf).Select(b => b.Transform).ToList();
        // The positions start at zero, so an actor standing anywhere else counts as moved on the
        // first pass.
        var was = new Vector3[pieces.Count];
        int still = 0;
        // 180 still frames in a row are the three seconds and 1200 frames the limit of 20, at 60
        // frames a second. With no actors found, nothing moves and the loop ends after 180.
        for (int f = 0; f < 1200 && still < 180; f++)
        {
            bool moved = false;
            for (int i = 0; i < pieces.Count; i++)
            {
                // An actor that is no longer alive reads as zero, so its going counts as one move
                // at most and it then stays still.
                var p = pieces[i].IsAlive() ? pieces[i].Position : Vector3.Zero;
                moved |= p != was[i];
                was[i] = p;
            }
            if (moved && f > 1100) for (int i = 0; i < pieces.Count; i++) if (pieces[i].Position != was[i]) Console.WriteLine("moving " + pieces[i].GameObject.Name);
            still = moved ? 0 : still + 1;
            frame();
        }
    }
}
