/*
 * Turns each event row into its run at the current time, then joins the reward and monster tables
 * to those runs. Listing also writes: EventPlays.Open creates or refreshes the caller's play
 * record for each active run.
 */
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Events;

/// <summary>Lists the present run of every event, with its rewards, its enemies and the caller's play record.</summary>
public sealed class RefreshPlayerGameEvents : CloudFunction
{
    public override Reply Run(FunctionCall call)
    {
        var runs = call.Remote.List<RemoteGameEventData>(RemoteConfigs.game_event_list).ConvertAll(row => row.RunAt(call.Now));
        // Reward rows are keyed by the table's event id, so the join maps the run's id back with
        // TableIdOf; the copy then carries the run's own id, matching gameEventList.
        var rewards =
            from run in runs
            join row in call.Remote.List<RemoteGameEventRewardData>(RemoteConfigs.game_event_reward_list)
                on EventRuns.TableIdOf(run.eventId) equals row.eventId
            select row with { eventId = run.eventId };
        var monsters =
            from run in runs
            join set in call.Remote.List<RemoteGameEventMonsterSetData>(RemoteConfigs.game_event_monster_list)
                on EventRuns.TableIdOf(run.eventId) equals set.eventId
            select set with { eventId = run.eventId };

        return Reply.Ok(new
        {
            gameEventList = runs,
            gameEventRewardList = rewards.ToList(),
            gameEventMonsterList = monsters.ToList(),
            playerGameEventPlays = runs.Where(run => run.active).Select(run => EventPlays.Open(call, run)).ToList(),
        });
    }
}
