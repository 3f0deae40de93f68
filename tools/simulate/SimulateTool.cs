/*
 * Turns one command line into a run of seeded battles and an exit code. CreateCommand builds the
 * options, whose parsers refuse bad numbers before Run starts. Run finds the simulation that
 * offers the mode online or offline, plays one battle per seed through Play, and hands the records
 * to a SimulationReport. The option fields serve both as declarations and as the keys by which Run
 * reads the parsed values, so a new option needs a field, a place in the command and a read in
 * Run.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Quillbrook.Tools.Simulate;

/// <summary>Plays whole battles headless, and exits with 1 unless every one ends cleanly.</summary>
public sealed class SimulateTool : ITool
{
    private readonly List<ISimulation> simulations = [.. Discovery.All<ISimulation>()];
    private readonly Argument<string> mode = new("mode");
    private readonly Option<int> seeds = Number("--seeds", "How many battles to play", 10);
    private readonly Option<int> from = Number("--from", "The first seed", 1);
    private readonly Option<int> level = Number("--level", "The player's level, which picks the bots", 1);
    private readonly Option<int> diceClass = Number("--class", "The class of the player's dice, and of those of --rival", 1);
    private readonly Option<int[]?> deck = Kinds("--deck", "The player's deck");
    private readonly Option<int[]?> rival = Kinds("--rival", "The other side's deck");
    private readonly Option<bool> online = new("--online") { Description = "Two auto-players in a room" };
    private readonly Option<bool> faults = new("--faults") { Description = "With --online: delays and cuts the connections" };
    private readonly Option<bool> each = new("--each") { Description = "Also prints each battle, and each kind's win rate" };

    public Command CreateCommand()
    {
        // Distinct matters because "pvp" is offered by both an online and an offline simulation.
        // Whether a mode fits --online is settled only in Run.
        mode.AcceptOnlyFromAmong([.. simulations.SelectMany(simulation => simulation.Modes).Distinct()]);
        var command = new Command("simulate", "Plays whole battles with the auto-player, and prints their figures")
        {
            mode, seeds, from, online, faults, deck, rival, level, diceClass, each,
        };
        command.SetAction(Run);
        return command;
    }

    /// <summary>
    /// Exactly one positive number passes: "5" gives 5, while "0" gives null and "1,2" gives two
    /// numbers, so both are refused.
    /// </summary>
    private static Option<int> Number(string name, string description, int usual) => new(name)
    {
        Description = description,
        DefaultValueFactory = _ => usual,
        CustomParser = text => PositiveNumbers(text) is [var number] ? number : Refuse<int>(text, $"{name} counts from 1."),
    };

    private static Option<int[]?> Kinds(string name, string description) => new(name)
    {
        Description = $"{description}: 'random', or ids such as 1,2,3,4,5; a shorter list is filled at random",
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = text => text.Tokens[0].Value == "random"
            ? []
            : PositiveNumbers(text) ?? Refuse<int[]>(text, $"{name} takes 'random' or ids such as 1,2,3,4,5."),
    };

    /// <summary>
    /// All or nothing: a part that is empty, not a number or too large for an int becomes 0 and
    /// spoils the list, so "3,x,5" turns into 3, 0, 5 and then null.
    /// </summary>
    private static int[]? PositiveNumbers(ArgumentResult text)
    {
        var numbers = Array.ConvertAll(text.Tokens[0].Value.Split(','), part => int.TryParse(part, out var number) ? number : 0);
        return numbers.All(number => number > 0) ? numbers : null;
    }

    private static T? Refuse<T>(ArgumentResult text, string reason)
    {
        // The recorded error keeps the command's action from running, so the default returned here
        // never reaches a battle.
        text.AddError(reason);
        return default;
    }

    /// <summary>
    /// An exception becomes a record holding its text, so one broken seed neither stops the others
    /// nor lets the run count as clean.
    /// </summary>
    private static BattleRecord Play(ISimulation simulation, BattleSetup setup)
    {
        BattleRecord battle;
        try
        {
            battle = simulation.Play(setup);
        }
        catch (Exception error)
        {
            battle = new BattleRecord { Errors = [error.ToString()] };
        }
        foreach (var trouble in battle.Errors.Concat(battle.Disagreements))
            Console.Error.WriteLine($"seed {setup.Seed}: {trouble}");
        return battle;
    }

    private int Run(ParseResult line)
    {
        var (name, isOnline) = (line.GetRequiredValue(mode), line.GetValue(online));
        var simulation = simulations.Find(one => one.IsOnline == isOnline && one.Modes.Contains(name));
        if (simulation is null || (line.GetValue(faults) && !isOnline))
        {
            var where = isOnline ? "online" : "offline";
            Console.Error.WriteLine(simulation is null ? $"{name} is not played {where}." : "--faults needs --online.");
            return 2;
        }

        // Going through GetResult keeps a deck option that was left out, which is null, apart from
        // 'random', which is an empty array.
        var first = new BattleSetup(name, line.GetValue(from))
        {
            Deck = line.GetResult(deck)?.GetValueOrDefault<int[]>(),
            Rival = line.GetResult(rival)?.GetValueOrDefault<int[]>(),
            Level = line.GetValue(level),
            Class = line.GetValue(diceClass),
            Faults = line.GetValue(faults),
        };
        // Each battle fills only its own slot, so the records stand in seed order whichever ends
        // first: --from 5 --seeds 3 puts seeds 5, 6 and 7 in slots 0, 1 and 2.
        var battles = new BattleRecord[line.GetValue(seeds)];
        Workers.ForEach(
            Enumerable.Range(0, battles.Length), i => battles[i] = Play(simulation, first with { Seed = first.Seed + i }));

        var report = new SimulationReport(battles);
        if (line.GetValue(each))
        {
            foreach (var (i, battle) in battles.Index())
                Console.WriteLine($"seed_{first.Seed + i}={battle}");
            report.PrintKinds();
        }
        report.Print(isOnline);
        return report.IsClean ? 0 : 1;
    }
}
