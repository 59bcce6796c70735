/*
 * Turns the first command-line word into a benchmark and hands it the remaining words, so one
 * executable serves them all. A static table maps each name to a help text and an entry point;
 * Main looks the name up, calls the entry point and passes its result back as the process exit
 * code. A missing or unknown name prints the table as help instead. Nothing here catches
 * exceptions, so one that escapes a benchmark ends the process.
 */
namespace Cubefall.Bench;

/// <summary>
/// Runs one named benchmark: dotnet run -c Release --project bench/Cubefall.Bench -- NAME [options].
/// Each benchmark ends its output with one line "NAME: key=value ...".
/// </summary>
public static class Program
{
    /// <summary>
    /// Adding a benchmark takes one entry here: the key is what the user types, "about" feeds the
    /// help list, and "run" takes the options and returns the exit code. Keys match exactly, case
    /// included, so "Home" does not find "home". Because the entries are set through the indexer, a
    /// repeated key compiles and silently replaces the earlier entry.
    /// </summary>
    private static readonly Dictionary<string, (string about, Func<string[], int> run)> Benchmarks = new()
    {
        ["frames"] = ("headless frames of a scene of live objects, routines and tweens", FramesBenchmark.Run),
        ["art"] = ("paints every game sprite into atlas pages on one core", ArtBench.Run),
        ["autoplay"] = ("a headless auto-player taps random groups on a sample of shipped levels", AutoplayBenchmark.Run),
        ["warplist"] = ("a 1,000-row recycling list scrolled end to end by a finger", WarpListBench.Run),
        ["canvas"] = ("headless frames of a window canvas over world sprites, at rest and while dragging a list", CanvasBenchmark.Run),
        ["combo"] = ("the heaviest combinations on a full 9 x 9 board with the real views and effects, update time and bytes per frame (whole play, until rest, played again)", ComboBenchmark.Run),
        ["ranking"] = ("a merge of 1,000 ranking rows with its sort and file, one of 10,000 with the rivals' climb, a cup reply of 1,000 rows, and a pull from a stand-in holding 10,000 scores", RankingBenchmark.Run),
        ["growth"] = ("the stand-in's ranking, group and team requests at 100 to 1,000,000 accounts, on SQLite and PostgreSQL (--postgres), median and p99 per size", GrowthBench.Run),
        ["backend"] = ("the stand-in backend in-process on a fresh store: thousands of requests through the game's client", BackendBenchmark.Run),
        ["editor"] = ("the level editor's board with its 5,901 cell views, default and fully painted, at rest and while painting", EditorBenchmark.Run),
        ["shop"] = ("opens and closes the full shop window 50 times headless, then idles with it open", ShopBench.Run),
        ["home"] = ("a player at level 40 on the map headless, then on each home tab: bytes allocated per frame at rest", HomeBench.Run),
        ["pass"] = ("opens the season pass window 50 times headless, claims its 31 stages, then idles with it open", PassBench.Run),
        ["race"] = ("the cup race window headless over a heat's group of 30, filled 40 times, then idle: bytes allocated per frame at rest", RaceWindowBench.Run),
        ["teamevents"] = ("the team battle window headless with 25 teams and 50 members, shown and filled 100 times, then idle", TeamEventsBench.Run),
        ["puzzle"] = ("paints a puzzle picture, cuts its 64 pieces and saves a board picture", PuzzleBench.Run),
        ["smallgame"] = ("plays each stick puzzle's scripted solution headless with the real bodies and actors; update time per frame, bytes per frame at rest", SmallGameBench.Run),
        ["puzzle-pictures"] = ("--dir DIR [--count 14]: makes DIR's player an early one, whose puzzles all list, and saves COUNT board pictures into it (for bench/window.sh)", PuzzleBench.WritePictures),
        ["hostile"] = ("the game's client against a hostile backend: a 100,000-row ranking with a 900,000-character name; the longest frame and the peak memory", HostileReplyBench.Run),
        ["teamboard"] = ("the team tab's message board headless over 50 messages with the lives request's wait ticking, at rest and while a mate's line arrives every half second: bytes and time per frame", TeamBoardBench.Run),
        ["teampoll"] = ("the team board's 30-s poll against a loopback peer answering 50 unchanged messages, 40 times: main-thread time per poll and the longest frame", TeamPollBench.Run),
        ["teammsg"] = ("the team's message panel headless over 50 messages, refreshed 200 times through the backend's hooks", TeamMessageBench.Run),
        ["wheel"] = ("the lucky wheel and the jackpot wheel headless, bytes allocated per frame while each spins", WheelBench.Run),
        ["levels"] = ("plays every shipped level to its end with the auto-player; win rates by level range", LevelsBenchmark.Run),
        ["difficulty"] = ("plays each shipped level N times with the search player on all cores; pass rates by level range", DifficultyBenchmark.Run),
    };

    public static int Main(string[] args)
    {
        // The length test must come first: with no arguments, args[0] would throw before the help
        // could be shown.
        if (args.Length == 0 || !Benchmarks.TryGetValue(args[0], out var bench))
        {
            // Help goes to the error stream, so a script that captures standard output for the
            // result line does not pick it up.
            Console.Error.WriteLine("usage: Cubefall.Bench NAME [options]");
            // Names are padded to 10 columns; a longer one such as "puzzle-pictures" is not cut
            // but pushes its text to the right.
            foreach (var (name, (about, _)) in Benchmarks) Console.Error.WriteLine($"  {name,-10} {about}");
            // LevelsBenchmark also returns 2 for an unknown element kind, and 1 when levels ran
            // but some failed.
            return 2;
        }
        // The name is dropped first: "levels --from 10" passes on ["--from", "10"], and "levels"
        // alone passes an empty array, which leaves the options at their defaults.
        return bench.run(args[1..]);
    }
}
