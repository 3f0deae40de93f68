using System.Text.Json.Serialization;

namespace Quillbrook.Rules;

/// <summary>A live event as the back end schedules it.</summary>
public sealed record RemoteGameEventData
{
    public int eventId { get; init; }
    public string eventName { get; init; } = "";
    public string eventSubName { get; init; } = "";
    public int groupId { get; init; }
    public string difficulty { get; init; } = "";
    public string eventMode { get; init; } = "";
    public int reqLevel { get; init; }
    public string startDate { get; init; } = "";
    public string endDate { get; init; } = "";

    /// <summary>The days from one run's start to the next one's; 0 for an event that is held once.</summary>
    public int repeatDays { get; init; }

    /// <summary>The days of the week on which the event is open; Sunday is 0.</summary>
    public List<int> daysRange { get; init; } = [];

    public int dailyEntry { get; init; }
    public int redeemEntry { get; init; }
    public List<RemoteGameEventTeam> fixedTeams { get; init; } = [];
    /// <summary>-1, here and in <see cref="criticalDamage"/>, where the event leaves the player's own values.</summary>
    public float criticalRate { get; init; } = -1;

    public float criticalDamage { get; init; } = -1;
    public string extra { get; init; } = "";
    public string rewardType { get; init; } = "";
    public int rewardFree { get; init; }
    public List<int> rewardCosts { get; init; } = [];
    public bool isAsc { get; init; }
    public bool active { get; init; }

    [JsonIgnore]
    public DateTimeOffset startDateTime { get; private set; }

    [JsonIgnore]
    public DateTimeOffset endDateTime { get; private set; }

    /// <summary>An event without difficulty variants, played for a place on its leaderboard.</summary>
    [JsonIgnore]
    public bool IsRanked => groupId == -1;

    /// <summary>An event that is won or lost, where each win earns a draw of its book.</summary>
    [JsonIgnore]
    public bool HasBook => rewardCosts.Count > 0;

    public void ParseDateTime() => (startDateTime, endDateTime) = (DateText.Parse(startDate), DateText.Parse(endDate));

    /// <summary>The event points that one entry costs.</summary>
    public int DailyEntry(RemoteGameConfig config) => config.enable_half_ep ? dailyEntry / 2 : dailyEntry;

    /// <summary>The gems for the next paid draw of the event's book, after so many draws. The last price repeats.</summary>
    public int PaidDrawPrice(int drawn) => rewardCosts[Math.Clamp(drawn - rewardFree, 0, rewardCosts.Count - 1)];

    /// <summary>The dates are instants; the weekday is the one on the server's own clock.</summary>
    public bool IsDateActive(DateTimeOffset serverTime) =>
        serverTime >= startDateTime && serverTime <= endDateTime && daysRange.Contains((int)serverTime.DayOfWeek);

    /// <summary>A clock value without a zone is UTC here; left to itself, .NET would take it for the device's.</summary>
    public bool IsDateActive(DateTime serverTime) => IsDateActive(new DateTimeOffset(serverTime.Ticks, TimeSpan.Zero));
}

/// <summary>A deck that an event lends to every player.</summary>
public sealed record RemoteGameEventTeam
{
    public List<int> teamId { get; init; } = [];
    public List<int> teamLevel { get; init; } = [];
}
