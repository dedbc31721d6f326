namespace Hollek.Engine.Storage;

/// <summary>
/// Runs the data folder's writes one after another, in the order they were queued, so that the
/// frame that saves never waits on the disk (a save flushes its file and its folder to the disk).
/// Until <see cref="StartWorker"/> a write runs at once on the thread that queues it, which keeps
/// headless runs deterministic; after it, one worker thread runs them. A write takes only what it
/// was given when it was queued, never live game objects. An exception from a write goes to its
/// own handler and the next write still runs. Whoever reads a file waits for the writes queued for
/// it (<see cref="Flush(string)"/>); disposing waits for all of them.
/// </summary>
public sealed class OrderedWriter : IDisposable
{
    private readonly object gate = new();
    private readonly Queue<(Action Write, Action<Exception> Failed)> queue = new();
    private readonly Dictionary<string, long> lastQueuedFor = new(StringComparer.Ordinal);
    private long queued;
    private long finished;
    private Thread? worker;

    /// <summary>True while a worker thread runs the writes.</summary>
    public bool InBackground
    {
        get
        {
            lock (gate) return worker is not null;
        }
    }

    /// <summary>From now on writes run on one worker thread, in order.</summary>
    public void StartWorker()
    {
        lock (gate)
        {
            if (worker is not null) return;
            worker = new Thread(Work) { IsBackground = true, Name = "Data folder writer" };
            worker.Start();
        }
    }

    /// <summary>
    /// Queues <paramref name="write"/>, which replaces the files <paramref name="paths"/>; an
    /// exception from it is handed to <paramref name="failed"/>.
    /// </summary>
    public void Queue(Action write, Action<Exception> failed, params string[] paths)
    {
        lock (gate)
        {
            if (worker is not null)
            {
                queued++;
                foreach (var path in paths) lastQueuedFor[Path.GetFullPath(path)] = queued;
                queue.Enqueue((write, failed));
                Monitor.PulseAll(gate);
                return;
            }
        }
        Run(write, failed);
    }

    /// <summary>Waits until the writes queued for <paramref name="path"/> are done (at once on the worker itself, where they are).</summary>
    public void Flush(string path)
    {
        lock (gate)
        {
            if (!lastQueuedFor.TryGetValue(Path.GetFullPath(path), out var last)) return;
            WaitFor(last);
        }
    }

    /// <summary>Waits until every write queued so far is done.</summary>
    public void Flush()
    {
        lock (gate) WaitFor(queued);
    }

    /// <summary>Runs what is queued and stops the worker; later writes run at once.</summary>
    public void Dispose()
    {
        Thread? stopping;
        lock (gate)
        {
            // Writes queued by the writes being waited for are waited for too: none is left for the stopping worker.
            while (worker is not null && finished < queued) Monitor.Wait(gate);
            stopping = worker;
            worker = null;
            Monitor.PulseAll(gate);
        }
        stopping?.Join();
    }

    private void WaitFor(long write)
    {
        if (Thread.CurrentThread == worker) return;
        while (finished < write) Monitor.Wait(gate);
    }

    private void Work()
    {
        var self = Thread.CurrentThread;
        while (true)
        {
            (Action Write, Action<Exception> Failed) next;
            lock (gate)
            {
                while (queue.Count == 0 && worker == self) Monitor.Wait(gate);
                if (queue.Count == 0) return;
                next = queue.Dequeue();
            }
            try
            {
                Run(next.Write, next.Failed);
            }
            finally
            {
                lock (gate)
                {
                    finished++;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }

    private static void Run(Action write, Action<Exception> failed)
    {
        try
        {
            write();
        }
        catch (Exception e)
        {
            failed(e);
        }
    }
}
