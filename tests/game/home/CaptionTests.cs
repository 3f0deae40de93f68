/*
 * Compares captions on the home screens with the exact markup expected of them. The switch runs
 * only the arm of its case, so each case opens just the page or popup it reads.
 */
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Home;
using Quillbrook.Game.Home.Details;

namespace Quillbrook.Tests.Game.Home;

public sealed class CaptionTests
{
    /// <summary>
    /// The page and the popup differ by one space: level 3 reads Lv&lt;size=50&gt;3&lt;/size&gt; on
    /// the page and has a space after Lv in the popup.
    /// </summary>
    [Theory]
    [InlineData("coop plays", "<size=35>{0}</size>/{1}")]
    [InlineData("dice page", "Lv<size=50>{0}</size>")]
    [InlineData("dice popup", "Lv <size=50>{0}</size>")]
    public void Counts_and_levels_read_as_their_formats(string where, string format)
    {
        using var client = Client.AtHome();
        var lobby = client.Lobby;
        var dice = DiceManager.Instance.GetDiceData(DiceManager.Instance.GetDiceTeamMember(0)[0])!;

        var (shown, expected) = where switch
        {
            "coop plays" => (lobby.btnCoop.Subtitle.Text, string.Format(format, lobby.pvePlayCount, lobby.pveMaxPlayCount)),
            "dice page" => (LevelIn(OpenDicePage(client)), string.Format(format, dice.level)),
            _ => (LevelIn(OpenPopup(client)), string.Format(format, dice.level)),
        };

        Assert.Equal(expected, shown);
    }

    /// <summary>
    /// Nothing is picked here, so the page must open on the first member of the team for the levels
    /// to agree.
    /// </summary>
    private static Node OpenDicePage(Client client)
    {
        client.OpenPage(PageTag.Ball);
        return client.DicePage.detailsPanel.iconPanel;
    }

    private static Node OpenPopup(Client client)
    {
        client.Click(client.Lobby.teamPanel.teams.teamDices[0]);
        return client.WaitFor<StoneDetailPanel>();
    }

    /// <summary>
    /// Single fails if no shown label or more than one starts with Lv; hidden labels are passed
    /// over.
    /// </summary>
    private static string LevelIn(Node panel) =>
        panel.Descendants<Label>().Single(label => label.IsShown && label.Text.StartsWith("Lv", StringComparison.Ordinal)).Text;
}
