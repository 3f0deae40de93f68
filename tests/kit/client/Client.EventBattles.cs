using Quillbrook.Game.Events.Modes;

namespace Quillbrook.Kit;

public sealed partial class Client
{
    /// <summary>Starts an event's battle without its page, and so without paying for it.</summary>
    public Client EnterEventBattle(string eventName, string? difficulty = null) =>
        EnterEventScene(SelectEvent(eventName, difficulty).sceneName);

    /// <summary>Goes as far as the start of the selected event's battle.</summary>
    public Client EnterEventScene(string sceneName)
    {
        LoadScene(sceneName);
        WaitUntil(() => Battle.didStartGame);
        return this;
    }

    /// <summary>Waits until the last row of an event's result has landed.</summary>
    public EventResultPanel WatchEventResult()
    {
        var panel = WaitFor<EventResultPanel>();
        WaitUntil(() => panel.nextBtn.Active);
        Settle();
        return panel;
    }

    /// <summary>Kills whatever walks the player's road, as the dice would, until the condition holds.</summary>
    public void SlayUntil(Func<bool> done, float seconds = 600) => WaitUntil(
        () =>
        {
            if (done())
                return true;
            foreach (var enemy in Board.Manager.spawnManager.enemyList)
                enemy.instantKill();
            return false;
        },
        seconds);
}
