using static Quillbrook.Protocol.Documents.Collections;

namespace Quillbrook.Server.Documents;

/// <summary>
/// Every index: the fields that a query compares for equality, then those that it ranges over or sorts by. A new one is built
/// at the next start. A query without an index is still right, but reads its whole collection.
/// </summary>
public static class Indexes
{
    public static ILookup<string, DocumentIndex> ByCollection { get; } = new DocumentIndex[]
    {
        new(Players, "id"),
        new(Players, "userId"),
        new(Players, "userName"),
        new(Players, "level", "teamLogic"),
        new(Players, "teamLogic"),

        new(History, "playerId", "createDate"),
        new(Logs, "userId", "createDate"),
        new(History, "playerId", "gameType", "createDate"),

        new(Rankings, "rankingType", "gameType", "score", "createDate"),
        new(Rankings, "rankingType", "gameType", "periodId", "score", "createDate"),
        new(Rankings, "playerId", "rankingType", "gameType", "periodId"),
        // A co-op player's best entry on a board, with either partner: a week's, and (with no week) the all-time one.
        new(Rankings, "playerGameDataList.0.playerId", "rankingType", "gameType", "periodId", "score", "createDate"),
        new(Rankings, "playerGameDataList.1.playerId", "rankingType", "gameType", "periodId", "score", "createDate"),
        new(Rankings, "playerGameDataList.0.playerId", "rankingType", "gameType", "score", "createDate"),
        new(Rankings, "playerGameDataList.1.playerId", "rankingType", "gameType", "score", "createDate"),
        new(RankingPeriods, "rankingType", "id"),
        new(RankingPeriods, "didSendRewards", "periodEnd"),

        new(Mails, "id"),
        new(Mails, "isPublic", "active", "createDate"),
        new(PlayerMails, "playerId", "mailId"),
        new(PlayerMails, "mailId"),
        new(PlayerMails, "id"),

        new(Notifications, "id"),
        new(Notifications, "active", "createDate"),
        new(PlayerNotif, "playerId", "notifId"),

        new(PlayerGameEvents, "playerId", "gameEventId"),
        new(PlayerGameEvents, "gameEventId", "gameResult"),
        new(PlayerGameEvents, "didCollectReward", "payDate"),
        new(PlayerGameEventPlays, "playerId", "gameEventId"),

        new(PrivateCollections.Encounters, "date"),
        new(PrivateCollections.BattleNotes, "date"),
        new(PrivateCollections.PushDevices, "accountId"),
        new(PrivateCollections.PushMessages, "to", "number"),
        new(PrivateCollections.PushMessages, "date"),
        new(PrivateCollections.LastAnswers, "date"),
        new(PrivateCollections.Settlements, "date"),
        new(PrivateCollections.NetworkStorage, "date"),
        new(PrivateCollections.LiveServers, "date"),
    }.ToLookup(index => index.Collection);
}
