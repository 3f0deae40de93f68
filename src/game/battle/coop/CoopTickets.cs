using Quillbrook.Game.Home.Skins;

namespace Quillbrook.Game.Battle.Coop;

/// <summary>The tickets that a co-op battle earns.</summary>
public static class CoopTickets
{
    /// <summary>All that reaching a wave has earned, and what one wave of its band is worth. Wave 1 always pays one.</summary>
    /// <param name="bands">In order from wave 1; an end of 0 leaves the last one open.</param>
    public static (int Total, int PerWave) At(int wave, IEnumerable<RemotePveRewardTokenData> bands)
    {
        if (wave == 1)
            return (1, 1);

        var (total, perWave) = (0, 0);
        foreach (var band in bands.Where(band => band.waveStart <= wave && band.waveEnd >= 0))
        {
            var last = band.waveEnd == 0 ? wave : Math.Min(band.waveEnd, wave);
            (total, perWave) = (total + band.token * (last - band.waveStart + 1), band.token);
        }
        return (total, perWave);
    }

    /// <summary>The fire bonus and the skin's are both taken on the plain tickets, never on each other.</summary>
    public static int WithBonuses(int tickets, bool hasFire, PlayerSkinConfig skin) =>
        tickets + (hasFire ? tickets : 0) + skin.TokenBonus(tickets);
}
