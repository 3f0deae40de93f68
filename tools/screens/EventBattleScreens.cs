/*
 * Arranges pictures of event battles under way and of their results. Play does the shared work: it
 * signs in, picks the event, may store an earlier result, enters the event's scene and lets an
 * AutoPlayer play for the given seconds. Concede and SlayToTheEnd then end a battle and wait for
 * its result, so both need a client that is already in one. Some result screens skip the automatic
 * play and enter through EnterEventBattle instead.
 */
using Quillbrook.Game.Events.Modes.BossRush;
using Quillbrook.Game.Services.Events;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tools.Screens;

/// <summary>The four event battles and their results.</summary>
public sealed class EventBattleScreens : IScreenSet
{
    private const string Survival = "Time_Survival", Orbital = "Orbital_Challenge", CoinWar = "Coin_War", Rush = "RagnarokEvent";

    public IEnumerable<Screen> Screens =>
    [
        new("event-battle-survival", client => Play(client, Survival, seconds: 42, best: 187.46f)),
        new("event-battle-survival-result", client => Concede(Play(client, Survival, seconds: 15))),
        new("event-battle-orbital", client => Play(client, Orbital, seconds: 62)),
        new("event-battle-orbital-result", client => Concede(Play(client, Orbital, seconds: 15, best: 201.3f))),
        new("event-battle-coins", client => Play(client, CoinWar, seconds: 40, best: 312, "hardcore")),
        new("event-battle-coins-result", client => SlayToTheEnd(client.SignIn().EnterEventBattle(CoinWar, "normal"))),
        new("event-battle-rush", client => Play(client, Rush, seconds: 30)),
        new("event-battle-rush-arrival", client =>
        {
            // The strip is looked up once the 30 seconds are played. Slaying stops as soon as it
            // turns visible, and the last 0.55 seconds show it under way rather than at its first
            // frame.
            var strip = Play(client, Rush, seconds: 30).WaitFor<BerzierFollow>();
            client.SlayUntil(() => strip.Visible);
            client.RunFor(0.55f);
        }),
        new("event-battle-rush-final", client =>
        {
            // The cast throws if the event runs under another manager, which ties this screen to
            // the rush.
            var rush = (BossRushEventGameManager)Play(client, Rush, seconds: 30).Battle;
            client.SlayUntil(() => rush.finalBossAppeared);
            client.RunFor(6);
        }),
        new("event-battle-survival-result-long-name", client =>
            Concede(Play(client, Survival, seconds: 15, fields: LongNames.Own(LongNames.Wide)))),
        new("event-battle-rush-won", client => SlayToTheEnd(client.SignIn().EnterEventBattle(Rush))),
        new("event-battle-rush-lost", client => Concede(client.SignIn().EnterEventBattle(Rush))),
    ];

    private static Client Play(
        Client client, string name, float seconds, float best = 0, string? difficulty = null, DocMap? fields = null)
    {
        var config = client.SignIn(fields).SelectEvent(name, difficulty);
        // With the default of 0 nothing is stored. A positive best is saved before the scene is
        // entered, so the battle starts with that result already on record.
        if (best > 0)
            client.Await(GameEventService.SaveGameEventResult(client.Player.userId, config.id, best));
        new AutoPlayer(client.EnterEventScene(config.sceneName)).PlayFor(seconds);
        return client;
    }

    private static void Concede(Client client)
    {
        client.GiveUp();
        client.WatchEventResult();
    }

    private static void SlayToTheEnd(Client client)
    {
        client.SlayUntil(() => client.Battle.IsOver);
        client.WatchEventResult();
    }
}
