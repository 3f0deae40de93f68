/*
 * Compares the enemy rows of an event with what that event asks for. Inspect pairs an event with
 * the monster set of the same eventId and checks the needed types and the growth steps. An event
 * with a book also goes through InspectBossRush, which matches its Boss rows with the tags in the
 * event's extra data and with the PvP boss list.
 */
using Quillbrook.Rules;
using Quillbrook.Tools.Lint.Economy;
using static Quillbrook.Rules.RemoteConfigs;

namespace Quillbrook.Tools.Lint.Events;

/// <summary>Every event has the enemies that its spawner counts on.</summary>
public sealed class EventMonsterRule : TableRule
{
    private const string Orbital = "Orbital_Challenge";

    protected override void Inspect(LintContext context)
    {
        var sets = context.Table<RemoteGameEventMonsterSetData>(game_event_monster_list);
        foreach (var row in context.Table<RemoteGameEventData>(game_event_list))
        {
            var where = $"{game_event_monster_list}, event {row.eventId}";
            // An event without a set gets an empty list, so it is reported below for its missing
            // types and the run goes on.
            var monsters = sets.FirstOrDefault(set => set.eventId == row.eventId)?.monsters ?? [];
            EnemyType[] needed =
                row.eventName == Orbital ? [EnemyType.Regular, EnemyType.Speedy, EnemyType.SmallBoss] : [EnemyType.Regular];
            foreach (var missing in needed.Except(monsters.Select(monster => monster.type)))
                Demand(false, where, $"has no {missing} row");
            Demand(monsters.TrueForAll(each => each is { accHpStep: > 0, accSpStep: > 0, accMoveTimeStep: > 0 }),
                where, "a step is 0");
            if (row.HasBook)
                InspectBossRush(context, JsonTree.Parse(row.extra)["bossId"], monsters, where);
        }
    }

    private void InspectBossRush(LintContext context, JsonTree tags, List<RemoteGameEventMonsterData> monsters, string where)
    {
        var times = monsters.Where(monster => monster.type == EnemyType.Boss).Select(boss => boss.initSpawnTime).ToList();
        var bosses = context.Table<RemoteBossData>(pvp_boss_list);
        Demand(tags.Count > 0 && times.Count == tags.Count, where, "needs one boss row for each tag of \"bossId\"");
        // Tags count from zero and boss ids from one: tag 0 names the boss with id 1.
        Demand(tags.Items.All(tag => bosses.Any(boss => boss.id == tag.AsInt + 1)), where, "a tag names no boss");
        // Zip pairs each time with the one before it, starting from 0. Times 60, 120 give (0, 60)
        // and (60, 120) and pass; a first time of 0 or two equal times fail.
        Demand(times.Prepend(0).Zip(times).All(pair => pair.First < pair.Second), where, "its bosses' times must rise");
        var regular = monsters.Find(monster => monster.type == EnemyType.Regular);
        Demand(regular is { initSpawnTime: >= 0, accSpawnTime: >= 0, accSpawnTimeStep: > 0 },
            where, "without a repeating Regular row the countdown to the first boss stops");
    }
}
