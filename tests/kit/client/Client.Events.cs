using Quillbrook.Game.Application;
using Quillbrook.Game.Events.Contents;
using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Home;

namespace Quillbrook.Kit;

public sealed partial class Client
{
    /// <summary>Makes an event the current one, as opening its page does, and gives it.</summary>
    public GameEventConfig SelectEvent(string eventName, string? difficulty = null)
    {
        var events = GameEventManager.Instance;
        Await(events.RefreshPlayerGameEvents());
        return events.selectedEvent = events.eventDatas.First(
            config => config.eventName == eventName && (difficulty is null || config.difficulty == difficulty));
    }

    /// <summary>From anywhere in the Home scene, goes to the event tab and presses an event's banner.</summary>
    public EventContent OpenEvent(string eventName)
    {
        if (Home.pageTag != PageTag.Event)
            OpenPage(PageTag.Event);
        Click(Home.eventPage.eventContainers.First(row => row.gameEventConfig.eventName == eventName));
        RunFor(0.5f);
        return WaitFor<EventContent>();
    }

    /// <summary>
    /// From an event's open page, enters its battle, gives it up once the board has some SP, and goes past its result to
    /// Home. Gives the event that was played.
    /// </summary>
    public GameEventConfig PlayAndGiveUp(EventContent page)
    {
        var chosen = GameEventManager.Instance.selectedEvent!;
        Click(page.btn_enter);
        WaitForScene(chosen.sceneName);
        WaitUntil(() => Battle.didStartGame);
        SlayUntil(() => Board.Sp > 100);
        GiveUp();
        WatchEventResult();
        ClickKey("TEXT_NEXT");
        WaitForScene(SceneNames.Home);
        return chosen;
    }
}
