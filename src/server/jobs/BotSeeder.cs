/*
 * Turns each entry of a JSON list into a guest player's document, within the transaction that
 * Seeder.RunNew opens. RunNew records the seeder's name after Seed returns and skips it from then
 * on, so entries added to the list later do not reach a database already seeded.
 */
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;

namespace Quillbrook.Server.Jobs;

/// <summary>Creates the players whom the bot appears as.</summary>
public sealed class BotSeeder : Seeder
{
    public const string File = "seed/bots.json";

    /// <summary>
    /// PlayerDocument uses these twice: as three identical teams, and as the dice held, each at
    /// level 0 with 0 copies.
    /// </summary>
    private static readonly int[] StartingDice = [1, 2, 3, 4, 5];

    public override void Seed(ServerWork work)
    {
        foreach (var bot in work.Content.Read<List<BotEntry>>(File))
        {
            var id = $"bot-{bot.gameId}";
            // The lookup goes by gameId, stored as "userId", not by the document's id: when a
            // player is found under that number, the entry is skipped.
            if (PlayerNumbers.Find(work.Db, bot.gameId) is null)
                work.Db.Set(Collections.Players, id, PlayerDocument(id, bot));
        }
    }

    // A bot plays the deck profile that "teamLogic" names; its decks and dice only make the document a readable player.
    private static DocMap PlayerDocument(string id, BotEntry bot) => new()
    {
        ["id"] = id,
        ["userId"] = bot.gameId,
        ["active"] = true,
        ["accType"] = "guest",
        ["userName"] = bot.name,
        ["countryCode"] = bot.country,
        ["level"] = bot.rank,
        ["teamLogic"] = bot.aiLogic,
        ["trophyNum"] = bot.trophy,
        ["trophyHighest"] = bot.trophy,
        ["pvpWin"] = bot.pvpWin,
        ["pvpLose"] = bot.pvpLose,
        ["teams"] = DocMap.Indexed(Enumerable.Repeat(StartingDice, 3)),
        ["diceList"] = DocMap.Indexed(StartingDice.Select(dice => new { id = dice, level = 0, copy = 0 })),
        ["trophyOpenedList"] = new DocMap(),
        ["createDate"] = FieldValue.ServerTime,
    };
}
