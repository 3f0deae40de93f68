/*
 * Checks the event list together with the tables, assets and letters that its rows refer to.
 * Inspect first sends a row through InspectSchedule and InspectParts, then through one of
 * InspectBook, InspectRewards or InspectZones, chosen by the event's name and by whether it is
 * ranked. After the rows come checks that need the whole list: the difficulty variants within a
 * group, the points for each level, and the chest offers that point back to an event.
 */
using Quillbrook.Game.Events.Contents;
using Quillbrook.Game.Events.Model;
using Quillbrook.Rules;
using Quillbrook.Server.Functions.Events;
using Quillbrook.Tools.Lint.Economy;
using static Quillbrook.Rules.RemoteConfigs;

namespace Quillbrook.Tools.Lint.Events;

/// <summary>Every event has its schedule, configuration, texts and art, and what its kind of page needs.</summary>
public sealed class EventRule : TableRule
{
    protected override void Inspect(LintContext context)
    {
        var events = context.Table<RemoteGameEventData>(game_event_list);
        Demand(AreDistinct(events.Select(row => row.eventId)), game_event_list, "two events share an id");
        foreach (var row in events)
        {
            var where = $"{game_event_list}, event {row.eventId}";
            InspectSchedule(row, where);
            InspectParts(context, row, where);
            // The order of the branches matters: an event named in GachaEventContent is checked
            // for its book even if it is also ranked, and then its reward rows are not looked at.
            if (GachaEventContent.EventNames.Contains(row.eventName))
                InspectBook(context, row, where);
            else if (row.IsRanked)
                InspectRewards(context, row, where);
            else
                InspectZones(JsonTree.Parse(row.extra), where);
        }
        // GroupBy keeps the rows in list order, and InspectGroup relies on that when it compares
        // the sequence of difficulties.
        foreach (var group in events.Where(row => !row.IsRanked).GroupBy(row => row.groupId))
            InspectGroup([.. group], $"{game_event_list}, group {group.Key}");
        var points = JsonUtils.FromJsonObject<RemoteGameEventPoint>(context.Remote(game_event_point)).rankPoints;
        // SequenceEqual demands ranks 1, 2, 3 and so on up to Levels, so a gap, a repeated rank, a
        // swapped pair or a surplus row fails.
        Demand(
            points.Select(row => row.rank).SequenceEqual(Enumerable.Range(1, Levels)) && points.All(row => row.point > 0),
            game_event_point, $"rankPoints needs a row above 0 for each of the {Levels} levels, in order");
        foreach (var offer in context.Table<RemoteSpecialChestPackData>(special_event_chest_pack_list))
        {
            // An offer is tied to its event by id alone, so a ranked event does not count here
            // even when the id matches.
            var isKept = events.Any(row => row.eventId == offer.eventId && !row.IsRanked);
            Demand(isKept, special_event_chest_pack_list, $"{offer.pack} needs an event that keeps its id");
        }
    }

    private void InspectSchedule(RemoteGameEventData row, string where)
    {
        var days = (DateText.Parse(row.endDate) - DateText.Parse(row.startDate)).TotalDays;
        Demand(row.eventId is > 0 and < EventRuns.IdStride, where, $"its id must be below {EventRuns.IdStride}");
        // A run may fill its whole period but not exceed it: with repeatDays 7, a run of 7 days
        // passes and one of 8 fails. With repeatDays 0 there is no next run to overlap, and only
        // an end after the start is asked for.
        Demand(days > 0 && (row.repeatDays == 0 || days <= row.repeatDays), where, "its runs are empty or overlap");
        Demand(row.daysRange.Count > 0, where, "is open on no day of the week");
        Demand(Enum.GetNames<EventMode>().Contains(row.eventMode), where, $"there is no mode \"{row.eventMode}\"");
    }

