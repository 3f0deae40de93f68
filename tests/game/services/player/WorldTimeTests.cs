/*
 * Checks that WorldTime takes its time from the server, moves on by ticks, and keeps its last
 * values when a refresh fails.
 */
using Quillbrook.Game.Services.Player;

namespace Quillbrook.Tests.Game.Services.Player;

public class WorldTimeTests : SignedInPlayerTest
{
    [Fact]
    public void The_clock_is_set_by_the_server_moves_by_ticks_and_survives_a_failed_refresh()
    {
        GoTo("04-01 08:59:59");
        // One tick leads from 08:59:59 to 09:00:00, and the three seconds run afterwards add
        // nothing.
        WorldTime.LocalTimeTick();
        Host.RunFor(3);
        Server.Stop();

        Assert.False(Host.Await(WorldTime.RefreshLocalTime()));
        Assert.Equal("04-01 09:00:00", $"{WorldTime.localTime:MM-dd HH:mm:ss}");
        // The server's time is UTC, nine hours behind the device.
        Assert.Equal("04-01 00:00:00", $"{WorldTime.serverTime:MM-dd HH:mm:ss}");
    }
}
