using Quillbrook.Game.Application;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Server.Rooms;

namespace Quillbrook.Tests.Game.Battle.Boards;

/// <summary>
/// An online co-op battle that outlasts what its room keeps for a rejoin. A room of 64 KiB fills the master's share within a
/// minute of play, as one of 8 MiB does in an hour.
/// </summary>
[Lengthy]
public sealed class LongCoopBattleTests() : OnlineBoardTest(new RoomSettings { BufferBytes = 64 * 1024 })
{
    [Fact]
    public void Both_boards_stay_in_step_after_the_master_has_filled_its_share_and_only_a_return_is_refused()
    {
        BeginIn(SceneNames.OnlineCoop);
        for (var minute = 0; minute < 3; minute++)
        {
            PlayBoth(60);
            Assert.False(Master.Battle.IsOver);
            AssertAgreement();
        }

        Refusal? refused = null;
        Guest.App.Singleton<RoomClient>().Listen(Guest.App.Root).JoinFailed = reason => refused = reason;
        TestRoomNetwork.Of(Guest.App).Cut();
        Guest.WaitUntil(() => refused is not null, seconds: 10);
        Assert.Equal(Refusal.TooMuchToReplay, refused);
    }
}
