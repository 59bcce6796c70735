namespace Cubefall.Engine;

/// <summary>
/// Work started on a worker thread ahead of need, whose result is taken once by the code that needs it. A read that
/// failed answers null, with a warning, so the caller reads the thing itself as it would have without the read-ahead.
/// </summary>
public sealed class ReadAhead<T> where T : class
{
    private readonly string _what;
    private Task<T?>? _task;

    /// <param name="what">What is read, for the warning ("language table", "level").</param>
    public ReadAhead(string what) => _what = what;

    /// <summary>True from <see cref="Start"/> until the result is taken.</summary>
    public bool Pending => Volatile.Read(ref _task) != null;

    /// <summary>Starts the work on a worker thread; a result not taken yet is replaced.</summary>
    public void Start(Func<T?> work) => Volatile.Write(ref _task, Task.Run(work));

    /// <summary>Waits for the work and answers its result, once; null when nothing was started or the work failed.</summary>
    public T? Take()
    {
        var task = Interlocked.Exchange(ref _task, null);
        if (task == null) return null;
        try { return task.GetAwaiter().GetResult(); }
        catch (Exception e)
        {
            Log.Warn($"{_what}: reading ahead failed ({e.Message}); reading it now");
            return null;
        }
    }
}
