using Quillbrook.Game.Application;
using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Services.Events;
using Quillbrook.Kit;

namespace Quillbrook.Tests.Game.Events;

/// <summary>Each event as a player meets it: from its page, through its battle, back home and to its page again.</summary>
public sealed class EventRoundTripTests : IDisposable
{
    private readonly Client client = Client.SignedIn();

    public void Dispose() => client.Dispose();

    [Theory]
    [InlineData("Time_Survival", null)]
    [InlineData("Orbital_Challenge", null)]
    [InlineData("Coin_War", "Casual")]
    [InlineData("Coin_War", "Normal")]
    [InlineData("Coin_War", "Hardcore")]
    [InlineData("RagnarokEvent", null)]
    public void A_year_on_every_event_is_played_for_its_points_and_keeps_its_result(string name, string? choice)
    {
        client.Server.Time.Advance(TimeSpan.FromDays(365));
        var page = client.GoHome().OpenEvent(name);
        if (choice is not null)
            client.Click(choice);
        var chosen = client.PlayAndGiveUp(page);

        // A boss rush that is given up is lost, and a loss is stored as 0.
        var best = client.Await(GameEventService.GetPlayerGameEvent(chosen.id))?.gameResult;
        Assert.True(chosen.eventName == "RagnarokEvent" ? best == 0 : best > 0, $"{best}");
        Assert.Equal(40 - chosen.DailyEntry, client.Stored.GetInt("gameEventProfile.point"));
        if (chosen.eventData.IsRanked)
        {
            client.GoHome().OpenEvent(name);
            Assert.True(client.Shows($"{EventText.Clock(best!.Value)}"), EventText.Clock(best.Value));
            Assert.True(client.Shows("Place 1"));
        }
    }
}
