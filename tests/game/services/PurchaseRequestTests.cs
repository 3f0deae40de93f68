/*
 * Plays each purchase flow through a client that keeps the requests it let pass, then compares the
 * member names in the body sent with an expected list, so a renamed, missing, added or moved
 * member fails its case.
 */
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Game.Services;

public sealed class PurchaseRequestTests
{
    [Theory]
    [InlineData("coin pack", "buyCoin", "userId coinId timestamp signature remoteVer requestId")]
    [InlineData("gem pack", "buyGem", "userId gemId timestamp signature remoteVer requestId")]
    [InlineData("daily box", "buyDailyBox", "userId boxId timestamp signature requestId")]
    [InlineData("gem book", "buySpellbook", "userId timestamp signature remoteVer spellbookType requestId")]
    [InlineData("single dice", "buyDice", "userId packId timestamp signature remoteVer requestId")]
    [InlineData("week pass", "buyIapPass", "userId timestamp signature passId timezone requestId")]
    [InlineData("pass day", "collectIapPassReward", "userId timestamp signature passId day timezone requestId")]
    public void A_purchase_sends_its_members_in_their_order_with_the_request_id_last(string flow, string function, string keys)
    {
        var purchase = PlayerFlows.All[flow];
        using var client = purchase.Start(new ClientOptions { Faulty = true });
        purchase.Play(client);

        // Other requests may pass during the flow, so the purchase is picked out by its function's
        // route.
        var sent = client.Faults.Passed.First(request => request.Route == $"functions/{function}");
        // The keys are joined into one string, so order counts: swapping timestamp and signature
        // fails.
        Assert.Equal(keys, string.Join(' ', DocJson.ParseMap(sent.Body).Keys));
    }
}
