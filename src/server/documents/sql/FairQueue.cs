namespace Quillbrook.Server.Documents.Sql;

/// <summary>
/// Work waiting its turn, taken round by round: one turn for each network that has any waiting, and within a network's
/// turns, one for each of its askers in turn. Each asker's own work comes out in the order in which it went in, so one with
/// a hundred waiting holds up another by at most one of its own.
/// </summary>
/// <param name="perNetwork">How many of one network's may be under way at once, before its next waits for one to finish.</param>
/// <param name="perAsker">Likewise for one asker's.</param>
/// <param name="shared">
/// How many may be under way at once in all for networks that have some under way already. The places beyond these are
/// kept for the first of each other network's, so that however long the work of the busiest networks runs, one that asks
/// for little finds a place free.
/// </param>
internal sealed class FairQueue<T>(int perNetwork = int.MaxValue, int perAsker = int.MaxValue, int shared = int.MaxValue)
{
    [ThreadStatic]
    private static SemaphoreSlim? wakeUp;

    // The taker that went to sleep last wakes first, so that a light load keeps to the few whose connections have the
    // database's pages at hand.
    private readonly Stack<SemaphoreSlim> sleepers = new();
    private readonly Queue<string> networkTurns = new();
    private readonly Dictionary<string, Network> networks = [];
    private readonly Dictionary<Asker, Queue<T>> waiting = [];
    private readonly Dictionary<Asker, int> askersRunning = [];
    private bool isComplete;
    private int count;
    private int underWay;

    /// <summary>How much work waits to be taken.</summary>
    public int Count
    {
        get
        {
            lock (networks)
                return count;
        }
    }

    public void Add(Asker asker, T work)
    {
        lock (networks)
        {
            if (isComplete)
                throw new InvalidOperationException("The queue takes no more work.");
            var network = NetworkOf(asker);
            if (!waiting.TryGetValue(asker, out var own))
            {
                waiting[asker] = own = new Queue<T>();
                network.Turns.Enqueue(asker);
                if (network.Turns.Count == 1)
                    networkTurns.Enqueue(asker.Network ?? "");
            }
            own.Enqueue(work);
            count++;
            WakeOne();
        }
    }

    /// <summary>Waits for the next work whose turn it is; false once the queue is complete and empty.</summary>
    public bool Take(out Asker asker, out T work)
    {
        wakeUp ??= new SemaphoreSlim(0);
        while (true)
        {
            lock (networks)
            {
                if (TryTakeLocked(out asker, out work))
                    return true;
                if (isComplete && waiting.Count == 0)
                    return false;
                sleepers.Push(wakeUp);
            }
            wakeUp.Wait();
        }
    }

    /// <summary>The next work whose turn it is, if any is waiting now.</summary>
    public bool TryTake(out Asker asker, out T work)
    {
        lock (networks)
            return TryTakeLocked(out asker, out work);
    }

    /// <summary>Each work taken must be finished, which lets its asker's next one run.</summary>
    public void Finish(Asker asker)
    {
        lock (networks)
        {
            var network = networks[asker.Network ?? ""];
            network.Running--;
            underWay--;
            if (--askersRunning[asker] == 0)
                askersRunning.Remove(asker);
            if (network.Running == 0 && network.Turns.Count == 0)
                networks.Remove(asker.Network ?? "");
            // Work that waited for this one to finish may be taken now.
            WakeOne();
        }
    }

    /// <summary>Takes no more work; what waits is still taken.</summary>
    public void Complete()
    {
        lock (networks)
        {
            isComplete = true;
            while (sleepers.Count > 0)
                sleepers.Pop().Release();
        }
    }

    private bool TryTakeLocked(out Asker asker, out T work)
    {
        (asker, work) = (default, default!);
        for (var tried = networkTurns.Count; tried > 0; tried--)
        {
            var name = networkTurns.Dequeue();
            var network = networks[name];
            var found = network.Running < perNetwork && (network.Running == 0 || underWay < shared)
                && TryTakeFrom(network, out asker, out work);
            if (network.Turns.Count > 0)
                networkTurns.Enqueue(name);
            if (found)
                return true;
        }
        return false;
    }

    private bool TryTakeFrom(Network network, out Asker asker, out T work)
    {
        for (var tried = network.Turns.Count; tried > 0; tried--)
        {
            asker = network.Turns.Dequeue();
            var running = askersRunning.GetValueOrDefault(asker);
            if (running >= perAsker)
            {
                network.Turns.Enqueue(asker);
                continue;
            }

            var own = waiting[asker];
            work = own.Dequeue();
            if (own.Count > 0)
                network.Turns.Enqueue(asker);
            else
                waiting.Remove(asker);
            askersRunning[asker] = running + 1;
            network.Running++;
            underWay++;
            count--;
            return true;
        }
        (asker, work) = (default, default!);
        return false;
    }

    private void WakeOne()
    {
        if (sleepers.Count > 0)
            sleepers.Pop().Release();
    }

    private Network NetworkOf(Asker asker)
    {
        var name = asker.Network ?? "";
        if (!networks.TryGetValue(name, out var network))
            networks[name] = network = new Network();
        return network;
    }

    private sealed class Network
    {
        /// <summary>The askers that have work waiting, in the order of their turns.</summary>
        public Queue<Asker> Turns { get; } = new();

        public int Running { get; set; }
    }
}
