/*
 * Checks that a very wide player name fits where the other player sees it. Two clients, the guest
 * bearing the wide name, are matched in PvP or co-op. The master's screen is then measured twice,
 * at the name plate during battle and at the result card after the battle is forced to end.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Battle.Hud;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Protocol.Documents;
using Quillbrook.Tests.Game.Application.Ui;

namespace Quillbrook.Tests.Game.Battle.Driver;

[Lengthy]
public sealed class RivalNameTests : IDisposable
{
    private const string WideName = "WWWWWWWWWWWW";

    private readonly Client master = Client.AtHome();
    private readonly Client guest;

    public RivalNameTests() => guest = master.Neighbour().SignIn(new DocMap { ["userName"] = WideName }).GoHome();

    /// <summary>
    /// The guest was made from the master, so it is disposed first.
    /// </summary>
    public void Dispose()
    {
        guest.Dispose();
        master.Dispose();
    }

    [Theory]
    [InlineData(false, SceneNames.OnlinePvp)]
    [InlineData(true, SceneNames.OnlineCoop)]
    public void The_other_players_wide_name_keeps_to_its_plate_and_to_the_result_card(bool coop, string scene)
    {
        // Both clients must be searching before either waits for the scene, because neither finds
        // a partner alone.
        foreach (var client in (Client[])[master, guest])
            client.Play(coop, "SEARCH_QUICK");
        foreach (var client in (Client[])[master, guest])
            client.WithBareHome().WaitForScene(scene);
        master.WaitUntil(() => master.Battle.didStartGame);

        var plate = master.App.Root.Descendants<PlayerNamePanel>().Single(panel => panel.nameText.Text == WideName);
        PlayerNameFitTests.AssertKeepsInside(plate, WideName, "plate");

        // Ending the battle acts on whichever app is current, so the master's is selected first.
        // Co-op ends through its own call, PvP by emptying the rival's lives.
        master.App.MakeCurrent();
        if (coop)
            master.Coop.finishGame(master.Board.Manager);
        else
            master.RivalBoard.Manager.HP = 0;
        // Both cards must be showing before the one with the wide name is picked.
        master.WaitUntil(() => master.App.Root.Descendants<PlayerResultPanel>().Count(panel => panel.IsShown) == 2);
        var card = master.App.Root.Descendants<PlayerResultPanel>().Single(panel => panel.Descendants<NameLabel>().Any(label => label.Text == WideName));
        PlayerNameFitTests.AssertKeepsInside(card, WideName, "result card");
    }
}
