/*
 * Checks the bots' deck profiles against the dice and the known strategies, the class-up table
 * against the profiles, and the PvP and PvE match tables against the levels and skins. Inspect
 * handles the profiles as a set, InspectProfile takes one at a time, and InspectMatches serves
 * both match tables.
 */
using Quillbrook.Game.Opponents.Bots;
using Quillbrook.Game.Opponents.Bots.Strategies;
using Quillbrook.Rules;
using static Quillbrook.Rules.RemoteConfigs;

namespace Quillbrook.Tools.Lint.Economy;

/// <summary>Every bot profile draws a deck that its strategy can play, and every level has its opponents and partners.</summary>
public sealed class BotDeckRule : TableRule
{
    private static readonly string[] WildKinds = ["clone", "joker", "rotation", "growth"];

    protected override void Inspect(LintContext context)
    {
        var profiles = DiceSetAI.LoadAll(context.Assets);
        var dice = context.Table<RemoteDiceData>(dice_list);
        Demand(AreDistinct(profiles.Select(profile => profile.id)), DiceSetAI.File, "an id is used twice");
        // This goes by the highest id, not by the place in the file, so a new profile with an id
        // above the tutorial's breaks it.
        Demand(profiles.Max(profile => profile.id) == DiceSetAI.TutorialId, DiceSetAI.File, "the tutorial's must come last");
        foreach (var profile in profiles)
            InspectProfile($"{DiceSetAI.File}, {profile.id}", profile, dice);

        var classUps = context.Table<RemoteAiLvUpData>(aiLvUp_list);
        var playing = profiles.Where(profile => !profile.IsForTutorial).Select(profile => profile.id);
        Demand(classUps.Select(row => row.aiId).SequenceEqual(playing), aiLvUp_list, "needs a row for each profile, in order");
        // The pattern fails on a null list or a wrong count before Min is reached.
        foreach (var row in classUps)
            Demand(row.lvUps is { Count: 5 } && row.lvUps.Min() >= 0, $"{aiLvUp_list}, {row.aiId}", "needs five class-ups");

        InspectMatches(context, pvp_match_list);
        InspectMatches(context, pve_match_list);
    }

    private void InspectProfile(string where, DiceSetAI profile, IReadOnlyList<RemoteDiceData> dice)
    {
        Demand(profile is { aiLevel: >= 0 and <= 2, timeForAction: > 0 }, where, "needs a level of 0 to 2 and a pause above 0");
        foreach (var (role, kinds) in profile.Candidates.Index())
        {
            Demand(kinds.All(id => dice.Any(kind => kind.id == id)), where, $"{(Role)role} names an unknown dice");
            // Counts the earlier roles that share a candidate with this one, each of which may use
            // one up. If this role has dice 4 and 7, and two earlier roles hold 4 and 7 in turn,
            // both can be gone: 2 is not above 2. A third candidate would pass.
            var rivals = profile.Candidates.Take(role).Count(earlier => earlier.Intersect(kinds).Any());
            Demand(kinds.Distinct().Count() > rivals, where, $"the earlier roles can take every candidate of {(Role)role}");
        }

        var isKnown = BotStrategies.Names.Contains(profile.strategy);
        Demand(isKnown, where, $"the strategy \"{profile.strategy}\" is unknown");
        // Create is called only for a known strategy; an unknown one has been reported already and
        // gets no roles to check.
        foreach (var role in isKnown ? BotStrategies.Create(profile.strategy).WildRoles : [])
        {
            // Ids without a row drop out here, so they are reported only as unknown dice above.
            var kinds = dice.Where(kind => profile.Candidates[(int)role].Contains(kind.id));
            Demand(kinds.All(kind => WildKinds.Contains(kind.name)), where, $"{role} must act on dice of other kinds");
        }
    }

    private void InspectMatches(LintContext context, string key)
    {
        var skins = context.Table<RemoteSkinData>(skin_list).Select(row => row.skin).ToHashSet();
        var matches = context.Table<RemoteAiMatchData>(key);
        Demand(matches.Select(row => row.rank).SequenceEqual(Enumerable.Range(1, Levels)), key, "needs a row for each level");
        foreach (var row in matches)
        {
            var where = $"{key}, rank {row.rank}";
            // The pattern takes exactly two numbers, and equal ones are allowed.
            Demand(row.range is [var low, var high] && low <= high, where, "its range must be [low, high]");
            Demand(row.aiSkins.Count > 0 && row.aiSkins.All(skins.Contains), where, "names no skin, or an unknown one");
        }
    }
}
