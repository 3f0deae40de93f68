using Quillbrook.Game.Home;
using Quillbrook.Game.Home.Collection;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Game.Home.Collection;

/// <summary>Begins on the dice page of a player who has dice 1 to 5 in the deck, and dice 12 besides.</summary>
public abstract class DicePageTest : IDisposable
{
    protected Client Client { get; } = new();

    protected BallPage Page => Client.DicePage;

    protected int[] ShownDeck => [.. Page.teamPanel.CurrentRow.teamDices.Select(slot => slot.diceId)];

    public void Dispose()
    {
        Client.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The class-ups and copies are those of dice 1.</summary>
    protected void Begin(int coin = 0, int classUps = 0, int copies = 0)
    {
        var dice = Client.DiceList((1, classUps, copies), (2, 0, 0), (3, 0, 0), (4, 0, 0), (5, 0, 0), (12, 0, 0));
        Client.SignIn(new DocMap { ["coin"] = coin, ["diceList"] = dice }).GoHome().OpenPage(PageTag.Ball);
    }
}
