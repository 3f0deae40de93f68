/*
 * Shows a co-op battle at its start, in later waves and at its result. Outnumbered reaches the
 * later waves in stages, first with an automatic player and then by sweeping, and the wave number
 * tells it when to move on.
 */
namespace Quillbrook.Tools.Screens;

/// <summary>A co-op battle beside the bot.</summary>
public sealed class CoopScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        new("battle-coop-start", client => client.SignIn().EnterBotCoop().RunFor(0.7f)),
        new("battle-coop-long-names", client =>
        {
            var battle = client.SignIn(LongNames.Own(LongNames.Cjk)).EnterBotCoop().Coop;
            battle.InitPlayerProfile(LongNames.Summary(battle.playerGameData, LongNames.Wide), 1);
            client.RunFor(0.7f);
        }),
        new("battle-coop-wave", client => Outnumbered(client, wave: 15, seconds: 12)),
        new("battle-coop-boss", client => Outnumbered(client, wave: 20, seconds: 17)),
        new("battle-coop-result", client =>
        {
            client.SignIn().EnterBotCoop().WaitUntil(() => client.Coop.WaveNumber == 2, seconds: 60);
            // The game is ended by a direct call on the own board once wave 2 is reached, without
            // waiting for a defeat.
            client.Coop.finishGame(client.Board.Manager);
            client.RunFor(2.5f);
        }),
    ];

    private static void Outnumbered(Client client, int wave, float seconds)
    {
        new AutoPlayer(client.SignIn().EnterBotCoop()).PlayUntil(() => client.Coop.WaveNumber == 4);
        client.SweepCoopUntil(() => client.Coop.WaveNumber == wave);
        // The wave has only just begun here, so these seconds let its enemies come down the road.
        client.RunFor(seconds);
    }
}
