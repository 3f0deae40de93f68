using Quillbrook.Game.Progression.Arena;

namespace Quillbrook.Tools.Screens;

/// <summary>The arenas, the login calendars and the trophy road.</summary>
public sealed class ProgressionScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        new("progression-arena-first-gift", client => Arena(client, trophies: 0, rank: 1)),
        new("progression-arena-locked", client => Arena(client, trophies: 1710, rank: 12)),
        new("progression-arena-skin", client =>
        {
            Arena(client, trophies: 640, rank: 6);
            client.Click(client.WaitFor<RankArenaPanel>().Descendants<RewardsLayout>().Last(slot => slot.Active));
            client.RunFor(1);
        }),
    ];

    private static void Arena(Client client, int trophies, int rank)
    {
        client.SignIn(new() { ["trophyNum"] = trophies }).GoHome().Lobby.OpenRankArenaPanel(rank);
        client.RunFor(2);
    }
}
