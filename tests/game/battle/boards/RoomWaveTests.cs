/*
 * Writes wave data to the room from one client and checks where both battles end up. A battle
 * starts at the default RoomGameWaveData with enemyWave 0, and the tests compare against that
 * start: leaps and early moves must leave it alone, while a move after the boss fight must advance
 * both players. The last test writes a wave far ahead, cuts the other player off and lets that
 * player rejoin, which takes a different path from receiving the change live.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Battle;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Tests.Platform.Rooms;

namespace Quillbrook.Tests.Game.Battle.Boards;

/// <summary>What a modified game writes to the room's battle properties.</summary>
[Lengthy]
public sealed class RoomWaveTests : OnlineBoardTest
{
    /// <summary>
    /// Measured from the starting wave 0. The cases cover waves far beyond the next one, wave 2
    /// without wave 1 before it, and wave 1 entered at state 3 instead of its beginning.
    /// </summary>
    public static TheoryData<string, string> Leaps => new()
    {
        { SceneNames.OnlinePvp, "{\"wave\":10000,\"state\":1}" },
        { SceneNames.OnlinePvp, "{\"wave\":2,\"state\":3}" },
        { SceneNames.OnlinePvp, "{\"wave\":1,\"state\":3}" },
        { SceneNames.OnlineCoop, "{\"wave\":10000,\"state\":1}" },
        { SceneNames.OnlineCoop, "{\"wave\":2,\"state\":1}" },
    };

    [Theory]
    [MemberData(nameof(Leaps))]
    public void A_wave_that_is_not_the_next_one_moves_neither_player_on(string scene, string wave)
    {
        BeginIn(scene);

        Guest.App.MakeCurrent();
        RoomClient.Instance.SetRoomProperty(NetworkData.ROOM_GAME_WAVE, wave);
        Guest.RunFor(1);

        // Both the room's data and enemyWave are checked, since a battle could refuse the one and
        // still move the other.
        Assert.All([Master, Guest], client => Assert.Equal(new RoomGameWaveData(), client.Battle.roomGameWaveData));
        Assert.All([Master, Guest], client => Assert.Equal(0, client.Battle.enemyWave));
        AssertAgreement();
    }

    // Each write names the wave after the one the room is in, as a game that sees both bosses dead writes it.
    [Theory]
    [InlineData(SceneNames.OnlinePvp)]
    [InlineData(SceneNames.OnlineCoop)]
    public void A_guest_that_moves_the_room_on_before_its_wave_is_through_moves_neither_player_on(string scene)
    {
        BeginIn(scene);

        Guest.App.MakeCurrent();
        for (var wave = 1; wave <= 50; wave++)
        {
            // The first pass already asks for wave 1 while wave 0 is being played. Later passes
            // keep asking for more, so a master that gave way at any point in the five seconds
            // would be caught at the end.
            RoomClient.Instance.SetRoomProperty(NetworkData.ROOM_GAME_WAVE, Json.Write(new RoomGameWaveData(wave)));
            Guest.RunFor(0.1f);
        }

        // The guest's own game may go where it likes; the master's stays in the wave that both play.
        Assert.Equal((new RoomGameWaveData(), 0), (Master.Battle.roomGameWaveData, Master.Battle.enemyWave));
        Assert.False(Master.Battle.IsOver);
        // The log counts waves from one: the write of RoomGameWaveData(1) during wave 0 reads as a
        // move to wave 2 before wave 1 was through.
        Assert.Contains(Master.LogLines, line => line.Text.Contains("to wave 2 before wave 1 was through", StringComparison.Ordinal));
    }

    [Fact]
    public void A_guest_that_sees_the_boss_fight_through_moves_the_room_on()
    {
        BeginIn(SceneNames.OnlinePvp);

        Master.App.MakeCurrent();
        // This step is what sets the case apart from the one above: with the room in the boss
        // fight of wave 0, the guest's move to wave 1 is accepted. The half second lets the guest
        // receive it before it writes.
        RoomClient.Instance.SetRoomProperty(NetworkData.ROOM_GAME_WAVE, Json.Write(new RoomGameWaveData(0, WaveState.BossFight)));
        Master.RunFor(0.5f);
        Guest.App.MakeCurrent();
        RoomClient.Instance.SetRoomProperty(NetworkData.ROOM_GAME_WAVE, Json.Write(new RoomGameWaveData(1)));
        Guest.RunFor(0.5f);

        Assert.All([Master, Guest], client => Assert.Equal((new RoomGameWaveData(1), 1),
            (client.Battle.roomGameWaveData, client.Battle.enemyWave)));
    }

    public static TheoryData<string, bool, int> FarAhead => new()
    {
        { SceneNames.OnlinePvp, false, 10_000 },
        { SceneNames.OnlinePvp, true, 10_000 },
        { SceneNames.OnlinePvp, false, RoomLimits.MaxPropertyBytes / 4 },
        { SceneNames.OnlineCoop, false, 10_000 },
        { SceneNames.OnlineCoop, true, RoomLimits.MaxPropertyBytes / 4 },
    };

    // A player who comes back takes the wave that the room holds, and publishes a state for each wave up to it.
    [Theory]
    [MemberData(nameof(FarAhead))]
    public void A_player_who_comes_back_to_a_wave_that_a_peer_wrote_far_ahead_stays_in_the_room(
        string scene, bool masterWrites, int wave)
    {
        BeginIn(scene);
        // The writer stays connected, and the victim is the one that is cut off and must read the
        // stored wave on its return.
        var (writer, victim) = masterWrites ? (Master, Guest) : (Guest, Master);

        writer.App.MakeCurrent();
        RoomClient.Instance.SetRoomProperty(NetworkData.ROOM_GAME_WAVE, Json.Write(new RoomGameWaveData(wave, WaveState.Monsters)));
        writer.RunFor(1);
        Rejoin(victim);
        victim.RunFor(5);

        victim.App.MakeCurrent();
        Assert.True(RoomClient.Instance.InRoom);
        Assert.All([Master, Guest], client => Assert.False(client.Battle.IsOver));
    }

    /// <summary>
    /// The listener is in place before the cut, so the moment of catching up cannot pass unheard.
    /// Returning before then would let the caller run its checks on a client that is still outside
    /// the room.
    /// </summary>
    private static void Rejoin(Client client)
    {
        var caughtUp = false;
        client.App.Singleton<RoomClient>().Listen(client.App.Root).CaughtUp = () => caughtUp = true;
        TestRoomNetwork.Of(client.App).Cut();
        RoomTestBed.WaitInRealTime(client, () => caughtUp);
    }
}
