using Quillbrook.Game.Battle.Scenes;
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Opponents.Bots;
using Quillbrook.Game.Opponents.Bots.Strategies;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tools.Simulate;

/// <summary>What the command line asks of one battle.</summary>
public sealed record BattleSetup(string Mode, int Seed)
{
    private const int DeckSize = 5;

    /// <summary>The kinds that the player's deck begins with; the rest is drawn. Null is the starting deck.</summary>
    public int[]? Deck { get; init; }

    /// <summary>The same for the other side. Null is whoever the game picks for the player's level.</summary>
    public int[]? Rival { get; init; }

    public int Level { get; init; } = 1;

    /// <summary>The class to which the dice of chosen decks are raised.</summary>
    public int Class { get; init; } = 1;

    public bool Faults { get; init; }

    /// <summary>A signed-in player with the chosen level and deck, whose next bot brings the rival's deck.</summary>
    public Client SignIn()
    {
        var client = Client.SignedIn(new ClientOptions { Seed = Seed });
        Equip(client, Deck, new Rng(Seed));
        if (Rival is { } rival)
        {
            var profile = ProfileOf(rival);
            client.App.Provide<BotFactory>(() => new EnemyAI(profile));
        }
        return client;
    }

    /// <summary>Gives a signed-in player the chosen level and a deck.</summary>
    public void Equip(Client client, int[]? deck, Rng random)
    {
        client.App.MakeCurrent();
        var kinds = deck is null ? DiceManager.Instance.GetDiceTeamMember(0) : Fill(deck, random);
        var trophies = RemoteDataManager.Instance.remoteTrophyRewardDataList.Find(step => step.lv == Level)?.trophy ?? 0;
        client.Give(new DocMap { ["level"] = Level, ["trophyNum"] = trophies });
        client.Player.diceList.Clear();
        client.Player.diceList.AddRange(kinds.Select(id => new PlayerDiceData(id, ClassUpsOf(id), copy: 0)));
        DiceManager.DestroySelf();
        foreach (var (slot, id) in kinds.Index())
            DiceManager.Instance.ChangeDiceInTeam(slot, id);
    }

    // The draws have generators of their own, so that a seed's rival is the same whatever the player brings.
    private static int[] Fill(int[] chosen, Rng random)
    {
        var others = DiceManager.Instance.AllDice.Select(dice => dice.id).ToList();
        random.Shuffle(others);
        return [.. chosen.Union(others).Take(DeckSize)];
    }

    private int ClassUpsOf(int id) => DiceManager.Instance.GetDiceData(id) is { } kind
        ? Math.Max(0, Class - kind.diceConfig.classLevel)
        : throw new ArgumentException($"There is no dice {id}.");

    // A chosen deck is played by the basic strategy. For drawn ones the seeds take all the strategies in turn, each keeping the
    // kinds that it is built around: its wild dice and its fifth role.
    private DiceSetAI ProfileOf(int[] chosen)
    {
        var styles = EnemyAIManager.Instance.aiSets
            .Where(profile => profile.aiLevel == 2 && (chosen is [] || profile.strategy == BotStrategies.Basic))
            .DistinctBy(profile => profile.strategy)
            .ToList();
        var style = styles[Seed % styles.Count];
        var wild = BotStrategies.Create(style.strategy).WildRoles;
        var keptRoles = wild is [] ? [] : wild.Union([Role.Fifth]).Select(role => (int)role).Order().ToArray();
        var keptKinds = Array.ConvertAll(keptRoles, role => style.Candidates[role][0]);
        var kinds = Fill([.. keptKinds, .. chosen], new Rng(~Seed)).Except(keptKinds).ToList();
        foreach (var (role, kind) in keptRoles.Zip(keptKinds))
            kinds.Insert(role, kind);

        return style with
        {
            leaderDices = [kinds[0]],
            secondDices = [kinds[1]],
            thridDices = [kinds[2]],
            fourthDices = [kinds[3]],
            fifthDices = [kinds[4]],
            stoneLevels = [.. kinds.Select(ClassUpsOf)],
        };
    }
}
