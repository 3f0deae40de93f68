namespace Quillbrook.Game.DevTools.Admin;

/// <summary>Players made up for testing, each from an object of the pasted list.</summary>
public static class TestPlayers
{
    /// <summary>Reads the list as the "data" of an object around the text; anything else reads as no list.</summary>
    public static JsonTree ListIn(string text) => JsonTree.Parse("{\"data\":" + text + "}")["data"];

    /// <param name="regionMember">The member that holds the server region: the admin panel takes the country.</param>
    public static PlayerData Read(JsonTree player, string regionMember = "country") =>
        new("", PlayerData.GuestAccount, player["gameId"].AsInt, player["name"].Text, player["country"].Text, player[regionMember].Text)
        {
            level = player["rank"].AsInt,
            trophyNum = player["trophy"].AsInt,
            pvpWin = player["pvpWin"].AsInt,
            pvpLose = player["pvpLose"].AsInt,
            teamLogic = player["aiLogic"].AsInt,
        };

    /// <summary>Writes them one by one. A number that is taken writes nothing; either way the number is logged.</summary>
    public static async Task CreateAll(JsonTree list, string regionMember = "country")
    {
        foreach (var player in list.Items)
        {
            await PlayerService.CreateNewPlayer(Read(player, regionMember));
            Log.Info($"created player userId: {player["gameId"].Text}");
        }
    }
}
