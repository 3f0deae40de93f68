/*
 * Checks the dice definitions against the remote rows in dice_list and dice_up_list, and projects
 * the numbers to the top class and power-up to see that they stay usable. Inspect looks at the
 * tables as a whole, then takes each definition together with its row, and ends with the spread
 * over roles and rarities. Definitions and rows are paired by position, which is only right while
 * both count up from 1, so that order is demanded before the loop.
 */
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Data.Player;
using Quillbrook.Rules;
using Quillbrook.Tools.Lint.Economy;
using static Quillbrook.Rules.RemoteConfigs;

namespace Quillbrook.Tools.Lint;

/// <summary>Each dice kind has its numbers, looks and texts, and can be raised to the top class.</summary>
public sealed class DiceRule : TableRule
{
    private const int TopClass = 15, TopPowerUp = 5, Kinds = 48;

    protected override void Inspect(LintContext context)
    {
        var malformed = StrictJson.FaultOf(context.Assets.ReadText(DiceDefinition.File), typeof(DiceDefinition[]));
        Demand(malformed is null, DiceDefinition.File, $"{malformed}");

        var definitions = DiceDefinition.LoadAll(context.Assets);
        var rows = context.Table<RemoteDiceData>(dice_list);
        var classUps = new DiceUpTable(context.Table<RemoteDiceUpData>(dice_up_list));
        // These ids, 1 to the number of definitions, are what the definitions, the starting dice
        // and the remote rows are all held against. With three definitions, ids of 1, 3, 2 fail.
        var numbered = Enumerable.Range(1, definitions.Length).ToList();
        Demand(definitions.Select(dice => dice.id).SequenceEqual(numbered), DiceDefinition.File, "ids must count up from 1");
        Demand(definitions.Length == Kinds, DiceDefinition.File, $"needs all {Kinds} kinds");
        var starters = PlayerData.StartingDice().Select(dice => dice.id).ToList();
        Demand(
            starters.Count == UserData.TOTAL_NUMBER_OF_TEAM_MEMBER && AreDistinct(starters) && starters.All(numbered.Contains),
            dice_list, "the starting dice do not make a deck");
        Demand(rows.Select(row => row.id).SequenceEqual(numbered), dice_list, "needs one row for each definition, in order");
        Demand(AreDistinct(definitions.Select(dice => dice.skillId)), DiceDefinition.File, "two kinds share a skill");
        Demand(AreDistinct(definitions.Select(dice => dice.emblem)), DiceDefinition.File, "two kinds share an emblem");

        // Zip stops at the end of the shorter list, so a surplus definition or row gets no
        // inspection here and shows only in the sequence check above.
        foreach (var (definition, row) in definitions.Zip(rows))
        {
            InspectLooks(context, definition);
            InspectNumbers(definition, row);
            InspectBounds(row);
            InspectClassUps(row, classUps);
        }
        InspectSpread(rows);
    }

    private void InspectLooks(LintContext context, DiceDefinition dice)
    {
        var where = $"{DiceDefinition.File}, {dice.id}";
        var texts = StoneLocalizationManager.Instance;
        Demand(Color.TryParse(dice.color, out _), where, $"\"{dice.color}\" is no colour");
        Demand(context.HasThirdParty($"glyphs/{dice.emblem}.svg"), where, $"there is no glyph \"{dice.emblem}\"");
        // The list pattern needs at least one character, so a null text fails just as an empty one
        // does.
        Demand(texts.GetStoneName(dice.id) is [_, ..] && texts.GetStoneDescription(dice.id) is [_, ..], where, "has no texts");
        // A null result has a null length, which equals no number, so missing titles fail even for
        // a dice without skill values.
        Demand(texts.GetStoneSkillTitle(dice.id)?.Length == dice.skillUnits.Length, where, "needs a title for each skill value");
    }

