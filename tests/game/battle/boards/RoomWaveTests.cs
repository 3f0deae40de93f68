using Quillbrook.Game.Application;
using Quillbrook.Game.Battle;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Platform.Rooms;

namespace Quillbrook.Tests.Game.Battle.Boards;

/// <summary>What a modified game writes to the room's battle properties.</summary>
[Lengthy]
public sealed class RoomWaveTests : OnlineBoardTest
{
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

        Assert.All([Master, Guest], client => Assert.Equal(new RoomGameWaveData(), client.Battle.roomGameWaveData));
        Assert.All([Master, Guest], client => Assert.Equal(0, client.Battle.enemyWave));
        AssertAgreement();
    }
}
