/*
 * Maps the strategy name in a deck profile to a factory, which DiceSetAI.InitAction calls through
 * Create for each draw.
 */
namespace Quillbrook.Game.Opponents.Bots.Strategies;

/// <summary>The strategies that a deck profile can name.</summary>
public static class BotStrategies
{
    public const string Basic = "basic";
    public const string Tutorial = "tutorial";

    /// <summary>
    /// Factories rather than shared instances, because a strategy keeps its board and its saving
    /// target.
    /// </summary>
    private static readonly Dictionary<string, Func<DiceSetAIAction>> Makers = new()
    {
        [Basic] = () => new BasicDiceActions(),
        ["second"] = () => new SecondClassDiceActions(),
        ["third"] = () => new ThirdClassDiceActions(),
        ["fourth"] = () => new FourthClassDiceActions(),
        ["fifth"] = () => new FifthClassDiceActions(),
        ["sixth"] = () => new SixthClassDiceActions(),
        ["seventh"] = () => new SeventhClassDiceActions(),
        ["eighth"] = () => new EighthClassDiceActions(),
        [Tutorial] = () => new TutorialDiceActions(),
    };

    public static IEnumerable<string> Names => Makers.Keys;

    /// <summary>
    /// The name must match a key exactly, case included; an unknown one throws
    /// KeyNotFoundException.
    /// </summary>
    public static DiceSetAIAction Create(string name) => Makers[name]();
}
