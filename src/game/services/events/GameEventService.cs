using Quillbrook.Game.Data.Cloud;
using Quillbrook.Game.Events.Model;
using Quillbrook.Platform;
using Quillbrook.Platform.Documents;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Events;

/// <summary>The live events' records in the cloud, and the points with which a player enters them.</summary>
public static partial class GameEventService
{
    private static PlayerData Player => LocalDataManager.Instance.playerData;

    private static DocumentClient Db => Backend.Current.Database;

    public static Task<CloudReply> RefreshPlayerGameEvents() =>
        SignedCall.To("refreshPlayerGameEvents", Player.userId).WithRemoteVer().Send();

    public static async Task<bool> AddGameEventPlayCount(int gameEventId)
    {
        if (await UpdatePlay(gameEventId, new DocMap { ["count"] = FieldValue.Increment(1) }) is { } stored)
            GameEventManager.Instance.PlayOf(gameEventId).count = stored.GetInt("count");
        return true;
    }

    public static async Task<bool> ReadGameEvent(IEnumerable<int> gameEventIds)
    {
        foreach (var id in gameEventIds)
        {
            if (await UpdatePlay(id, new DocMap { ["didRead"] = true }) is not null)
                GameEventManager.Instance.PlayOf(id).didRead = true;
        }
        return true;
    }

    /// <summary>Whole seconds until the event starts; 0 or less from then on.</summary>
    public static int GetGameEventStartTime(int gameEventId) => SecondsUntil(Listed(gameEventId)?.startDateTime);

    /// <summary>Whole seconds until the event ends; 0 or less from then on.</summary>
    public static int GetGameEventEndTime(int gameEventId) => SecondsUntil(Listed(gameEventId)?.endDateTime);

    private static RemoteGameEventData? Listed(int gameEventId) =>
        RemoteDataManager.Instance.remoteGameEventList.Find(listed => listed.eventId == gameEventId);

    private static int SecondsUntil(DateTimeOffset? moment) =>
        moment is { } due ? int.CreateSaturating(Math.Round((due.UtcDateTime - WorldTime.serverTime).TotalSeconds)) : 0;

    // Only the changed field is sent: the server adds tickets to the same record.
    private static async Task<Document?> UpdatePlay(int gameEventId, DocMap changes)
    {
        var own = Query.On(Collections.PlayerGameEventPlays).Where("playerId", Player.id).Where("gameEventId", gameEventId);
        return await Db.First(own) is { } play ? await Db.Update(Collections.PlayerGameEventPlays, play.Id, changes) : null;
    }
}
