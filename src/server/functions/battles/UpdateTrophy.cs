using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Functions.Rankings;
using Quillbrook.Server.Permissions;

namespace Quillbrook.Server.Functions.Battles;

/// <summary>
/// Applies the trophies that a match won or cost, to the caller or to their opponent. On the opponent the change is one that
/// the game itself can pay, and their level follows to where the trophy road puts them.
/// </summary>
public sealed class UpdateTrophy : CloudFunction
{
    public override Reply Run(FunctionCall call)
    {
        // No battle costs more than its largest loss, nor pays more than its largest win: a game that claimed more would take
        // a room mate's every trophy, or lift them to the top of every board.
        if (call.Request.Get<int?>("trophyNum") is not { } change || change is < -TrophyPay.LargestLoss or > TrophyPay.LargestWin)
            return Reply.Fail(400);
        if (call.Db.Get(Collections.Players, call.Request.GetString("playerId")) is not { } player)
            return Reply.Fail(404);
        var isOther = player.Id != call.Player.Id;
        var bounds = TrophyBounds.Of(call.Remote);
        if (isOther && !bounds.Holds(change))
            return Refused($"One battle moves another player's trophies by {-bounds.MostLost} to {bounds.MostWon}.");
        // A battle is worth its trophies on the other player once, however often a game reports them.
        if (call.SettleRefusal(player.Id, "trophies") is { } refusal)
            return Refused(refusal);

        var trophies = (int)Math.Clamp((long)player.GetInt("trophyNum") + change, 0, int.MaxValue);
        var standing = new DocMap { ["trophyNum"] = trophies, ["trophyHighest"] = Math.Max(player.GetInt("trophyHighest"), trophies) };
        // The player's own game sets its own level; a bot's stays where it is.
        if (isOther && !Encounters.IsBot(player) && bounds.LevelAt(trophies) is { } level)
            standing["level"] = level;
        var weeks = PeriodStandings.Change(call, player, standing, week => week with { trophyNum = trophies });
        call.UpdatePlayer(player, standing);

        // The all-time board shows the trophies as they are, whichever of the match's reports comes first.
        new BoardEntry(Leaderboards.Pvp, null, player.Id).Rescore(call, trophies);
        // The room mate's entry in the player's history must say what the battle paid them.
        if (player.Id != call.Player.Id && change != 0)
            HistoryEntries.NoteOutcome(call.Db, player.Id, call.Player.Id, won: change > 0);
        standing["rankingPeriodList"] = weeks;
        return Reply.Ok(standing);
    }

    private static Reply Refused(string reason) => Reply.Fail(403).With("reason", reason);
}
