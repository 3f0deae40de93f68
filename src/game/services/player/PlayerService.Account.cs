using Quillbrook.Game.Data.Analytics;
using Quillbrook.Platform.Documents;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Player;

public static partial class PlayerService
{
    /// <summary>Opens the document of whoever has just signed in, and creates it on their first visit.</summary>
    /// <returns>The record even of a blocked account: it is for the sign-in to refuse it.</returns>
    public static Task<PlayerData> InitPlayerData(string playerId, string accType) => Logged(
        async () =>
        {
            var document = App.Current.Provide(new Session(GetPlayer(playerId))).Document;
            if (await document.Get() is { } stored)
            {
                UnsentFields.Instance.LayOver(stored);
                var player = new PlayerData(stored);
                Say($"UserId: {player.userId} ({playerId})");
                return player;
            }

            var created = await NewPlayer(playerId, accType);
            await CreateNewPlayer(created, document);
            Say($"New UserId: {created.userId} ({playerId})");
            InAppEventManager.InternalLog("first_open", created.userId);
            return created;
        },
        success: null, "InitPlayerData failed: ");

    /// <summary>
    /// Stores a whole record. Without a document it is an administrator's creation, which gets an id of its own
    /// and is left out when its number is taken.
    /// </summary>
    public static Task<bool> CreateNewPlayer(PlayerData data, DocumentRef? docRef = null) => Logged(
        async () =>
        {
            if (docRef is null)
            {
                if (await FindByNumber(data.userId) is not null)
                    return true;
                docRef = Db.NewRef(Collections.Players);
                data.id = docRef.Id;
            }

            var fields = data.ToDict();
            fields["createDate"] = FieldValue.ServerTime;

            // The server hands out the numbers, so that two newcomers never share one.
            data.userId = (await docRef.Set(fields)).GetInt("userId");
            return true;
        },
        "CreateNewPlayer  success", "CreateNewPlayer  failed: ");

    public static Task<bool> AcceptTerms() => Logged(nameof(AcceptTerms), async () =>
    {
        await UpdateOwn("didAcceptTerms", true);
        Me.didAcceptTerms = true;
        return true;
    });

    /// <summary>
    /// Records that the player now signs in through this kind of account. The account is linked already, so the record
    /// follows it however long the write takes to land.
    /// </summary>
    public static Task<bool> UpdateLinkAcc(string accType) => Logged(nameof(UpdateLinkAcc), () =>
    {
        Me.accType = accType;
        if (!Me.accounts.Contains(accType))
            Me.accounts.Add(accType);
        UnsentFields.Instance.Save("accType", "accounts");
        return Task.FromResult(true);
    });

    /// <summary>Overwrites one player's progress with another's, as a guest account. False when the source is unknown.</summary>
    public static Task<bool> TransferPlayer(int oldUserId, int newUserId) => Logged(
        async () =>
        {
            if (await GetPlayerData(oldUserId) is not { } player)
                return false;
            var target = await GetPlayer(newUserId) ?? throw BackendException.NotFound($"No player has the number {newUserId}.");
            (player.id, player.userId) = (target.Id, newUserId);
            (player.accType, player.accounts) = (PlayerData.GuestAccount, [PlayerData.GuestAccount]);
            await target.Set(player.ToDict());
            return true;
        },
        success: null, "TransferPlayer  failed: ");

    private static async Task<PlayerData> NewPlayer(string playerId, string accType)
    {
        var country = await Geolocation.GetCountryCode() is { Length: > 0 } code ? code : PlayerData.DefaultRegion;
        var regions = RemoteDataManager.Instance.remoteServerRegionNode;
        var region = Geolocation.GetServerRegion(regions, country, PlayerData.DefaultRegion);
        App.Current.Preferences.Set(UserData.GAME_SERVER_REGION, region);
        return new PlayerData(playerId, accType, userId: 0, UserData.DEFAULT_USERNAME, country, region);
    }
}
