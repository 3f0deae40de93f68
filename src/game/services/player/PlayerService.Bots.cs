using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Player;

public static partial class PlayerService
{
    /// <summary>A random bot of this level, or of the nearest level that has any. Null only when there are no bots.</summary>
    public static Task<PlayerData?> GetAIPlayer(int level) => Logged(
        async () =>
        {
            var everyBot = Query.On(Collections.Players).Where("teamLogic", Is.GreaterOrEqual, 0);
            var bots = await Db.Find(everyBot.Where("level", level));
            if (bots.Count == 0)
                bots = OfNearestLevel(await Db.Find(everyBot), level);
            return bots.Count == 0 ? null : new PlayerData(bots[App.Current.Random.Range(0, bots.Count)], "bot");
        },
        success: null, "GetAIPlayer  failed: ");

    // Between two levels that are as near, the easier one.
    private static List<Document> OfNearestLevel(IEnumerable<Document> bots, int level) =>
        bots.GroupBy(bot => bot.GetInt("level")).MinBy(group => (Math.Abs(group.Key - level), group.Key))?.ToList() ?? [];
}
