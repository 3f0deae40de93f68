using Quillbrook.Game.Progression;
using Quillbrook.Game.Progression.Logins;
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

    /// <summary>Claims, and checks that the stored balances grew by just what the reveal showed.</summary>
    protected List<SpellBookReward> Claim(Node button)
    {
        var (coin, gem) = StoredBalances();
        Client.Click(ButtonThatClaims(button));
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
        var confirm = ButtonThatClaims(button);
        // Only for a moment, or the scene's own watch on the connection would step in.
        Client.Server.Stop();
        Client.Click(confirm);
        var message = Client.WaitFor<ErrorMessageUI>();
        Client.Server.Start();

        Assert.Null(Client.App.Find<SpellBookRewardPanel>());
        Assert.Equal(before, (Client.Player.coin, Client.Player.gem));
        Client.ClickKey("BTN_CONFIRM");
        Client.WaitUntil(() => message.IsDestroyed);
    }

    /// <summary>A book is claimed from its preview, which this opens.</summary>
    private Node ButtonThatClaims(Node button) =>
        button is RewardTile { IsBook: true } || button.Parent is LoginDay { IsBook: true }
            ? Open<BookPreview>(button).payBtn
            : button;

    private (int Coin, int Gem) StoredBalances()
    {
        Client.Settle();
        return (Client.Stored.GetInt("coin"), Client.Stored.GetInt("gem"));
    }
}
