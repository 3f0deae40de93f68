/*
 * Shows the chain and combo skills in a battle run with the developer option. WithBar does the
 * common work: it lays out the dice, opens the skill bar by its tab, hands the client, bar and
 * controller to the skill's own steps, and runs on for 0.3 seconds.
 */
using Quillbrook.Game.Battle.Camps;

namespace Quillbrook.Tools.Screens;

/// <summary>The camp skills, which only a developer's bot battle has.</summary>
public sealed class CampSkillScreens : IScreenSet
{
    private static readonly string[] Deck = ["fire", "hawkeye", "spGain", "combo"];

    public IEnumerable<Screen> Screens =>
    [
        WithBar("chain", (client, bar, _) =>
        {
            client.Click(bar.ChainButton);
            client.Press(client.Board.At(0).Dice.WorldPosition);
            client.MovePointer(client.Board.At(1).Dice.WorldPosition);
        }),
        WithBar("combo", (client, _, controller) =>
        {
            // Three dice of different slots, on cells 0, 3 and 10, are paired in every way: 0 with
            // 3, 10 with 0, and 3 with 10. The skill is used after the first two pairs, and the
            // third is left selected.
            client.Click(client.Board.At(0).Dice);
            client.Click(client.Board.At(3).Dice);
            controller.useSkillCombo();
            client.Click(client.Board.At(10).Dice);
            client.Click(client.Board.At(0).Dice);
            controller.useSkillCombo();
            client.Click(client.Board.At(3).Dice);
            client.Click(client.Board.At(10).Dice);
        }),
    ];

    private static Screen WithBar(string name, Action<Client, CampSkillBar, PlayerSkillController> play) =>
        new($"battle-camp-{name}", client =>
        {
            var range = new SkillRange(client.SignIn(), Deck);
            // The position in the array is the cell and the value is an index into Deck. Cell 6
            // holds 3, so it gets "combo" with 1 pip.
            foreach (var (cell, slot) in new[] { 0, 0, 0, 1, 1, 0, 3, 1, 1, 3, 2, 2 }.Index())
            {
                range.Put(Deck[slot], cell, pips: 1 + cell % 3);
                client.RivalBoard.Put(cell, slot, pips: 2);
            }
            var bar = client.WaitFor<CampSkillBar>();
            client.Click(bar.Tab);
            play(client, bar, client.WaitFor<PlayerSkillController>());
            client.RunFor(0.3f);
        })
        {
            Options = new() { Game = new(Dev: true) },
        };
}
