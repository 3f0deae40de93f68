/*
 * Ends a PvP battle in two stages. finishGame works out both outcomes from the board that lost,
 * shows them at once, and starts Settle without waiting for it. Settle announces the end, pays if
 * this client is the one to do so, and then unlocks the way out of the result page.
 */
using Quillbrook.Game.Progression.Quests;

namespace Quillbrook.Game.Battle;

public partial class GameManager
{
    /// <summary>The lines of the log that mark a battle's start and its end.</summary>
    public const string BegunLine = "The battle has begun", WonLine = "The battle is won", LostLine = "The battle is lost";

    public PvpResultPage? resultPage { get; init; }

    /// <summary>Ends the battle, once.</summary>
    /// <param name="manager">The board that lost.</param>
    public virtual void finishGame(GameBoardManager manager)
    {
        // The opponent is checked first, because BeginFinish already stops the boards when it
        // returns true.
        if (opponentGameData is not { } opponent || !BeginFinish())
            return;

        var won = !isPlayerGameBoardManager(manager);
        var isPublic = vsMode == VsMode.Public;
        var own = PvpOutcome.Of(boardManager[0], won, playerGameData, SkinOf(0), opponent.level, isPublic, isBot: false);
        var other = PvpOutcome.Of(boardManager[1], !won, opponent, SkinOf(1), playerGameData.level, isPublic, !isMultplay);
        (playerGameData, opponentGameData) = (own.Player, other.Player);
        InAppEventManager.LogClick(won ? "result_pvp_win" : "result_pvp_lose", "balance");
        Log.Info($"{(won ? WonLine : LostLine)} in wave {enemyWave + 1}");
        if (isPublic)
            KeepResult(own.Result);
        resultPage?.InitReward(isPublic ? own.Pay : new PvpPay(0, 0, 0, 0), own.Player.pvpConsecWin);
        resultPage?.ShowResult(own.Player, other.Player, won);
        Settle(own, other).Forget();
    }

    private async Task Settle(PvpOutcome own, PvpOutcome other)
    {
        try
        {
            if (vsMode == VsMode.Exercise)
                QuestManager.Instance.UnlockQuest(PvpQuests.Practice.key, PvpQuests.Practice.type);
            // AnnounceEnd stands on the left so that it runs in every mode; only the payout is
            // limited to public battles.
            if (await AnnounceEnd(own.Won) && vsMode == VsMode.Public)
            {
                // Written before the result is sent, since the other client reloads its player's
                // record on receiving it.
                await new PvpPayout(own, other, paysOther: isMultplay).Write();
                if (isMultplay && !IsDestroyed)
                    SendResult(other.Result);
            }
            InAppEventManager.Log("pvp_gameplay", "round", enemyWave);
            if (!IsDestroyed)
                EnemyEffectManager.Instance.ClearBoard();
        }
        finally
        {
            // In a finally block, so a failed payout cannot trap the player on the page.
            resultPage?.enableToChangeScene = true;
        }
    }
}
