using Quillbrook.Game.Shop.Previews;
using Quillbrook.Game.Shop.Reveal;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Progression;

/// <summary>A new player, and the ways of taking a gift.</summary>
public abstract class GiftTest : IDisposable
{
    protected Client Client { get; } = Client.SignedIn();

    public void Dispose()
    {
        Client.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Open<T>(Node button) where T : UIPopupPanel
    {
        Client.Click(button);
        return Shown<T>();
    }

    protected T Shown<T>() where T : UIPopupPanel
    {
        var popup = Client.WaitFor<T>();
        Client.RunFor(0.4f);
        return popup;
    }

    protected void Close(UIPopupPanel popup)
    {
        Client.Click(Assert.IsType<Button>(popup.CloseButton));
        Client.WaitUntil(() => popup.IsDestroyed);
    }

    /// <summary>Presses a claim button, and then the preview's if it was a book's.</summary>
    protected void Press(Node button)
    {
        Client.Click(button);
        if (Client.App.Find<BookPreview>() is not null)
            Client.Click(Shown<BookPreview>().payBtn);
    }

    /// <summary>Claims, and checks that the stored balances grew by just what the reveal showed.</summary>
    protected List<SpellBookReward> Claim(Node button)
    {
        var (coin, gem) = StoredBalances();
        Press(button);
        var lines = Client.CollectReveal();
        Assert.Equal((coin + Total(GameCurrency.Coin), gem + Total(GameCurrency.Gem)), StoredBalances());
        return lines;

        int Total(GameCurrency kind) => lines.Where(line => line.currency && line.id == (int)kind).Sum(line => line.numberOfCopy);
    }

    /// <summary>Claims while the server is away, and checks that nothing came of it.</summary>
    protected void FailToClaim(Node button)
    {
        Client.Settle();
        var before = (Client.Player.coin, Client.Player.gem);
        Client.Server.Stop();
        Press(button);
        var message = Shown<ErrorMessageUI>();
        Client.Server.Start();

        Assert.Null(Client.App.Find<SpellBookRewardPanel>());
        Assert.Equal(before, (Client.Player.coin, Client.Player.gem));
        Client.ClickKey("BTN_CONFIRM");
        Client.WaitUntil(() => message.IsDestroyed);
    }

    private (int Coin, int Gem) StoredBalances()
    {
        Client.Settle();
        return (Client.Stored.GetInt("coin"), Client.Stored.GetInt("gem"));
    }
}
