using Hollek.Engine.Diagnostics;
using Raylib_cs;

namespace Hollek.Desktop.Rendering;

/// <summary>
/// Decodes pictures on threads made once, when the window opens: a thread started in the middle of
/// a scene's load waits its turn behind every other thread that load starts, and the first draw
/// waits for the decodes. Pictures decode in the order they were asked for, those asked for later
/// (a sheet's other pages, which the first frame may not draw) after all the others.
/// </summary>
internal sealed class DecodeQueue : IDisposable
{
    private readonly Queue<(string File, string Path, TaskCompletionSource<Image> Done)> jobs = new();
    private readonly Queue<(string File, string Path, TaskCompletionSource<Image> Done)> laterJobs = new();
    private readonly Thread[] threads;
    private bool closed;

    public DecodeQueue(int threadCount)
    {
        threads = new Thread[threadCount];
        for (var i = 0; i < threadCount; i++)
        {
            threads[i] = new Thread(Run) { IsBackground = true, Name = "picture decode " + (i + 1) };
            threads[i].Start();
        }
    }

    /// <summary>As many threads as the machine can spare beside the main one, and no more than large sheets a scene may name.</summary>
    public static int ThreadsFor(int processors) => Math.Clamp(processors - 1, 1, 6);

    /// <summary>The decoded picture of <paramref name="path"/>, once a thread is free for it; cancelled if the queue is closed first.</summary>
    public Task<Image> Decode(string file, string path, bool later = false)
    {
        var done = new TaskCompletionSource<Image>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (jobs)
        {
            if (closed)
            {
                done.SetCanceled();
            }
            else
            {
                (later ? laterJobs : jobs).Enqueue((file, path, done));
                Monitor.Pulse(jobs);
            }
        }
        return done.Task;
    }

    private void Run()
    {
        while (true)
        {
            (string File, string Path, TaskCompletionSource<Image> Done) job;
            lock (jobs)
            {
                while (jobs.Count == 0 && laterJobs.Count == 0 && !closed) Monitor.Wait(jobs);
                if (!jobs.TryDequeue(out job) && !laterJobs.TryDequeue(out job)) return;
            }
            try
            {
                using (LoadProbe.Time("decode " + job.File)) job.Done.SetResult(Raylib.LoadImage(job.Path));
            }
            catch (Exception e)
            {
                // The first draw waits for this picture: it must hear of the fault, not wait for ever.
                job.Done.SetException(e);
            }
        }
    }

    /// <summary>Cancels the pictures not yet begun and lets the threads finish the ones they hold.</summary>
    public void Dispose()
    {
        lock (jobs)
        {
            closed = true;
            while (jobs.TryDequeue(out var job)) job.Done.SetCanceled();
            while (laterJobs.TryDequeue(out var job)) job.Done.SetCanceled();
            Monitor.PulseAll(jobs);
        }
        foreach (var thread in threads) thread.Join();
    }
}
