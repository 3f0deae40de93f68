using Quillbrook.Game.Data.Cloud;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Player;

/// <summary>What the server said of a name.</summary>
public enum UserNameStatus
{
    Free,
    Taken,

    /// <summary>No clear answer came, so the name may not be used yet.</summary>
    Unconfirmed,
}

public static partial class PlayerService
{
    public static async Task<UserNameStatus> CheckUserName(string userName) =>
        (await SignedCall.To("checkExistUserName", Me.userId).With("userName", userName).Send()).Code switch
        {
            200 => UserNameStatus.Taken,
            404 => UserNameStatus.Free,
            _ => UserNameStatus.Unconfirmed,
        };

    /// <summary>True unless the server has confirmed that nobody has the name.</summary>
    public static async Task<bool> CheckExistUserName(string userName) => await CheckUserName(userName) != UserNameStatus.Free;

    /// <summary>False, with nothing changed, when the name is taken or unconfirmed.</summary>
    public static async Task<bool> UpdateUserName(string newUserName) => await TryUpdateUserName(newUserName) == UserNameStatus.Free;

    /// <summary>Takes the name if the server confirms that it is free, and says what it found.</summary>
    public static async Task<UserNameStatus> TryUpdateUserName(string newUserName)
    {
        var status = await CheckUserName(newUserName);
        if (status != UserNameStatus.Free)
            return status;
        try
        {
            await Logged(nameof(UpdateUserName), async () =>
            {
                await UpdateOwn("userName", newUserName);
                Me.userName = newUserName;
            });
        }
        catch (BackendException error) when (error.Status == 409)
        {
            // Another player took the name between the question and the write.
            return UserNameStatus.Taken;
        }
        return status;
    }

    public static Task<bool> UpdateLevel(int value, string playerId = "") => Logged(nameof(UpdateLevel), async () =>
    {
        if (playerId != "")
        {
            await UpdateOther(playerId, new DocMap { ["level"] = value });
            return;
        }

        await UpdateOwn("level", value);
        Me.level = value;
    });

    /// <summary>Changes the record in memory only once the stored one has changed.</summary>
    public static Task UpdateCountryCode(string value) =>
        StoreQuietly(nameof(UpdateCountryCode), new() { ["countryCode"] = value }, _ => Me.countryCode = value);

    public static Task UpdateServerRegion(string value) =>
        StoreQuietly(nameof(UpdateServerRegion), new() { ["serverRegion"] = value }, _ => Me.serverRegion = value);

    public static Task<bool> UpdateTutorialStage(int value) => Logged(
        nameof(UpdateTutorialStage), () => UpdateOwn("tutorialStage", Me.tutorialStage = value), saysSuccess: false);
}