    private void InspectNumbers(DiceDefinition definition, RemoteDiceData row)
    {
        var where = $"{dice_list}, {row.id}";
        // A dice that starts at class 7 has 8 class-ups ahead of it.
        var classUps = TopClass - row.startClass;
        Demand(row.name == definition.skillId, where, $"its name must be its skill id, \"{definition.skillId}\"");
        Demand(row.skills.Count == definition.skillUnits.Length, where, "needs one skill row for each skill value");
        // Class-ups add to the interval itself, while power-ups change a factor that starts at 1.
        // The two are tested apart because two negative values would multiply to a positive one.
        // With 8 class-ups, an aspd of 1 and an aspdCup of -0.1 leave 0.2 and pass; -0.125 leaves
        // 0 and fails.
        Demand(row.aspd + row.aspdCup * classUps > 0 && 1 + row.aspdPup * TopPowerUp > 0, where, "its interval falls to 0");
        foreach (var skill in row.skills)
            Demand(skill.eff + skill.cup * classUps + skill.pup * TopPowerUp > 0, where, "a skill value falls to 0");
    }

    // Some values must stay within bounds up to the top class and power-up, or the rules that read them break down: an
    // interval would fall to 0, and auras, which multiply each other, would run away.
    private void InspectBounds(RemoteDiceData row)
    {
        var (where, classUps) = ($"{dice_list}, {row.id}", TopClass - row.startClass);
        // Pips multiply the value after its class-ups, but the power-ups are added once. With eff
        // 0.05, cup 0.005, 8 class-ups, pup 0.02 and seven pips, that is 0.09 * 7 + 0.1 = 0.73.
        // Without a skill row it gives 0, which passes the upper limits but fails the lower one of
        // attackAura.
        float Top(int pips) => row.skills is [var value, ..] ? (value.eff + value.cup * classUps) * pips + value.pup * TopPowerUp : 0;
        // The cases go by the row's name, which InspectNumbers requires to equal the skill id. A
        // skill renamed without its case here would lose its bounds check unnoticed.
        switch (row.name)
        {
            case "rain":
                Demand(Top(pips: 1) < 1, where, "its value reaches 1 at the top and stops its dice");
                break;
            case "speedAura" or "time":
                Demand(Top(pips: 7) < 1, where, "seven pips of its value reach 1 at the top");
                break;
            case "attackAura":
                Demand(Top(pips: 1) is > 0.5f and < 2, where, "its value strays far from 1, and auras multiply each other");
                break;
            case "unpredictable":
                var attack = row.atk + row.atkCup * classUps + row.atkPup * TopPowerUp;
                Demand(attack < Dice.UnpredictableLimit, where, $"its attack reaches {Dice.UnpredictableLimit} at the top");
                break;
        }
    }

    private void InspectClassUps(RemoteDiceData dice, DiceUpTable classUps)
    {
        var where = $"{dice_up_list}, {dice.rare}";
        // The loop ends one class short of the top, because each row leads from its level to the
        // next: a start at class 7 checks levels 7 to 14.
        for (var level = dice.startClass; level < TopClass; level++)
        {
            var row = classUps.From(dice.rare, level);
            // accCrit is a running total, so it must equal the total of the row leading into this
            // level plus this row's own crit: 0.10 before and 0.02 here make 0.12. Where no row
            // leads in, the total starts from 0. The comparison allows for float rounding, and a
            // missing row is reported only as having no price.
            var gathered = (classUps.Into(dice.rare, level)?.accCrit ?? 0) + row?.crit;
            Demand(row is { cpy: > 0, coin: > 0 }, where, $"class {level} has no price");
            Demand(row is null || row.accCrit - gathered is > -1e-4f and < 1e-4f, where, $"accCrit is off at class {level}");
        }
        Demand(classUps.From(dice.rare, TopClass) is null, where, $"leads past class {TopClass}");
    }

    // Quests ask for wins with whole decks of one rarity or one role.
    private void InspectSpread(IReadOnlyList<RemoteDiceData> rows)
    {
        const int deck = UserData.TOTAL_NUMBER_OF_TEAM_MEMBER;
        foreach (var role in Enum.GetValues<DiceFunctionType>())
            Demand(rows.Count(row => row.type == role) >= deck, dice_list, $"{role} dice do not fill a deck");
        foreach (var rare in Enum.GetValues<DiceRare>())
        {
            var draws = rows.Where(row => row.rare == rare).Select(row => row.draw).ToList();
            Demand(draws.Count >= deck, dice_list, $"{rare} dice do not fill a deck");
            // The spare 0.001 absorbs float rounding. A sum below 1 is accepted.
            Demand(draws.Sum() < 1.001f, dice_list, $"the draws of the {rare} dice add up to more than 1");
        }
    }
}
