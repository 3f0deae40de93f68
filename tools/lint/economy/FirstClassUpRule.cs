using Quillbrook.Game.Battle.Results;
using Quillbrook.Rules;
using Quillbrook.Server.Content;
using Quillbrook.Server.Functions.Mail;
using static Quillbrook.Rules.RemoteConfigs;

namespace Quillbrook.Tools.Lint.Economy;

/// <summary>
/// A new player can class up a dice within their first three battles. Only what is sure counts: the gifts at the end of
/// the lesson and on the first day, the coins of three wins at level 1, and dice given by name (a book's draw may scatter).
/// </summary>
public sealed class FirstClassUpRule : TableRule
{
    private const int Battles = 3;

    protected override void Inspect(LintContext context)
    {
        var mails = new ContentFiles(context.Assets.Folder).Read<List<MailData>>(WelcomeSeeder.MailFile);
        var gifts = new IEnumerable<GameRewardData>[]
        {
            mails.Find(mail => mail.id == MailData.TutorialRewardId)?.rewards ?? [],
            context.Table<RemoteRankArenaRewardData>(rank_arena_reward_list).FirstOrDefault()?.rewards ?? [],
            context.Table<GameRewardPackData>(newbie_login_reward_list).FirstOrDefault()?.rewards ?? [],
        }.SelectMany(rewards => rewards).ToList();

        var coins = gifts.Where(reward => reward is { type: GameRewardData.Currency, itemId: nameof(GameCurrency.Coin) })
            .Sum(reward => reward.qty) + Enumerable.Range(1, Battles).Sum(streak => WinAtLevelOne(streak).Coins);
        var copies = gifts.Where(reward => reward.type == GameRewardData.Stone)
            .GroupBy(reward => reward.itemId).ToDictionary(dice => dice.Key, dice => dice.Sum(reward => reward.qty));

        var classUps = new DiceUpTable(context.Table<RemoteDiceUpData>(dice_up_list));
        var affordable = context.Table<RemoteDiceData>(dice_list).Any(dice =>
            classUps.From(dice.rare, dice.startClass) is { } first
            && copies.GetValueOrDefault($"{dice.id}") >= first.cpy && coins >= first.coin);
        Demand(affordable, dice_up_list, $"a new player cannot class up any dice within {Battles} battles");
    }

    private static PvpPay WinAtLevelOne(int streak) =>
        PvpRewards.For(new PvpStanding(Won: true, Level: 1, Points: 0, Streak: streak), otherLevel: 1);
}
