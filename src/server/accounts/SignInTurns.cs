using System.Net;
using System.Security.Cryptography;
using Quillbrook.Server.Hosting;

namespace Quillbrook.Server.Accounts;

/// <summary>
/// How often each network (<see cref="Networks"/>) may sign in: a burst, then one every interval. A sign-in that finds none
/// left is given the next turn that no one holds, and a ticket for it: told when it comes, it is let in then with that
/// ticket and not before, however many wait with it. A turn that is not taken soon after it came is let go. One who finds
/// every turn held waits, whatever the others hold, and is told when one of them is sure to be free.
/// </summary>
internal sealed class SignInTurns(TimeProvider clock, int burst, TimeSpan interval, int maxWaiting)
{
    private static readonly TimeSpan Grace = TimeSpan.FromMinutes(1);

    private readonly Dictionary<IPAddress, Line> byNetwork = [];

    // How far ahead of now the allowance may be put off and still let one in: the rest of the burst.
    private readonly TimeSpan lead = (burst - 1) * interval;

    /// <summary>Let in at once, or told how long to wait, with a ticket when a turn is held for the one who waits.</summary>
    public readonly record struct Turn
    {
        public static Turn Now => new() { IsNow = true };

        public bool IsNow { get; private init; }

        public TimeSpan Wait { get; private init; }

        public string? Ticket { get; private init; }

        public static Turn After(TimeSpan wait, string? ticket = null) => new() { Wait = wait, Ticket = ticket };
    }

    private TimeSpan Interval => interval;

    private int MaxWaiting => maxWaiting;

    public Turn Take(IPAddress? address, string? ticket)
    {
        if (Networks.Of(address) is not { } network)
            return Turn.Now;
        var now = clock.GetUtcNow();
        lock (byNetwork)
        {
            if (!byNetwork.TryGetValue(network, out var line))
            {
                Sweep(now);
                byNetwork[network] = line = new Line(now);
            }

            return line.Take(now, ticket, this);
        }
    }

    // A network that is owed nothing and holds no turns is as good as new.
    private void Sweep(DateTimeOffset now)
    {
        if (byNetwork.Count < 10_000)
            return;
        foreach (var (network, line) in byNetwork)
        {
            if (line.IsIdle(now))
                byNetwork.Remove(network);
        }
    }

    private sealed class Line(DateTimeOffset now)
    {
        private readonly Dictionary<string, DateTimeOffset> tickets = [];
        private readonly Queue<(string Ticket, DateTimeOffset At)> inOrder = [];

        // When the allowance is whole again: each sign-in, and each turn given, puts it off by an interval.
        private DateTimeOffset whole = now;

        public bool IsIdle(DateTimeOffset now) => whole <= now && tickets.Count == 0;

        public Turn Take(DateTimeOffset now, string? ticket, SignInTurns turns)
        {
            LetGoOfLapsed(now, turns.Interval);
            if (ticket is not null && tickets.TryGetValue(ticket, out var at))
            {
                if (at > now)
                    return Turn.After(at - now, ticket);
                tickets.Remove(ticket);
                return Turn.Now;
            }

            if (whole < now)
                whole = now;
            var next = whole - turns.lead;
            if (next <= now)
            {
                whole += turns.Interval;
                return Turn.Now;
            }

            // Only the turns already given are sure to come, and the first of them may be due and still held: one who finds
            // them all taken is told when that one is let go if nobody comes for it, as a turn is sure to be free by then.
            if (tickets.Count >= turns.MaxWaiting)
                return Turn.After(inOrder.Peek().At + Grace - now);

            whole += turns.Interval;
            var given = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
            tickets.Add(given, next);
            inOrder.Enqueue((given, next));
            return Turn.After(next - now, given);
        }

        // A turn that nobody came for is given back, so that turns held and never taken keep no one else waiting for long.
        private void LetGoOfLapsed(DateTimeOffset now, TimeSpan interval)
        {
            while (inOrder.TryPeek(out var first) && (!tickets.ContainsKey(first.Ticket) || first.At + Grace <= now))
            {
                if (tickets.Remove(inOrder.Dequeue().Ticket))
                    whole -= interval;
            }
        }
    }
}
