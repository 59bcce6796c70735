using Cubefall.Engine;

namespace Cubefall.Testing;

/// <summary>
/// Every error line logged while a test runs (an exception a behaviour, routine, tween or listener threw is
/// logged as one). A test fails on any it did not declare with <see cref="Expect"/>.
/// </summary>
public static class LoggedErrors
{
    private static readonly object Gate = new();
    private static readonly List<string> Unexpected = new();
    private static readonly List<Expectation> Open = new();
    private static readonly List<string> Unmet = new();

    static LoggedErrors() => Log.ErrorWritten += Take;

    /// <summary>Starts watching the log (once, before the first test).</summary>
    internal static void Watch() { }

    /// <summary>
    /// Declares that the code run inside the scope logs error lines containing each of <paramref name="fragments"/>;
    /// those lines do not fail the test, and the test fails when a fragment met none.
    /// </summary>
    public static IDisposable Expect(params string[] fragments)
    {
        var scope = new Scope(fragments.Select(f => new Expectation(f)).ToArray());
        lock (Gate) Open.AddRange(scope.Expectations);
        return scope;
    }

    /// <summary>
    /// Ends a test: what it did wrong by the log since the previous test ended (its class's constructor included),
    /// each unexpected error line and each expectation that no line met.
    /// </summary>
    internal static List<string> End()
    {
        lock (Gate)
        {
            foreach (var e in Open) if (e.Seen == 0) Unmet.Add(e.Fragment);
            var faults = Unexpected.Select(l => "logged: " + l)
                .Concat(Unmet.Select(f => $"expected an error containing \"{f}\"; none was logged")).ToList();
            Unexpected.Clear();
            Unmet.Clear();
            Open.Clear();
            return faults;
        }
    }

    private static void Take(string line)
    {
        lock (Gate)
        {
            foreach (var e in Open)
            {
                if (!line.Contains(e.Fragment, StringComparison.Ordinal)) continue;
                e.Seen++;
                return;
            }
            Unexpected.Add(line);
        }
    }

    private sealed class Expectation(string fragment)
    {
        public string Fragment { get; } = fragment;
        public int Seen;
    }

    private sealed class Scope(Expectation[] expectations) : IDisposable
    {
        public Expectation[] Expectations { get; } = expectations;

        public void Dispose()
        {
            lock (Gate)
            {
                foreach (var e in Expectations)
                {
                    if (!Open.Remove(e)) continue;
                    if (e.Seen == 0) Unmet.Add(e.Fragment);
                }
            }
        }
    }
}
