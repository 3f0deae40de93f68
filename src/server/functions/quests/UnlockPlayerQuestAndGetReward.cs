using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Functions.Rewards;

namespace Quillbrook.Server.Functions.Quests;

/// <summary>Advances the ad quest by one watched ad, whatever amount the report names, and pays for that ad.</summary>
public sealed class UnlockPlayerQuestAndGetReward : CloudFunction
{
    public override object? Read(DocMap request) => QuestReports.One(request);

    public override Reply Run(FunctionCall call)
    {
        if ((call.ReadBy(this) as QuestUnlockData)?.key != QuestUnlockData.WatchedQuestAd.key)
            return Reply.Fail(400);

        var ledger = QuestLedger.OfCaller(call);
        if (ledger.Find(QuestData.AdQuestId) is not { } tally)
            return Reply.Fail(404);
        if (tally.IsComplete())
            return Reply.Fail(409);

        tally.progress++;
        tally.paid = tally.IsComplete();
        ledger.Save();
        return Reply.Ok(call.Grant(ledger.DefinitionOf(tally).rewards));
    }
}
