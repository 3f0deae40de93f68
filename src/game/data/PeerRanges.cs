using Quillbrook.Game.Home.Skins;
using Quillbrook.Game.Progression.Trophies;

namespace Quillbrook.Game.Data;

/// <summary>
/// The ranges within which the game keeps a player's numbers, and the ids it knows. Another player's figures are held to
/// them as they are read, so that no sum or board built from them goes past what the game itself could reach.
/// </summary>
public static class PeerRanges
{
    /// <summary>The most of any count: trophies, wins, losses, streaks, copies, team value, waves. The server keeps as many.</summary>
    public const int MostCount = int.MaxValue;

    /// <summary>A skin is worn at level 1 once unlocked, and nothing raises it.</summary>
    public const int MostSkinLevel = 1;

    /// <summary>The top of the trophy road; before the tables are read, as high as a count.</summary>
    public static int TopLevel => HasTables ? TrophyManager.Instance.maxTrophyLevel : MostCount;

    // A summary may be read where no game runs, and so no tables are at hand: it is then held only to its types.
    private static bool HasTables =>
        App.CurrentOrNull is not null && RemoteDataManager.Instance.remoteTrophyRewardDataList.Count > 0;

    public static int Level(PeerFields fields, string key = "level") => fields.Int(key, 1, TopLevel, 1);

    public static int Count(PeerFields fields, string key) => fields.Int(key, 0, MostCount, 0);

    /// <summary>Whether the game has this kind of dice.</summary>
    public static bool IsDice(int id) => HasTables ? DiceManager.Instance.GetDiceData(id) is not null : id > 0;

    /// <summary>The class-ups that a kind can have at the most; none for a kind the game does not have.</summary>
    public static int TopClassUps(int diceId)
    {
        if (!HasTables)
            return MostCount;
        if (DiceManager.Instance.GetDiceData(diceId) is not { } kind)
            return 0;

        var ups = 0;
        while (RemoteDataManager.Instance.DiceUps.From(kind.rare, kind.diceConfig.classLevel + ups) is not null)
            ups++;
        return ups;
    }

    /// <summary>The critical damage bonus of a collection whose every dice has reached its top class.</summary>
    public static float MostCritDamageBonus => HasTables
        ? DiceManager.Instance.AllDice
            .Where(kind => kind.id != DiceManager.EmptySlot)
            .Sum(kind => DiceManager.Instance.GetDiceAccCritDamage(kind.rare, kind.diceConfig.classLevel + TopClassUps(kind.id)))
        : MostCount;

    /// <summary>The skin of the id, or the default skin for one that the game does not offer.</summary>
    public static int SkinId(PeerFields fields, string key)
    {
        var id = fields.Int(key, int.MinValue, int.MaxValue, PlayerSkinData.DefaultId);
        return !HasTables || SkinManager.Instance.GetSkinData(id) is not null ? id : PlayerSkinData.DefaultId;
    }

    /// <summary>A country that the game knows, or the fallback.</summary>
    public static string Country(PeerFields fields, string key, string fallback)
    {
        var code = fields.Text(key, fallback);
        return code == fallback || !HasTables || CountryManager.Instance.NameOf(code.ToLowerInvariant()) is not null
            ? code
            : fallback;
    }
}
