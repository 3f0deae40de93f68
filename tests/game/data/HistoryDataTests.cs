/*
 * Checks that battle history and player summaries survive both the stored map made by ToDict and
 * the JSON text sent to an opponent. The tests share Summary, which builds a player with as many
 * dice as asked for, numbered from 1.
 */
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Player;

namespace Quillbrook.Tests.Game.Data;

public sealed class HistoryDataTests
{
    [Fact]
    public void A_battle_comes_back_from_its_stored_form_with_both_players()
    {
        var written = new HistoryData("pvp", "ann", [Summary("ann"), Summary("bo")], winner: 1, topWave: 6);

        var read = new HistoryData(written.ToDict());

        // The winner is an index into the player list, so 1 means bo.
        Assert.Equal((6, false, true), (read.topWave, read.IsWonBy("ann"), read.IsWonBy("bo")));
        var bo = Summary("bo");
        // A team of four dice comes back as five slots with null in the last, so the expected team
        // is padded first.
        Assert.Equal(Json.Write(bo with { team = [.. bo.team, null] }), Json.Write(read.playerGameDataList[1]));
    }

    [Fact]
    public void A_summary_travels_to_the_opponent_whole()
    {
        var sent = Summary("ann") with { havePveFire = true };

        Assert.Equivalent(sent, Json.Read<PlayerGameData>(Json.Write(sent)), strict: true);
    }

    [Fact]
    public void A_stored_summary_may_lack_its_country_or_its_record_and_holds_at_most_five_dice()
    {
        var stored = Summary("ann").ToDict();
        stored["countryCode"] = null;
        Assert.Equal("", new PlayerGameData(stored).countryCode);

        stored.Remove("pvpWin");
        // Only the missing count falls to 0.
        Assert.Equal((0, 7), (new PlayerGameData(stored).pvpWin, new PlayerGameData(stored).pvpLose));
        Assert.Equal([1, 2, 3, 4, 5], new PlayerGameData(Summary("ann", dice: 6).ToDict()).team.Select(dice => dice!.id));
    }

    private static PlayerGameData Summary(string id, int dice = 4) => new(
        id, $"Name of {id}", 3, "se", [.. Enumerable.Range(1, dice).Select(n => new PlayerDiceData(n, n + 1, 0))],
        12, 2, 340, 9, 7, 5);
}
