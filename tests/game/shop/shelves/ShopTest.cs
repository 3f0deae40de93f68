/*
 * Gives the shop tests a signed-in client and the steps they share: entering the shop, pressing,
 * confirming, paying, losing the server and restarting. Enter comes first in most flows, then
 * Press opens a dialog, and Confirm, PayInPreview or CheckOut answers it. The short runs of 0.4
 * seconds let the interface move on between clicks. AssertBooksAgree closes a flow by comparing
 * screen, memory and database.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Home;
using Quillbrook.Game.Shop;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Game.Shop.Rewards;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Game.Shop.Shelves;

/// <summary>A player in the shop.</summary>
public abstract class ShopTest : IDisposable
{
    /// <summary>
    /// Restart replaces this object, so read it through the property and keep no reference to it or
    /// its nodes across a restart.
    /// </summary>
    protected Client Client { get; private set; } = new();

    protected ShopPage Shop => Client.Home.shopPage;

    protected (int Coin, int Gem) Balance => (Client.Player.coin, Client.Player.gem);

    public void Dispose()
    {
        Client.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Enter(int coin = 0, int gem = 0, DocMap? fields = null)
    {
        // The coin and gem arguments overwrite entries of the same name, so a balance put into
        // fields is lost.
        fields ??= [];
        (fields["coin"], fields["gem"]) = (coin, gem);
        Client.SignIn(fields).GoHome().OpenPage(PageTag.Shop);
    }

    protected void Press(Node button)
    {
        Client.Click(Client.ScrollShopTo(button));
        Client.RunFor(0.4f);
    }

    protected void Confirm() => Answer(Client.WaitFor<SingleRewardConfirmMsgUI>().btnConfirm);

    protected void PayInPreview() => Answer(Client.WaitFor<BookPreview>().payBtn);

    protected void CheckOut(bool serverLeaves = false)
    {
        Client.WaitFor<CheckoutDialog>();
        Client.RunFor(0.4f);
        Client.ClickKey("CHECKOUT_CONFIRM");
        // Stopping between the click and the next frames leaves the purchase to run without a
        // server.
        if (serverLeaves)
            Client.Server.Stop();
        Client.RunFor(0.4f);
        Client.Settle();
    }

    protected void Dismiss(string errorKey)
    {
        Client.WaitForKey(errorKey);
        Client.RunFor(0.4f);
        Client.ClickKey("BTN_CONFIRM");
        Client.RunFor(0.4f);
    }

    /// <summary>The server comes back, and the Home scene starts over as it does after a lost connection.</summary>
    protected void Reconnect()
    {
        Client.WaitForKey("TEXT_LOST_CONNECTION");
        Client.Server.Start();
        Client.GoHome().OpenPage(PageTag.Shop);
    }

    protected void Restart()
    {
        // Work under way is settled before the old client is given up.
        Client.Settle();
        Client = Client.Restart();
        Client.Launch();
        Client.WaitForScene(SceneNames.Home);
        Client.Lobby.showLoginPopup = true;
        Client.WaitForHome().OpenPage(PageTag.Shop);
    }

    /// <summary>The top bar, the record in memory and the database must tell the same story.</summary>
    protected void AssertBooksAgree()
    {
        Client.Settle();
        var stored = Client.Stored;
        Assert.Equal(Balance, (stored.GetInt("coin"), stored.GetInt("gem")));
        Assert.Equal(Balance, (Client.Home.topBar.coin, Client.Home.topBar.gem));
        // Sorting both sides by id and then copy makes list order irrelevant, while a missing,
        // doubled or miscounted dice still fails.
        Assert.Equal(
            Client.Player.diceList.Select(dice => (dice.id, dice.copy)).Order(),
            stored.GetList<DocMap>("diceList").Select(dice => (dice.GetInt("id"), dice.GetInt("copy"))).Order());
    }

    private void Answer(Node button)
    {
        Client.RunFor(0.4f);
        Client.Click(button);
        Client.RunFor(0.4f);
        Client.Settle();
    }
}
