/*
 * Walks the ticket bands in table order and demands that they follow one another from wave 1
 * without gap or overlap, up to an open last band.
 */
using Quillbrook.Rules;
using static Quillbrook.Rules.RemoteConfigs;

namespace Quillbrook.Tools.Lint.Economy;

/// <summary>Every co-op wave lies in exactly one ticket band.</summary>
public sealed class TicketBandRule : TableRule
{
    protected override void Inspect(LintContext context)
    {
        var bands = context.Table<RemotePveRewardTokenData>(pve_reward_token_list).ToArray();
        Demand(bands is [.., { waveEnd: 0 }], pve_reward_token_list, "must end with an open band (waveEnd 0)");
        var next = 1;
        foreach (var (index, band) in bands.Index())
        {
            var where = $"{pve_reward_token_list}, band {index + 1}";
            Demand(band.waveStart == next, where, $"must start at wave {next}");
            Demand(band.token > 0, where, "pays nothing");
            // The last band is exempt, as its end of 0 lies below its start.
            Demand(index == bands.Length - 1 || band.waveEnd >= band.waveStart, where, "ends before it starts");
            // Taken from the band as it stands, so one gap does not spread: after 1 to 5, a band
            // from 7 to 9 is reported, but one from 10 is not.
            next = band.waveEnd + 1;
        }
    }
}
