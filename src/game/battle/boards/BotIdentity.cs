using Quillbrook.Game.Home.Skins;
using Quillbrook.Game.Services.Player;

namespace Quillbrook.Game.Battle.Boards;

/// <summary>Who a bot appears to be: a player record near the local player's level, wearing a skin of that level.</summary>
public sealed record BotIdentity(PlayerData Record, SkinData Skin)
{
    private const int TopLevel = 20;
    private const int DefaultSkinId = 0;

    /// <summary>Null when the tables or the player service have nobody for the player's level.</summary>
    public static async Task<BotIdentity?> Find(GameMode mode, bool isTutorial)
    {
        var (remote, player) = (RemoteDataManager.Instance, LocalDataManager.Instance.playerData);
        var matches = mode == GameMode.PVE ? remote.remotePveMatchList : remote.remotePvpMatchList;
        if (matches.Find(row => row.rank == player.level) is not { range: [var below, var above, ..] } match)
            return Nobody($"no match row for level {player.level}");

        var level = Maths.Clamp(App.Current.Random.Range(player.level + below, player.level + above + 1), 1, TopLevel);
        if (await PlayerService.GetAIPlayer(level) is not { } record)
            return Nobody($"no bot of level {level}");
        if ((isTutorial ? DefaultSkinId : DrawSkinId(match)) is not { } skinId)
            return Nobody($"an unknown skin in the match row for level {player.level}");

        if (isTutorial)
            (record.userName, record.level, record.countryCode) = (UserData.DEFAULT_USERNAME, 1, player.countryCode);
        record.currSkinId = skinId;
        return new BotIdentity(record, SkinManager.Instance.GetSkinOrDefault(skinId));
    }

    /// <summary>The bot as the result page and the history show it. Its class levels stay its secret.</summary>
    public PlayerGameData Summary(IReadOnlyList<DiceData> deck)
    {
        PlayerDiceData[] team = [.. deck.Select(dice => new PlayerDiceData(dice.id, level: 0, copy: 0))];
        var teamValue = DiceManager.Instance.GetTeamValue(deck.Select(dice => dice.id), team);
        return new PlayerGameData(
            Record.id, Record.userName, Record.level, Record.countryCode, team, teamValue, Record.currSkinId,
            Record.trophyNum, Record.pvpWin, Record.pvpLose, Record.pvpConsecWin,
            Record.pvpBonus.haveFire, Record.pvePlay.haveFire);
    }

    private static int? DrawSkinId(RemoteAiMatchData match)
    {
        var name = match.aiSkins.Count > 0 ? App.Current.Random.Pick(match.aiSkins) : null;
        return RemoteDataManager.Instance.remoteSkinList.Find(skin => skin.skin == name)?.id;
    }

    private static BotIdentity? Nobody(string cause)
    {
        Log.Warn($"No bot can play: {cause}.");
        return null;
    }
}
