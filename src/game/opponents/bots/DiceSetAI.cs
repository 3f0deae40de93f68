using System.Text.Json.Serialization;
using Quillbrook.Game.Opponents.Bots.Strategies;
using Quillbrook.Game.Tutorial;

namespace Quillbrook.Game.Opponents.Bots;

/// <summary>A deck profile: the kinds that a bot may bring for each role, their classes, and how it plays them.</summary>
public sealed record DiceSetAI
{
    public const string File = "data/bot-decks.json";
    public const int TutorialId = 99;

    public int id { get; init; }

    /// <summary>A name among <see cref="BotStrategies.Names"/>.</summary>
    public string strategy { get; init; } = BotStrategies.Basic;

    /// <summary>The seconds between two of its decisions.</summary>
    public float timeForAction { get; init; } = 0.5f;

    /// <summary>0 to 2: how well the basic strategy plays.</summary>
    public int aiLevel { get; init; }

    public IReadOnlyList<int> leaderDices { get; init; } = [];
    public IReadOnlyList<int> secondDices { get; init; } = [];
    public IReadOnlyList<int> thridDices { get; init; } = [];
    public IReadOnlyList<int> fourthDices { get; init; } = [];
    public IReadOnlyList<int> fifthDices { get; init; } = [];

    /// <summary>Class-ups, by role. The remote table replaces them, and a missing one is 0.</summary>
    public IReadOnlyList<int> stoneLevels { get; init; } = [];

    /// <summary>The candidate kinds, by role.</summary>
    [JsonIgnore]
    public IReadOnlyList<int>[] Candidates => [leaderDices, secondDices, thridDices, fourthDices, fifthDices];

    [JsonIgnore]
    public bool IsForTutorial => id == TutorialId;

    /// <summary>The dice of the last draw, in slot order.</summary>
    [JsonIgnore]
    public IReadOnlyList<DiceData> diceList { get; private set; } = [];

    /// <summary>The strategy, bound to the board of the last draw.</summary>
    [JsonIgnore]
    public DiceSetAIAction action
    {
        get => field ?? throw new InvalidOperationException("The profile has not been drawn for a board.");
        private set;
    }

    public static DiceSetAI[] LoadAll(Assets assets) => Json.Read<DiceSetAI[]>(assets.ReadText(File));

    /// <summary>Draws a deck, with the leader in slot 0 and the others in any order, and binds the strategy.</summary>
    public void InitAction(GameBoardManager boardManager)
    {
        var random = App.Current.Random;
        random.Reseed();
        var byRole = Draw(random);
        var followers = Enum.GetValues<Role>()[1..];
        random.Shuffle(followers);
        Role[] newOrderList = [Role.Leader, .. followers];

        diceList = [.. newOrderList.Select(role => byRole[(int)role])];
        action = BotStrategies.Create(strategy);
        action.timeForAction = timeForAction;
        action.initDiceSetAI(boardManager, aiLevel, diceList, newOrderList);
    }

    // A role whose candidates are all taken or unknown gets any other kind.
    private List<DiceData> Draw(Rng random)
    {
        var (drawn, left) = (new List<DiceData>(), DiceManager.Instance.AllDice.ToList());
        foreach (var (role, candidates) in Candidates.Index())
        {
            var kind = random.Pick(left.FindAll(dice => candidates.Contains(dice.id)) is [_, ..] open ? open : left);
            left.Remove(kind);
            var classUps = TutorialCountManager.Instance.enabled ? 0 : stoneLevels.ElementAtOrDefault(role);
            drawn.Add(new DiceData(kind.diceConfig, diceLevel: classUps));
        }
        return drawn;
    }
}
