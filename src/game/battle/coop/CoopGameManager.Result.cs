/*
 * Ends a co-op battle and pays for it. The finishGame method stops the road, has OutcomeOf work
 * out both sides' tickets and quests, and shows the result page at once. Settle then runs on
 * without being awaited: it announces the end, writes the payout and finally lets the player leave
 * the page.
 */
using Quillbrook.Game.Progression.Quests;

namespace Quillbrook.Game.Battle.Coop;

public sealed partial class CoopGameManager
{
    /// <summary>The line of the log that marks a co-op battle's end.</summary>
    public const string EndedLine = "The co-op battle has ended";

    public CoopResultPage coopResultPage { get; }

    /// <summary>Ends the battle, once. Partners share their fate, so it does not matter whose board ended it.</summary>
    public override void finishGame(GameBoardManager manager)
    {
        // The partner's data is checked first, so a call that comes before it has arrived does not
        // use up the one BeginFinish.
        if (opponentGameData is not { } partnerData || !BeginFinish())
            return;

        boardManager[0].battleCamera?.CameraShake();
        commonRoadManager.StopGame();
        wavePanel.Active = false;
        InAppEventManager.LogClick($"result_coop_wave_{WaveNumber}", "balance");
        Log.Info($"{EndedLine} in wave {WaveNumber}");

        var (own, partner) = (OutcomeOf(0, playerGameData), OutcomeOf(1, partnerData));
        if (IsForTickets)
            KeepResult(own.Result);
        // A waveToken of 10 that pays 20 sets the bonus flag; practice pays 0 and does not.
        coopResultPage.InitReward(WaveNumber, own.Tickets, bonus: own.Tickets > waveToken);
        coopResultPage.ShowResult(own.Player, partner.Player);
        Settle(own, partner).Forget();
    }

    /// <summary>
    /// Nothing is sent at a count below 1, since taking one more would bring it under zero.
    /// </summary>
    private static Task UsePvePlayCount() => LocalDataManager.Instance.playerData.pvePlay.count < 1
        ? Task.CompletedTask
        : CloudWrites.Attempt(nameof(UsePvePlayCount), () => PlayerService.UpdatePvePlayCount(-1, withRefresh: false));

    private CoopOutcome OutcomeOf(int side, PlayerGameData player)
    {
        var tickets = IsForTickets ? CoopTickets.WithBonuses(waveToken, player.havePveFire, SkinOf(side)) : 0;
        var quests = CoopQuests.Reports(BoardTally.Of(boardManager[side]), WaveNumber);
        // A partner played by a bot gets no completion report; a person on either side does.
        if (side == 0 || isMultplay)
            quests.Insert(0, CoopQuests.Completion(vsMode));
        return new CoopOutcome(player, tickets, quests);
    }

    private async Task Settle(CoopOutcome own, CoopOutcome partner)
    {
        try
        {
            // Practice never reaches CoopPayout, which reports the quests otherwise, so its
            // completion is reported here.
            if (!IsForTickets)
                QuestManager.Instance.UnlockQuests([CoopQuests.Completion(vsMode)]).InBackground("The practice report");

            // Each client spends its own play, whoever pays.
            var playSpent = IsForTickets ? UsePvePlayCount() : Task.CompletedTask;
            // The client that gets true here writes the payout for both partners, then sends the
            // other its result.
            if (await AnnounceEnd(localPlayerWon: false) && IsForTickets)
            {
                await CoopPayout.Write(own, partner, WaveNumber);
                if (isMultplay && !IsDestroyed)
                    SendResult(partner.Result);
            }

            // Started before the announcement and awaited only here, so it runs alongside the
            // payout but still ends before the page is released.
            await playSpent;
            InAppEventManager.Log("coop_gameplay", "wave", enemyWave);
            if (!IsDestroyed)
                EnemyEffectManager.Instance.ClearBoard();
        }
        finally
        {
            // Set in a finally, so that a failed write cannot keep the player on the result page.
            coopResultPage.enableToChangeScene = true;
        }
    }
}
