/*
 * Supplies the event battle tests with a client, shortcuts to the running battle and the steps
 * that start it. Select comes first, since Event, StoredBest and GivenBest depend on the selected
 * event. Enter then loads its scene, and Begin does both when nothing has to happen in between.
 */
using Quillbrook.Game.Data;
using Quillbrook.Game.Enemies;
using Quillbrook.Game.Enemies.Spawning;
using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Services.Events;
using Quillbrook.Rules;
using Quillbrook.Tests.Game.Battle.Driver;

namespace Quillbrook.Tests.Game.Events.Modes;

/// <summary>A signed-in player about to play an event whose enemies the test chooses.</summary>
public abstract class EventBattleTest : IDisposable
{
    protected const string Survival = "Time_Survival", Orbital = "Orbital_Challenge", CoinWar = "Coin_War", Rush = "RagnarokEvent";

    /// <summary>
    /// A shared base row, varied using with, which copies it and leaves this one unchanged.
    /// </summary>
    protected static readonly RemoteGameEventMonsterData Regular = new()
    {
        initHp = 100,
        accHp = 10,
        initSp = 10,
        initMoveTime = 20,
        accSpawnTime = 1,
        accSpawnTimeStep = 1,
    };

    protected Client Client { get; } = Client.SignedIn().WithBareHome();

    protected EnemySpawnManager Spawner => Client.Board.Manager.spawnManager;

    protected static GameEventConfig Event => GameEventManager.Instance.selectedEvent ?? throw new InvalidOperationException();

    /// <summary>
    /// Null means that no result is stored, which differs from a stored 0.
    /// </summary>
    protected float? StoredBest => Client.Await(GameEventService.GetPlayerGameEvent(Event.id))?.gameResult;

    public void Dispose()
    {
        Client.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Without rows the event keeps its own enemies.</summary>
    protected void Select(string eventName, params RemoteGameEventMonsterData[] rows)
    {
        var id = Client.SelectEvent(eventName).id;
        // Replaces the whole monster list, so only the selected event has rows afterwards. It must
        // happen before the scene is entered.
        if (rows.Length > 0)
            RemoteDataManager.Instance.remoteGameEventMonsterList = [new() { eventId = id, monsters = [.. rows] }];
    }

    protected void Enter() => Client.EnterEventScene(Event.sceneName);

    protected void Begin(string eventName, params RemoteGameEventMonsterData[] rows)
    {
        Select(eventName, rows);
        Enter();
    }

    protected void GivenBest(float best) => Client.Await(GameEventService.SaveGameEventResult(Client.Player.userId, Event.id, best));

    /// <summary>The first enemies on the road, in the order in which they came.</summary>
    protected List<Enemy> FirstEnemies(int count)
    {
        var seen = new List<Enemy>();
        // Union keeps the order of first sight and drops repeats, so enemies that have since left
        // the road still count. Several may arrive between two checks, hence the cut to count.
        Client.WaitUntil(() => (seen = [.. seen.Union(Spawner.enemyList)]).Count >= count);
        return seen[..count];
    }
}
