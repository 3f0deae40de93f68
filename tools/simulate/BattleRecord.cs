using Quillbrook.Game.Opponents.Bots;
using Quillbrook.Game.Skills;

namespace Quillbrook.Tools.Simulate;

/// <summary>How one simulated battle went.</summary>
public sealed record BattleRecord
{
    /// <summary>A battle that is still running after this long counts as unfinished.</summary>
    public const float LongestSeconds = 3600;

    public bool Finished { get; init; }
    public bool Won { get; init; }
    public double Seconds { get; init; }

    /// <summary>As the player counts them, from 1.</summary>
    public int Wave { get; init; }

    /// <summary>The boards at the end. The same seed must give the same text.</summary>
    public string Ending { get; init; } = "";

    public IReadOnlyList<string> Errors { get; init; } = [];

    /// <summary>Online, what the two clients saw differently.</summary>
    public IReadOnlyList<string> Disagreements { get; init; } = [];

    /// <summary>Online, how many times the two clients were compared.</summary>
    public int Checks { get; init; }

    /// <summary>The kinds of each board's deck, the player's first.</summary>
    public IReadOnlyList<int[]> Decks { get; init; } = [];

    public string? Strategy { get; init; }

    /// <summary>The nodes at the end, pooled ones included: a pool that grows without bound shows here.</summary>
    public int Nodes { get; init; }

    /// <summary>The fullest pool of skill effects or of their display objects at the end, and how many wait in it.</summary>
    public (string Name, int Count) LargestPool { get; init; } = ("", 0);

    /// <summary>Has the auto-player play the running battle to its end, and lets its writes land.</summary>
    /// <param name="won">Asked at the end; by default, whether the player has lives left.</param>
    public static BattleRecord PlayOut(Client client, Func<bool>? won = null)
    {
        var (battle, start) = (client.Battle, client.App.Clock.Time);
        double Played() => client.App.Clock.Time - start;
        new AutoPlayer(client).PlayUntil(() => battle.IsOver || Played() > LongestSeconds, 2 * LongestSeconds);
        var record = Of(client, Played(), won?.Invoke() ?? client.Board.Manager.HP > 0);
        client.Settle();
        return record with { Errors = ErrorsOf(client) };
    }

    /// <summary>Reads the battle as this client has it now.</summary>
    public static BattleRecord Of(Client client, double seconds, bool won)
    {
        client.App.MakeCurrent();
        var battle = client.Battle;
        return new BattleRecord
        {
            Finished = battle.didFinishGame,
            Won = won && battle.didFinishGame,
            Seconds = seconds,
            Wave = battle.enemyWave + 1,
            Ending = string.Join(" | ", battle.boardManager.Select(board => new BoardView(board))),
            Errors = ErrorsOf(client),
            Decks = [.. battle.boardManager.Select(board => board.playerDiceDatas.Select(dice => dice.id).ToArray())],
            Strategy = client.App.Find<EnemyAI>()?.diceAI.strategy,
            Nodes = client.App.Root.Descendants<Node>().Count(),
            LargestPool = LargestPoolOf(client.App),
        };
    }

    private static (string Name, int Count) LargestPoolOf(App app)
    {
        var objects = app.Root.Descendants<DiceEffectManager>().SelectMany(manager => manager.IdleCounts);
        var effects = app.Find<DiceEffectPool>()?.IdleCounts.Select(pool => (Id: $"{pool.Id} effects", pool.Count)) ?? [];
        (string Name, int Count) none = ("", 0);
        return objects.Concat(effects).Select(pool => (Name: pool.Id, pool.Count)).DefaultIfEmpty(none).MaxBy(pool => pool.Count);
    }

    public override string ToString() =>
        $"{(Finished ? Won ? "won" : "lost" : "unfinished")} seconds={Seconds:0.00} wave={Wave} " +
        $"decks={string.Join('/', Decks.Select(deck => string.Join(',', deck)))} {Strategy} {Ending}";

    public static string[] ErrorsOf(Client client) =>
        [.. client.LogLines.Where(line => line.Level == LogLevel.Error).Select(line => line.Text), .. client.Server.Errors];
}
