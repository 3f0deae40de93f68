using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Functions.Push;

namespace Quillbrook.Server.Functions.Mail;

/// <summary>
/// Sends the mail in "data": {"title", "content", "rewards", "type", "userIds", "notif"}. It goes to everyone if "isPublic",
/// else to the listed players, and with a push message if it has a "notif".
/// </summary>
public sealed class SendMail : CloudFunction
{
    private const int MaxRewards = 20;
    private const int MaxQuantity = 10_000_000;

    public override Access Access => Access.Administrator;

    public override object? Read(DocMap request) => DocJson.ParseMap(request.GetString("data"));

    public override Reply Run(FunctionCall call)
    {
        var order = (DocMap)call.ReadBy(this)!;
        var rewards = order.GetList<GameRewardData?>("rewards");
        if (Announcement.TextOf(order, "title") is not { } title || rewards.Count > MaxRewards
            || !rewards.TrueForAll(reward => CanBePaid(call, reward)))
            return Reply.Fail(400);

        var isPublic = call.Request.GetBool("isPublic");
        var players = isPublic ? [] : Announcement.Addressees(call, order);
        var content = Announcement.TextOf(order, "content") ?? new();
        var mail = new MailData(title, content, [.. rewards.OfType<GameRewardData>()], isPublic)
        {
            type = MailData.TypeNamed(order.GetString("type")),
        };
        var mailId = PostOffice.Send(call, mail, players.Select(player => player.Id));

        var push = Announcement.In(order);
        var notifId = (isPublic ? push?.SendToAll(call) : push?.SendTo(call, players)) ?? 0;
        return Reply.Ok(new { mailId, notifId });
    }

    // A mistyped reward would otherwise reach every inbox, and then give nothing.
    private static bool CanBePaid(ServerWork work, GameRewardData? reward) => reward switch
    {
        { type: GameRewardData.Chest } => ChestCatalogue.KindNamed(reward.itemId) is not null,
        { qty: < 1 or > MaxQuantity } => false,
        { type: GameRewardData.Currency } => Enum.GetNames<GameCurrency>().Contains(reward.itemId),
        { type: GameRewardData.StoneRare } => Enum.GetNames<DiceRare>().Contains(reward.itemId),
        { type: GameRewardData.Stone } =>
            work.Remote.List<RemoteDiceData>(RemoteConfigs.dice_list).Exists(dice => $"{dice.id}" == reward.itemId),
        _ => false,
    };
}