    private void InspectParts(LintContext context, RemoteGameEventData row, string where)
    {
        var local = Array.Find(LocalEventConfig.LoadAll(context.Assets), local => local.eventName == row.eventName);
        var texts = Array.Find(GameEventSubData.LoadAll(context.Assets), texts => texts.Describes(row));
        Demand(local is not null, where, $"is not in {LocalEventConfig.File}");
        // Passes when there is no local configuration, since the line above has already reported
        // that.
        Demand(local is null || context.HasThirdParty($"glyphs/{local.boardSkin.motif}.svg"),
            where, "its board's motif is no glyph");
        Demand(texts is not null, where, $"is not in {GameEventSubData.File}");
        // A comparison with null is false, so the negation lets missing texts pass; they were
        // reported one line earlier. Writing it as "at most" without the negation would report
        // them twice.
        Demand(!(texts?.rules.en.Count > EventRulesContentDetails.ResRulesIcons.Count), where, "has more rules than icons");
        // A null banner name is dropped by OfType, so only the background is then looked for.
        string?[] textures = [$"{row.eventName}_bg", texts?.eventBannerName];
        foreach (var art in textures.OfType<string>().Select(GameEventConfig.ArtName))
            Demand(context.Assets.Exists($"art/{art}.svg"), where, $"there is no art \"{art}\"");

        var dice = context.Table<RemoteDiceData>(dice_list).Select(each => each.id);
        // Intersect yields distinct ids that are in the dice table, so a deck of 1, 1, 2, 3, 4
        // counts as four and fails, as does one with an unknown die.
        foreach (var team in row.fixedTeams)
            Demand(team.teamId.Intersect(dice).Count() == 5 && team.teamLevel.Count == 5,
                where, "a deck is five dice and five levels");
    }

    private void InspectBook(LintContext context, RemoteGameEventData row, string where)
    {
        var book = context.Table<RemoteChestData>(chest_list).FirstOrDefault(chest => chest.type == row.eventSubName);
        // A book that was not found gives null here and fails like one with another currency.
        Demand(book?.currency == "event_ticket", where, $"\"{row.eventSubName}\" is no book that is sold for tickets");
        Demand(row.HasBook, where, "its book has no price");
    }

    private void InspectRewards(LintContext context, RemoteGameEventData row, string where)
    {
        var rows = context.Table<RemoteGameEventRewardData>(game_event_reward_list)
            .Where(each => each.eventId == row.eventId).ToList();
        var next = 1;
        // Walks the rows in table order and demands that places join without gap or overlap: after
        // 1 to 1 and 2 to 3, the next row must start at 4. The last row is left out because it
        // covers the rest by percentage and is checked below. A range that cannot be parsed
        // becomes the default value.
        foreach (var places in rows.SkipLast(1).Select(each => PlaceRange.Parse(each.rankingRange) ?? default))
        {
            Demand(places.First == next, where, $"its rewards do not go on from place {next}");
            next = places.Last + 1;
        }
        // The count is tested first because rows[^1] throws on an empty list.
        Demand(rows.Count > 0 && rows[^1].IsForTheRest(), where, "its last reward row must be the one with \"%\"");
        rows.ForEach(each => DemandMailRewards(context, $"{where}, places {each.rankingRange}", each.rewards));
        var letters = JsonTree.Parse(context.Assets.ReadText(EventRewardJob.LetterFile));
        Demand(letters[row.eventName].Exists, where, $"is not in {EventRewardJob.LetterFile}");
    }

    private void InspectZones(JsonTree extra, string where) => Demand(
        extra["roads"].Count == ZoneTable.Zones && extra["timeBonus"].Count > 0 && extra["time"].AsFloat > 0,
        where, "needs four \"roads\", a \"timeBonus\" and a \"time\"");

    private void InspectGroup(List<RemoteGameEventData> variants, string where)
    {
        var levels = variants.ConvertAll(row => row.difficulty);
        Demand(variants.DistinctBy(row => row.eventName).Count() == 1, where, "is shared by two events");
        Demand(levels is ["normal"] || levels.SequenceEqual(GameEventConfig.Difficulties), where,
            "must be \"normal\" alone, or casual, normal and hardcore in that order");
    }
}
