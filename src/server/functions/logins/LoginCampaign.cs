using System.Globalization;
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Logins;

/// <summary>A login campaign that starts over whenever its last day has passed. Each run has an id of its own.</summary>
public sealed record LoginCampaign
{
    public const string File = "seed/login_campaign.json";

    public string name { get; init; } = "";
    public JsonStringContent title { get; init; } = new();

    /// <summary>The date on which the first run began.</summary>
    public string firstDay { get; init; } = "";

    /// <summary>One reward for each day of a run.</summary>
    public List<GameRewardData> rewards { get; init; } = [];

    public static LoginCampaign Of(ServerWork work) => work.Content.Read<LoginCampaign>(File);

    /// <summary>The id of the run, and the day in it, on a date of the player's calendar. Both count from 1.</summary>
    public (int Id, int Day) On(DateTime date)
    {
        var (run, day) = Math.DivRem(Math.Max(0, (date.Date - DateText.Parse(firstDay).Date).Days), rewards.Count);
        return (run + 1, day + 1);
    }

    /// <summary>The current run as a player sees it. A day can be claimed on its own date only.</summary>
    public RemoteSpecialLoginBonusData Show(DateTime date, IReadOnlyCollection<int> claimedDays)
    {
        var (id, today) = On(date);
        var days = rewards.Select((reward, index) => new SpecialLoginBounsData
        {
            id = index + 1,
            active = index + 1 == today || claimedDays.Contains(index + 1),
            didCollect = claimedDays.Contains(index + 1),
            rewards = [reward],
            date = date.AddDays(index + 1 - today).ToString("yyyy-MM-dd'T00:00:00Z'", CultureInfo.InvariantCulture),
        });
        return new RemoteSpecialLoginBonusData { id = id, name = name, title = title, days = [.. days] };
    }
}
