using System.Collections.Concurrent;

namespace Zentavo.Engine;

/// <summary>
/// Where the rasters that a frame could not wait for are made. A popup's first frame asks for dozens at once; given every
/// core, they would crowd out the frames that they are meant to spare, and the graphics driver's threads with them. So a
/// few workers make them, texts first: until its raster is made, a text is missing, while a sprite shows a stand-in.
/// </summary>
static class Improvisation
{
    static readonly int s_mostWorkers = Math.Max(1, Environment.ProcessorCount / 6);
    static readonly ConcurrentQueue<Action> s_missing = new(), s_standingIn = new();
    static int s_workers;

    /// <param name="hasStandIn">Something is shown meanwhile.</param>
    public static void Start(Action make, bool hasStandIn)
    {
        (hasStandIn ? s_standingIn : s_missing).Enqueue(make);

        // Either a worker on its way out sees the work, or this sees that it has gone.
        Interlocked.MemoryBarrier();
        if (TryAddWorker())
            ThreadPool.UnsafeQueueUserWorkItem(_ => Work(), null);
    }

    static void Work()
    {
        do
        {
            while (s_missing.TryDequeue(out Action? make) || s_standingIn.TryDequeue(out make))
                make();
            Interlocked.Decrement(ref s_workers);
        }
        // Something may have come in after the last look, while every other worker was leaving too.
        while (!(s_missing.IsEmpty && s_standingIn.IsEmpty) && TryAddWorker());
    }

    static bool TryAddWorker()
    {
        for (int workers = Volatile.Read(ref s_workers); workers < s_mostWorkers; workers = Volatile.Read(ref s_workers))
        {
            if (Interlocked.CompareExchange(ref s_workers, workers + 1, workers) == workers)
                return true;
        }

        return false;
    }
}
