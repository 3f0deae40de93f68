/*
 * Init takes the event chest from ShopManager and shows the card only when there is both an event
 * chest and a look for it. While enabled, the card listens for event time updates and rewrites its
 * timer from them.
 */
using Quillbrook.Game.Shop.Model;

namespace Quillbrook.Game.Shop.Offers;

/// <summary>The chest of a live event, with the time that the event has left.</summary>
public sealed class SpecialEventSaleStore()
    : SpecialSaleStore(StoreType.Event, Text("TIME_LIMITED_SPECIAL_STORE_TITLE"), Ramp.Teal)
{
    public void Init()
    {
        var chest = ShopManager.Instance.specialEventChestContent;
        Active = Books.haveSpecialEventChest && Books.GetSpecialSpellBookUI(chest.id) is not null;
        if (Active)
            InitData(chest);
    }

    public void OnGameEventTimeUpdate(GameEventTimeUpdate update)
    {
        // Negative times and updates for other events are ignored. A chest with eventId 0 belongs
        // to no event, so it must not match an update whose id is also 0.
        if (update is not { type: "end", time: >= 0 } || spellBook.eventId == 0 || update.gameEventId != spellBook.eventId)
            return;
        timerText.Caption = update.time > 0 ? $"{Text("TEXT_EXPIRE")} {TimeUtils.format(update.time)}" : Text("TEXT_EVENT_END");
    }

    protected override void OnEnable() => EventManager.StartListening(EventData.GAME_EVENT_TIME, OnGameEventTimeUpdate);

    protected override void OnDisable() => EventManager.StopListening(EventData.GAME_EVENT_TIME, OnGameEventTimeUpdate);
}
