using System.Collections.Concurrent;

namespace Vantor.Server;

/// <summary>
/// The store's one writer, taken in the order that the works came. A caller that finds nobody running the queue runs
/// it on its own thread, up to its own work, and hands the rest to a thread of the store's own; so a quiet server wakes
/// no thread, and under a crowd no caller's reply waits behind the works that came after it.
/// </summary>
internal sealed class Turns : IDisposable
{
    private readonly ConcurrentQueue<Action> _waiting = new();
    private readonly SemaphoreSlim _handedOver = new(0);
    private readonly Lazy<Thread> _runner;
    private volatile bool _stopping;

    // 1 while one thread runs the queue; whoever sets it runs, or hands the running on, until the queue is empty.
    private int _running;

    // Made at the first hand-over, so that a store that never meets a second caller keeps no thread.
    public Turns() =>
        _runner = new(() =>
        {
            var thread = new Thread(RunHandedOver) { IsBackground = true, Name = "store turns" };
            thread.Start();
            return thread;
        });

    /// <summary>Runs the work in its turn; the task ends once it has, and its continuation runs on the pool.</summary>
    public Task<T> Take<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _waiting.Enqueue(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        });
        if (Interlocked.CompareExchange(ref _running, 1, 0) == 0)
            RunUpTo(done.Task);
        return done.Task;
    }

    /// <summary>Waits for the works taken so far, then stops the store's thread; later works run on their callers'.</summary>
    public void Dispose()
    {
        if (_stopping)
            return;
        Take(() => _stopping = true).Wait();
        if (!_runner.IsValueCreated)
            return;
        _handedOver.Release();
        _runner.Value.Join();
    }

    private void RunUpTo(Task own)
    {
        while (!own.IsCompleted && _waiting.TryDequeue(out var next))
            next();
        // A caller runs no work that came after its own: that would hold its reply back.
        while (!_stopping)
        {
            if (!_waiting.IsEmpty)
            {
                _ = _runner.Value;
                _handedOver.Release();
                return;
            }
            Volatile.Write(ref _running, 0);
            if (_waiting.IsEmpty || Interlocked.CompareExchange(ref _running, 1, 0) != 0)
                return;
        }
        RunAll();
    }

    private void RunHandedOver()
    {
        while (true)
        {
            _handedOver.Wait();
            if (_stopping)
                return;
            RunAll();
        }
    }

    private void RunAll()
    {
        do
        {
            while (_waiting.TryDequeue(out var next))
                next();
            Volatile.Write(ref _running, 0);
        } while (!_waiting.IsEmpty && Interlocked.CompareExchange(ref _running, 1, 0) == 0);
    }
}
